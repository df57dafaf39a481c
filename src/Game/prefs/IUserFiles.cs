namespace Game.prefs;

/// <summary>
/// One folder of the player's own files (settings, or saved progress). The host decides where it
/// lives and how a write reaches the disk; tests put a folder of their own here.
/// </summary>
public interface IUserFiles
{
    /// <summary>The file's text, or none when there is no such file. Throws when it exists but cannot be read.</summary>
    string? Read(string name);

    /// <summary>
    /// Replaces the file with <paramref name="text"/> so that a crash at any moment leaves either
    /// the old file or the new one, never a part of either.
    /// </summary>
    void Write(string name, string text);

    /// <summary>Moves the file to <paramref name="newName"/>, replacing any file of that name.</summary>
    void MoveAside(string name, string newName);

    void Delete(string name);
}
