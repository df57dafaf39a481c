namespace AssetGen.Imaging;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate float Shape(float x, float y);

/// <summary>A colour chosen per pixel, for gradients and textures.</summary>
public delegate Rgba Paint(float x, float y);

/// <summary>The shapes the pictures are built from, and ways to combine them.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float radius) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>An ellipse; the distance is scaled so edges stay crisp for moderate stretches.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        float k = MathF.Sqrt(dx * dx + dy * dy);
        if (k < 1e-6f) return -MathF.Min(rx, ry);
        float gx = dx / rx, gy = dy / ry;
        return k * (k - 1f) / MathF.Sqrt(gx * gx + gy * gy);
    };

    /// <summary>A segment from a to b thickened by <paramref name="radius"/>.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float radius) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float lengthSquared = dx * dx + dy * dy;
        float t = lengthSquared > 0f ? Math.Clamp((px * dx + py * dy) / lengthSquared, 0f, 1f) : 0f;
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - radius;
    };

    /// <summary>A box centred at (cx, cy) with half sizes and rounded corners.</summary>
    public static Shape RoundBox(float cx, float cy, float halfWidth, float halfHeight, float cornerRadius) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - halfWidth + cornerRadius;
        float qy = MathF.Abs(y - cy) - halfHeight + cornerRadius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - cornerRadius;
    };

    public static Shape Ring(float cx, float cy, float radius, float halfThickness)
    {
        var circle = Circle(cx, cy, radius);
        return (x, y) => MathF.Abs(circle(x, y)) - halfThickness;
    }

    public static Shape Union(Shape a, Shape b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    /// <summary>A union that melts the two shapes together over <paramref name="blend"/> pixels.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float blend) => (x, y) =>
    {
        float da = a(x, y), db = b(x, y);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / blend, 0f, 1f);
        return db + (da - db) * h - blend * h * (1f - h);
    };

    public static Shape Subtract(Shape from, Shape cut) => (x, y) => MathF.Max(from(x, y), -cut(x, y));

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>The shape grown outward (positive) or shrunk (negative) by <paramref name="amount"/> pixels.</summary>
    public static Shape Grow(Shape shape, float amount) => (x, y) => shape(x, y) - amount;

    /// <summary>The shape mirrored left to right about x = <paramref name="axis"/>.</summary>
    public static Shape MirrorX(Shape shape, float axis) => (x, y) => shape(2f * axis - x, y);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) about a centre.</summary>
    public static Shape Rotate(Shape shape, float cx, float cy, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return shape(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
        };
    }
}
