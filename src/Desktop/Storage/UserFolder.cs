using Game.prefs;

namespace Desktop.Storage;

/// <summary>
/// The player's files in one folder on disk. A write goes to a temporary file beside the old
/// one, is flushed to the disk, and is then renamed over it: the rename is all-or-nothing, so a
/// crash or a pulled plug leaves the old file or the new one, never half of one.
/// </summary>
public sealed class UserFolder : IUserFiles
{
    private const string TemporarySuffix = ".tmp";

    private readonly Action<string>? _beforeRename;

    public string Path { get; }

    /// <param name="beforeRename">Called with the written temporary file just before it replaces the old one; tests stop a write here.</param>
    public UserFolder(string path, Action<string>? beforeRename = null)
    {
        Path = path;
        _beforeRename = beforeRename;
    }

    public string? Read(string name)
    {
        var file = PathOf(name);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path);
        var file = PathOf(name);
        var temporary = file + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        _beforeRename?.Invoke(temporary);
        File.Move(temporary, file, overwrite: true);
    }

    public void MoveAside(string name, string newName)
    {
        var file = PathOf(name);
        if (File.Exists(file)) File.Move(file, PathOf(newName), overwrite: true);
    }

    // Nothing to remove is not a failure: on a first run the folder itself does not exist yet.
    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
