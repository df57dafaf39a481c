using System.Numerics;

namespace Engine;

/// <summary>A picture drawn in the world or the UI: a texture, pixels per world unit and a pivot.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    public Texture2D texture { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The pivot as a fraction of the size, (0.5, 0.5) at the centre.</summary>
    public Vector2 pivot { get; }

    public Sprite(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        name = texture.name;
        this.texture = texture;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The texture's size in pixels.</summary>
    public Vector2 rectSize => new(texture.width, texture.height);

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 worldSize => rectSize / pixelsPerUnit;
}
