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

    /// <summary>A closed polygon through the given corners, in order (either winding).</summary>
    public static Shape Polygon(params (float X, float Y)[] corners) => (x, y) =>
    {
        float dx0 = x - corners[0].X, dy0 = y - corners[0].Y;
        float best = dx0 * dx0 + dy0 * dy0;
        float sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            float ex = corners[j].X - corners[i].X, ey = corners[j].Y - corners[i].Y;
            float wx = x - corners[i].X, wy = y - corners[i].Y;
            float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * t, by = wy - ey * t;
            best = MathF.Min(best, bx * bx + by * by);
            bool above = y >= corners[i].Y, below = y < corners[j].Y, left = ex * wy > ey * wx;
            if ((above && below && left) || (!above && !below && !left)) sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    };

    /// <summary>
    /// A flame rising from (baseX, baseY): round at its foot, narrowing to a tip <paramref name="height"/>
    /// above it, leaning <paramref name="lean"/> pixels sideways at the tip and flickering on the way.
    /// The distance is approximate, which soft edges forgive.
    /// </summary>
    public static Shape Flame(float baseX, float baseY, float height, float width, float lean, float phase) => (x, y) =>
    {
        if (y >= baseY) return MathF.Sqrt((x - baseX) * (x - baseX) + (y - baseY) * (y - baseY)) - width;
        float t = Math.Clamp((baseY - y) / height, 0f, 1f);
        float centre = baseX + lean * t * t + 3f * t * MathF.Sin(t * MathF.Tau + phase);
        float halfWidth = width * MathF.Pow(1f - t, 1.3f);
        return MathF.Max(MathF.Abs(x - centre) - halfWidth, baseY - height - y);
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
