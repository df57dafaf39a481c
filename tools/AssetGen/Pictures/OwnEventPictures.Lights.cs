/*
 * Paints night scenes around a light source, one parameterless method per picture, entirely from
 * hard-coded coordinates. A method starts an EventBackdrop, lays the sky, fills shapes from back
 * to front and ends by returning p.Framed(). Later fills cover earlier ones, so statement order is
 * depth order. Shapes are functions of x and y that are negative inside, which is why a plain
 * lambda such as 106 - y serves as everything below y = 106. No state is shared between methods,
 * and scattered details take their values in sequence from p.Random, so an added or moved draw
 * changes those after it.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;
using static AssetGen.Pictures.WinterEventPictures;

namespace AssetGen.Pictures;

public static partial class OwnEventPictures
{
    /// <summary>A red lantern by a house door, swinging a little on its hook, snow on the eave above.</summary>
    private static Canvas DoorLantern()
    {
        var p = new EventBackdrop(seed: 101);
        p.Sky(Sky, SkyLow, horizon: 60f, stars: 8);
        p.Fill(RoundBox(128f, 150f, 110f, 110f, 0f), Rgba.Hex("#2a1e1c"));
        p.Fill(RoundBox(96f, 170f, 34f, 70f, 1f), Rgba.Hex("#1a100e"));
        p.Fill(RoundBox(96f, 170f, 30f, 66f, 1f), Rgba.Hex("#5a1a14"));
        p.Fill(Polygon((10f, 60f), (246f, 60f), (246f, 44f), (10f, 44f)), Rgba.Hex("#120c0e"));
        p.Fill(RoundBox(128f, 42f, 118f, 4f, 3f), Snow);
        p.Glow(176f, 120f, 70f, Rgba.Hex("#ff8a4a", 0.5f));
        p.Fill(Capsule(176f, 60f, 176f, 88f, 0.9f), Ink);
        // Body, caps and tassel are all turned by -6 degrees about the hook at (176, 60), so they
        // swing as one rigid piece. A new lantern part needs the same pivot and angle or it will
        // come loose from the rest.
        Shape body = Rotate(Ellipse(176f, 118f, 24f, 28f), 176f, 60f, -6f);
        // Only the shape is rotated; the colour function still sees canvas coordinates. The body's
        // centre lies 58 below the hook, so the turn moves it about 6 sideways (58 * sin 6°), and
        // the bright line at x = 179 lies between its old and new centre.
        p.Fill(body, (x, y) => Rgba.Lerp(Rgba.Hex("#ffb080"), Rgba.Hex("#b02418"), MathF.Abs(x - 179f) / 24f));
        p.Fill(Rotate(RoundBox(176f, 90f, 10f, 3f, 1f), 176f, 60f, -6f), Rgba.Hex("#e0a848"));
        p.Fill(Rotate(RoundBox(176f, 146f, 10f, 3f, 1f), 176f, 60f, -6f), Rgba.Hex("#e0a848"));
        p.Fill(Rotate(Capsule(176f, 150f, 176f, 170f, 1.2f), 176f, 60f, -6f), PaperRed);
        p.Fill(Subtract(Ring(176f, 60f, 70f, 0.8f), (x, y) => 100f - y), Rgba.Hex("#ffffff", 0.25f));
        SnowGround(p, 236f);
        return p.Framed();
    }

    /// <summary>An old lantern with last year's riddle slip hanging under it, ink lines down the paper.</summary>
    private static Canvas LanternRiddle()
    {
        var p = new EventBackdrop(seed: 305);
        p.Sky(Sky, SkyLow, horizon: 220f, stars: 20);
        p.Fill(Capsule(20f, 40f, 236f, 40f, 2f), Ink);
        p.Glow(128f, 90f, 70f, Rgba.Hex("#ff9a5a", 0.4f));
        p.Fill(Capsule(128f, 40f, 128f, 58f, 0.9f), Ink);
        // The distance from the axis x = 128 is divided by the half-width 30, so the paper is
        // brightest in the middle and reaches the dark red exactly at its left and right edges.
        p.Fill(Ellipse(128f, 88f, 30f, 30f), (x, y) => Rgba.Lerp(Rgba.Hex("#f0a070"), Rgba.Hex("#8a2a1c"), MathF.Abs(x - 128f) / 30f));
        p.Fill(RoundBox(128f, 58f, 12f, 3f, 1f), Rgba.Hex("#b08a3a"));
        p.Fill(RoundBox(128f, 118f, 12f, 3f, 1f), Rgba.Hex("#b08a3a"));
        // The pivot at y = 122 sits just above the slip's top edge (168 - 44 = 124), so the 4
        // degree turn makes it hang askew from the lantern instead of spinning about its middle.
        Shape slip = Rotate(RoundBox(128f, 168f, 16f, 44f, 1f), 128f, 122f, 4f);
        p.Fill(slip, Rgba.Hex("#e8d8b0"));
        // Two columns of six short strokes, laid out as if the slip hung straight and then turned
        // with the slip's own pivot and angle to stay on the paper. The last mark starts at y =
        // 134 + 5 * 12 = 194, well above the slip's lower end at 212.
        for (int line = 0; line < 2; line++)
            for (int mark = 0; mark < 6; mark++)
                p.Fill(Rotate(Capsule(122f + line * 12f, 134f + mark * 12f, 126f + line * 12f, 138f + mark * 12f, 1.3f), 128f, 122f, 4f), Ink);
        p.Fill(Rotate(RoundBox(128f, 126f, 16f, 2f, 1f), 128f, 122f, 4f), Snow.WithAlpha(0.8f));
        SnowGround(p, 226f);
        Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>A lotus-shaped river lamp drifting out of a crack in the ice, its wick still burning.</summary>
    private static Canvas RiverLamp()
    {
        var p = new EventBackdrop(seed: 201);
        p.Sky(Sky, SkyLow, horizon: 100f, stars: 20);
        // The ice is a half-plane with no lower edge of its own. Its colour factor runs from 0 at
        // the horizon, y = 106, to 1 at y = 256.
        p.Fill((x, y) => 106f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#c8d4ea"), (y - 106f) / 150f));
        Shape crack = Polygon((100f, 106f), (120f, 106f), (170f, 170f), (190f, 256f), (80f, 256f), (96f, 170f));
        p.Fill(crack, Rgba.Hex("#08101e"));
        // Growing the crack by 2 and taking the crack itself away leaves a thin pale rim lying
        // wholly on the ice, so the dark water keeps its full width.
        p.Fill(Subtract(Grow(crack, 2f), crack), Rgba.Hex("#eef4ff", 0.8f));
        p.Glow(134f, 180f, 50f, Warm.WithAlpha(0.5f));
        // Seven petals stand 7 apart, each tilted 14 degrees per step about its own foot at y =
        // 196: petal -3 is centred on x = 113 and leans 42 degrees one way, petal 3 on x = 155 the
        // other. The colour deepens from the middle petal outwards. The green ellipse that follows
        // hides the feet.
        for (int petal = -3; petal <= 3; petal++)
            p.Fill(Rotate(Ellipse(134f + petal * 7f, 184f, 6f, 14f), 134f + petal * 7f, 196f, petal * 14f), Rgba.Lerp(Rgba.Hex("#ffd0e0"), Rgba.Hex("#e06a8a"), MathF.Abs(petal) / 3f));
        p.Fill(Ellipse(134f, 198f, 28f, 5f), Rgba.Hex("#3a6a4a"));
        p.Fill(Flame(134f, 178f, 16f, 4f, 1f, 0.2f), Rgba.Hex("#fff4c0"));
        p.Fill(Ellipse(134f, 214f, 22f, 4f), Rgba.Hex("#ffc070", 0.3f), feather: 3f);
        return p.Framed();
    }

    /// <summary>One firecracker gone off on the snow: a burst of sparks and red paper scattered round it.</summary>
    private static Canvas OneFirecracker()
    {
        var p = new EventBackdrop(seed: 310);
        p.Sky(Sky, SkyLow, horizon: 150f, stars: 18);
        SnowGround(p, 156f);
        p.Glow(128f, 170f, 60f, Warm.WithAlpha(0.55f));
        for (int ray = 0; ray < 16; ray++)
        {
            float a = ray * MathF.Tau / 16f, length = p.Random.Range(20f, 44f);
            // Sixteen rays leave the centre 22.5 degrees apart. Multiplying the vertical part by
            // 0.6 flattens the burst so it seems to lie on the ground: with length 40, ray 0 ends
            // at (168, 170) but ray 4 only at (128, 194).
            p.Fill(Capsule(128f, 170f, 128f + length * MathF.Cos(a), 170f + length * MathF.Sin(a) * 0.6f, 1f), Rgba.Hex("#ffe0a0", 0.8f));
        }
        for (int bit = 0; bit < 16; bit++)
        {
            float x = p.Random.Range(70f, 190f), y = p.Random.Range(186f, 226f);
            // Each scrap takes three draws in the order x, y, angle. Half a turn is range enough,
            // since a rectangle looks the same after 180 degrees.
            p.Fill(Rotate(RoundBox(x, y, 3f, 1.6f, 0.4f), x, y, p.Random.Range(0f, 180f)), PaperRed);
        }
        p.Fill(Rotate(RoundBox(136f, 196f, 4f, 10f, 1f), 136f, 196f, 70f), Rgba.Hex("#8a1a14"));
        p.Fill(Circle(128f, 170f, 4f), Rgba.Hex("#fff4d0"));
        return p.Framed();
    }

    /// <summary>A window with a fresh red paper-cut on its lattice: a rabbit carrying a lantern.</summary>
    private static Canvas PaperCut()
    {
        var p = new EventBackdrop(seed: 109);
        p.Sky(Sky, SkyLow, horizon: 40f, stars: 4);
        p.Fill(RoundBox(128f, 128f, 118f, 118f, 0f), Rgba.Hex("#2a1e1c"));
        // The glow goes down before the opaque pane, which then covers its middle. Only the part
        // reaching past the pane's sides, at 70 from the centre, remains as a halo on the wall.
        p.Glow(128f, 128f, 90f, Warm.WithAlpha(0.35f));
        p.Fill(RoundBox(128f, 128f, 70f, 70f, 2f), Rgba.Hex("#f4dca0"));
        // Bars fall at 93, 128 and 163 both ways and run from 58 to 198, the exact extent of the
        // pane (128 ± 70). Resizing the pane means changing these ends too.
        for (int bar = -1; bar <= 1; bar++)
        {
            p.Fill(Capsule(128f + bar * 35f, 58f, 128f + bar * 35f, 198f, 1.6f), Rgba.Hex("#4a2e1c"));
            p.Fill(Capsule(58f, 128f + bar * 35f, 198f, 128f + bar * 35f, 1.6f), Rgba.Hex("#4a2e1c"));
        }
        Shape rabbit = SmoothUnion(Ellipse(120f, 146f, 24f, 18f), Circle(144f, 130f, 12f), 6f);
        // The ears join by a plain Union and keep crisp edges, while body and head were melted
        // together by SmoothUnion.
        rabbit = Union(rabbit, Union(Rotate(Ellipse(140f, 108f, 4f, 14f), 140f, 108f, -10f), Rotate(Ellipse(150f, 110f, 4f, 13f), 150f, 110f, 16f)));
        // The eye is a real hole, like a cut in paper, and shows whatever was painted behind the
        // rabbit. The lantern's open middle is made the same way.
        p.Fill(Subtract(rabbit, Circle(148f, 128f, 2f)), PaperRed);
        p.Fill(Capsule(156f, 140f, 170f, 150f, 1.4f), PaperRed);
        p.Fill(Subtract(Circle(172f, 162f, 9f), Circle(172f, 162f, 5f)), PaperRed);
        p.Fill(RoundBox(128f, 54f, 74f, 4f, 2f), Snow);
        return p.Framed();
    }

    /// <summary>Across the frozen river, the far bank in darkness but for one window, just lit.</summary>
    private static Canvas WindowAcross()
    {
        var p = new EventBackdrop(seed: 211);
        p.Sky(Sky, SkyLow, horizon: 110f, stars: 24);
        p.Fill(Polygon((10f, 116f), (60f, 100f), (120f, 110f), (190f, 96f), (246f, 108f), (246f, 130f), (10f, 130f)), Rgba.Hex("#0c1018"));
        // Each entry is a house's centre x, full width and full height, halved below because
        // RoundBox takes half sizes. All stand on y = 118: the house at 150, 30 wide and 22 high,
        // spans x 135 to 165 and y 96 to 118, with its roof peak at y = 86.
        foreach (var (x, w, h) in new[] { (70f, 26f, 18f), (150f, 30f, 22f), (206f, 22f, 16f) })
        {
            p.Fill(RoundBox(x, 118f - h / 2f, w / 2f, h / 2f, 0f), Rgba.Hex("#141824"));
            p.Fill(Polygon((x - w / 2f - 5f, 118f - h), (x, 118f - h - 10f), (x + w / 2f + 5f, 118f - h)), Rgba.Hex("#dfe6f2", 0.7f));
        }
        // The lit window's place is written out by hand to fall inside the house at x = 150, so
        // moving that house means moving the glow, the pane and the reflection as well.
        p.Glow(150f, 112f, 20f, Warm.WithAlpha(0.7f));
        p.Fill(RoundBox(150f, 112f, 4f, 3.5f, 0.5f), Rgba.Hex("#ffd890"));
        p.Fill((x, y) => 132f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#c8d4ea"), (y - 132f) / 120f));
        // The reflection must follow the ice, which is filled over everything below y = 132 and
        // would otherwise bury it.
        p.Fill(Capsule(150f, 140f, 150f, 190f, 2f), Rgba.Hex("#ffd890", 0.25f), feather: 4f);
        return p.Framed();
    }

    /// <summary>The village far below the summit, its roofs under snow, one window lit among the dark ones.</summary>
    private static Canvas WindowBelow()
    {
        var p = new EventBackdrop(seed: 607);
        p.Sky(Sky, SkyLow, horizon: 80f, stars: 20);
        p.Fill((x, y) => 90f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#1a2038"), Rgba.Hex("#3a4668"), (y - 90f) / 160f));
        for (int i = 0; i < 22; i++)
        {
            // Half-width grows with y so that lower houses look nearer: about 6.8 at y = 110 and
            // about 15.2 at y = 210. Wall and roof heights are multiples of w and scale along with
            // it.
            float x = p.Random.Range(30f, 226f), y = p.Random.Range(110f, 210f), w = 6f + (y - 100f) / 12f;
            p.Fill(RoundBox(x, y, w, w * 0.5f, 0f), Rgba.Hex("#141824"));
            p.Fill(Polygon((x - w - 2f, y - w * 0.5f), (x, y - w * 1.2f), (x + w + 2f, y - w * 0.5f)), Rgba.Hex("#c8d0e4"));
        }
        // The lit window has a fixed place, independent of the random houses, and is painted after
        // them so that no roof can cover it.
        p.Glow(140f, 164f, 18f, Warm.WithAlpha(0.8f));
        p.Fill(Circle(140f, 164f, 2.4f), Rgba.Hex("#ffe0a0"));
        p.Fill(Polygon((10f, 256f), (10f, 220f), (90f, 230f), (170f, 214f), (246f, 226f), (246f, 256f)), Snow);
        return p.Framed();
    }
}
