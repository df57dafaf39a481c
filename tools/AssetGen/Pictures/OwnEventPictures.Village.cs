/*
 * Renders village, mountain and riverside scenes, each method assembling its picture on a fresh
 * EventBackdrop and handing back the Canvas from Framed. Repeated parts such as twigs, bells,
 * chimes, cone scales and boughs come from loops that compute a position from the index, with
 * p.Random adding variation to some of them. The methods do not call one another; what they share
 * here is the Bronze colour. Order matters throughout, since later fills lie on top and a glow is
 * usually set down before the thing that casts it.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>
    /// Shared by the stall's bells, the wind chimes and the fox's bell. LanternRiddle writes the
    /// same hex value out for itself, so a change here does not reach it.
    /// </summary>
    private static readonly Rgba Bronze = Rgba.Hex("#b08a3a");

    /// <summary>Willow branches hanging by the river, every twig furred white with frost.</summary>
    private static Canvas FrostedWillows()
    {
        var p = new EventBackdrop(seed: 210);
        p.Sky(Sky, SkyLow, horizon: 170f, stars: 20);
        p.Fill((x, y) => 176f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#b8c4dc"), (y - 176f) / 80f));
        p.Fill(Capsule(40f, 256f, 70f, 40f, 7f), Rgba.Hex("#2a1c14"));
        for (int twig = 0; twig < 14; twig++)
        {
            // Later twigs start farther right and lower and reach farther out. Both halves meet at
            // the midpoint shifted by (14, -20), which bends the twig so that it droops: for twig
            // 0 with y1 = 180 the ends are (66, 50) and (106, 180), and the bend is at (100, 95).
            float x0 = 66f + twig * 4f, y0 = 50f + twig * 6f, x1 = x0 + 40f + twig * 8f, y1 = 150f + p.Random.Range(0f, 60f);
            p.Fill(Capsule(x0, y0, (x0 + x1) / 2f + 14f, (y0 + y1) / 2f - 20f, 1f), Rgba.Hex("#3a2a1e"));
            p.Fill(Capsule((x0 + x1) / 2f + 14f, (y0 + y1) / 2f - 20f, x1, y1, 1f), Rgba.Hex("#3a2a1e"));
            // Frost repeats the twig's lower half, wider, feathered and partly transparent, so the
            // dark wood shows through it. Its end points have to match the line before.
            p.Fill(Capsule((x0 + x1) / 2f + 14f, (y0 + y1) / 2f - 20f, x1, y1, 2.2f), Rgba.Hex("#f4f8ff", 0.55f), feather: 2f);
        }
        Snowfall(p, 12);
        return p.Framed();
    }

    /// <summary>An empty market stall, its counter bare, a string of copper bells under the snowy eave.</summary>
    private static Canvas EmptyStall()
    {
        var p = new EventBackdrop(seed: 301);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 18);
        SnowGround(p, 206f);
        var wood = Rgba.Hex("#2a1c16");
        foreach (float x in new[] { 56f, 200f }) p.Fill(Capsule(x, 214f, x, 80f, 4f), wood);
        // The awning follows the posts and covers their tops, which run up to y = 80 behind its
        // lower edge at 84.
        p.Fill(Polygon((36f, 84f), (220f, 84f), (200f, 56f), (56f, 56f)), Rgba.Hex("#5a2420"));
        p.Fill(RoundBox(128f, 54f, 76f, 6f, 4f), Snow);
        p.Fill(RoundBox(128f, 170f, 72f, 10f, 1f), wood);
        p.Fill(RoundBox(128f, 159f, 72f, 3f, 2f), Snow.WithAlpha(0.9f));
        for (int bell = 0; bell < 4; bell++)
        {
            // Bells hang 28 apart, and bell % 2 drops every second one by 6, so the row reads 104,
            // 110, 104, 110.
            float x = 86f + bell * 28f, y = 104f + (bell % 2) * 6f;
            p.Fill(Capsule(x, 84f, x, y - 6f, 0.7f), Ink);
            // The circle is cut flat 3 below its centre to give the bell a mouth: for y = 104 it
            // is centred on 106, and what remains spans 99 to 109. The lambda uses px and py
            // because x and y already name the bell's position.
            p.Fill(Intersect(Circle(x, y + 2f, 7f), (px, py) => py - (y + 5f)), Bronze);
        }
        return p.Framed();
    }

    /// <summary>Wind chimes on the mountainside, swinging all one way, ice hanging from their tongues.</summary>
    private static Canvas WindChimes()
    {
        var p = new EventBackdrop(seed: 502);
        p.Sky(Sky, SkyLow, horizon: 190f, stars: 22);
        p.Fill(Polygon((10f, 220f), (246f, 160f), (246f, 256f), (10f, 256f)), Rgba.Hex("#8a96b4"));
        p.Fill(Capsule(40f, 60f, 216f, 60f, 3f), Rgba.Hex("#3a2818"));
        p.Fill(Capsule(40f, 56f, 216f, 56f, 1.6f), Snow);
        for (int i = 0; i < 5; i++)
        {
            // The same swing for all five makes them lean one way. Each cord runs 10 across in 48
            // down, near 12 degrees, and tube and ice are turned -10 degrees about the cord's
            // lower end to carry on that line.
            float x = 64f + i * 32f, swing = 10f;
            p.Fill(Capsule(x, 62f, x + swing, 110f, 0.7f), Ink);
            p.Fill(Rotate(RoundBox(x + swing, 122f, 4f, 14f, 2f), x + swing, 110f, -10f), Bronze);
            p.Fill(Rotate(Polygon((x + swing - 2f, 138f), (x + swing + 2f, 138f), (x + swing, 152f)), x + swing, 110f, -10f), Rgba.Hex("#e0f0ff", 0.9f));
        }
        for (int i = 0; i < 7; i++)
        {
            // Wind streaks draw y before x, so swapping the two changes the picture even with the
            // same seed. They run to the right, the way the chimes are blown.
            float y = p.Random.Range(80f, 180f), x = p.Random.Range(30f, 200f);
            p.Fill(Capsule(x, y, x + 26f, y - 3f, 0.7f), Rgba.Hex("#ffffff", 0.35f));
        }
        return p.Framed();
    }

    /// <summary>A small cloth bundle on the snow tied with a copper bell, the last of the foxfire fading beside it.</summary>
    private static Canvas FoxBundle()
    {
        var p = new EventBackdrop(seed: 903);
        p.Sky(Sky, SkyLow, horizon: 150f, stars: 16);
        SnowGround(p, 156f);
        p.Glow(176f, 150f, 40f, Rgba.Hex("#5ff0d0", 0.25f));
        // The flame is half transparent and lies over its own glow, so it looks faint, as a dying
        // light should.
        p.Fill(Flame(176f, 170f, 26f, 7f, 2f, 0.4f), Rgba.Hex("#6ff5dc", 0.5f), feather: 2f);
        // A triangle with its tip at y = 146 is blended into the oval, turning a plain lump into a
        // cloth gathered up to a knot.
        Shape bundle = SmoothUnion(Ellipse(116f, 184f, 34f, 20f), Polygon((104f, 170f), (116f, 146f), (128f, 170f)), 6f);
        p.Fill(bundle, (x, y) => Rgba.Lerp(Rgba.Hex("#4a6a9a"), Rgba.Hex("#22304a"), (y - 146f) / 60f));
        p.Fill(Capsule(98f, 166f, 134f, 166f, 2f), Rgba.Hex("#c02a20"));
        // Keeping only the part above y = 178 flattens the bell's mouth, and the ink dot that
        // follows sits on that cut edge.
        p.Fill(Intersect(Circle(116f, 174f, 7f), (x, y) => y - 178f), Bronze);
        p.Fill(Circle(116f, 178f, 1.5f), Ink);
        // This shadow is painted after the bundle and overlaps its lowest edge, darkening the
        // cloth as well as the snow.
        p.Fill(Ellipse(116f, 204f, 40f, 5f), Rgba.Hex("#1a2038", 0.4f), feather: 3f);
        return p.Framed();
    }

    /// <summary>A mountain temple with its door half open, the god inside dark with old smoke.</summary>
    private static Canvas MountainTemple()
    {
        var p = new EventBackdrop(seed: 503);
        p.Sky(Sky, SkyLow, horizon: 160f, stars: 22);
        SnowGround(p, 200f);
        p.Fill(RoundBox(128f, 160f, 78f, 46f, 0f), Rgba.Hex("#4a2420"));
        p.Fill(Polygon((30f, 118f), (128f, 66f), (226f, 118f), (210f, 118f), (128f, 82f), (46f, 118f)), Rgba.Hex("#1c1418"));
        p.Fill(Polygon((34f, 116f), (128f, 68f), (222f, 116f), (128f, 76f)), Snow);
        p.Fill(RoundBox(128f, 170f, 32f, 36f, 0f), Rgba.Hex("#0a0606"));
        // The leaf covers the left part of the dark opening (96 to 160), leaving it clear from x =
        // 122. The pivot lies on the opening's left edge, and the angle of 0 keeps the leaf
        // square.
        p.Fill(Rotate(RoundBox(108f, 170f, 14f, 36f, 0f), 96f, 170f, 0f), Rgba.Hex("#6a2a20"));
        // Head and body are centred on x = 138 so that they show in the open part, in browns
        // barely lighter than the darkness behind them.
        p.Fill(Ellipse(138f, 156f, 10f, 12f), Rgba.Hex("#2a2420"));
        p.Fill(Ellipse(138f, 184f, 16f, 14f), Rgba.Hex("#3a1a14"));
        p.Glow(138f, 196f, 14f, Warm.WithAlpha(0.4f));
        Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>A pine cone come to rest at the viewer's feet, its rolling track behind it in the snow.</summary>
    private static Canvas PineCone()
    {
        var p = new EventBackdrop(seed: 510);
        p.Sky(Sky, SkyLow, horizon: 110f, stars: 14);
        SnowGround(p, 116f);
        // The track ends at (150, 196), under the cone painted next, so the two join without a
        // gap.
        p.Fill(Capsule(60f, 130f, 150f, 196f, 4f), Rgba.Hex("#8a96b4", 0.7f));
        Shape cone = Rotate(Ellipse(158f, 200f, 16f, 24f), 158f, 200f, -50f);
        p.Fill(cone, Rgba.Hex("#6a4428"));
        // Scales are laid out in a grid on an upright cone, turned with the cone's pivot and
        // angle, and only then clipped. The clip uses the cone already turned, so clipping before
        // the rotation would trim them to the wrong outline.
        for (int row = 0; row < 5; row++)
            for (int scale = -1; scale <= 1; scale++)
                p.Fill(Intersect(Rotate(Ellipse(158f + scale * 8f, 184f + row * 7f, 5f, 3f), 158f, 200f, -50f), cone), Rgba.Hex("#3a2414"));
        p.Fill(Rotate(Ellipse(158f, 190f, 10f, 3f), 158f, 200f, -50f), Snow.WithAlpha(0.8f));
        p.Fill(Capsule(50f, 20f, 60f, 120f, 7f), Rgba.Hex("#2a1c14"));
        return p.Framed();
    }

    /// <summary>The old pine on the summit, bent by the wind, snow streaming from its branches across the sky.</summary>
    private static Canvas SummitPine()
    {
        var p = new EventBackdrop(seed: 601);
        // This scene passes its own two sky colours in place of the shared Sky and SkyLow.
        p.Sky(Rgba.Hex("#060a20"), Rgba.Hex("#2a3460"), horizon: 200f, stars: 14);
        p.Fill(Polygon((10f, 256f), (10f, 214f), (128f, 196f), (246f, 220f), (246f, 256f)), Snow);
        var bark = Rgba.Hex("#1a1410");
        p.Fill(Polygon((84f, 210f), (92f, 90f), (102f, 90f), (104f, 210f)), bark);
        // Each bough is a height and a reach, and everything on it scales with the reach. For
        // (136, 130) the tip is at (226, 120), and the needles are centred 70 percent of the way
        // out, at x = 187, with half-width 52. The snow lies 6 higher and is a little narrower.
        foreach (var (y, reach) in new[] { (100f, 110f), (136f, 130f), (170f, 100f) })
        {
            p.Fill(Capsule(96f, y, 96f + reach, y - 16f, 3f), bark);
            p.Fill(Ellipse(96f + reach * 0.7f, y - 16f, reach * 0.4f, 8f), Rgba.Hex("#10241c"));
            p.Fill(Ellipse(96f + reach * 0.7f, y - 22f, reach * 0.35f, 3f), Snow);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = p.Random.Range(120f, 240f), y = p.Random.Range(40f, 190f);
            // Every streak takes a third draw for its opacity, after x and y, so near and faint
            // snow mix.
            p.Fill(Capsule(x, y, x + 16f, y - 4f, 0.9f), Snow.WithAlpha(p.Random.Range(0.3f, 0.8f)));
        }
        // The lantern is drawn straight onto the backdrop's canvas, so the call belongs after the
        // tree and before Framed finishes the picture.
        LanternDrawing.Draw(p.Canvas, 60f, 196f, 1f);
        return p.Framed();
    }

    /// <summary>The temple's great bell far below, struck for the year's last night, its note spreading in rings.</summary>
    private static Canvas TempleBell()
    {
        var p = new EventBackdrop(seed: 605);
        p.Sky(Sky, SkyLow, horizon: 200f, stars: 20);
        SnowGround(p, 206f);
        p.Fill(Polygon((70f, 80f), (128f, 50f), (186f, 80f)), Rgba.Hex("#1c1418"));
        p.Fill(Polygon((74f, 78f), (128f, 52f), (182f, 78f), (128f, 60f)), Snow);
        foreach (float x in new[] { 82f, 174f }) p.Fill(Capsule(x, 80f, x, 206f, 3f), Rgba.Hex("#3a1a14"));
        // A tall rounded body and a wider, flat lip are blended so that the side flares out
        // smoothly at the mouth.
        Shape bell = SmoothUnion(RoundBox(128f, 130f, 26f, 34f, 14f), RoundBox(128f, 160f, 32f, 6f, 3f), 6f);
        // The bright line is at x = 120, left of the bell's axis at 128, so the metal looks
        // rounded and lit from one side.
        p.Fill(bell, (x, y) => Rgba.Lerp(Rgba.Hex("#c89a48"), Rgba.Hex("#5a3a1a"), MathF.Abs(x - 120f) / 32f));
        // The bands are drawn 64 wide, wider than the body, and clipped to the bell so that their
        // ends follow its outline.
        for (int band = 0; band < 3; band++) p.Fill(Intersect(Capsule(96f, 110f + band * 16f, 160f, 110f + band * 16f, 1f), bell), Rgba.Hex("#4a2e14"));
        p.Fill(Capsule(128f, 80f, 128f, 96f, 2f), Ink);
        p.Fill(Capsule(40f, 140f, 92f, 140f, 4f), Rgba.Hex("#6a4a2e"));
        // The half-plane 128 - x cuts away the right half, so the sound spreads only to the left,
        // the side of the striking beam. Radii are 56, 72 and 88, and the opacity falls from 0.45
        // to 0.15.
        for (int ring = 1; ring <= 3; ring++)
            p.Fill(Subtract(Ring(128f, 140f, 40f + ring * 16f, 1f), (x, y) => 128f - x), Rgba.Hex("#ffe0a0", 0.45f / ring));
        return p.Framed();
    }
}
