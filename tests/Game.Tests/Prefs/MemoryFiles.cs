using Game.prefs;

namespace Game.Tests.Prefs;

/// <summary>
/// A folder of the player's files held in memory; <see cref="Unreadable"/> makes every read fail as a broken disk
/// would, <see cref="ReadOnly"/> every change as a read-only folder does.
/// </summary>
public sealed class MemoryFiles : IUserFiles
{
    public readonly Dictionary<string, string> Files = new();
    public bool Unreadable;
    public bool ReadOnly;

    public string? Read(string name)
    {
        if (Unreadable) throw new IOException("Input/output error");
        return Files.TryGetValue(name, out var text) ? text : null;
    }

    public void Write(string name, string text)
    {
        RefuseIfReadOnly();
        Files[name] = text;
    }

    public void MoveAside(string name, string newName)
    {
        RefuseIfReadOnly();
        if (!Files.Remove(name, out var text)) return;
        Files[newName] = text;
    }

    public void Delete(string name)
    {
        RefuseIfReadOnly();
        Files.Remove(name);
    }

    private void RefuseIfReadOnly()
    {
        if (ReadOnly) throw new UnauthorizedAccessException("Read-only file system");
    }
}
