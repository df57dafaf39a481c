namespace Fuzz;

/// <summary>Where the built game lies in this repository, for the runs that go through it.</summary>
public static class BuiltGame
{
    /// <summary>The release build of the game beside the repository this tool was built in (else the debug one), or none.</summary>
    public static string? Find()
    {
        var name = OperatingSystem.IsWindows() ? "LanternNight.exe" : "LanternNight";
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var path = Path.Combine(folder.FullName, "src", "Desktop", "bin", configuration, "net10.0", name);
                if (File.Exists(path)) return path;
            }
        }
        return null;
    }
}
