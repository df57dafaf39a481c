namespace Engine;

/// <summary>Picture data: a size in pixels and either a file the host decodes or RGBA bytes made in code.</summary>
public sealed class Texture2D : EngineObject
{
    public int width { get; }
    public int height { get; }

    /// <summary>The PNG file behind the picture, when it came from the content folder.</summary>
    public string? FilePath { get; }

    /// <summary>Row-major RGBA bytes, top row first, when the picture was made in code.</summary>
    public byte[]? Pixels { get; }

    public Texture2D(string name, int width, int height, string? filePath = null, byte[]? pixels = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        FilePath = filePath;
        Pixels = pixels;
    }
}
