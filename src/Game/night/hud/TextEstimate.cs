namespace Game.night;

/// <summary>
/// How many lines a text takes at a size in a width, and how tall they stand, reckoned without
/// the font (the window lays the glyphs out later): letters about 0.58 of the size wide, Chinese
/// characters the whole size. Near enough to size a box the window then fits the words inside.
/// </summary>
public static class TextEstimate
{
    /// <summary>A line of text is about this share of its size taller than the size itself.</summary>
    public const float LineSpacing = 1.3f;
    private const float LatinWidth = 0.58f;

    /// <summary>The lines <paramref name="text"/> takes at <paramref name="size"/> in <paramref name="width"/> pixels, one at least per paragraph.</summary>
    public static int Lines(string text, int size, float width)
    {
        int lines = 0;
        foreach (var paragraph in text.Split('\n'))
            lines += Math.Max(1, (int)MathF.Ceiling(Width(paragraph, size) / width));
        return lines;
    }

    /// <summary>The height of <paramref name="lines"/> lines at <paramref name="size"/>.</summary>
    public static float Height(int lines, int size) => lines * size * LineSpacing;

    // Chinese characters, their punctuation and the full-width forms.
    private static bool IsSquare(char c) =>
        c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFFEF';

    private static float Width(string line, int size)
    {
        float width = 0f;
        foreach (char c in line) width += IsSquare(c) ? size : size * LatinWidth;
        return width;
    }
}
