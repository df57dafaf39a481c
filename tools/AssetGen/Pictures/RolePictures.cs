/*
 * Draws the four story speakers as separate 400 by 600 pictures and hands each to the output under
 * its role number. Each figure method starts a new canvas, builds shapes as distance functions
 * that are negative inside, joins or cuts them, and fills them from back to front. The order of
 * the fills is therefore the depth order: moving one changes what hides what. The walker and the
 * child share DrawFace, while the walker and the lamp maker get their lanterns from LanternDrawing
 * at different scales.
 */
using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The story's speakers on clear backgrounds, numbered as story scripts name them:
/// 1 the walker, 2 the old lamp maker, 3 the fox, 4 the child with the rabbit lantern.
/// </summary>
public static class RolePictures
{
    private const int Width = 400;
    private const int Height = 600;
    /// <summary>
    /// The mirror axis, 200. Paired parts sit at Middle + side * offset, with side -1 and then 1.
    /// Many other positions are plain numbers laid out around 200, so changing Width alone would
    /// pull the figures apart.
    /// </summary>
    private const float Middle = Width / 2f;

    private static readonly Rgba Skin = Rgba.Hex("#f2c39a");
    private static readonly Rgba SkinShade = Rgba.Hex("#d89a70");
    /// <summary>
    /// Mostly used for outlines: a silhouette grown by 3 is filled with this first, then the
    /// silhouette itself covers everything but the rim.
    /// </summary>
    private static readonly Rgba Ink = Rgba.Hex("#1e120c");

    public static void Write(AssetOutput output)
    {
        output.Picture("UI/Image/Story/role_1", Walker());
        output.Picture("UI/Image/Story/role_2", LampMaker());
        output.Picture("UI/Image/Story/role_3", Fox());
        output.Picture("UI/Image/Story/role_4", Child());
    }

    /// <summary>The walker: a child in a peaked hood and a long cloak, holding the lantern with both hands.</summary>
    private static Canvas Walker()
    {
        var c = new Canvas(Width, Height);
        // The lower ellipse would reach y 615, past the canvas. The half-plane y - 596 is negative
        // only above 596, so it cuts a flat hem there and leaves room for the 3-pixel outline.
        var cloak = Intersect(SmoothUnion(Ellipse(Middle, 440f, 125f, 175f), Ellipse(Middle, 300f, 105f, 50f), 30f), (x, y) => y - 596f);
        c.Fill(Grow(cloak, 3f), Ink);
        c.Fill(cloak, (x, y) => Rgba.Lerp(Rgba.Hex("#9a4630"), Rgba.Hex("#3e1a14"), (y - 280f) / 320f));
        // The folds splay outwards: the one starting at x 150 ends at 135, and the one at 250 ends
        // at 265.
        foreach (float x in new[] { 150f, 250f })
            c.Fill(Capsule(x, 420f, x + (x - Middle) * 0.3f, 590f, 2f), Rgba.Hex("#2e120c", 0.5f));

        // The circle alone tops out at y 123; the blended triangle lifts the peak to about 96.
        var hood = SmoothUnion(Circle(Middle, 205f, 82f), Polygon((158f, 150f), (Middle, 96f), (242f, 150f)), 16f);
        c.Fill(Grow(hood, 3f), Ink);
        c.Fill(hood, (x, y) =>
        {
            // Light falls off with the squared distance from (170, 150) and reaches zero about 126
            // pixels away. The hood's bottom lies farther off, so without the clamp the value
            // would go negative there.
            float light = Math.Clamp(1f - ((x - 170f) * (x - 170f) + (y - 150f) * (y - 150f)) / 16000f, 0f, 1f);
            return Rgba.Lerp(Rgba.Hex("#b85e26"), Rgba.Hex("#f6ad55"), light);
        });
        c.Fill(Ellipse(Middle, 222f, 56f, 60f), Rgba.Hex("#2a120c"));
        DrawFace(c, Middle, 232f, 44f);
        // The hair's lower edge waves between y 194 and 206. It has to follow DrawFace to lie over
        // the forehead, and it stops short of the eyes, which begin near 225.
        c.Fill(Intersect(Ellipse(Middle, 214f, 48f, 44f), (x, y) => y - 200f + 6f * MathF.Sin((x - Middle) / 8f)), Rgba.Hex("#3a2418"));

        foreach (float side in new[] { -1f, 1f })
            c.Fill(Capsule(Middle + side * 100f, 320f, Middle + side * 18f, 380f, 24f), (x, y) => Rgba.Lerp(Rgba.Hex("#b0583a"), Rgba.Hex("#6a2c1e"), (y - 300f) / 100f));
        // The lantern goes between the sleeves and the hands, so the hands painted next appear to
        // hold it.
        LanternDrawing.Draw(c, Middle, 440f, 3.2f);
        c.Fill(Circle(Middle - 14f, 382f, 15f), Skin);
        c.Fill(Circle(Middle + 14f, 382f, 15f), Skin);
        return c;
    }

    /// <summary>The old lamp maker: straw hat, white beard, a lantern hung from his pole.</summary>
    private static Canvas LampMaker()
    {
        var c = new Canvas(Width, Height);
        var robe = Polygon((128f, 290f), (272f, 290f), (306f, 598f), (94f, 598f));
        c.Fill(Grow(robe, 3f), Ink);
        c.Fill(robe, (x, y) => Rgba.Lerp(Rgba.Hex("#5a6478"), Rgba.Hex("#262c3a"), (y - 290f) / 310f));
        c.Fill(Capsule(118f, 420f, 282f, 420f, 7f), Rgba.Hex("#8a6a3a"));
        c.Fill(Polygon((Middle, 290f), (170f, 290f), (Middle, 400f), (230f, 290f)), Rgba.Hex("#e8e2d0"));

        // The pole comes before the sleeve and hand. The hand is centred on the same x, 318, and
        // so closes over it.
        c.Fill(Capsule(318f, 200f, 318f, 598f, 5f), Rgba.Hex("#6a4a2a"));
        c.Fill(Capsule(318f, 204f, 352f, 204f, 3f), Rgba.Hex("#6a4a2a"));
        c.Fill(Capsule(352f, 204f, 352f, 230f, 1.2f), Rgba.Hex("#2a1a10"));
        LanternDrawing.Draw(c, 352f, 262f, 2.2f);
        c.Fill(Capsule(250f, 310f, 310f, 350f, 22f), Rgba.Hex("#4a5468"));
        c.Fill(Circle(318f, 350f, 15f), Skin);

        c.Fill(Grow(Circle(Middle, 210f, 54f), 3f), Ink);
        c.Fill(Circle(Middle, 210f, 54f), (x, y) => Rgba.Lerp(Rgba.Hex("#e6b488"), Rgba.Hex("#c08a60"), (y - 160f) / 110f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Keeps only the part of the ring below y 210, which gives closed eyes curving
            // downwards.
            c.Fill(Intersect(Ring(Middle + side * 20f, 210f, 9f, 2f), (x, y) => 210f - y), Ink);
            c.Fill(Rotate(Ellipse(Middle + side * 22f, 192f, 16f, 6f), Middle + side * 22f, 192f, side * -12f), Rgba.Hex("#f0eee6"));
        }
        var beard = SmoothUnion(Ellipse(Middle, 270f, 46f, 56f), Ellipse(Middle, 236f, 40f, 14f), 10f);
        c.Fill(beard, (x, y) => Rgba.Lerp(Rgba.Hex("#ffffff"), Rgba.Hex("#c8c8c0"), (y - 230f) / 100f));
        // Must follow the beard, whose top at y 214 would otherwise cover the nose.
        c.Fill(Ellipse(Middle, 226f, 8f, 6f), Rgba.Hex("#d89a70"));

        // Painted over the head, hiding it down to y 178; the brows begin lower, near 186.
        var hat = Polygon((82f, 178f), (Middle, 104f), (318f, 178f));
        c.Fill(Grow(hat, 3f), Ink);
        c.Fill(hat, (x, y) => Rgba.Lerp(Rgba.Hex("#d8ba78"), Rgba.Hex("#9a7a40"), (y - 104f) / 74f));
        for (int i = 0; i < 7; i++)
            c.Fill(Capsule(Middle, 108f, 96f + i * 34.6f, 176f, 1f), Rgba.Hex("#7a5a2a", 0.6f));
        return c;
    }

    /// <summary>The fox, sitting up, amber eyes half shut, its fox fire floating beside it.</summary>
    private static Canvas Fox()
    {
        var c = new Canvas(Width, Height);
        var orange = Rgba.Hex("#d8742e");
        var cream = Rgba.Hex("#f4ecdc");
        Shape tail = Capsule(270f, 560f, 340f, 500f, 34f);
        tail = SmoothUnion(tail, Capsule(340f, 500f, 350f, 400f, 30f), 20f);
        // Intersecting with the tail keeps the cream inside the tail's own edge.
        var tip = Intersect(tail, Circle(352f, 390f, 40f));
        var body = SmoothUnion(Ellipse(Middle, 450f, 92f, 126f), Ellipse(Middle, 570f, 110f, 30f), 20f);
        // Tail, body and head are merged before growing, so no ink line runs where they meet.
        var outline = Union(Union(tail, body), Circle(Middle, 262f, 76f));
        c.Fill(Grow(outline, 3f), Ink);
        c.Fill(tail, (x, y) => Rgba.Lerp(orange, Rgba.Hex("#8a3a14"), (x - 260f) / 140f));
        c.Fill(tip, cream);
        c.Fill(body, (x, y) => Rgba.Lerp(orange, Rgba.Hex("#9a4418"), MathF.Abs(x - Middle) / 100f));
        c.Fill(Ellipse(Middle, 420f, 50f, 96f), cream);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Ellipse(Middle + side * 36f, 576f, 26f, 16f), Rgba.Hex("#f0e2cc"));
            c.Fill(Capsule(Middle + side * 36f, 570f, Middle + side * 36f, 586f, 1.2f), Rgba.Hex("#8a6a50"));
            // The ears precede the head, which then covers their inner roots along with the ink
            // there.
            var ear = Polygon((Middle + side * 28f, 214f), (Middle + side * 62f, 128f), (Middle + side * 78f, 240f));
            c.Fill(Grow(ear, 3f), Ink);
            c.Fill(ear, orange);
            c.Fill(Polygon((Middle + side * 40f, 216f), (Middle + side * 60f, 152f), (Middle + side * 68f, 228f)), Rgba.Hex("#3a1a0c"));
        }
        var head = SmoothUnion(Circle(Middle, 262f, 72f), Polygon((150f, 280f), (250f, 280f), (Middle, 344f)), 14f);
        c.Fill(head, (x, y) => Rgba.Lerp(Rgba.Hex("#e8884a"), orange, (y - 190f) / 80f));
        // The two cheek circles end at x 196 and 204, leaving a narrow orange strip down the
        // muzzle.
        c.Fill(Intersect(head, Union(Circle(140f, 320f, 56f), Circle(260f, 320f, 56f))), cream);
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Middle + side * 30f, ey = 262f;
            c.Fill(Rotate(Ellipse(ex, ey, 14f, 7f), ex, ey, side * 14f), Rgba.Hex("#f2c440"));
            c.Fill(Ellipse(ex, ey, 2.4f, 6f), Ink);
            // The lid turns about the eye's centre, not its own, so it stays on the tilted eye and
            // covers its upper edge.
            c.Fill(Rotate(Capsule(ex - 15f, ey - 6f, ex + 15f, ey - 6f, 2f), ex, ey, side * 14f), Ink);
        }
        c.Fill(Ellipse(Middle, 338f, 11f, 7f), Ink);

        c.Glow(330f, 150f, 80f, Rgba.Hex("#5ff0d0", 0.45f), falloff: 1.8f);
        c.Fill(Flame(330f, 170f, 80f, 22f, 10f, 0.3f), Rgba.Hex("#6ff5dc", 0.85f), feather: 2f);
        c.Fill(Flame(330f, 174f, 46f, 11f, 6f, 0.3f), Rgba.Hex("#e0fff8"), feather: 2f);
        return c;
    }

    /// <summary>The lost child: red padded jacket, hair in two buns, a glowing rabbit lantern on a stick.</summary>
    private static Canvas Child()
    {
        var c = new Canvas(Width, Height);
        var red = Rgba.Hex("#c0392b");
        c.Fill(RoundBox(170f, 560f, 22f, 40f, 10f), Rgba.Hex("#2a2030"));
        c.Fill(RoundBox(230f, 560f, 22f, 40f, 10f), Rgba.Hex("#2a2030"));
        var jacket = RoundBox(Middle, 430f, 92f, 110f, 44f);
        c.Fill(Grow(jacket, 3f), Ink);
        c.Fill(jacket, (x, y) => Rgba.Lerp(Rgba.Hex("#e0524a"), Rgba.Hex("#8a2018"), (y - 320f) / 220f));
        c.Fill(Capsule(Middle, 330f, Middle, 536f, 1.6f), Rgba.Hex("#6a1410"));
        for (int i = 0; i < 3; i++)
            c.Fill(Circle(Middle + 14f, 370f + i * 50f, 5f), Rgba.Hex("#f0c060"));
        c.Fill(Capsule(116f, 360f, 100f, 440f, 24f), red);
        c.Fill(Circle(100f, 450f, 16f), Skin);

        var head = Circle(Middle, 250f, 74f);
        // The bun centres, 132 and 268, repeat Middle ± 68 from the loop below; move both together
        // or the outline slips off the buns.
        c.Fill(Grow(Union(head, Union(Circle(132f, 186f, 30f), Circle(268f, 186f, 30f))), 3f), Ink);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(Circle(Middle + side * 68f, 186f, 30f), Rgba.Hex("#1a1418"));
            c.Fill(Rotate(Ellipse(Middle + side * 58f, 212f, 14f, 6f), Middle + side * 58f, 212f, side * 30f), red);
        }
        c.Fill(head, (x, y) => Rgba.Lerp(Skin, SkinShade, (y - 200f) / 140f));
        // Here the hair comes before DrawFace, unlike the walker's. The face oval starts at y 202
        // and covers the middle, so the wavy edge shows only at the sides.
        c.Fill(Intersect(head, (x, y) => y - 214f + 10f * MathF.Sin((x - Middle) / 10f)), Rgba.Hex("#1a1418"));
        DrawFace(c, Middle, 262f, 60f);

        c.Fill(Capsule(276f, 360f, 300f, 420f, 22f), red);
        c.Fill(Circle(304f, 428f, 16f), Skin);
        c.Fill(Capsule(304f, 428f, 306f, 470f, 3f), Rgba.Hex("#6a4a2a"));
        // The halo follows the jacket and hand so that it tints them, and precedes the rabbit so
        // that it stays behind it.
        c.Glow(302f, 516f, 110f, Rgba.Hex("#ffd8a0", 0.5f), falloff: 1.8f);
        c.Fill(Capsule(306f, 470f, 306f, 486f, 1.2f), Ink);
        var rabbit = SmoothUnion(Ellipse(296f, 516f, 52f, 34f), Circle(342f, 494f, 24f), 10f);
        // Each ear turns about a point inside the rabbit's head, so its root stays attached if the
        // angle changes.
        rabbit = SmoothUnion(rabbit, Rotate(Ellipse(342f, 452f, 9f, 28f), 342f, 480f, 12f), 4f);
        rabbit = SmoothUnion(rabbit, Rotate(Ellipse(358f, 456f, 8f, 26f), 358f, 480f, 28f), 4f);
        c.Fill(Grow(rabbit, 2.5f), Rgba.Hex("#8a5a3a"));
        c.Fill(rabbit, (x, y) => Rgba.Lerp(Rgba.Hex("#fffaf0"), Rgba.Hex("#f4c8a8"), (y - 460f) / 90f));
        c.Fill(Circle(348f, 490f, 4f), red);
        c.Fill(Capsule(256f, 512f, 326f, 512f, 2.5f), Rgba.Hex("#e8786a", 0.8f));
        c.Fill(Circle(266f, 552f, 9f), Rgba.Hex("#8a5a3a"));
        c.Fill(Circle(326f, 552f, 9f), Rgba.Hex("#8a5a3a"));
        return c;
    }

    /// <summary>A round young face: big dark eyes with a glint, rosy cheeks and a small smile.</summary>
    private static void DrawFace(Canvas c, float x, float y, float size)
    {
        // The size is the oval's half-height. Shading runs from 0 at the top to 2 / 2.4, about
        // 0.83, at the chin, so it stops short of full SkinShade.
        c.Fill(Ellipse(x, y, size * 0.95f, size), (px, py) => Rgba.Lerp(Skin, SkinShade, (py - y + size) / (2.4f * size)));
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = x + side * size * 0.38f, ey = y + size * 0.02f;
            c.Fill(Ellipse(ex, ey, size * 0.12f, size * 0.17f), Ink);
            // The glint's offset ignores side, so both eyes catch the light from the same
            // direction.
            c.Fill(Circle(ex + size * 0.04f, ey - size * 0.06f, size * 0.045f), Rgba.White);
            c.Fill(Ellipse(x + side * size * 0.6f, y + size * 0.3f, size * 0.14f, size * 0.09f), Rgba.Hex("#ff8a8a", 0.4f), feather: 3f);
        }
        // Only the ring below y + 0.34 * size is kept. At size 60 the centre is 18 down and the
        // cut 20.4, so the smile is a little less than a half circle.
        c.Fill(Intersect(Ring(x, y + size * 0.3f, size * 0.16f, size * 0.03f), (px, py) => y + size * 0.34f - py), Ink);
    }
}
