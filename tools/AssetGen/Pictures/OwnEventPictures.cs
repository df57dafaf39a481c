using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

/// <summary>
/// Pictures for the finds that had been borrowing another find's picture, so that no picture stands
/// for two different things in a run: each shows the thing its own text names (the pinwheel that
/// turns against the wind, the umbrella half full of snow, the shard of a lantern's shade, and the
/// rest), in the same snowy, moonless night.
/// </summary>
public static partial class OwnEventPictures
{
    private static readonly Rgba PaperRed = Rgba.Hex("#c0302a");
    private static readonly Rgba Ink = Rgba.Hex("#1a1010");

    public static void Write(AssetOutput output)
    {
        output.Picture("EventImage/event_pinwheel", Pinwheel());
        output.Picture("EventImage/event_umbrella", Umbrella());
        output.Picture("EventImage/event_shard", Shard());
        output.Picture("EventImage/event_clouds", SeaOfClouds());
        output.Picture("EventImage/event_leaves", WritingOnTheLeaves());
        output.Picture("EventImage/event_wintersweet", Wintersweet());
        output.Picture("EventImage/event_doorgods", DoorGods());
        output.Picture("EventImage/event_tablet", StoneTablet());
        output.Picture("EventImage/event_girl", LostGirl());
        output.Picture("EventImage/event_lanternmaker", LanternMaker());
        output.Picture("EventImage/event_buriedlamp", BuriedLamp());
        output.Picture("EventImage/event_driftinglantern", DriftingLantern());
        output.Picture("EventImage/event_signboard", Signboard());
        output.Picture("EventImage/event_chimney", ChimneySmoke());
        output.Picture("EventImage/event_wishingtree", WishingTree());
        output.Picture("EventImage/event_steps", FrostySteps());
        output.Picture("EventImage/event_dyke", DykePath());
        output.Picture("EventImage/event_footprints", SmallFootprints());
        output.Picture("EventImage/event_pawprints", PawPrints());
        output.Picture("EventImage/event_frostgrass", FrostedGrass());
        output.Picture("EventImage/event_mist", ValleyMist());
        output.Picture("EventImage/event_spring", FrozenSpring());
        output.Picture("EventImage/event_doorlantern", DoorLantern());
        output.Picture("EventImage/event_riddle", LanternRiddle());
        output.Picture("EventImage/event_riverlamp", RiverLamp());
        output.Picture("EventImage/event_onefirecracker", OneFirecracker());
        output.Picture("EventImage/event_papercut", PaperCut());
        output.Picture("EventImage/event_farwindow", WindowAcross());
        output.Picture("EventImage/event_windowbelow", WindowBelow());
        output.Picture("EventImage/event_willows", FrostedWillows());
        output.Picture("EventImage/event_emptystall", EmptyStall());
        output.Picture("EventImage/event_chimes", WindChimes());
        output.Picture("EventImage/event_bundle", FoxBundle());
        output.Picture("EventImage/event_temple", MountainTemple());
        output.Picture("EventImage/event_pinecone", PineCone());
        output.Picture("EventImage/event_summitpine", SummitPine());
        output.Picture("EventImage/event_pedlar", Pedlar());
        output.Picture("EventImage/event_waiting", WaitingAtTheEnd());
        output.Picture("EventImage/event_roofcat", CatOnTheEaves());
        output.Picture("EventImage/event_shop", LaneShop());
        output.Picture("EventImage/event_templebell", TempleBell());
    }

    /// <summary>A paper pinwheel in a snowdrift, spinning, while the snow blows the other way.</summary>
    private static Canvas Pinwheel()
    {
        var p = new EventBackdrop(seed: 302);
        p.Sky(Sky, SkyLow, horizon: 190f, stars: 18);
        SnowGround(p, 196f);
        p.Fill(Ellipse(128f, 206f, 60f, 22f), Snow);
        p.Fill(Capsule(128f, 206f, 128f, 118f, 2.2f), Rgba.Hex("#6a4a2e"));
        var colours = new[] { PaperRed, Rgba.Hex("#f0c040"), Rgba.Hex("#3a7ac0"), Rgba.Hex("#f0f0e8") };
        for (int vane = 0; vane < 4; vane++)
        {
            float a = vane * MathF.PI / 2f + 0.3f, b = a + 0.9f;
            p.Fill(Polygon((128f, 112f), (128f + 44f * MathF.Cos(a), 112f + 44f * MathF.Sin(a)), (128f + 30f * MathF.Cos(b), 112f + 30f * MathF.Sin(b))), colours[vane]);
        }
        p.Fill(Circle(128f, 112f, 4f), Rgba.Hex("#e0a848"));
        // Spin lines one way, blown snow the other.
        p.Fill(Subtract(Ring(128f, 112f, 54f, 1f), (x, y) => y - 100f), Rgba.Hex("#ffffff", 0.35f));
        for (int i = 0; i < 10; i++)
        {
            float y = p.Random.Range(60f, 190f), x = p.Random.Range(40f, 220f);
            p.Fill(Capsule(x, y, x - 18f, y + 2f, 0.8f), Snow.WithAlpha(0.6f));
        }
        return p.Framed();
    }

    /// <summary>An oil-paper umbrella caught open on a bamboo branch, a plum spray painted on it, half full of snow.</summary>
    private static Canvas Umbrella()
    {
        var p = new EventBackdrop(seed: 407);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 14);
        SnowGround(p, 206f);
        foreach (float x in new[] { 58f, 204f })
            p.Fill(Capsule(x, 250f, x + 6f, 10f, 4f), Rgba.Hex("#1a2e26"));
        p.Fill(Capsule(62f, 90f, 150f, 70f, 1.6f), Rgba.Hex("#1a2e26"));
        // The canopy hangs upside down: a bowl, its ribs meeting at the handle below.
        Shape bowl = Intersect(Ellipse(128f, 110f, 70f, 50f), (x, y) => 110f - y);
        p.Fill(bowl, (x, y) => Rgba.Lerp(Rgba.Hex("#e8a060"), Rgba.Hex("#a85a30"), (y - 110f) / 50f));
        for (int rib = -3; rib <= 3; rib++)
            p.Fill(Intersect(Capsule(128f + rib * 20f, 110f, 128f, 160f, 0.8f), bowl), Rgba.Hex("#6a3a20", 0.6f));
        p.Fill(Ellipse(128f, 110f, 70f, 8f), Snow);
        p.Fill(Capsule(128f, 160f, 128f, 196f, 2f), Rgba.Hex("#6a4a2e"));
        p.Fill(Capsule(96f, 136f, 116f, 128f, 1f), Rgba.Hex("#3a2018"));
        foreach (var (x, y) in new[] { (100f, 134f), (110f, 130f), (116f, 138f) })
            p.Fill(Circle(x, y, 3.2f), Rgba.Hex("#f0d0d8"));
        Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>A curved shard of a lantern's red shade on the snow, its gold pattern the same as the walker's lantern.</summary>
    private static Canvas Shard()
    {
        var p = new EventBackdrop(seed: 609);
        p.Sky(Sky, SkyLow, horizon: 140f, stars: 20);
        SnowGround(p, 146f);
        p.Glow(128f, 176f, 70f, Warm.WithAlpha(0.25f));
        Shape shard = Polygon((78f, 170f), (120f, 140f), (176f, 150f), (168f, 196f), (132f, 186f), (96f, 204f));
        p.Fill(Grow(shard, 3f), Rgba.Hex("#000000", 0.3f), feather: 4f);
        p.Fill(shard, (x, y) => Rgba.Lerp(Rgba.Hex("#e04a30"), Rgba.Hex("#8a1a14"), (y - 140f) / 64f));
        p.Fill(Intersect(Ring(130f, 176f, 22f, 2f), shard), Rgba.Hex("#f2cf7a"));
        p.Fill(Intersect(Ring(130f, 176f, 12f, 1.5f), shard), Rgba.Hex("#f2cf7a"));
        p.Fill(Intersect(Capsule(100f, 160f, 160f, 190f, 1.2f), shard), Rgba.Hex("#f2cf7a", 0.8f));
        p.Fill(Subtract(Grow(shard, 1.2f), shard), Rgba.Hex("#fff0d0", 0.7f));
        Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>From the summit's rocks, a sea of clouds below, and through it a road marked by small lights.</summary>
    private static Canvas SeaOfClouds()
    {
        var p = new EventBackdrop(seed: 608);
        p.Sky(Rgba.Hex("#060a20"), Rgba.Hex("#2a3460"), horizon: 110f, stars: 30);
        for (int row = 0; row < 5; row++)
            for (int puff = 0; puff < 7; puff++)
            {
                float y = 118f + row * 22f, x = 10f + puff * 40f + (row % 2) * 20f;
                p.Fill(Ellipse(x, y, 30f + row * 4f, 10f + row * 2f), Rgba.Lerp(Rgba.Hex("#c8d0e8"), Rgba.Hex("#7a86aa"), row / 5f).WithAlpha(0.9f), feather: 4f);
            }
        for (int i = 0; i < 8; i++)
        {
            float t = i / 7f, x = 180f - 100f * t + 14f * MathF.Sin(t * 5f), y = 120f + 80f * t;
            p.Glow(x, y, 8f + 6f * t, Warm.WithAlpha(0.6f));
            p.Fill(Circle(x, y, 1.2f + t * 1.5f), Rgba.Hex("#ffe0a0"));
        }
        p.Fill(Polygon((10f, 256f), (30f, 214f), (80f, 206f), (120f, 222f), (140f, 256f)), Rgba.Hex("#141826"));
        p.Fill(Polygon((30f, 214f), (80f, 206f), (120f, 222f), (80f, 212f)), Snow.WithAlpha(0.8f));
        return p.Framed();
    }

    /// <summary>Bamboo leaves close up, one written character on each, snow on the stalk.</summary>
    private static Canvas WritingOnTheLeaves()
    {
        var p = new EventBackdrop(seed: 408);
        p.Sky(Sky, SkyLow, horizon: 256f, stars: 12);
        p.Fill(Capsule(60f, 256f, 76f, 0f, 6f), Rgba.Hex("#1a2e26"));
        foreach (float y in new[] { 60f, 130f, 200f }) p.Fill(Ellipse(70f, y - 3f, 7f, 2f), Snow);
        foreach (var (x, y, tilt) in new[] { (120f, 60f, -20f), (150f, 112f, 10f), (118f, 166f, -8f), (170f, 206f, 22f) })
        {
            p.Fill(Rotate(Ellipse(x, y, 52f, 13f), x, y, tilt), Rgba.Hex("#3a6a52"));
            p.Fill(Rotate(Capsule(x - 48f, y, x + 48f, y, 0.8f), x, y, tilt), Rgba.Hex("#244a3a"));
            // A character: three short strokes and a hook, in ink.
            p.Fill(Rotate(Capsule(x - 8f, y - 5f, x + 8f, y - 5f, 1.4f), x, y, tilt), Ink);
            p.Fill(Rotate(Capsule(x, y - 8f, x, y + 7f, 1.4f), x, y, tilt), Ink);
            p.Fill(Rotate(Capsule(x - 7f, y + 3f, x + 7f, y + 6f, 1.3f), x, y, tilt), Ink);
            p.Fill(Rotate(Capsule(x + 7f, y + 6f, x + 4f, y + 2f, 1.2f), x, y, tilt), Ink);
        }
        Snowfall(p, 14);
        return p.Framed();
    }
}
