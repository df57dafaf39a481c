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

    /// <summary>
    /// A hooded walker facing up: a round hood over wide shoulders, the cape trailing behind, and both
    /// hands held out in front around a small lantern. A dark outline keeps it readable on any ground.
    /// </summary>
    private static Canvas Player()
    {
        var c = new Canvas(64, 64);
        const float x0 = 32f;
        var cape = SmoothUnion(Ellipse(x0, 31f, 20f, 12f), Ellipse(x0, 42f, 13.5f, 13f), 8f);
        cape = SmoothUnion(cape, Capsule(x0, 44f, x0, 54f, 5f), 8f);
        var hood = SmoothUnion(Circle(x0, 27.5f, 10.5f), Capsule(x0, 30f, x0, 36f, 3.5f), 5f);
        Shape Sleeve(float side) => Capsule(x0 + side * 14.5f, 29.5f, x0 + side * 7.5f, 16.5f, 4f);
        Shape Hand(float side) => Circle(x0 + side * 5.6f, 13.6f, 3f);
        var lantern = RoundBox(x0, 9f, 3.2f, 4f, 1.2f);
        var figure = Union(Union(cape, hood), Union(Union(Sleeve(-1f), Sleeve(1f)), Union(Hand(-1f), Hand(1f))));

        c.Fill(Ellipse(x0, 35f, 25f, 25f), Rgba.Hex("#000000", 0.35f), feather: 9f);
        c.Glow(x0, 9f, 14f, Rgba.Hex("#ffc35a", 0.55f), falloff: 1.8f);
        c.Fill(Grow(Union(figure, lantern), 1.4f), Rgba.Hex("#24100a", 0.9f));
        c.Fill(cape, (x, y) => Rgba.Lerp(Rgba.Hex("#8e3f2a"), Rgba.Hex("#3e1a14"), (y - 19f) / 36f));
        var fold = Rgba.Hex("#3a120c", 0.4f);
        c.Fill(Capsule(x0 - 7f, 40f, x0 - 5f, 51f, 0.9f), fold);
        c.Fill(Capsule(x0 + 7f, 40f, x0 + 5f, 51f, 0.9f), fold);

        foreach (float side in new[] { -1f, 1f })
            c.Fill(Sleeve(side), (x, y) => Rgba.Lerp(Rgba.Hex("#6a2c1e"), Rgba.Hex("#a8553a"), (30f - y) / 14f));

        c.Fill(lantern, (x, y) => Rgba.Lerp(Rgba.Hex("#fff4c0"), Rgba.Hex("#f0952e"), MathF.Abs(y - 9f) / 4f));
        c.Fill(Subtract(lantern, Grow(lantern, -0.9f)), Rgba.Hex("#4a3220"));
        foreach (float side in new[] { -1f, 1f })
            c.Fill(Hand(side), (x, y) => Rgba.Lerp(Rgba.Hex("#f6cf9c"), Rgba.Hex("#c98a55"), (y - 11f) / 6f));

        c.Fill(hood, (x, y) =>
        {
            float light = Math.Clamp(1f - ((x - 29f) * (x - 29f) + (y - 21f) * (y - 21f)) / 200f, 0f, 1f);
            return Rgba.Lerp(Rgba.Hex("#c0662a"), Rgba.Hex("#f6ad55"), light);
        });
        c.Fill(Capsule(x0, 26f, x0, 37f, 0.8f), Rgba.Hex("#7a3217", 0.5f));
        var opening = Ellipse(x0, 18.9f, 5f, 2.5f);
        c.Fill(Intersect(Subtract(Ellipse(x0, 19.4f, 6.6f, 3.8f), opening), hood), Rgba.Hex("#f7c070"));
        c.Fill(Intersect(opening, Grow(hood, 1f)), Rgba.Hex("#2a120c"));
        return c;
    }

    /// <summary>
    /// A dark wisp with pale eyes. Its face is on the lower side and its flames stream upward,
    /// because the game turns a chasing creature's underside toward the walker. A soft cold halo
    /// shows it in the dark; on lamp-lit snow, where a halo washes out, a near-black rim and dark
    /// sockets round the eyes keep its shape and its gaze readable.
    /// </summary>
    private static Canvas Enemy()
    {
        var c = new Canvas(96, 96);
        const float cx = 48f, cy = 60f;
        c.Glow(cx, cy - 8f, 46f, Rgba.Hex("#140a20", 0.7f), falloff: 1.5f);

        var body = SmoothUnion(Circle(cx, cy, 21f), Flame(cx, cy, 56f, 19f, 4f, 0f), 4f);
        body = SmoothUnion(body, Flame(cx - 12f, cy - 10f, 34f, 7f, -16f, 1.1f), 3f);
        body = SmoothUnion(body, Flame(cx + 12f, cy - 10f, 34f, 7f, 16f, 2.3f), 3f);

        c.Fill(Grow(body, 5f), Rgba.Hex("#5b3a86", 0.35f), feather: 8f);
        c.Fill(Grow(body, 1.6f), Rgba.Hex("#020104", 0.92f), feather: 1.2f);
        c.Fill(body, (x, y) =>
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy - 2f) * (y - cy - 2f)) / 46f;
            return Rgba.Lerp(Rgba.Hex("#05030a"), Rgba.Hex("#34214f"), d);
        }, feather: 2.5f);

        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * 9f, ey = cy + 5f;
            c.Glow(ex, ey, 14f, Rgba.Hex("#bfe8ff", 0.45f), falloff: 2.2f);
            c.Fill(Rotate(Ellipse(ex, ey, 7.2f, 4.8f), ex, ey, side * 18f), Rgba.Hex("#000000", 0.85f), feather: 1.2f);
            c.Fill(Rotate(Ellipse(ex, ey, 5.8f, 3.5f), ex, ey, side * 18f), Rgba.Hex("#f4fcff"));
            c.Fill(Rotate(Ellipse(ex - side * 0.4f, ey + 0.4f, 1.1f, 2.4f), ex, ey, side * 18f), Rgba.Hex("#2b3d52", 0.8f));
        }
        return c;
    }
}
