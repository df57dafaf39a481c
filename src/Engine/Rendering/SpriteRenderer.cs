using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite in the world at its transform's position and z turn, tinted by
/// <see cref="color"/>. Lower <see cref="sortingOrder"/> draws first (further back).
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private static long _nextCreationIndex;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public int sortingOrder { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Ties in order and depth draw in creation order, so the picture never flickers between frames.</summary>
    internal long CreationIndex { get; } = ++_nextCreationIndex;

    /// <summary>The world z taken when the draw list was last built, so sorting reads no transforms.</summary>
    internal float SortDepth { get; set; }

    public override void OnEnable() => RenderWorld.Register(this);

    public override void OnDisable() => RenderWorld.Unregister(this);

    /// <summary>The sprite's size in world units with the transform's scale; a negative axis mirrors it.</summary>
    public Vector2 worldSize
    {
        get
        {
            if (sprite == null) return Vector2.Zero;
            var scale = transform.lossyScale;
            return sprite.worldSize * new Vector2(scale.X, scale.Y);
        }
    }
}
