/*
 * Paints three night scenes as finished canvases, with positions in pixels on the 256-pixel
 * backdrop and y growing downward. Each scene method creates its own EventBackdrop, paints from
 * back to front and returns Framed(), which lays the frame over everything before it. Nothing is
 * sorted by depth, so the order of the statements decides what hides what. The backdrop's random
 * numbers form one seeded sequence that Sky starts to consume for its stars, so changing the star
 * count or adding a draw moves the random details that follow. DrawFoxFire is the helper with
 * which Fox paints its flames.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>Event pictures of living and half-living things: the cat, the fox fire, the ghost, fireflies.</summary>
public static partial class EventPictures
{
    /// <summary>
    /// A black cat on the snowy rim of a stone well, white breath rising from the well's mouth and
    /// lighting its edge; no moon, only its eyes brighter than a lamp.
    /// </summary>
    private static Canvas Cat()
    {
        var p = new EventBackdrop(seed: 104);
        p.Sky(WinterSky, WinterSkyLow, horizon: 170f, stars: 14);
        WinterEventPictures.SnowGround(p, 190f);

        var well = RoundBox(128f, 206f, 62f, 32f, 6f);
        p.Fill(well, (x, y) => Rgba.Lerp(Rgba.Hex("#6a707e"), Rgba.Hex("#2c2f38"), (y - 176f) / 60f));
        for (int row = 0; row < 3; row++)
            p.Fill(Capsule(68f, 190f + row * 14f, 188f, 190f + row * 14f, 0.8f), Rgba.Hex("#1c1e26", 0.8f));
        for (int brick = 0; brick < 8; brick++)
        {
            // Odd joints shift 7 pixels right, so the gaps alternate between 22 and 8: x runs 78,
            // 100, 108, 130 and so on up to 190, the well's right edge.
            float x = 78f + brick * 15f + (brick % 2) * 7f;
            p.Fill(Capsule(x, 178f, x, 188f, 0.8f), Rgba.Hex("#1c1e26", 0.8f));
        }
        p.Fill(Ellipse(128f, 174f, 66f, 12f), (x, y) => Rgba.Lerp(Rgba.Hex("#e6ecf6"), Rgba.Hex("#9aa2b8"), (y - 162f) / 24f));
        // This smaller dark ellipse leaves the pale one showing as a rim, 12 pixels wide at the
        // sides and 4.5 at front and back.
        p.Fill(Ellipse(128f, 174f, 54f, 7.5f), Rgba.Hex("#07080c"));
        p.Glow(112f, 150f, 70f, Rgba.Hex("#e8f0ff", 0.3f), falloff: 1.6f);
        for (int puff = 0; puff < 12; puff++)
        {
            // As puffs climb they widen and fade: the first has radius 9 and opacity 0.16 at y
            // 168, the last radius 26.6 and opacity about 0.013 at y 69. They are painted before
            // the cat, so it sits in front of its backlight.
            float rise = puff / 12f;
            p.Fill(Circle(112f + 10f * MathF.Sin(puff * 1.3f), 168f - puff * 9f, 9f + puff * 1.6f), Rgba.Hex("#eef4ff", 0.16f * (1f - rise)), feather: 8f);
        }

        // Head and tail join with SmoothUnion so the body flows into them, while the ears use a
        // plain Union to keep their points sharp.
        Shape cat = Ellipse(150f, 146f, 17f, 23f);
        cat = SmoothUnion(cat, Circle(150f, 115f, 13f), 5f);
        cat = Union(cat, Polygon((138f, 111f), (140f, 93f), (149f, 104f)));
        cat = Union(cat, Polygon((151f, 104f), (160f, 93f), (162f, 111f)));
        cat = SmoothUnion(cat, Capsule(164f, 164f, 181f, 156f, 4f), 3f);
        cat = SmoothUnion(cat, Capsule(181f, 156f, 186f, 138f, 3.6f), 3f);
        // The grown silhouette goes down first, so the body covers its middle and only a thin
        // light edge remains. Without it the near-black cat would sink into the dark sky.
        p.Fill(Grow(cat, 1.8f), Rgba.Hex("#8d9bd0", 0.7f), feather: 2f);
        p.Fill(cat, Rgba.Hex("#0a0a10"));
        foreach (float ex in new[] { 144.5f, 155.5f })
        {
            // Glow, iris and slit pupil share one centre and must stay in this order, since each
            // later layer is smaller and would be hidden by the one before.
            p.Glow(ex, 115f, 9f, Rgba.Hex("#eaff7a", 0.6f));
            p.Fill(Ellipse(ex, 115f, 3f, 2.2f), Rgba.Hex("#f0ff8a"));
            p.Fill(Ellipse(ex, 115f, 0.7f, 2f), Rgba.Hex("#101008"));
        }
        WinterEventPictures.Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>Fox fire: cold blue-green flames in the snowy wood, and the fox that keeps them.</summary>
    private static Canvas Fox()
    {
        var p = new EventBackdrop(seed: 405);
        p.Sky(WinterSky, WinterSkyLow, horizon: 150f, stars: 10);
        for (int i = 0; i < 7; i++)
        {
            // Seven trunks stand about 33 pixels apart, from x 30 to 228, each shifted by up to 6.
            // Arguments are evaluated left to right, so a trunk takes its shift, lean and
            // thickness from the sequence in that order.
            float x = 30f + i * 33f + p.Random.Range(-6f, 6f);
            p.Fill(Capsule(x, 0f, x + p.Random.Range(-4f, 4f), 256f, p.Random.Range(4f, 8f)), Rgba.Hex("#06080e", 0.85f));
        }
        WinterEventPictures.SnowGround(p, 196f);

        p.Glow(118f, 140f, 90f, Rgba.Hex("#5ff0d0", 0.35f), falloff: 1.6f);
        DrawFoxFire(p, 118f, 170f, 80f, 24f, 0f);
        DrawFoxFire(p, 70f, 186f, 38f, 10f, 1.7f);
        DrawFoxFire(p, 166f, 150f, 30f, 8f, 3.1f);

        Shape fox = Ellipse(188f, 198f, 14f, 18f);
        fox = SmoothUnion(fox, Circle(186f, 172f, 10f), 4f);
        fox = Union(fox, Polygon((176f, 168f), (177f, 152f), (184f, 164f)));
        fox = Union(fox, Polygon((188f, 164f), (195f, 152f), (196f, 168f)));
        // This triangle is the snout, pointing left. The coat gradient below therefore runs from
        // orange at the face, x 170, to dark brown near the tail, x 216.
        fox = Union(fox, Polygon((182f, 174f), (170f, 180f), (184f, 181f)));
        fox = SmoothUnion(fox, Capsule(200f, 210f, 214f, 190f, 7f), 4f);
        p.Fill(Grow(fox, 1.6f), Rgba.Hex("#7ff5dc", 0.7f), feather: 2f);
        p.Fill(fox, (x, y) => Rgba.Lerp(Rgba.Hex("#c2652a"), Rgba.Hex("#5a2a12"), (x - 170f) / 46f));
        p.Fill(Circle(213f, 191f, 4.5f), Rgba.Hex("#f2ead8"));
        p.Fill(Ellipse(183f, 171f, 1.4f, 1f), Rgba.Hex("#eaffd0"));
        WinterEventPictures.Snowfall(p, 14);
        return p.Framed();
    }

    /// <summary>
    /// (x, y) is the middle of the flame's rounded foot, not its centre: the fire rises height
    /// pixels above it and bulges width pixels below.
    /// </summary>
    private static void DrawFoxFire(EventBackdrop p, float x, float y, float height, float width, float phase)
    {
        // The blend is 0 at the foot and 1 at the tip. Below the foot it turns negative, and Lerp
        // clamps it to the foot colour.
        p.Fill(Flame(x, y, height, width, 6f, phase), (px, py) => Rgba.Lerp(Rgba.Hex("#3bbfa8", 0.85f), Rgba.Hex("#1a6e6a", 0.6f), (y - py) / height));
        // The bright core stays within the foot of the outer flame. For a width of 24 its foot
        // drops 4.8 pixels and has radius 12, so it ends 16.8 below y where the outer flame ends
        // 24 below.
        p.Fill(Flame(x, y + width * 0.2f, height * 0.6f, width * 0.5f, 4f, phase), Rgba.Hex("#d8fff4", 0.9f), feather: 2f);
    }

    /// <summary>
    /// An empty sky over a frozen river, and in the one open crack of dark water a moon, perfectly
    /// round, that nothing above it casts.
    /// </summary>
    private static Canvas Moon()
    {
        var p = new EventBackdrop(seed: 999);
        p.Sky(Rgba.Hex("#05081a"), Rgba.Hex("#161e3c"), horizon: 100f, stars: 6);
        p.Fill(Polygon((10f, 104f), (70f, 92f), (130f, 100f), (190f, 88f), (246f, 98f), (246f, 116f), (10f, 116f)), Rgba.Hex("#0c1020"));
        p.Fill(Ellipse(60f, 106f, 56f, 5f), Rgba.Hex("#8a96b4"));
        p.Fill(Ellipse(200f, 102f, 50f, 4f), Rgba.Hex("#8a96b4"));
        // A bare half-plane serves as the ice: the distance is negative wherever y is beyond 112,
        // and the backdrop's Fill cuts it to the disc. It overlaps the hills, which reach down to
        // 116, so no sky shows between them.
        p.Fill((x, y) => 112f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#3a4668"), Rgba.Hex("#a8b4cc"), (y - 112f) / 140f));
        for (int i = 0; i < 12; i++)
        {
            float y = p.Random.Range(120f, 240f), x = p.Random.Range(24f, 232f);
            // Streaks that would start around the pool are dropped, so fewer than 12 may appear. A
            // dropped one has used two random numbers where a drawn one uses four.
            if (y > 140f && y < 206f && MathF.Abs(x - 128f) < 80f) continue;
            p.Fill(Capsule(x, y, x + p.Random.Range(-24f, 24f), y + p.Random.Range(-4f, 4f), 0.6f), Rgba.Hex("#eef4ff", 0.45f));
        }

        // A crack that opens into a pool: jagged all round, and trailing off to both banks.
        var edge = new (float X, float Y)[18];
        for (int i = 0; i < edge.Length; i++)
        {
            // The 18 corners step round by 20 degrees, each pushed in or out a little. As the
            // angle only grows, the outline cannot cross itself, and even its nearest shore stays
            // about 32 pixels from the centre, clear of the moon's radius of 22.
            float angle = i * MathF.Tau / edge.Length, reach = p.Random.Range(0.86f, 1.1f);
            edge[i] = (128f + MathF.Cos(angle) * 72f * reach, 170f + MathF.Sin(angle) * 38f * reach);
        }
        // The two tongues begin inside the pool, so the union leaves no gap where they join it.
        Shape water = Union(Polygon(edge), Union(
            Polygon((70f, 166f), (20f, 150f), (16f, 156f), (66f, 176f)),
            Polygon((184f, 178f), (236f, 206f), (230f, 212f), (180f, 186f))));
        // The hairline cracks come before the pale rim and the water, which then cover any part of
        // them lying in the pool.
        foreach (var (ax, ay, bx, by) in new[] { (74f, 188f, 40f, 226f), (170f, 150f, 206f, 128f), (150f, 198f, 170f, 244f) })
            p.Fill(Capsule(ax, ay, bx, by, 0.8f), Rgba.Hex("#2a3450", 0.7f));
        p.Fill(Grow(water, 3f), Rgba.Hex("#eef4ff", 0.7f));
        p.Fill(water, (x, y) => Rgba.Lerp(Rgba.Hex("#0a1222"), Rgba.Hex("#03060e"), (y - 138f) / 62f));
        // This calls the canvas directly because the backdrop's own Glow is masked by the disc,
        // while here the light must stop at the water's edge and not spill on the ice. The disc is
        // not needed: the water's farthest corner is about 115 pixels from the centre, within the
        // radius of 118.
        p.Canvas.Glow(128f, 170f, 56f, Rgba.Hex("#f4ecd0", 0.35f), falloff: 1.8f, within: water);
        Shape moon = Intersect(Circle(128f, 170f, 22f), water);
        // The shading runs diagonally over the moon's bounding box, from (106, 148) to (150, 192).
        // The two offsets add up to 88 at the far corner, so the moon's centre gets 44 / 88, an
        // even mix.
        p.Fill(moon, (x, y) => Rgba.Lerp(Rgba.Hex("#fffbe8"), Rgba.Hex("#d8ccaa"), (x - 106f + y - 148f) / 88f));
        foreach (var (cx, cy, r) in new[] { (121f, 164f, 5f), (135f, 176f, 6.5f), (134f, 160f, 3f) })
            p.Fill(Circle(cx, cy, r), Rgba.Hex("#b8aa84", 0.3f), feather: 2f);
        foreach (var (x, y, half) in new[] { (100f, 186f, 8f), (156f, 190f, 6f), (126f, 198f, 10f), (92f, 156f, 5f) })
            p.Fill(Intersect(Capsule(x - half, y, x + half, y, 0.7f), water), Rgba.Hex("#f4ecd0", 0.4f));
        return p.Framed();
    }
}
