namespace Engine;

/// <summary>A circle; its world radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private float _radius = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var scale = WorldScale();
        return WorldShape.Circle(WorldCenter(), radius * MathF.Max(scale.X, scale.Y));
    }
}
