using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>The walker and the shadow creatures, seen from above.</summary>
public static class CharacterPictures
{
    public static void Write(AssetOutput output)
    {
        output.Picture("Sprites/Night/player", Player());
        output.Picture("Sprites/Night/enemy", Enemy());
    }

    /// <summary>A hooded walker facing up: warm cloak trailing behind, hands and face opening in front.</summary>
    private static Canvas Player()
    {
        var c = new Canvas(64, 64);
        c.Fill(Ellipse(32f, 35f, 23f, 25f), Rgba.Hex("#000000", 0.35f), feather: 7f);

        var cloak = SmoothUnion(Ellipse(32f, 30f, 18f, 15f), Ellipse(32f, 44f, 12f, 15f), 8f);
        c.Fill(cloak, (x, y) => Rgba.Lerp(Rgba.Hex("#b4532b"), Rgba.Hex("#5e2416"), (y - 16f) / 42f));
        c.Fill(Subtract(cloak, Grow(cloak, -2f)), Rgba.Hex("#3d160e", 0.55f));
        c.Fill(Capsule(32f, 40f, 32f, 56f, 1.1f), Rgba.Hex("#3d160e", 0.45f));

        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Capsule(32f + side * 14f, 28f, 32f + side * 11f, 19f, 4.2f), Rgba.Hex("#8e3b20"));
            c.Fill(Circle(32f + side * 10.5f, 16.5f, 3.6f), (x, y) => Rgba.Lerp(Rgba.Hex("#f3c48c"), Rgba.Hex("#c7874f"), (y - 13f) / 7f));
        }

        var hood = SmoothUnion(Circle(32f, 28f, 11.5f), Ellipse(32f, 34f, 8f, 9f), 4f);
        c.Fill(hood, (x, y) =>
        {
            float light = Math.Clamp(1f - ((x - 27f) * (x - 27f) + (y - 21f) * (y - 21f)) / 260f, 0f, 1f);
            return Rgba.Lerp(Rgba.Hex("#b95a24"), Rgba.Hex("#f0a04a"), light);
        });
        c.Fill(Capsule(32f, 23f, 32f, 40f, 0.9f), Rgba.Hex("#7a3217", 0.6f));
        c.Fill(Intersect(Ellipse(32f, 18.5f, 7f, 4.5f), Grow(hood, 1f)), Rgba.Hex("#2a120c"));
        c.Fill(Ellipse(32f, 18f, 4f, 2.2f), Rgba.Hex("#f5c9a0", 0.85f));
        return c;
    }

    /// <summary>
    /// A dark wisp with pale eyes. Its face is on the lower side and its tendrils stream upward,
    /// because the game turns a chasing creature's underside toward the walker.
    /// </summary>
    private static Canvas Enemy()
    {
        var c = new Canvas(96, 96);
        const float cx = 48f, cy = 54f;
        c.Glow(cx, cy - 4f, 46f, Rgba.Hex("#120a1c", 0.75f), falloff: 1.6f);

        Shape body = (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float angle = MathF.Atan2(dy, dx);
            float radius = 22f + 2.6f * MathF.Sin(5f * angle + 1.3f) + 1.6f * MathF.Sin(9f * angle + 0.4f);
            return MathF.Sqrt(dx * dx + dy * dy) - radius;
        };
        for (int k = 0; k < 5; k++)
        {
            float spread = k - 2f;
            body = SmoothUnion(body, Tendril(cx + spread * 7f, cy - 8f, spread, k), 7f);
        }

        c.Fill(Grow(body, 3f), Rgba.Hex("#5b3a86", 0.45f), feather: 6f);
        c.Fill(body, (x, y) =>
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 40f;
            return Rgba.Lerp(Rgba.Hex("#07040c"), Rgba.Hex("#2b1b40"), d);
        }, feather: 2.5f);

        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * 9f, ey = cy + 8f;
            c.Glow(ex, ey, 14f, Rgba.Hex("#bfe8ff", 0.45f), falloff: 2.2f);
            c.Fill(Rotate(Ellipse(ex, ey, 5.5f, 3.2f), ex, ey, side * -18f), Rgba.Hex("#eaf8ff"));
            c.Fill(Rotate(Ellipse(ex + side * 0.6f, ey + 0.4f, 1.1f, 2.4f), ex, ey, side * -18f), Rgba.Hex("#2b3d52", 0.8f));
        }
        return c;
    }

    /// <summary>A tapering, gently bending strand from the body up toward the top edge.</summary>
    private static Shape Tendril(float baseX, float baseY, float spread, int index)
    {
        Shape strand = (_, _) => float.MaxValue;
        float x = baseX, y = baseY, radius = 7.5f - MathF.Abs(spread) * 0.8f;
        float length = 38f - MathF.Abs(spread) * 6f;
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            float bend = MathF.Sin(index * 1.7f + i * 0.9f) * 3f + spread * 2.2f;
            float nx = x + bend, ny = y - length / pieces;
            strand = Union(strand, Capsule(x, y, nx, ny, radius));
            x = nx;
            y = ny;
            radius *= 0.72f;
        }
        return strand;
    }
}
