using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    /// <summary>New Year's Eve with no moon: low clouds over the snowy roofs, a few stars in a gap between them, one window still lit.</summary>
    private static Canvas StarsThroughClouds()
    {
        var p = new EventBackdrop(seed: 603);
        p.Sky(Rgba.Hex("#040818"), Rgba.Hex("#1a2448"), horizon: 200f, stars: 0);
        foreach (var (x, y) in new[] { (100f, 84f), (122f, 70f), (144f, 92f), (116f, 104f), (136f, 62f) })
            Glint(p, x, y, 4f);
        // The clouds close in from both sides, leaving the gap the stars show through.
        for (int i = 0; i < 14; i++)
        {
            float y = 30f + i * 12f, left = 70f + 20f * MathF.Sin(i * 0.9f), right = 170f + 20f * MathF.Cos(i * 0.7f);
            p.Fill(Ellipse(left - 50f, y, 70f, 14f), Rgba.Hex("#3a4468", 0.85f), feather: 8f);
            p.Fill(Ellipse(right + 50f, y + 6f, 70f, 14f), Rgba.Hex("#343e60", 0.85f), feather: 8f);
        }

        var roof = Rgba.Hex("#0c0e1c");
        foreach (var (x, half, top) in new[] { (36f, 44f, 196f), (124f, 52f, 204f), (214f, 46f, 192f) })
        {
            p.Fill(Polygon((x - half, 256f), (x - half, top + 12f), (x - half - 8f, top + 14f), (x, top), (x + half + 8f, top + 14f), (x + half, top + 12f), (x + half, 256f)), roof);
            p.Fill(Polygon((x - half - 8f, top + 14f), (x, top), (x + half + 8f, top + 14f), (x, top + 5f)), Snow.WithAlpha(0.85f));
        }
        p.Glow(130f, 232f, 22f, Warm.WithAlpha(0.5f));
        p.Fill(RoundBox(130f, 232f, 7f, 6f, 1f), Rgba.Hex("#ffc870"));
        p.Fill(Capsule(130f, 226f, 130f, 238f, 0.6f), roof);
        return p.Framed();
    }

    /// <summary>Snow coming down on the lantern: a cap of it on the top, flakes melting to beads on the warm shade.</summary>
    private static Canvas SnowOnTheLantern()
    {
        var p = new EventBackdrop(seed: 612);
        p.Sky(Sky, SkyLow, horizon: 206f, stars: 6);
        SnowGround(p, 212f);
        p.Fill(Capsule(128f, 8f, 128f, 60f, 1.4f), Rgba.Hex("#1a1010"));
        p.Glow(128f, 130f, 110f, Warm.WithAlpha(0.3f), falloff: 1.4f);
        LanternDrawing.Draw(p.Canvas, 128f, 124f, 4f);
        p.Fill(SmoothUnion(RoundBox(128f, 84f, 30f, 3f, 3f), Ellipse(128f, 82f, 22f, 6f), 4f), Snow);
        p.Fill(Ellipse(96f, 176f, 8f, 3f), Snow);
        p.Fill(Ellipse(160f, 175f, 10f, 3.5f), Snow);

        // Beads of melt on the glass where flakes touched it.
        foreach (var (x, y) in new[] { (110f, 104f), (146f, 112f), (120f, 142f), (140f, 150f), (108f, 128f), (150f, 134f) })
        {
            p.Fill(Ellipse(x, y, 2f, 2.8f), Rgba.Hex("#fff8e0", 0.55f));
            p.Fill(Circle(x - 0.6f, y - 0.9f, 0.7f), Rgba.Hex("#ffffff"));
        }
        Snowfall(p, 60);
        for (int i = 0; i < 10; i++)
        {
            float x = p.Random.Range(24f, 232f), y = p.Random.Range(24f, 232f);
            if (MathF.Abs(x - 128f) < 44f && MathF.Abs(y - 124f) < 64f) continue;
            Flake(p, x, y, p.Random.Range(4f, 7f));
        }
        return p.Framed();
    }

    /// <summary>A near snowflake, six arms round (x, y).</summary>
    private static void Flake(EventBackdrop p, float x, float y, float reach)
    {
        for (int arm = 0; arm < 3; arm++)
        {
            float angle = arm * MathF.PI / 3f, dx = MathF.Cos(angle) * reach, dy = MathF.Sin(angle) * reach;
            p.Fill(Capsule(x - dx, y - dy, x + dx, y + dy, 0.6f), Snow.WithAlpha(0.9f));
        }
    }
}
