/*
 * Paints five night scenes, one per method, which Write calls to store the returned canvases under
 * their picture names. Every method makes its own seeded EventBackdrop, lays the sky first, adds
 * shapes from back to front and returns the Framed result. Order matters throughout, because a
 * later fill covers an earlier one. Shapes are functions of a point, negative inside, so they can
 * be joined, cut and grown before being filled. The scenes share no state beyond the class's fixed
 * winter colours.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>Event pictures of made things: the night stall, the paper lantern, the lamp carrier, the bells, the red paper.</summary>
public static partial class EventPictures
{
    /// <summary>A night stall under a striped awning: a fox mask on the counter, a cup still steaming.</summary>
    private static Canvas Stall()
    {
        var p = new EventBackdrop(seed: 303);
        p.Sky(WinterSky, WinterSkyLow, horizon: 190f);
        WinterEventPictures.SnowGround(p, 200f);
        p.Glow(128f, 150f, 90f, Rgba.Hex("#ffb860", 0.3f));
        foreach (float x in new[] { 70f, 186f })
            p.Fill(Capsule(x, 100f, x, 210f, 3f), Rgba.Hex("#3a2818"));
        // Stripes are 16 wide counted from x = 48, the awning's lower left corner: x = 50 gives 0
        // and red, x = 70 gives 1 and cream.
        p.Fill(Polygon((58f, 96f), (198f, 96f), (208f, 122f), (48f, 122f)), (x, y) =>
            ((int)MathF.Floor((x - 48f) / 16f)) % 2 == 0 ? Rgba.Hex("#a8302a") : Rgba.Hex("#e8dcc0"));
        // Ten scallops of radius 8 hang from the lower edge, one per stripe. Number 0 is centred
        // at 56 and spans 48 to 64, so its parity gives the same colour as the stripe above;
        // change the stripe width and these numbers together.
        for (int i = 0; i < 10; i++)
            p.Fill(Circle(56f + i * 16f, 122f, 8f), i % 2 == 0 ? Rgba.Hex("#a8302a") : Rgba.Hex("#e8dcc0"));
        p.Fill(Polygon((60f, 92f), (196f, 92f), (200f, 100f), (56f, 100f)), Snow);
        foreach (float x in new[] { 88f, 168f })
        {
            p.Fill(Capsule(x, 130f, x, 136f, 0.8f), Rgba.Hex("#3a2818"));
            p.Glow(x, 142f, 18f, Rgba.Hex("#ff8a4a", 0.6f));
            p.Fill(Ellipse(x, 142f, 6f, 7f), Rgba.Hex("#ff7048"));
        }
        p.Fill(RoundBox(128f, 184f, 66f, 7f, 2f), Rgba.Hex("#6a4a2e"));
        p.Fill(RoundBox(128f, 178f, 66f, 1.5f, 1f), Snow.WithAlpha(0.7f));
        p.Fill(RoundBox(128f, 204f, 60f, 14f, 1f), Rgba.Hex("#3e2a1a"));

        Shape mask = SmoothUnion(Ellipse(104f, 166f, 15f, 12f), Polygon((92f, 168f), (116f, 168f), (104f, 182f)), 3f);
        // The ears use a plain Union so they keep hard corners, while the muzzle above is blended
        // into the face.
        mask = Union(mask, Polygon((90f, 162f), (92f, 146f), (100f, 156f)));
        mask = Union(mask, Polygon((108f, 156f), (116f, 146f), (118f, 162f)));
        p.Fill(mask, Rgba.Hex("#f4efe4"));
        p.Fill(Rotate(Ellipse(98f, 166f, 4f, 1.6f), 98f, 166f, 20f), Rgba.Hex("#c0302a"));
        p.Fill(Rotate(Ellipse(110f, 166f, 4f, 1.6f), 110f, 166f, -20f), Rgba.Hex("#c0302a"));
        p.Fill(Circle(104f, 179f, 1.8f), Rgba.Hex("#201818"));

        p.Fill(RoundBox(156f, 172f, 9f, 7f, 3f), Rgba.Hex("#d8d4c8"));
        p.Fill(Ellipse(156f, 166f, 9f, 2.2f), Rgba.Hex("#8a6a3a"));
        // Low alpha and a wide feather turn two flame shapes into steam; their opposite bends keep
        // the wisps apart.
        p.Fill(Flame(152f, 162f, 34f, 2.5f, 8f, 0f), Rgba.Hex("#e8ecf4", 0.35f), feather: 3f);
        p.Fill(Flame(160f, 162f, 28f, 2.2f, -6f, 2f), Rgba.Hex("#e8ecf4", 0.3f), feather: 3f);
        WinterEventPictures.Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>A red paper lantern glowing in the dark, gold caps and a tassel.</summary>
    private static Canvas Lantern()
    {
        var p = new EventBackdrop(seed: 207);
        p.Sky(Rgba.Hex("#10081a"), Rgba.Hex("#2a1430"), horizon: 256f, stars: 16);
        p.Glow(128f, 128f, 110f, Rgba.Hex("#ff7a4a", 0.45f), falloff: 1.6f);
        p.Fill(Capsule(128f, 0f, 128f, 72f, 1.2f), Rgba.Hex("#2a1a10"));
        var gold = Rgba.Hex("#e0a848");
        p.Fill(RoundBox(128f, 76f, 17f, 5f, 2f), gold);
        var body = Ellipse(128f, 128f, 50f, 52f);
        p.Fill(body, (x, y) =>
        {
            // Distance from a point 4 above the body's centre, scaled by its radii (50² = 2500,
            // 52² = 2704). It is 0 at the hot spot, about 0.92 at the top and 1.08 at the bottom,
            // so the underside is the deeper red.
            float d = MathF.Sqrt((x - 128f) * (x - 128f) / 2500f + (y - 124f) * (y - 124f) / 2704f);
            return Rgba.Lerp(Rgba.Hex("#ffb070"), Rgba.Hex("#9a1a14"), d);
        });
        foreach (float share in new[] { 0.35f, 0.7f })
        {
            var rib = Ellipse(128f, 128f, 50f * share, 52f);
            p.Fill(Subtract(rib, Grow(rib, -1.4f)), Rgba.Hex("#7a1410", 0.5f));
        }
        // Bands lie at y = 104, 128 and 152. They are drawn wider than the body and cut to it, so
        // they end exactly on its outline.
        for (int band = -1; band <= 1; band++)
            p.Fill(Intersect(Capsule(70f, 128f + band * 24f, 186f, 128f + band * 24f, 0.9f), body), Rgba.Hex("#7a1410", 0.35f));
        p.Fill(RoundBox(128f, 181f, 17f, 5f, 2f), gold);
        p.Fill(Circle(128f, 191f, 4f), gold);
        for (int strand = -2; strand <= 2; strand++)
            p.Fill(Capsule(128f, 194f, 128f + strand * 2.2f, 228f, 1.3f), Rgba.Hex("#c02a20"));
        return p.Framed();
    }

    /// <summary>Someone on the mountain road holding a lantern out, as if waiting to walk you home.</summary>
    private static Canvas Lamp()
    {
        var p = new EventBackdrop(seed: 610);
        p.Sky(WinterSky, WinterSkyLow, horizon: 170f);
        Shape mountains = Polygon((10f, 190f), (70f, 120f), (120f, 170f), (170f, 110f), (246f, 180f), (246f, 256f), (10f, 256f));
        p.Fill(mountains, Rgba.Hex("#1a2238"));
        // A shape written by hand: negative above a wavy line between y = 131 and 141. Intersected
        // with the mountains, it leaves snow on the peaks only.
        Shape snowLine = (x, y) => y - 136f - 5f * MathF.Sin(x * 0.3f);
        p.Fill(Intersect(mountains, snowLine), Snow.WithAlpha(0.45f));
        WinterEventPictures.SnowGround(p, 196f);
        p.Fill(Polygon((90f, 256f), (170f, 256f), (136f, 200f), (124f, 200f)), Rgba.Hex("#6a7490"), feather: 2f);

        Shape walker = Polygon((96f, 214f), (132f, 214f), (124f, 150f), (104f, 150f));
        walker = SmoothUnion(walker, Circle(114f, 142f, 11f), 4f);
        walker = SmoothUnion(walker, Capsule(122f, 160f, 146f, 150f, 4f), 3f);
        p.Glow(150f, 172f, 80f, Rgba.Hex("#ffc35a", 0.45f), falloff: 1.6f);
        // The grown, warm silhouette must come before the dark one, which covers all but a lit rim
        // about 1.5 wide.
        p.Fill(Grow(walker, 1.5f), Rgba.Hex("#ffcf80", 0.6f), feather: 2f);
        p.Fill(walker, Rgba.Hex("#12141c"));
        p.Fill(Capsule(148f, 150f, 150f, 156f, 1f), Rgba.Hex("#2a1a10"));
        // At scale 1.2 the lantern's ring is centred near y = 156.6, where the short cord from the
        // hand ends. Move the arm, cord, glow and lantern together.
        LanternDrawing.Draw(p.Canvas, 150f, 174f, 1.2f);
        WinterEventPictures.Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>Bronze bells on a cord under a bridge, ringing with no wind.</summary>
    private static Canvas Bells()
    {
        var p = new EventBackdrop(seed: 209);
        p.Sky(Rgba.Hex("#080c1c"), Rgba.Hex("#1a2444"), horizon: 256f, stars: 8);
        // The ellipse cuts an arch whose top is at y = 32. At the cord's height the opening runs
        // from about x = 45 to 211, so the cord's ends at 40 and 216 are sunk in the stone.
        p.Fill(Subtract(RoundBox(128f, 40f, 140f, 50f, 0f), Ellipse(128f, 92f, 96f, 60f)), Rgba.Hex("#2c2c38"));
        p.Fill(Capsule(40f, 62f, 216f, 62f, 3f), Rgba.Hex("#3a2a1c"));
        // The second number is the height the bell is built around: its cord stops 24 above, where
        // the crown begins, and its mouth is 6 below.
        foreach (var (x, drop) in new[] { (88f, 120f), (128f, 150f), (168f, 120f) })
        {
            p.Fill(Capsule(x, 62f, x, drop - 24f, 1f), Rgba.Hex("#6a4a2a"));
            Shape bell = SmoothUnion(Circle(x, drop - 14f, 9f), Polygon((x - 10f, drop - 14f), (x + 10f, drop - 14f), (x + 17f, drop + 6f), (x - 17f, drop + 6f)), 4f);
            p.Glow(x, drop, 34f, Rgba.Hex("#ffd27a", 0.25f));
            // The shade runs across the bell, from bright at x - 10 to 0.9 of the way to dark at
            // the right lip, x + 17.
            p.Fill(bell, (px, py) => Rgba.Lerp(Rgba.Hex("#f0c46a"), Rgba.Hex("#7a5424"), (px - x + 10f) / 30f));
            p.Fill(Ellipse(x, drop + 6f, 17f, 3.5f), Rgba.Hex("#3a2410"));
            p.Fill(Circle(x, drop + 10f, 3f), Rgba.Hex("#c8963e"));
            for (int arc = 1; arc <= 2; arc++)
            {
                // Only the parts of the ring within 10 of its centre height survive, leaving an
                // arc on either side of the bell. Radii are 26 and 34, and the outer arc has half
                // the alpha.
                var wave = Intersect(Ring(x, drop - 4f, 18f + arc * 8f, 1f), (px, py) => MathF.Abs(py - drop + 4f) - 10f);
                p.Fill(wave, Rgba.Hex("#f4e6c0", 0.5f / arc));
            }
        }
        return p.Framed();
    }

    /// <summary>A faded red paper with lines of writing no one can read any more.</summary>
    private static Canvas Paper()
    {
        var p = new EventBackdrop(seed: 401);
        p.Sky(WinterSky, WinterSkyLow, horizon: 256f, stars: 18);
        p.Glow(128f, 128f, 100f, Rgba.Hex("#ffb070", 0.3f));
        var sheet = Rotate(RoundBox(128f, 128f, 46f, 64f, 3f), 128f, 128f, -8f);
        p.Fill(Grow(sheet, 2f), Rgba.Hex("#000000", 0.4f), feather: 4f);
        p.Fill(sheet, (x, y) => Rgba.Lerp(Rgba.Hex("#d04a3a"), Rgba.Hex("#8a2a22"), (x + y - 160f) / 200f));
        // A gold border 2 wide, from 5 to 7 inside the edge, that follows the sheet's tilt because
        // it is derived from the sheet.
        p.Fill(Subtract(Grow(sheet, -5f), Grow(sheet, -7f)), Rgba.Hex("#f0c070", 0.6f));
        for (int column = 0; column < 4; column++)
            for (int mark = 0; mark < 6; mark++)
            {
                // Columns run from right to left, at x = 146, 132, 118 and 104, with six marks
                // down each.
                float x = 146f - column * 14f, y = 88f + mark * 15f;
                var stroke = Capsule(x - 4f, y, x + 4f, y + p.Random.Range(-2f, 3f), 1.6f);
                // The stroke is laid out upright, then turned by the sheet's own angle and pivot;
                // both must match or the writing slides off the paper. Two random draws per mark,
                // slant then alpha, mean that an extra draw changes the marks after it.
                p.Fill(Rotate(stroke, 128f, 128f, -8f), Rgba.Hex("#3a120c", p.Random.Range(0.25f, 0.6f)));
            }
        return p.Framed();
    }
}
