/*
 * Paints six scenes of places, each as a finished canvas on its own EventBackdrop. A scene starts
 * with the sky, adds its parts from back to front and ends with Framed(), so moving a statement
 * changes what covers what. Coordinates are absolute pixels with y growing downward, and related
 * parts repeat the same numbers, so a lantern, its glow and its post have to be moved together.
 * Tree, River, Bridge and Path also draw from the backdrop's seeded random sequence, where an
 * extra draw shifts the details after it. FrostedBranch is the helper for Tree's limbs and twigs.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>Event pictures of places: the old tree, the shrine, the hut, the river, the bridge, the fork in the path.</summary>
public static partial class EventPictures
{
    /// <summary>An old pagoda tree, bare for the winter and white with frost, a faded red paper tucked in its hollow.</summary>
    private static Canvas Tree()
    {
        var p = new EventBackdrop(seed: 106);
        p.Sky(WinterSky, WinterSkyLow, horizon: 200f);
        WinterEventPictures.SnowGround(p, 212f);
        var bark = Rgba.Hex("#3a2a1e");
        p.Fill(Polygon((104f, 240f), (116f, 150f), (140f, 150f), (154f, 240f)), (x, y) => Rgba.Lerp(Rgba.Hex("#4e3a2a"), bark, MathF.Abs(x - 128f) / 26f));
        // Each limb is its start point, its end point and its radius. The list is walked twice,
        // first for the limbs and then for their twigs, so a changed limb takes its twigs with it.
        var limbs = new[] { (122f, 156f, 84f, 112f, 7f), (134f, 154f, 174f, 106f, 7f), (128f, 156f, 126f, 98f, 6f), (92f, 122f, 70f, 118f, 4f) };
        foreach (var (ax, ay, bx, by, r) in limbs)
            FrostedBranch(p, ax, ay, bx, by, r, bark);
        // The grain lines stand 9 pixels apart at the foot and 8 at the top, narrowing with the
        // trunk.
        for (int i = 0; i < 3; i++)
            p.Fill(Capsule(118f + i * 9f, 232f, 121f + i * 8f, 168f, 0.9f), Rgba.Hex("#22180f", 0.7f));
        // Bare twigs fanning up from each limb's outer half, where the crown of leaves stood in summer.
        foreach (var (ax, ay, bx, by, r) in limbs)
            for (int twig = 0; twig < 5; twig++)
            {
                // The twig's root is a point on the limb's centre line. On the first limb, along =
                // 0.5 gives (103, 134), halfway between (122, 156) and (84, 112).
                float along = p.Random.Range(0.45f, 1f), x = ax + (bx - ax) * along, y = ay + (by - ay) * along;
                // Minus a quarter turn points straight up because y grows downward, and the random
                // part tilts the twig by up to 1.1 radians, about 63 degrees, to either side.
                float angle = -MathF.PI / 2f + p.Random.Range(-1.1f, 1.1f), length = p.Random.Range(16f, 34f);
                FrostedBranch(p, x, y, x + MathF.Cos(angle) * length, y + MathF.Sin(angle) * length, r * 0.3f, bark);
            }
        // The drift covers the trunk's straight lower edge at y 240, so the tree seems to stand in
        // the snow.
        p.Fill(Ellipse(128f, 236f, 40f, 6f), Snow, feather: 3f);
        p.Fill(Ellipse(130f, 196f, 9f, 14f), Rgba.Hex("#0a0705"));
        p.Glow(130f, 196f, 22f, Rgba.Hex("#ff6a4a", 0.35f));
        // The paper and its two strokes turn by the same 10 degrees about the same point. A
        // different centre for any of them would slide the writing off the paper.
        p.Fill(Rotate(RoundBox(130f, 196f, 5f, 9f, 1f), 130f, 196f, 10f), Rgba.Hex("#c23a2a"));
        p.Fill(Rotate(Capsule(128f, 191f, 132f, 191f, 0.7f), 130f, 196f, 10f), Rgba.Hex("#f0c070", 0.7f));
        p.Fill(Rotate(Capsule(128f, 196f, 132f, 196f, 0.7f), 130f, 196f, 10f), Rgba.Hex("#f0c070", 0.7f));
        WinterEventPictures.Snowfall(p, 14);
        return p.Framed();
    }

    /// <summary>A branch with a line of frost along its upper side.</summary>
    private static void FrostedBranch(EventBackdrop p, float ax, float ay, float bx, float by, float radius, Rgba bark)
    {
        p.Fill(Capsule(ax, ay, bx, by, radius), bark);
        // For a radius of 7 the frost is 3.5 thick to each side and lifted 3.85, so it covers the
        // upper half and stands 0.35 above the bark. The lift is straight up, not square to the
        // branch, so on a steep branch the frost lies along the middle.
        float lift = radius * 0.55f;
        p.Fill(Capsule(ax, ay - lift, bx, by - lift, radius * 0.5f), Snow.WithAlpha(0.85f));
    }

    /// <summary>A small roadside shrine: tiled roof with lifted eaves, a lit doorway, an incense stick still burning.</summary>
    private static Canvas Shrine()
    {
        var p = new EventBackdrop(seed: 108);
        p.Sky(WinterSky, WinterSkyLow, horizon: 190f);
        WinterEventPictures.SnowGround(p, 204f);
        p.Glow(128f, 176f, 80f, Rgba.Hex("#ffb347", 0.35f));
        p.Fill(RoundBox(128f, 208f, 60f, 8f, 2f), Rgba.Hex("#5c5e66"));
        p.Fill(RoundBox(128f, 174f, 42f, 28f, 2f), (x, y) => Rgba.Lerp(Rgba.Hex("#7a3a2a"), Rgba.Hex("#4a2218"), (y - 146f) / 56f));
        // The doorway is brightest at y 184 and darkens both ways. Its top edge at 159 is 25
        // pixels off, beyond the 22 of the gradient, and Lerp clamps it to the darkest tone.
        p.Fill(RoundBox(128f, 180f, 15f, 21f, 4f), (x, y) => Rgba.Lerp(Rgba.Hex("#ffe2a0"), Rgba.Hex("#d07a30"), MathF.Abs(y - 184f) / 22f));
        // The roof comes after the walls and reaches down to y 152, hiding their top edge at 146.
        // Its outer corners pass the walls by 24 pixels on each side to form the eaves.
        p.Fill(Polygon((62f, 148f), (80f, 140f), (128f, 110f), (176f, 140f), (194f, 148f), (178f, 152f), (78f, 152f)), Rgba.Hex("#2a2632"));
        for (int i = 0; i < 7; i++)
        {
            float x = 86f + i * 14f;
            // The ribs start lower the farther they are from the middle, at y 130 in the centre
            // and 139 at the ends, to follow the slope of the roof.
            p.Fill(Capsule(x, 130f + MathF.Abs(i - 3) * 3f, x, 148f, 1f), Rgba.Hex("#44404e"));
        }
        p.Fill(Polygon((74f, 142f), (128f, 110f), (182f, 142f), (170f, 141f), (128f, 118f), (86f, 141f)), Snow);
        p.Fill(Capsule(128f, 108f, 128f, 114f, 3f), Rgba.Hex("#2a2632"));
        p.Fill(Circle(128f, 106f, 3f), Snow);
        p.Fill(RoundBox(128f, 200f, 58f, 1.5f, 1f), Snow.WithAlpha(0.8f));
        p.Fill(Ellipse(128f, 196f, 9f, 3f), Rgba.Hex("#e8e0d0"));
        p.Fill(Ellipse(128f, 193f, 6f, 2.5f), Rgba.Hex("#ffffff"));
        p.Fill(Capsule(108f, 204f, 108f, 184f, 1f), Rgba.Hex("#8a5a30"));
        p.Glow(108f, 184f, 6f, Rgba.Hex("#ff7a3a", 0.9f));
        // The smoke borrows the flame shape. It starts at the stick's tip (108, 184) and is
        // narrow, faint and blurred, so it reads as a thread drifting right as it rises.
        p.Fill(Flame(108f, 184f, 50f, 3f, 10f, 0.5f), Rgba.Hex("#d8dce8", 0.3f), feather: 3f);
        WinterEventPictures.Snowfall(p, 18);
        return p.Framed();
    }

    /// <summary>A hut among snowy bamboo: warm light in the window, the door locked from outside.</summary>
    private static Canvas House()
    {
        var p = new EventBackdrop(seed: 403);
        p.Sky(WinterSky, WinterSkyLow, horizon: 190f);
        WinterEventPictures.SnowGround(p, 206f);
        p.Glow(108f, 176f, 70f, Rgba.Hex("#ffc870", 0.35f));
        p.Fill(RoundBox(128f, 182f, 44f, 26f, 2f), (x, y) => Rgba.Lerp(Rgba.Hex("#5a4030"), Rgba.Hex("#38281e"), (y - 156f) / 52f));
        p.Fill(Polygon((74f, 160f), (128f, 118f), (182f, 160f)), (x, y) => Rgba.Lerp(Rgba.Hex("#8a7446"), Rgba.Hex("#5a4a2c"), (y - 118f) / 42f));
        // The straw lines fan out from one point under the ridge to six points 18 pixels apart
        // along the eaves, x 84 to 174.
        for (int i = 0; i < 6; i++)
            p.Fill(Capsule(128f, 122f, 84f + i * 18f, 158f, 0.7f), Rgba.Hex("#3e321e", 0.6f));
        p.Fill(Polygon((82f, 154f), (128f, 118f), (174f, 154f), (160f, 150f), (128f, 128f), (96f, 150f)), Snow);
        p.Fill(RoundBox(108f, 178f, 11f, 10f, 1f), Rgba.Hex("#ffd88a"));
        // The two bars cross at the pane's centre (108, 178) and span its full width and height,
        // so they must change with it.
        p.Fill(Capsule(108f, 168f, 108f, 188f, 1f), Rgba.Hex("#3a2818"));
        p.Fill(Capsule(97f, 178f, 119f, 178f, 1f), Rgba.Hex("#3a2818"));
        p.Fill(RoundBox(150f, 190f, 10f, 18f, 1f), Rgba.Hex("#241810"));
        p.Fill(Circle(150f, 190f, 2.6f), Rgba.Hex("#d8b060"));
        p.Fill(Circle(150f, 189f, 1.4f), Rgba.Hex("#eef4ff", 0.8f));
        // The second number does two jobs: it picks the stem's green and pushes the leaves down by
        // up to 20 pixels, so neighbouring stems don't match. At 0.9 the first leaf sits at y 58
        // instead of 40.
        foreach (var (x, shade) in new[] { (44f, 0.2f), (60f, 0.7f), (196f, 0.4f), (214f, 0.9f), (30f, 1f) })
        {
            var stem = Rgba.Lerp(Rgba.Hex("#14261e"), Rgba.Hex("#2a4438"), shade);
            p.Fill(Capsule(x, 0f, x + 4f, 256f, 4f), stem);
            for (int node = 0; node < 6; node++)
                p.Fill(Capsule(x - 4f, 30f + node * 38f, x + 8f, 30f + node * 38f, 1f), Rgba.Hex("#12261a"));
            for (int leaf = 0; leaf < 3; leaf++)
            {
                float ly = 40f + leaf * 60f + shade * 20f, side = leaf % 2 == 0 ? 1f : -1f;
                // The leaf is offset to one side and turned by side * 25 degrees. Since a positive
                // turn is clockwise, the outer tip droops on both sides.
                p.Fill(Rotate(Ellipse(x + side * 14f, ly, 14f, 3f), x + side * 14f, ly, side * 25f), stem);
                // The snow is set 2 pixels higher but turned about the leaf's own centre, so it
                // stays on the upper face after the turn.
                p.Fill(Rotate(Ellipse(x + side * 14f, ly - 2f, 11f, 1.6f), x + side * 14f, ly, side * 25f), Snow.WithAlpha(0.9f));
            }
        }
        WinterEventPictures.Snowfall(p, 20);
        return p.Framed();
    }

    /// <summary>
    /// The ferryman: an old man standing in his boat, a lantern on the bow, in the one channel of
    /// dark water left between the ice; the far shore under snow.
    /// </summary>
    private static Canvas River()
    {
        var p = new EventBackdrop(seed: 203);
        p.Sky(WinterSky, WinterSkyLow, horizon: 150f);
        p.Fill(Ellipse(60f, 156f, 90f, 14f), Rgba.Hex("#6a7898"));
        p.Fill((x, y) => 152f - y, (x, y) => Rgba.Lerp(Rgba.Hex("#1e3a58"), Rgba.Hex("#08121e"), (y - 152f) / 100f));
        // The far ice is where two conditions hold: above a gentle wave around y 162 and below the
        // waterline at 152. The wave formulas here and for the near ice give a height difference,
        // not a true distance, which serves while the slopes stay low.
        Shape farIce = Intersect((x, y) => y - 162f - 2f * MathF.Sin(x * 0.17f + 1f), (x, y) => 152f - y);
        p.Fill(farIce, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6a90"), Rgba.Hex("#7a88a8"), (y - 152f) / 12f));
        for (int i = 0; i < 10; i++)
        {
            // The glints keep to y 168 to 198, the open channel between the far ice, which ends by
            // 164, and the near ice, which begins no higher than 202.
            float y = p.Random.Range(168f, 198f), x = p.Random.Range(30f, 220f), half = p.Random.Range(6f, 20f);
            p.Fill(Capsule(x - half, y, x + half, y, 0.8f), Rgba.Hex("#9ec4ea", 0.35f));
        }
        p.Glow(184f, 158f, 40f, Rgba.Hex("#ffc35a", 0.45f));
        p.Fill(Capsule(180f, 192f, 186f, 202f, 1f), Rgba.Hex("#ffc35a", 0.4f), feather: 3f);
        Shape nearIce = (x, y) => 206f + 4f * MathF.Sin(x * 0.13f) - y;
        p.Fill(Subtract(Grow(nearIce, 1.5f), nearIce), Rgba.Hex("#eef4ff", 0.8f));
        p.Fill(nearIce, (x, y) => Rgba.Lerp(Rgba.Hex("#7a88a8"), Rgba.Hex("#c8d4ea"), (y - 204f) / 50f));
        p.Glow(184f, 214f, 24f, Rgba.Hex("#ffc35a", 0.25f));
        p.Fill(Polygon((66f, 170f), (194f, 170f), (178f, 188f), (84f, 188f)), Rgba.Hex("#3a2618"));
        p.Fill(Capsule(66f, 170f, 194f, 170f, 1.5f), Rgba.Hex("#5a3e26"));
        Shape boatman = SmoothUnion(Polygon((120f, 170f), (136f, 170f), (133f, 128f), (123f, 128f)), Circle(128f, 123f, 6.5f), 3f);
        var hat = Polygon((110f, 124f), (128f, 108f), (146f, 124f));
        // Man and hat are joined before growing, so the warm outline runs round both as one
        // figure, with no line where they meet.
        p.Fill(Grow(Union(boatman, hat), 1.5f), Rgba.Hex("#ffc870", 0.55f), feather: 2f);
        p.Fill(boatman, Rgba.Hex("#141820"));
        p.Fill(hat, Rgba.Hex("#6a5a38"));
        p.Fill(Capsule(146f, 104f, 104f, 206f, 1.6f), Rgba.Hex("#5a4028"));
        p.Fill(Capsule(184f, 150f, 184f, 170f, 1f), Rgba.Hex("#3a2818"));
        // The lantern hangs at the point where the glow was laid earlier, with the post and the
        // light on water and ice at the same x. It is drawn on the canvas itself, past the disc
        // clipping of the backdrop's Fill.
        LanternDrawing.Draw(p.Canvas, 184f, 158f, 0.55f);
        WinterEventPictures.Snowfall(p, 16);
        return p.Framed();
    }

    /// <summary>A stone bridge over a sea of cloud, and far off one light waiting.</summary>
    private static Canvas Bridge()
    {
        var p = new EventBackdrop(seed: 608);
        p.Sky(Rgba.Hex("#0a1030"), Rgba.Hex("#34407a"), horizon: 150f, stars: 30);
        p.Glow(196f, 124f, 30f, Rgba.Hex("#ffc35a", 0.6f));
        p.Fill(Circle(196f, 124f, 2.5f), Rgba.Hex("#fff0c0"));
        for (int i = 0; i < 22; i++)
        {
            float x = p.Random.Range(0f, 256f), y = p.Random.Range(150f, 250f), r = p.Random.Range(16f, 34f);
            // Clouds lower in the picture are lighter, as if nearer. Each is wide and flat: r = 20
            // gives half sizes of 32 and 14.
            p.Fill(Ellipse(x, y, r * 1.6f, r * 0.7f), Rgba.Lerp(Rgba.Hex("#8a94c0"), Rgba.Hex("#dde2f4"), (y - 150f) / 100f).WithAlpha(0.85f), feather: 4f);
        }
        var stone = Rgba.Hex("#3a3a46");
        // The ring covers radii 77 to 95 about (128, 230). Keeping only what lies above y 232
        // leaves the upper half, an arch whose crown is at y 135.
        p.Fill(Intersect(Ring(128f, 230f, 86f, 9f), (x, y) => y - 232f), stone);
        p.Fill(Intersect(Ring(128f, 230f, 98f, 2.2f), (x, y) => y - 232f), Rgba.Hex("#5a5a68"));
        for (int i = -3; i <= 3; i++)
        {
            // Seven posts spread evenly about the top of the arch, 0.32 radians apart. The sine is
            // subtracted because y grows downward: the middle post has its base point at (128,
            // 144) and is drawn from y 136, inside the stone, up to 122.
            float angle = MathF.PI / 2f + i * 0.32f;
            float x = 128f + MathF.Cos(angle) * 86f, y = 230f - MathF.Sin(angle) * 86f;
            p.Fill(Capsule(x, y - 8f, x, y - 22f, 2f), stone);
        }
        return p.Framed();
    }

    /// <summary>
    /// A frosted path that forks in the snow under the light of a glowing pearl, a line of small
    /// footprints up it, wintersweet in flower along its sides.
    /// </summary>
    private static Canvas Path()
    {
        var p = new EventBackdrop(seed: 904);
        p.Sky(WinterSky, WinterSkyLow, horizon: 110f);
        WinterEventPictures.SnowGround(p, 110f);
        var path = Rgba.Hex("#5e6478");
        // The stem and the two branches overlap around y 160 to 166 and share one opaque colour,
        // so the fork shows no seams.
        p.Fill(Polygon((96f, 256f), (160f, 256f), (134f, 160f), (122f, 160f)), path, feather: 2f);
        p.Fill(Polygon((122f, 166f), (132f, 160f), (82f, 112f), (76f, 114f)), path, feather: 2f);
        p.Fill(Polygon((124f, 160f), (134f, 166f), (180f, 114f), (174f, 112f)), path, feather: 2f);
        for (int step = 0; step < 6; step++)
        {
            // The prints shrink and close in on the middle with distance while alternating sides:
            // the first is at (124, 246) in full size, the sixth at (130, 171) in half size.
            float y = 246f - step * 15f, scale = 1f - step * 0.1f, x = 128f + (step % 2 == 0 ? -4f : 4f) * scale;
            p.Fill(Ellipse(x, y, 2.6f * scale, 4f * scale), Rgba.Hex("#2a3048", 0.8f));
        }
        p.Glow(128f, 150f, 60f, Rgba.Hex("#e8f0ff", 0.4f));
        p.Fill(Circle(128f, 150f, 5f), Rgba.Hex("#ffffff"));
        for (int i = 0; i < 30; i++)
        {
            float y = p.Random.Range(120f, 240f);
            // The clear strip widens toward the viewer as the path does, from 18 pixels each side
            // at y 120 to 78 at y 240, and a further 4 to 30 are added. This keeps the flowers off
            // the path's stem.
            float spread = 18f + (y - 120f) * 0.5f;
            float x = 128f + (i % 2 == 0 ? -1f : 1f) * (spread + p.Random.Range(4f, 30f));
            p.Glow(x, y, 6f, Rgba.Hex("#ffe890", 0.5f));
            for (int petal = 0; petal < 5; petal++)
            {
                float angle = petal * MathF.Tau / 5f;
                // Petals of radius 1.4 sit 2 pixels out and about 2.35 apart, so neighbours
                // overlap in a closed ring. The small gap left in the middle, 0.6 in radius, is
                // covered by the brown dot of 0.9 painted after them.
                p.Fill(Circle(x + MathF.Cos(angle) * 2f, y + MathF.Sin(angle) * 2f, 1.4f), Rgba.Hex("#f4cc48"));
            }
            p.Fill(Circle(x, y, 0.9f), Rgba.Hex("#8a4a20"));
        }
        WinterEventPictures.Snowfall(p, 16);
        return p.Framed();
    }
}
