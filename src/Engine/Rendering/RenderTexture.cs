namespace Engine;

/// <summary>
/// A picture the host renders into each frame rather than one loaded from a file. Handed to a
/// material, it stands for the frame's light map.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    public int width { get; }
    public int height { get; }

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        this.name = name;
        this.width = width;
        this.height = height;
    }
}
