using System.Numerics;

namespace Engine;

/// <summary>A collider's shape placed in the world: a circle, or a box turned by its unit axes.</summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector2 Center;
    public float Radius;
    public Vector2 HalfSize;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public Vector2 Min;
    public Vector2 Max;

    public static WorldShape Circle(Vector2 center, float radius)
    {
        var extent = new Vector2(radius);
        return new WorldShape { Center = center, Radius = radius, Min = center - extent, Max = center + extent };
    }

    public static WorldShape Box(Vector2 center, Vector2 halfSize, Vector2 axisX)
    {
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var extent = new Vector2(
            halfSize.X * MathF.Abs(axisX.X) + halfSize.Y * MathF.Abs(axisY.X),
            halfSize.X * MathF.Abs(axisX.Y) + halfSize.Y * MathF.Abs(axisY.Y));
        return new WorldShape
        {
            IsBox = true, Center = center, HalfSize = halfSize, AxisX = axisX, AxisY = axisY,
            Min = center - extent, Max = center + extent,
        };
    }

    /// <summary>The smallest distance from the centre to the edge: how far the shape may move without skipping anything.</summary>
    public readonly float InnerExtent => IsBox ? MathF.Min(HalfSize.X, HalfSize.Y) : Radius;

    public void Translate(Vector2 delta)
    {
        Center += delta;
        Min += delta;
        Max += delta;
    }

    /// <summary>The bounding boxes are closer than <paramref name="margin"/>: the shapes may be.</summary>
    public readonly bool BoundsNear(in WorldShape other, float margin) =>
        Min.X - margin <= other.Max.X && other.Min.X - margin <= Max.X &&
        Min.Y - margin <= other.Max.Y && other.Min.Y - margin <= Max.Y;
}
