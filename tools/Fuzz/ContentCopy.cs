namespace Fuzz;

/// <summary>
/// A copy of the shipped content of one's own, to damage a file in and put it back after: the
/// real files stay untouched, and each worker damages its own copy.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    private static readonly string[] Folders = ["Packages", "Resources"];

    private readonly string _shipped;
    private readonly string _folder;

    public ContentCopy(string shippedContent)
    {
        _shipped = shippedContent;
        _folder = Directory.CreateTempSubdirectory("lantern-fuzz-").FullName;
        Root = Path.Combine(_folder, "content");
        PlayerFolder = Path.Combine(_folder, "player");
        foreach (var folder in Folders) CopyFolder(Path.Combine(shippedContent, folder), Path.Combine(Root, folder));
    }

    /// <summary>The content folder to play.</summary>
    public string Root { get; }

    /// <summary>A folder for the settings and saves of the runs on this copy.</summary>
    public string PlayerFolder { get; }

    public void Put(string relative, byte[] bytes) => File.WriteAllBytes(Path.Combine(Root, relative), bytes);

    public void Restore(string relative) => File.Copy(Path.Combine(_shipped, relative), Path.Combine(Root, relative), overwrite: true);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
