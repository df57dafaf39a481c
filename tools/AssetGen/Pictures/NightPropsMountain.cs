using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The props of the mountain nights: a plank bridge over a frozen stream and snow-capped
/// boulders for the path, wind-carved snowdrifts and stone cairns tied with red charms for the summit.
/// </summary>
public static class NightPropsMountain
{
    private const string Folder = "Sprites/Night/Props/";

    public static void Write(AssetOutput output)
    {
        output.Picture(Folder + "bridge", Bridge());
        output.Picture(Folder + "boulder", Boulder());
        output.Picture(Folder + "drift", Drift());
        output.Picture(Folder + "cairn", Cairn());
    }

    /// <summary>
    /// A short frozen stream running across, fading out at both ends into the ground, and a plank
    /// bridge with rails crossing it, snow along the rails.
    /// </summary>
    private static Canvas Bridge()
    {
        const int width = 320, height = 224;
        var c = new Canvas(width, height);
        var frost = new TileableNoise(seed: 121, baseCells: 5);
        c.Cover((x, y) =>
        {
            float middle = 112f + 10f * MathF.Sin(x / width * MathF.Tau);
            float across = MathF.Abs(y - middle);
            var ice = Rgba.Lerp(Rgba.Hex("#4a6070"), Rgba.Hex("#8aa2b4"), frost.Fractal(x / width, y / height, 4));
            var colour = Rgba.Lerp(ice, Rgba.Hex("#a2acb8"), Smooth.Step(30f, 36f, across));
            float ends = Smooth.Step(0f, 60f, x) * Smooth.Step(0f, 60f, width - x);
            return colour.WithAlpha(ends * (1f - Smooth.Step(44f, 60f, across)));
        });
        c.Fill(RoundBox(166f, 118f, 34f, 84f, 4f), Rgba.Hex("#0c0e14", 0.35f), feather: 8f);
        var wood = Rgba.Hex("#5e4430");
        for (int i = 0; i < 15; i++)
        {
            float py = 34f + i * 10.8f;
            float tone = i % 3 == 0 ? 0.85f : 1f;
            c.Fill(RoundBox(160f, py, 28f, 4.4f, 1.5f), new Rgba(wood.R * tone, wood.G * tone, wood.B * tone));
        }
        foreach (float side in new[] { 130f, 190f })
        {
            c.Fill(Capsule(side, 30f, side, 190f, 2.6f), Rgba.Hex("#3e2c1e"));
            foreach (float post in new[] { 34f, 110f, 186f })
                c.Fill(Circle(side, post, 4.6f), Rgba.Hex("#2e2016"));
            PropParts.SnowCap(c, Capsule(side - 0.8f, 34f, side - 0.8f, 186f, 1.8f));
        }
        for (int i = 0; i < 6; i++)
            PropParts.SnowCap(c, Ellipse(150f + (i % 3) * 9f, 50f + i * 26f, 7f, 2.4f));
        return c;
    }

    /// <summary>A grey boulder, lighter on the side the lamp catches, a cap of snow on its top.</summary>
    private static Canvas Boulder()
    {
        var c = new Canvas(128, 112);
        PropParts.Shadow(c, 64f, 96f, 56f, 10f);
        var rock = SmoothUnion(Ellipse(56f, 66f, 42f, 30f), Ellipse(84f, 72f, 30f, 22f), 12f);
        c.Fill(rock, (x, y) => Rgba.Lerp(Rgba.Hex("#8a847e"), Rgba.Hex("#46413d"), ((x - 20f) + (y - 40f)) / 130f));
        c.Fill(Intersect(Capsule(50f, 66f, 74f, 86f, 0.8f), rock), Rgba.Hex("#2e2a27", 0.7f));
        PropParts.SnowCap(c, Intersect(Grow(rock, 0.5f), Ellipse(58f, 40f, 44f, 20f)));
        return c;
    }

    /// <summary>A snowdrift: a soft heap carved by the wind, bright on its windward side, blue in its lee, ripples across it.</summary>
    private static Canvas Drift()
    {
        const int width = 256, height = 160;
        var c = new Canvas(width, height);
        c.Fill(Ellipse(136f, 120f, 116f, 26f), Rgba.Hex("#2a3448", 0.35f), feather: 18f);
        var heap = SmoothUnion(SmoothUnion(Ellipse(100f, 96f, 86f, 40f), Ellipse(170f, 104f, 66f, 30f), 24f), Ellipse(80f, 82f, 40f, 30f), 20f);
        c.Fill(heap, (x, y) =>
        {
            float lee = Smooth.Step(-0.2f, 1f, ((x - 40f) / 200f) * 0.6f + ((y - 50f) / 90f) * 0.7f);
            float ripple = 0.5f + 0.5f * MathF.Sin((x * 0.9f + y * 1.6f) * 0.12f);
            var snow = Rgba.Lerp(Rgba.Hex("#eef2f8"), Rgba.Hex("#8e9cb8"), lee);
            return Rgba.Lerp(snow, Rgba.Hex("#c4cedf"), ripple * 0.25f);
        }, feather: 4f);
        return c;
    }

    /// <summary>Flat stones stacked into a cairn, snow on the top stone, a red paper charm tied round its middle.</summary>
    private static Canvas Cairn()
    {
        var c = new Canvas(112, 128);
        PropParts.Shadow(c, 56f, 116f, 40f, 8f);
        (float Y, float Rx, float Ry)[] stones = { (100f, 36f, 14f), (78f, 28f, 12f), (58f, 22f, 10f), (40f, 15f, 9f) };
        for (int i = 0; i < stones.Length; i++)
        {
            var (y, rx, ry) = stones[i];
            float cx = 56f + (i % 2 == 0 ? -2f : 3f);
            c.Fill(Ellipse(cx, y, rx, ry), (px, py) => Rgba.Lerp(Rgba.Hex("#86807a"), Rgba.Hex("#48433f"), (py - y + ry) / (2f * ry)));
        }
        PropParts.SnowCap(c, Ellipse(56f, 34f, 13f, 5f));
        c.Fill(Capsule(30f, 70f, 84f, 74f, 0.9f), Rgba.Hex("#c8b890"));
        c.Fill(Rotate(RoundBox(66f, 86f, 5f, 12f, 1f), 66f, 74f, -8f), Rgba.Hex("#c0382e"));
        c.Fill(Rotate(Capsule(63f, 82f, 69f, 82f, 0.8f), 66f, 74f, -8f), Rgba.Hex("#e8c060", 0.85f));
        c.Fill(Rotate(Capsule(63f, 90f, 69f, 90f, 0.8f), 66f, 74f, -8f), Rgba.Hex("#e8c060", 0.85f));
        return c;
    }
}
