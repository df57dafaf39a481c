/*
 * Works out the world box from size and transform; setting size makes the next step recompute it.
 */
using System.Numerics;

namespace Engine;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private Vector2 _size = Vector2.One;

    internal override WorldShape ComputeShape()
    {
        var right = transform.right;
        var axis = new Vector2(right.X, right.Y);
        float length = axis.Length();
        // When right points along z its flat length nears zero, so world x replaces an unstable
        // division.
        axis = length > 1e-6f ? axis / length : Vector2.UnitX;
        // Half the scaled size: (2, 1) at scale (3, 1) gives (3, 0.5).
        return WorldShape.Box(WorldCenter(), size * 0.5f * WorldScale(), axis);
    }
}
