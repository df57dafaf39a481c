/*
 * Runs the asset generator inside the test process, writing to two empty temporary folders, and
 * compares each with its committed folder. AssertSame checks the file names first and then the
 * bytes. The committed files are found by climbing from the test's own folder, so the test must
 * run from within the repository.
 */
namespace Tools.Tests;

/// <summary>
/// The committed pictures and sounds are the generator's output, byte for byte: art and the
/// code that makes it cannot part without this failing.
/// </summary>
public class GeneratorReproducesTests
{
    [Fact]
    public void Rerunning_the_generator_gives_every_committed_file_and_no_other()
    {
        var root = RepositoryRoot();
        var fresh = Directory.CreateTempSubdirectory("lantern-assets-").FullName;
        var freshIcons = Directory.CreateTempSubdirectory("lantern-icons-").FullName;
        try
        {
            var entry = typeof(AssetGen.AssetOutput).Assembly.EntryPoint!;
            // The outer array is the parameter list and the inner one is the string[] that the
            // entry point receives: the picture and sound folder, then the icon folder.
            var exit = entry.Invoke(null, [new[] { fresh, freshIcons }]);

            Assert.Equal(0, exit);
            // Resources may hold files the generator does not make, so only .png and .wav are
            // compared; in the icon folder every file counts.
            AssertSame(Path.Combine(root, "src", "Game", "Resources"), fresh, path => path.EndsWith(".png") || path.EndsWith(".wav"));
            AssertSame(Path.Combine(root, "src", "Desktop", "Icon"), freshIcons, _ => true);
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
            Directory.Delete(freshIcons, recursive: true);
        }
    }

    private static void AssertSame(string committed, string fresh, Func<string, bool> generated)
    {
        var made = Files(fresh);
        var kept = Files(committed).Where(generated).ToList();
        // Equal name lists come first; otherwise the byte comparison could try to open a committed
        // file that does not exist.
        Assert.Equal(kept, made);
        var differing = made.Where(path => !File.ReadAllBytes(Path.Combine(fresh, path)).AsSpan()
            .SequenceEqual(File.ReadAllBytes(Path.Combine(committed, path)))).ToList();
        Assert.True(differing.Count == 0, "the generator no longer makes these committed files: " + string.Join(", ", differing));
    }

    /// <summary>
    /// Forward slashes and ordinal order make the two lists comparable whatever the platform's
    /// separator or the order in which the disk lists files.
    /// </summary>
    private static List<string> Files(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    private static string RepositoryRoot()
    {
        // Climbs one parent at a time until a folder holds the solution file. Above the top folder
        // Parent is null, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "LanternNight.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
