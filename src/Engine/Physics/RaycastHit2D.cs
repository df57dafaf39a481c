using System.Numerics;

namespace Engine;

/// <summary>Where a line cast met a collider.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D collider { get; }

    /// <summary>The first point of the collider on the line (the start, when the line starts inside it).</summary>
    public Vector2 point { get; }

    /// <summary>The surface's outward direction there (against the line, when it starts inside).</summary>
    public Vector2 normal { get; }

    /// <summary>World units from the start of the line.</summary>
    public float distance { get; }

    /// <summary>Distance as a share of the line's length, 0..1.</summary>
    public float fraction { get; }

    public Transform transform => collider.transform;

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
}
