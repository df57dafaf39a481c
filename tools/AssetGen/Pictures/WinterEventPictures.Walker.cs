using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    private static readonly Rgba Hood = Rgba.Hex("#c06a28");

    /// <summary>
    /// A small figure holding the lantern out, and its breath, a white cloud in the lamplight,
    /// spreading in front of it like another shape of itself.
    /// </summary>
    private static Canvas BreathInTheCold()
    {
        var p = new EventBackdrop(seed: 110);
        p.Sky(Sky, SkyLow, horizon: 186f, stars: 18);
        SnowGround(p, 192f);
        p.Glow(166f, 150f, 110f, Warm.WithAlpha(0.35f), falloff: 1.5f);
        p.Fill(Ellipse(104f, 214f, 36f, 6f), Rgba.Hex("#1a2038", 0.5f), feather: 4f);
        DrawWalker(p, 104f, 212f);

        // The breath: round puffs that swell and thin as they drift away from the mouth.
        Shape breath = Circle(128f, 110f, 4f);
        for (int i = 1; i < 7; i++)
            breath = SmoothUnion(breath, Circle(128f + i * 11f, 108f - i * 5f + (i % 2) * 4f, 4f + i * 3.2f), 8f);
        p.Fill(breath, (x, y) => Rgba.Lerp(Rgba.Hex("#ffffff", 0.75f), Rgba.Hex("#dfe6f2", 0.15f), (x - 124f) / 100f), feather: 5f);
        p.Fill(Intersect(breath, (x, y) => 100f - y), Rgba.Hex("#ffd8a0", 0.25f), feather: 4f);
        Snowfall(p, 14);
        return p.Framed();
    }

    /// <summary>
    /// The walker stopped in the lantern's light, and behind it on the snow its shadow, no longer
    /// lying flat: risen, turned away, one foot already in prints that lead off into the dark.
    /// </summary>
    private static Canvas ShadowThatWantsToGo()
    {
        var p = new EventBackdrop(seed: 606);
        p.Sky(Sky, SkyLow, horizon: 176f, stars: 20);
        SnowGround(p, 182f);
        p.Glow(196f, 150f, 120f, Warm.WithAlpha(0.38f), falloff: 1.5f);

        var shade = Rgba.Hex("#0a0c1a", 0.8f);
        p.Fill(Polygon((150f, 206f), (160f, 214f), (88f, 216f), (76f, 208f)), shade, feather: 3f);
        p.Fill(Walker(84f, 212f, facing: -1f), shade, feather: 2f);
        for (int step = 0; step < 6; step++)
        {
            float x = 62f - step * 7f, y = 212f - step * 4f + (step % 2) * 3f, size = 1f - step * 0.1f;
            p.Fill(Ellipse(x, y, 4f * size, 1.8f * size), Rgba.Hex("#1c2440", 0.85f));
        }
        DrawWalker(p, 154f, 212f);
        return p.Framed();
    }

    /// <summary>
    /// The hooded walker standing with its feet on <paramref name="footY"/>, facing right and
    /// holding the lantern out on a short stick.
    /// </summary>
    internal static void DrawWalker(EventBackdrop p, float x, float footY)
    {
        p.Fill(Walker(x, footY, facing: 1f), (px, py) => Rgba.Lerp(Rgba.Hex("#9a4630"), Rgba.Hex("#3e1a14"), (py - footY + 92f) / 92f));
        float headY = footY - 108f;
        p.Fill(Circle(x + 2f, headY, 17f), Rgba.Hex("#f2c39a"));
        p.Fill(Subtract(Circle(x, headY - 2f, 20f), Polygon((x + 4f, headY - 16f), (x + 26f, headY - 12f), (x + 26f, headY + 20f), (x + 6f, headY + 18f))), Hood);
        p.Fill(Circle(x + 14f, headY, 1.8f), Rgba.Hex("#1a1010"));
        p.Fill(RoundBox(x - 4f, footY - 86f, 18f, 4f, 3f), Hood);
        p.Fill(Capsule(x + 46f, footY - 76f, x + 62f, footY - 82f, 1.2f), Rgba.Hex("#4a2e1c"));
        p.Fill(Capsule(x + 62f, footY - 82f, x + 62f, footY - 70f, 0.8f), Rgba.Hex("#1a1010"));
        LanternDrawing.Draw(p.Canvas, x + 62f, footY - 52f, 1.4f);
    }

    /// <summary>The walker's outline (coat, hooded head and the arm held out), turned by <paramref name="facing"/> (1 right, -1 left).</summary>
    private static Shape Walker(float x, float footY, float facing)
    {
        float X(float dx) => x + dx * facing;
        Shape body = Polygon((X(-28f), footY), (X(-20f), footY - 84f), (X(0f), footY - 92f), (X(14f), footY - 82f), (X(20f), footY));
        Shape head = Circle(X(0f), footY - 110f, 20f);
        Shape arm = Capsule(X(8f), footY - 70f, X(46f), footY - 76f, 5f);
        return Union(Union(body, head), arm);
    }
}
