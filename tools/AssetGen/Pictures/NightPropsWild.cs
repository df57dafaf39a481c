using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The props of the river and the grove: a length of frozen river that joins end to end, dry
/// reeds for its banks, a small shrine with paper charms and a candle, and a clump of snowy bamboo.
/// </summary>
public static class NightPropsWild
{
    private const string Folder = "Sprites/Night/Props/";
    private const int RiverSize = 192;

    public static void Write(AssetOutput output)
    {
        output.Picture(Folder + "river_ice", RiverIce());
        output.Picture(Folder + "river_reeds", RiverReeds());
        output.Picture(Folder + "shrine", Shrine());
        output.Picture(Folder + "bamboo", Bamboo());
    }

    /// <summary>
    /// The river runs top to bottom: grey-blue ice with cracks and blown snow between snowy banks
    /// that fade into the ground either side. Its edges wander with noise that repeats down the
    /// picture, so lengths laid end to end make one river.
    /// </summary>
    private static Canvas RiverIce()
    {
        var c = new Canvas(RiverSize, RiverSize);
        var wander = new TileableNoise(seed: 111, baseCells: 2);
        var frost = new TileableNoise(seed: 112, baseCells: 6);
        var iceDeep = Rgba.Hex("#4a6478");
        var iceLight = Rgba.Hex("#8aa6bc");
        var bank = Rgba.Hex("#a6b2c0");
        c.Cover((x, y) =>
        {
            float v = y / RiverSize, u = x / RiverSize;
            float middle = RiverSize * 0.5f + 16f * (wander.Fractal(0.5f, v, 3) - 0.5f);
            float halfWidth = 50f + 14f * (wander.Fractal(0.1f, v, 3) - 0.5f);
            float across = MathF.Abs(x - middle);
            float sheen = frost.Fractal(u, v, 4);
            var ice = Rgba.Lerp(iceDeep, iceLight, sheen);
            ice = Rgba.Lerp(ice, bank, Smooth.Step(0.62f, 0.75f, sheen) * 0.7f);
            var colour = Rgba.Lerp(ice, bank, Smooth.Step(halfWidth - 3f, halfWidth + 2f, across));
            colour = Rgba.Lerp(colour, Rgba.Hex("#2c3640"), Smooth.Step(halfWidth - 6f, halfWidth, across) * (1f - Smooth.Step(halfWidth, halfWidth + 3f, across)) * 0.6f);
            float fade = 1f - Smooth.Step(halfWidth + 14f, RiverSize * 0.5f - 4f, across);
            return colour.WithAlpha(fade);
        });
        var random = new SeededRandom(0x71CE);
        for (int i = 0; i < 9; i++)
        {
            float px = random.Range(70f, 122f), py = random.Range(0f, RiverSize);
            float angle = random.Range(0f, MathF.Tau), length = random.Range(14f, 34f);
            float ex = Math.Clamp(px + MathF.Cos(angle) * length, 58f, 134f), ey = py + MathF.Sin(angle) * length;
            c.FillWrapped(Capsule(px, py, ex, ey, 0.6f), Rgba.Hex("#d8e6f0", 0.7f), px, py, length + 2f);
        }
        return c;
    }

    /// <summary>A clump of dry reeds bent by the wind, brown heads tipped with snow.</summary>
    private static Canvas RiverReeds()
    {
        var c = new Canvas(96, 96);
        PropParts.Shadow(c, 48f, 86f, 26f, 6f);
        var random = new SeededRandom(0x7EED);
        for (int i = 0; i < 11; i++)
        {
            float foot = 36f + i * 2.4f, lean = random.Range(-22f, 14f), height = random.Range(46f, 72f);
            float tipX = foot + lean, tipY = 86f - height;
            var stalk = i % 3 == 0 ? Rgba.Hex("#6e5e3e") : Rgba.Hex("#9a8458");
            c.Fill(Capsule(foot, 86f, (foot + tipX) * 0.5f + lean * 0.1f, (86f + tipY) * 0.5f, 1.1f), stalk);
            c.Fill(Capsule((foot + tipX) * 0.5f + lean * 0.1f, (86f + tipY) * 0.5f, tipX, tipY, 0.9f), stalk);
            if (i % 2 == 0)
            {
                c.Fill(Rotate(Ellipse(tipX, tipY + 6f, 2.6f, 7f), tipX, tipY + 6f, -lean * 0.6f), Rgba.Hex("#5a3e26"));
                PropParts.SnowCap(c, Ellipse(tipX, tipY, 2.6f, 1.8f));
            }
        }
        PropParts.SnowCap(c, Ellipse(48f, 84f, 18f, 4f));
        return c;
    }

    /// <summary>
    /// A roadside shrine of grey stone under a snow-heavy roof with lifted eaves, a candle lit in
    /// its niche, red paper charms pasted either side and two red strips hanging from the eaves.
    /// </summary>
    private static Canvas Shrine()
    {
        var c = new Canvas(192, 224);
        PropParts.Shadow(c, 96f, 206f, 80f, 14f);
        var stone = Rgba.Hex("#6e6a66");
        c.Fill(RoundBox(96f, 196f, 72f, 10f, 3f), Rgba.Hex("#55524f"));
        c.Fill(RoundBox(96f, 144f, 52f, 46f, 3f), (x, y) => Rgba.Lerp(Rgba.Hex("#8a8580"), stone, (x - 44f) / 104f));
        var niche = RoundBox(96f, 150f, 24f, 30f, 10f);
        c.Fill(niche, Rgba.Hex("#1a1412"));
        c.Glow(96f, 160f, 30f, Rgba.Hex("#ffb060", 0.55f), within: niche);
        c.Fill(RoundBox(96f, 170f, 3f, 8f, 1f), Rgba.Hex("#e8dcc0"));
        c.Fill(Flame(96f, 160f, 12f, 3.2f, 1f, 0.4f), Rgba.Hex("#ffd27a"));
        foreach (float side in new[] { 56f, 136f })
        {
            c.Fill(RoundBox(side, 146f, 9f, 28f, 1f), Rgba.Hex("#b8302a"));
            for (int i = 0; i < 4; i++)
                c.Fill(Capsule(side - 4f, 128f + i * 12f, side + 4f, 128f + i * 12f, 1.1f), Rgba.Hex("#e8c060", 0.85f));
        }

        var roof = Polygon((12f, 104f), (34f, 94f), (96f, 62f), (158f, 94f), (180f, 104f), (150f, 104f), (96f, 80f), (42f, 104f));
        c.Fill(roof, Rgba.Hex("#2a2a30"));
        c.Fill(Capsule(24f, 104f, 168f, 104f, 3f), Rgba.Hex("#3a3a42"));
        PropParts.SnowCap(c, SmoothUnion(Polygon((18f, 98f), (96f, 50f), (174f, 98f), (150f, 94f), (96f, 70f), (42f, 94f)), Ellipse(96f, 62f, 30f, 10f), 8f));
        foreach (float side in new[] { 30f, 162f })
        {
            c.Fill(Capsule(side, 106f, side, 112f, 0.7f), Rgba.Hex("#2a1a12"));
            c.Fill(Rotate(RoundBox(side, 124f, 4f, 12f, 1f), side, 112f, side < 96f ? 6f : -6f), Rgba.Hex("#c0382e"));
        }
        return c;
    }

    /// <summary>A clump of bamboo: ringed green stalks rising to sprays of narrow leaves, snow lying on them.</summary>
    private static Canvas Bamboo()
    {
        var c = new Canvas(160, 160);
        PropParts.Shadow(c, 80f, 146f, 54f, 10f);
        var random = new SeededRandom(0xBA3B);
        for (int i = 0; i < 7; i++)
        {
            float foot = 48f + i * 10.5f + random.Range(-3f, 3f), lean = random.Range(-10f, 10f), top = random.Range(18f, 40f);
            float radius = random.Range(3.2f, 4.6f);
            var stalk = Capsule(foot, 144f, foot + lean, top, radius);
            c.Fill(stalk, (x, y) => Rgba.Lerp(Rgba.Hex("#7a9a54"), Rgba.Hex("#3e5a2e"), (x - foot + radius) / (2.2f * radius)));
            for (float node = 132f; node > top + 6f; node -= random.Range(16f, 22f))
            {
                float nx = foot + lean * (144f - node) / (144f - top);
                c.Fill(Capsule(nx - radius, node, nx + radius, node, 0.8f), Rgba.Hex("#2c4020", 0.9f));
            }
        }
        for (int i = 0; i < 46; i++)
        {
            float cx = random.Range(26f, 134f), cy = random.Range(14f, 82f), angle = random.Range(-40f, 40f) + (cx < 80f ? -25f : 25f);
            var leaf = Rotate(Ellipse(cx, cy, 13f, 2.6f), cx, cy, angle);
            c.Fill(leaf, random.Next() < 0.5f ? Rgba.Hex("#4e6e36") : Rgba.Hex("#36522a"));
            if (random.Next() < 0.35f) PropParts.SnowCap(c, Rotate(Ellipse(cx, cy - 1.5f, 8f, 2f), cx, cy, angle));
        }
        return c;
    }
}
