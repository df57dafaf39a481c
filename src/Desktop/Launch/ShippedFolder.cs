namespace Desktop.Launch;

/// <summary>
/// Where the files that come with the game are: beside the executable, or in a macOS bundle
/// its Contents/Resources, since a bundle keeps the program in Contents/MacOS and its files apart.
/// </summary>
public static class ShippedFolder
{
    public static string Path { get; } = Find(AppContext.BaseDirectory);

    public static string Find(string executableFolder)
    {
        var folder = new DirectoryInfo(executableFolder.TrimEnd('/', '\\'));
        bool inBundle = folder.Name == "MacOS" && folder.Parent is { Name: "Contents" };
        var resources = inBundle ? System.IO.Path.Combine(folder.Parent!.FullName, "Resources") : null;
        return resources != null && Directory.Exists(System.IO.Path.Combine(resources, "Packages")) ? resources : executableFolder;
    }
}
