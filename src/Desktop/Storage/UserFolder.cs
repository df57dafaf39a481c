using Game.prefs;

namespace Desktop.Storage;

/// <summary>
/// The player's files in one folder on disk. A write replaces the file whole (see
/// <see cref="AtomicFile"/>); a read takes only a plain file of at most <see cref="MaxBytes"/>,
/// so a pipe, a device or a huge file in its place is a read error, warned about and moved aside.
/// </summary>
public sealed class UserFolder : IUserFiles
{
    /// <summary>Far more than any settings or save this game writes (a few hundred bytes).</summary>
    public const long MaxBytes = 1 << 20;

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
        // A link whose target is gone, or a folder in the file's place, is not the absence of a file.
        if (!File.Exists(file) && !Directory.Exists(file) && new FileInfo(file).LinkTarget == null) return null;
        return BoundedFile.ReadAllText(file, MaxBytes);
    }

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path);
        AtomicFile.Write(PathOf(name), stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(text);
        }, _beforeRename);
    }

    public void MoveAside(string name, string newName)
    {
        var file = PathOf(name);
        if (!File.Exists(file) && new FileInfo(file).LinkTarget == null) return;
        File.Move(file, PathOf(newName), overwrite: true);
        FolderSync.Sync(Path);
    }

    // Nothing to remove is not a failure: on a first run the folder itself does not exist yet.
    public void Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return;
        File.Delete(path);
        FolderSync.Sync(Path);
    }

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
