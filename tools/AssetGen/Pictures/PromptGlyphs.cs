using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The small pictures that tell which button does what, for the device in hand: a blank key cap
/// (plain and wide) that the game writes the key's name on; the A, B, X and Y faces of an Xbox-style
/// pad and the cross, circle, square and triangle of a PlayStation one; the pad's menu and view
/// buttons, a shoulder button and a trigger the game labels, the d-pad and a stick; and a mouse with its left
/// button lit.
/// </summary>
public static class PromptGlyphs
{
    private const int Size = 96;
    private const float Mid = Size / 2f;
    private const float Stroke = 4.5f;
    private static readonly Rgba Letter = Rgba.Hex("#f6f3ea");
    private static readonly Rgba Rim = Rgba.Hex("#000000", 0.45f);

    public static void Write(AssetOutput output)
    {
        output.Picture("UI/Prompt/key", Key(Size));
        output.Picture("UI/Prompt/key_wide", Key(Size * 2));
        output.Picture("UI/Prompt/xbox_a", Face("#4caf50", A()));
        output.Picture("UI/Prompt/xbox_b", Face("#e0443c", B()));
        output.Picture("UI/Prompt/xbox_x", Face("#2f7fe0", X()));
        output.Picture("UI/Prompt/xbox_y", Face("#e6b82e", Y()));
        output.Picture("UI/Prompt/ps_cross", Face("#24242c", Cross(), "#8fb4f0"));
        output.Picture("UI/Prompt/ps_circle", Face("#24242c", Ring(Mid, Mid, 17f, Stroke), "#f07878"));
        output.Picture("UI/Prompt/ps_square", Face("#24242c", Outline(RoundBox(Mid, Mid, 16f, 16f, 2f)), "#ea98d0"));
        output.Picture("UI/Prompt/ps_triangle", Face("#24242c", Triangle(), "#5ccfa4"));
        output.Picture("UI/Prompt/pad_menu", Pill(MenuLines()));
        output.Picture("UI/Prompt/pad_view", Pill(Union(Outline(RoundBox(Mid - 5f, Mid - 4f, 10f, 8f, 2f)), Outline(RoundBox(Mid + 5f, Mid + 4f, 10f, 8f, 2f)))));
        output.Picture("UI/Prompt/pad_shoulder", Shoulder());
        output.Picture("UI/Prompt/pad_trigger", Trigger());
        output.Picture("UI/Prompt/pad_dpad", Dpad());
        output.Picture("UI/Prompt/pad_stick", Stick());
        output.Picture("UI/Prompt/mouse", Mouse());
    }

    /// <summary>A key cap seen from above: a lighter face on a darker base, the front edge shown below it.</summary>
    private static Canvas Key(int width)
    {
        var c = new Canvas(width, Size);
        float mid = width / 2f, half = width / 2f - 6f;
        c.Fill(RoundBox(mid, Mid + 4f, half, 40f, 14f), Rgba.Hex("#15151b"), feather: 1.5f);
        c.Fill(RoundBox(mid, Mid - 2f, half - 3f, 35f, 12f), (_, y) => Rgba.Lerp(Rgba.Hex("#4a4a58"), Rgba.Hex("#32323e"), (y - 10f) / 70f), feather: 1.5f);
        c.Fill(Outline(RoundBox(mid, Mid - 2f, half - 3f, 35f, 12f), 1.5f), Rgba.Hex("#8a8a9c", 0.7f), feather: 1f);
        return c;
    }

    /// <summary>A round face button: a shaded disc with a rim, and its mark on it.</summary>
    private static Canvas Face(string colour, Shape mark, string markColour = "#f6f3ea")
    {
        var c = new Canvas(Size, Size);
        var face = Rgba.Hex(colour);
        c.Fill(Circle(Mid, Mid + 2f, 42f), Rim, feather: 3f);
        c.Fill(Circle(Mid, Mid, 40f), (x, y) =>
        {
            float d = MathF.Sqrt((x - Mid + 8f) * (x - Mid + 8f) + (y - Mid + 12f) * (y - Mid + 12f)) / 56f;
            return Rgba.Lerp(Rgba.Lerp(face, Rgba.White, 0.25f), Rgba.Lerp(face, Rgba.Hex("#000000"), 0.25f), d);
        }, feather: 1.5f);
        c.Fill(mark, Rgba.Hex(markColour), feather: 1.2f);
        return c;
    }

    private static Shape A() => Union(Union(Capsule(33f, 68f, 48f, 26f, Stroke), Capsule(48f, 26f, 63f, 68f, Stroke)), Capsule(39f, 53f, 57f, 53f, Stroke * 0.9f));

    private static Shape B()
    {
        var stem = Capsule(37f, 26f, 37f, 70f, Stroke);
        var top = Outline(RoundBox(46f, 37f, 11f, 11f, 9f));
        var bottom = Outline(RoundBox(48f, 59f, 13f, 11f, 9f));
        // Only the bowls' right sides: their left sides would thicken the stem.
        var bowls = Intersect(Union(top, bottom), (x, _) => 37f - x);
        return Union(stem, bowls);
    }

    private static Shape X() => Union(Capsule(34f, 28f, 62f, 68f, Stroke), Capsule(62f, 28f, 34f, 68f, Stroke));

    private static Shape Y() => Union(Union(Capsule(34f, 27f, 48f, 47f, Stroke), Capsule(62f, 27f, 48f, 47f, Stroke)), Capsule(48f, 47f, 48f, 69f, Stroke));

    private static Shape Cross() => Union(Capsule(33f, 33f, 63f, 63f, Stroke), Capsule(63f, 33f, 33f, 63f, Stroke));

    private static Shape Triangle()
    {
        var outer = Polygon((Mid, 26f), (Mid + 20f, 62f), (Mid - 20f, 62f));
        return Outline(outer);
    }

    private static Shape MenuLines()
    {
        Shape lines = Capsule(Mid - 12f, Mid - 8f, Mid + 12f, Mid - 8f, 2.5f);
        lines = Union(lines, Capsule(Mid - 12f, Mid, Mid + 12f, Mid, 2.5f));
        return Union(lines, Capsule(Mid - 12f, Mid + 8f, Mid + 12f, Mid + 8f, 2.5f));
    }

    /// <summary>The small oval buttons in the middle of a pad, with their mark.</summary>
    private static Canvas Pill(Shape mark)
    {
        var c = new Canvas(Size, Size);
        c.Fill(RoundBox(Mid, Mid + 2f, 36f, 26f, 24f), Rim, feather: 3f);
        c.Fill(RoundBox(Mid, Mid, 34f, 24f, 22f), Rgba.Hex("#3a3a46"), feather: 1.5f);
        c.Fill(mark, Letter, feather: 1.2f);
        return c;
    }

    /// <summary>A shoulder button's wide rounded top; the game writes LB, R1 and so on over it.</summary>
    private static Canvas Shoulder()
    {
        var c = new Canvas(Size * 2, Size);
        c.Fill(RoundBox(Size, Mid + 4f, 84f, 30f, 26f), Rim, feather: 3f);
        c.Fill(RoundBox(Size, Mid, 82f, 28f, 24f), (_, y) => Rgba.Lerp(Rgba.Hex("#55556a"), Rgba.Hex("#30303c"), (y - 20f) / 56f), feather: 1.5f);
        return c;
    }

    /// <summary>A trigger seen from the front, rounded over the top where the finger rests; the game writes LT, R2 and so on over it.</summary>
    private static Canvas Trigger()
    {
        var c = new Canvas(Size, Size);
        var body = SmoothUnion(Ellipse(Mid, Mid - 6f, 38f, 36f), RoundBox(Mid, Mid + 16f, 38f, 24f, 8f), 6f);
        c.Fill(Grow(body, 3f), Rim, feather: 3f);
        c.Fill(body, (_, y) => Rgba.Lerp(Rgba.Hex("#55556a"), Rgba.Hex("#30303c"), (y - 10f) / 76f), feather: 1.5f);
        c.Fill(Outline(body, 1.5f), Rgba.Hex("#8a8a9c", 0.6f), feather: 1f);
        return c;
    }

    private static Canvas Dpad()
    {
        var c = new Canvas(Size, Size);
        var plus = Union(RoundBox(Mid, Mid, 14f, 38f, 5f), RoundBox(Mid, Mid, 38f, 14f, 5f));
        c.Fill(Grow(plus, 3f), Rim, feather: 3f);
        c.Fill(plus, Rgba.Hex("#3a3a46"), feather: 1.5f);
        foreach (float turn in new[] { 0f, 90f, 180f, 270f })
            c.Fill(Rotate(Polygon((Mid, 12f), (Mid + 8f, 24f), (Mid - 8f, 24f)), Mid, Mid, turn), Letter, feather: 1.2f);
        return c;
    }

    private static Canvas Stick()
    {
        var c = new Canvas(Size, Size);
        c.Fill(Circle(Mid, Mid, 42f), Rim, feather: 3f);
        c.Fill(Ring(Mid, Mid, 38f, 3f), Rgba.Hex("#8a8a9c"), feather: 1.5f);
        c.Fill(Circle(Mid, Mid, 26f), (x, y) =>
        {
            float d = MathF.Sqrt((x - Mid + 6f) * (x - Mid + 6f) + (y - Mid + 8f) * (y - Mid + 8f)) / 36f;
            return Rgba.Lerp(Rgba.Hex("#6a6a7e"), Rgba.Hex("#2c2c36"), d);
        }, feather: 1.5f);
        c.Fill(Ring(Mid, Mid, 16f, 1.5f), Rgba.Hex("#9a9aae", 0.8f), feather: 1.2f);
        return c;
    }

    /// <summary>A mouse seen from above, its left button lit.</summary>
    private static Canvas Mouse()
    {
        var c = new Canvas(Size, Size);
        var body = RoundBox(Mid, Mid + 2f, 24f, 38f, 22f);
        c.Fill(Grow(body, 3f), Rim, feather: 3f);
        c.Fill(body, Rgba.Hex("#d8d6cf"), feather: 1.5f);
        var left = Intersect(body, (x, y) => MathF.Max(x - (Mid - 1.5f), y - (Mid - 2f)));
        c.Fill(left, Rgba.Hex("#f2b84b"), feather: 1.2f);
        c.Fill(Capsule(Mid, Mid - 34f, Mid, Mid - 2f, 1.5f), Rgba.Hex("#6c6a64"), feather: 1f);
        c.Fill(Capsule(Mid - 24f, Mid - 2f, Mid + 24f, Mid - 2f, 1.5f), Rgba.Hex("#6c6a64"), feather: 1f);
        return c;
    }

    /// <summary>The shape's edge as a line of <paramref name="halfThickness"/>.</summary>
    private static Shape Outline(Shape shape, float halfThickness = Stroke) => (x, y) => MathF.Abs(shape(x, y)) - halfThickness;
}
