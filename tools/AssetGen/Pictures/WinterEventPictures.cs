using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// Event pictures of the winter nights that the older set had no picture for: the rabbit lamp,
/// the fox mask, the mountain pavilion, the frozen river, the washing stone and the snowy pine,
/// and (beside this file) the watchman's clapper, the bamboo's shadows, the flute in the wood,
/// sparks and firecrackers on the snow, frosted reeds, icicles, the few stars between the clouds, snow on the
/// lantern, and the walker's own breath and shadow.
/// Snow lies on everything, and no moon is up: these are the last nights of the year.
/// </summary>
public static partial class WinterEventPictures
{
    internal static readonly Rgba Sky = Rgba.Hex("#0a1028");
    internal static readonly Rgba SkyLow = Rgba.Hex("#222c50");
    internal static readonly Rgba Snow = Rgba.Hex("#dfe6f2");
    internal static readonly Rgba SnowShade = Rgba.Hex("#8e9ab8");
    internal static readonly Rgba Warm = Rgba.Hex("#ffb860");

    public static void Write(AssetOutput output)
    {
        output.Picture("EventImage/event_rabbit", RabbitLamp());
        output.Picture("EventImage/event_mask", FoxMask());
        output.Picture("EventImage/event_pavilion", Pavilion());
        output.Picture("EventImage/event_ice", FrozenRiver());
        output.Picture("EventImage/event_washstone", WashingStone());
        output.Picture("EventImage/event_pine", SnowyPine());
        output.Picture("EventImage/event_clapper", WatchmansClapper());
        output.Picture("EventImage/event_bamboo", BambooShadows());
        output.Picture("EventImage/event_flute", FluteInTheBamboo());
        output.Picture("EventImage/event_firefly", SparksOnSnow());
        output.Picture("EventImage/event_firecracker", Firecrackers());
        output.Picture("EventImage/event_grass", FrostedReeds());
        output.Picture("EventImage/event_icicles", Icicles());
        output.Picture("EventImage/event_stars", StarsThroughClouds());
        output.Picture("EventImage/event_snowfall", SnowOnTheLantern());
        output.Picture("EventImage/event_breath", BreathInTheCold());
        output.Picture("EventImage/event_ghost", ShadowThatWantsToGo());
    }

    /// <summary>Snowy ground from <paramref name="horizon"/> down, a little brighter near the viewer.</summary>
    internal static void SnowGround(EventBackdrop p, float horizon) =>
        p.Ground(horizon, Rgba.Hex("#b8c2d8"), Rgba.Hex("#4a5678"));

    /// <summary>Flakes falling across the whole picture.</summary>
    internal static void Snowfall(EventBackdrop p, int flakes)
    {
        for (int i = 0; i < flakes; i++)
            p.Fill(Circle(p.Random.Range(14f, 242f), p.Random.Range(14f, 242f), p.Random.Range(0.8f, 2f)), Snow.WithAlpha(p.Random.Range(0.4f, 0.9f)));
    }

    /// <summary>A paper rabbit lamp on little wheels, lit from inside, pulled on a string.</summary>
    private static Canvas RabbitLamp()
    {
        var p = new EventBackdrop(seed: 902);
        p.Sky(Sky, SkyLow, horizon: 180f, stars: 18);
        SnowGround(p, 186f);
        p.Glow(124f, 150f, 100f, Warm.WithAlpha(0.4f), falloff: 1.6f);
        Shape body = SmoothUnion(Ellipse(120f, 158f, 44f, 28f), Circle(168f, 138f, 20f), 10f);
        Shape ears = Union(Rotate(Ellipse(162f, 104f, 6f, 22f), 162f, 104f, -12f), Rotate(Ellipse(178f, 106f, 6f, 20f), 178f, 106f, 14f));
        body = Union(body, ears);
        p.Fill(body, (x, y) => Rgba.Lerp(Rgba.Hex("#fff4dc"), Rgba.Hex("#f0a060"), MathF.Abs(y - 150f) / 50f));
        foreach (float rib in new[] { 100f, 120f, 140f })
            p.Fill(Intersect(Capsule(rib, 130f, rib, 186f, 0.9f), body), Rgba.Hex("#c8784a", 0.5f));
        p.Fill(Circle(176f, 134f, 2.6f), Rgba.Hex("#c0302a"));
        p.Fill(Rotate(Ellipse(162f, 108f, 2.5f, 12f), 162f, 108f, -12f), Rgba.Hex("#f08a8a", 0.6f));
        p.Fill(Circle(76f, 150f, 6f), Rgba.Hex("#fff4dc"));
        foreach (float x in new[] { 96f, 150f })
        {
            p.Fill(Ring(x, 194f, 9f, 2f), Rgba.Hex("#5a3a24"));
            p.Fill(Circle(x, 194f, 2f), Rgba.Hex("#5a3a24"));
        }
        p.Fill(Capsule(184f, 150f, 226f, 196f, 0.8f), Rgba.Hex("#c02a20"));
        p.Fill(Ellipse(124f, 214f, 60f, 5f), Rgba.Hex("#ffd890", 0.25f), feather: 4f);
        Snowfall(p, 24);
        return p.Framed();
    }

    /// <summary>A white fox mask with red markings, hung by its cord on a snowy post.</summary>
    private static Canvas FoxMask()
    {
        var p = new EventBackdrop(seed: 303);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 20);
        SnowGround(p, 206f);
        p.Fill(RoundBox(128f, 150f, 8f, 110f, 2f), Rgba.Hex("#3a2818"));
        p.Fill(RoundBox(128f, 42f, 10f, 4f, 3f), Snow);
        p.Fill(Capsule(110f, 60f, 128f, 48f, 1.2f), Rgba.Hex("#c02a20"));
        p.Fill(Capsule(146f, 60f, 128f, 48f, 1.2f), Rgba.Hex("#c02a20"));
        p.Glow(128f, 120f, 90f, Rgba.Hex("#e8f0ff", 0.2f));
        Shape face = SmoothUnion(Ellipse(128f, 112f, 42f, 34f), Polygon((96f, 116f), (160f, 116f), (128f, 168f)), 8f);
        face = Union(face, Polygon((88f, 98f), (94f, 52f), (116f, 84f)));
        face = Union(face, Polygon((140f, 84f), (162f, 52f), (168f, 98f)));
        p.Fill(Grow(face, 2f), Rgba.Hex("#000000", 0.35f), feather: 4f);
        p.Fill(face, (x, y) => Rgba.Lerp(Rgba.Hex("#fbf8f0"), Rgba.Hex("#d8d2c4"), (y - 60f) / 110f));
        p.Fill(Polygon((94f, 60f), (110f, 84f), (98f, 88f)), Rgba.Hex("#c0302a"));
        p.Fill(Polygon((162f, 60f), (146f, 84f), (158f, 88f)), Rgba.Hex("#c0302a"));
        p.Fill(Rotate(Ellipse(110f, 110f, 11f, 3.5f), 110f, 110f, 18f), Rgba.Hex("#1a1010"));
        p.Fill(Rotate(Ellipse(146f, 110f, 11f, 3.5f), 146f, 110f, -18f), Rgba.Hex("#1a1010"));
        p.Fill(Rotate(Capsule(98f, 100f, 118f, 104f, 1.6f), 108f, 102f, 16f), Rgba.Hex("#c0302a"));
        p.Fill(Rotate(Capsule(138f, 104f, 158f, 100f, 1.6f), 148f, 102f, -16f), Rgba.Hex("#c0302a"));
        p.Fill(Capsule(128f, 88f, 128f, 76f, 2.2f), Rgba.Hex("#c0302a"));
        p.Fill(Circle(128f, 162f, 4f), Rgba.Hex("#201818"));
        Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>A small pavilion halfway up the mountain, snow on its roof, a stone table and a lamp inside.</summary>
    private static Canvas Pavilion()
    {
        var p = new EventBackdrop(seed: 508);
        p.Sky(Sky, SkyLow, horizon: 170f);
        p.Fill(Polygon((10f, 180f), (60f, 120f), (110f, 160f), (180f, 96f), (246f, 170f), (246f, 256f), (10f, 256f)), Rgba.Hex("#1a2238"));
        SnowGround(p, 196f);
        p.Glow(128f, 168f, 70f, Warm.WithAlpha(0.45f), falloff: 1.6f);
        var wood = Rgba.Hex("#5a2a20");
        foreach (float x in new[] { 82f, 174f })
            p.Fill(RoundBox(x, 160f, 4f, 38f, 1f), wood);
        p.Fill(RoundBox(128f, 122f, 54f, 4f, 1f), wood);
        Shape roof = Polygon((56f, 124f), (72f, 108f), (128f, 70f), (184f, 108f), (200f, 124f), (128f, 112f));
        p.Fill(roof, Rgba.Hex("#1c1418"));
        p.Fill(Polygon((70f, 108f), (128f, 70f), (186f, 108f), (176f, 108f), (128f, 78f), (80f, 108f)), Snow);
        p.Fill(Circle(128f, 64f, 4f), Snow);
        p.Fill(RoundBox(128f, 178f, 24f, 4f, 2f), Rgba.Hex("#6a6a74"));
        p.Fill(RoundBox(128f, 190f, 6f, 10f, 1f), Rgba.Hex("#54545c"));
        p.Fill(RoundBox(128f, 173f, 22f, 1.5f, 1f), Snow.WithAlpha(0.8f));
        for (int i = 0; i < 5; i++)
            p.Fill(Circle(114f + i * 7f, 176f, 2.2f), i % 2 == 0 ? Rgba.Hex("#101014") : Rgba.Hex("#f4f0e8"));
        LanternDrawing.Draw(p.Canvas, 128f, 142f, 0.9f);
        Snowfall(p, 22);
        return p.Framed();
    }

    /// <summary>A river frozen white from bank to bank, one dark crack of open water down the middle.</summary>
    private static Canvas FrozenRiver()
    {
        var p = new EventBackdrop(seed: 211);
        p.Sky(Sky, SkyLow, horizon: 110f, stars: 26);
        p.Fill(Polygon((10f, 110f), (80f, 96f), (150f, 104f), (246f, 92f), (246f, 124f), (10f, 124f)), Rgba.Hex("#141a2c"));
        p.Fill((x, y) => 118f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#c8d4ea"), (y - 118f) / 130f));
        Shape crack = Polygon((124f, 118f), (130f, 118f), (146f, 160f), (136f, 200f), (158f, 256f), (118f, 256f), (120f, 200f), (112f, 160f));
        p.Fill(crack, Rgba.Hex("#0a1224"));
        p.Fill(Subtract(Grow(crack, 2f), crack), Rgba.Hex("#eef4ff", 0.8f));
        for (int i = 0; i < 14; i++)
        {
            float y = p.Random.Range(130f, 240f), x = p.Random.Range(30f, 226f);
            if (MathF.Abs(x - 132f) < 30f) continue;
            p.Fill(Capsule(x, y, x + p.Random.Range(-20f, 20f), y + p.Random.Range(-6f, 6f), 0.6f), Rgba.Hex("#ffffff", 0.5f));
        }
        p.Glow(134f, 196f, 30f, Warm.WithAlpha(0.35f));
        p.Fill(Ellipse(134f, 200f, 6f, 2.5f), Rgba.Hex("#ffe0a0"));
        p.Fill(Ellipse(48f, 122f, 40f, 6f), Snow);
        p.Fill(Ellipse(214f, 120f, 36f, 5f), Snow);
        return p.Framed();
    }

    /// <summary>A flat washing stone by a hole in the ice, a wooden beater left on it, ripples with no one there.</summary>
    private static Canvas WashingStone()
    {
        var p = new EventBackdrop(seed: 205);
        p.Sky(Sky, SkyLow, horizon: 120f, stars: 16);
        p.Fill((x, y) => 126f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#b8c4dc"), (y - 126f) / 120f));
        p.Fill(Ellipse(150f, 196f, 52f, 18f), Rgba.Hex("#081020"));
        for (int ring = 1; ring <= 3; ring++)
            p.Fill(Subtract(Ellipse(150f, 196f, 12f * ring, 4f * ring), Ellipse(150f, 196f, 12f * ring - 1.2f, 4f * ring - 0.8f)), Rgba.Hex("#c8d8f0", 0.6f / ring));
        Shape stone = RoundBox(96f, 176f, 46f, 12f, 10f);
        p.Fill(Grow(stone, 2f), Rgba.Hex("#000000", 0.3f), feather: 4f);
        p.Fill(stone, (x, y) => Rgba.Lerp(Rgba.Hex("#8a8c98"), Rgba.Hex("#4a4c58"), (y - 164f) / 24f));
        p.Fill(RoundBox(96f, 166f, 44f, 3f, 2f), Snow);
        p.Fill(Rotate(RoundBox(104f, 158f, 22f, 3.5f, 2f), 104f, 158f, -14f), Rgba.Hex("#8a6440"));
        p.Fill(Rotate(RoundBox(78f, 164f, 6f, 2f, 1f), 78f, 164f, -14f), Rgba.Hex("#6a4a2e"));
        p.Fill(Rotate(RoundBox(118f, 166f, 14f, 3f, 1.5f), 118f, 166f, 6f), SnowShade);
        p.Glow(96f, 150f, 50f, Rgba.Hex("#e8f0ff", 0.15f));
        return p.Framed();
    }

    /// <summary>An old pine heavy with snow, clumps sliding from its tiers.</summary>
    private static Canvas SnowyPine()
    {
        var p = new EventBackdrop(seed: 510);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 22);
        SnowGround(p, 210f);
        p.Fill(Polygon((120f, 236f), (124f, 140f), (132f, 140f), (138f, 236f)), Rgba.Hex("#3a2a1e"));
        for (int tier = 0; tier < 4; tier++)
        {
            float top = 40f + tier * 38f, half = 34f + tier * 18f, bottom = top + 56f;
            var needles = Polygon((128f, top), (128f + half, bottom), (128f - half, bottom));
            p.Fill(needles, (x, y) => Rgba.Lerp(Rgba.Hex("#1e3a2c"), Rgba.Hex("#102018"), (y - top) / 56f));
            p.Fill(Polygon((128f, top + 2f), (128f + half * 0.8f, bottom - 6f), (128f + half, bottom), (128f + half * 0.6f, bottom - 2f),
                (128f, top + 14f), (128f - half * 0.6f, bottom - 2f), (128f - half, bottom), (128f - half * 0.8f, bottom - 6f)), Snow);
        }
        p.Fill(Ellipse(200f, 222f, 14f, 6f), Snow);
        Snowfall(p, 30);
        return p.Framed();
    }
}
