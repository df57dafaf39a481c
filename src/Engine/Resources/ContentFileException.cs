namespace Engine;

/// <summary>A content file that is refused: the message says which and why.</summary>
public sealed class ContentFileException : IOException
{
    public ContentFileException(string path, string reason) : base(path + ": " + reason) { }
}
