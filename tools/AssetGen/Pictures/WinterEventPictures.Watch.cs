using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

public static partial class WinterEventPictures
{
    /// <summary>
    /// The watchman's round in the lane: his paper lantern on its pole, and the hollow wooden
    /// clapper with its mallet, struck once, the sound spreading into the snow.
    /// </summary>
    private static Canvas WatchmansClapper()
    {
        var p = new EventBackdrop(seed: 103);
        p.Sky(Sky, SkyLow, horizon: 180f, stars: 14);
        foreach (var (x, half, top) in new[] { (40f, 46f, 168f), (128f, 40f, 176f), (214f, 50f, 164f) })
        {
            p.Fill(Polygon((x - half, 200f), (x - half, top + 12f), (x - half - 8f, top + 14f), (x, top), (x + half + 8f, top + 14f), (x + half, top + 12f), (x + half, 200f)), Rgba.Hex("#141828"));
            p.Fill(Polygon((x - half - 8f, top + 14f), (x, top), (x + half + 8f, top + 14f), (x, top + 5f)), Snow.WithAlpha(0.85f));
        }
        SnowGround(p, 200f);

        // The watchman's gear hung on a pole: his paper lantern, lit, and the clapper on its cord.
        var wood = Rgba.Hex("#4a2e1c");
        p.Fill(Capsule(10f, 44f, 246f, 58f, 2.6f), wood);
        p.Fill(Capsule(70f, 48f, 70f, 78f, 0.9f), Rgba.Hex("#1a1010"));
        p.Glow(70f, 110f, 96f, Warm.WithAlpha(0.45f), falloff: 1.6f);
        Shape paper = Ellipse(70f, 110f, 22f, 28f);
        p.Fill(paper, (x, y) => Rgba.Lerp(Rgba.Hex("#fff6dc"), Rgba.Hex("#f0a860"), MathF.Sqrt((x - 70f) * (x - 70f) + (y - 110f) * (y - 110f)) / 30f));
        foreach (float y in new[] { 98f, 110f, 122f })
            p.Fill(Intersect(Capsule(46f, y, 94f, y, 0.7f), paper), Rgba.Hex("#c87848", 0.45f));
        p.Fill(Intersect(RoundBox(70f, 110f, 30f, 5f, 0f), paper), Rgba.Hex("#c0302a", 0.75f));
        p.Fill(RoundBox(70f, 82f, 11f, 3.5f, 1.5f), Rgba.Hex("#2a1a10"));
        p.Fill(RoundBox(70f, 138f, 11f, 3.5f, 1.5f), Rgba.Hex("#2a1a10"));
        p.Fill(Capsule(70f, 142f, 70f, 156f, 1.6f), Rgba.Hex("#c02a20"));

        // The clapper: a hollowed block of hard wood with a long slot, struck once by the mallet.
        var cord = Rgba.Hex("#c02a20");
        p.Fill(Capsule(164f, 54f, 130f, 140f, 1f), cord);
        p.Fill(Capsule(164f, 54f, 198f, 140f, 1f), cord);
        Shape block = RoundBox(164f, 152f, 44f, 15f, 12f);
        p.Fill(Grow(block, 2f), Rgba.Hex("#000000", 0.35f), feather: 4f);
        p.Fill(block, (x, y) => Rgba.Lerp(Rgba.Hex("#b0623a"), Rgba.Hex("#5a2a16"), (y - 137f) / 30f));
        p.Fill(RoundBox(164f, 141f, 38f, 2f, 2f), Rgba.Hex("#e09a68", 0.5f));
        p.Fill(RoundBox(164f, 154f, 32f, 3f, 3f), Rgba.Hex("#1a0c06"));
        foreach (float x in new[] { 126f, 202f })
            p.Fill(Capsule(x, 142f, x, 162f, 1.2f), Rgba.Hex("#3a1a0e", 0.8f));

        p.Fill(Capsule(186f, 132f, 232f, 88f, 2.6f), Rgba.Hex("#8a5a34"));
        p.Fill(Rotate(Ellipse(182f, 132f, 9f, 6.5f), 182f, 132f, -44f), (x, y) => Rgba.Lerp(Rgba.Hex("#c08050"), Rgba.Hex("#6a3a20"), (y - 125f) / 14f));

        for (int arc = 1; arc <= 3; arc++)
        {
            var wave = Intersect(Ring(164f, 152f, 46f + arc * 11f, 1.1f), (x, y) => MathF.Abs(y - 154f) - 14f);
            p.Fill(wave, Rgba.Hex("#f4e6c0", 0.55f / arc));
        }
        Snowfall(p, 22);
        return p.Framed();
    }
}
