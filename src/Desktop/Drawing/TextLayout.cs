using FontStashSharp;

namespace Desktop.Drawing;

/// <summary>
/// A text broken into lines that fit a width: at spaces between words, and between any two
/// Chinese characters, which need no space to break, except before closing punctuation or after
/// opening punctuation, which must not stand alone at a line's start or end. A paragraph never
/// ends on a line of one lone character. A word is split only when it is wider than the whole
/// line. <see cref="Fit"/> steps the size down until the lines fit the box's height with no word
/// split, so a longer translation stays inside its bubble or button. Kept until the text, size or
/// box changes.
/// </summary>
public sealed class TextLayout
{
    // Marks that close a phrase (a full stop alone at a line's start reads as a stray mark), and marks that open one.
    private const string NoLineStart = "，。、；：！？）》」』】〕〉’”…";
    private const string NoLineEnd = "（《「『【〔〈‘“";

    // Below this share of the asked size a text stops shrinking: small print is worse than a tight fit.
    private const float SmallestShare = 0.55f;

    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private readonly List<int> _starts = new();

    public string Text { get; private set; } = "";
    public int Size { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>The size the lines were laid out at: the asked size, or a smaller one that fits the box.</summary>
    public int FittedSize { get; private set; }

    /// <summary>A word wider than the whole line had to be split.</summary>
    public bool SplitWord { get; private set; }

    public IReadOnlyList<string> Lines => _lines;
    public IReadOnlyList<float> LineWidths => _widths;

    public bool Matches(string text, int size, float width, float height) =>
        string.Equals(text, Text, StringComparison.Ordinal) && size == Size && width == Width && height == Height;

    /// <summary>
    /// The lines at the largest size from <paramref name="size"/> down that keeps every word whole
    /// and, past one line, the lines within <paramref name="height"/>; at the smallest size tried
    /// when none does. <paramref name="fontAt"/> gives the font at a size.
    /// </summary>
    public void Fit(Func<int, DynamicSpriteFont?> fontAt, string text, int size, float width, float height)
    {
        int smallest = Math.Max(1, (int)(size * SmallestShare));
        for (int tried = size; ; tried = Math.Max(smallest, Math.Min(tried - 1, (int)(tried * 0.94f))))
        {
            var font = fontAt(tried);
            if (font == null) return;
            Build(font, text, tried, width);
            bool fits = !SplitWord && (_lines.Count <= 1 || _lines.Count * font.LineHeight <= height + 0.5f);
            if (fits || tried == smallest) break;
        }
        Size = size;
        Height = height;
    }

    public void Build(DynamicSpriteFont font, string text, int size, float width)
    {
        Text = text;
        Size = size;
        FittedSize = size;
        Width = width;
        Height = float.NaN;
        SplitWord = false;
        _lines.Clear();
        _widths.Clear();
        foreach (var paragraph in text.Split('\n')) Wrap(font, paragraph.TrimEnd('\r'), width);
    }

    private void Wrap(DynamicSpriteFont font, string paragraph, float width)
    {
        _starts.Clear();
        int start = 0;
        while (start < paragraph.Length)
        {
            int end = start, lastBreak = -1;
            while (end < paragraph.Length)
            {
                int next = end + (char.IsSurrogatePair(paragraph, end) ? 2 : 1);
                if (font.MeasureString(paragraph[start..next]).X > width && end > start)
                {
                    // Overflowing on a space: the line ends right there, the space goes.
                    if (paragraph[end] == ' ') lastBreak = end;
                    break;
                }
                if (CanBreakAfter(paragraph, end)) lastBreak = next;
                end = next;
            }
            if (end < paragraph.Length && lastBreak > start) end = lastBreak;
            else if (end < paragraph.Length && paragraph[end] != ' ' && paragraph[end - 1] != ' ') SplitWord = true;
            _starts.Add(start);
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
        if (paragraph.Length == 0)
        {
            Add(font, "");
            return;
        }
        AvoidWidow(font, paragraph, width);
        for (int i = 0; i < _starts.Count; i++)
        {
            int end = i + 1 < _starts.Count ? _starts[i + 1] : paragraph.Length;
            Add(font, paragraph[_starts[i]..end].TrimEnd(' '));
        }
    }

    /// <summary>
    /// A last line of one character, or of one character and its closing mark ("来。"), reads as
    /// a stray, and so does one lone Latin word ("way."): it takes the last break's worth of the
    /// line before it, where one fits.
    /// </summary>
    private void AvoidWidow(DynamicSpriteFont font, string paragraph, float width)
    {
        int count = _starts.Count;
        if (count < 2) return;
        int last = _starts[count - 1], before = _starts[count - 2];
        if (Substance(paragraph, last, paragraph.Length) > 1 && !IsLoneLatinWord(paragraph, last)) return;
        for (int b = last - 1; b > before + 1; b--)
        {
            if (!CanBreakAfter(paragraph, b - 1)) continue;
            if (Substance(paragraph, b, paragraph.Length) < 2) continue;
            if (font.MeasureString(paragraph[b..].TrimEnd(' ')).X > width) return;
            _starts[count - 1] = b;
            return;
        }
    }

    private static bool IsLoneLatinWord(string text, int from)
    {
        bool latin = false;
        for (int i = from; i < text.Length; i++)
        {
            if (text[i] == ' ' || IsWide(text[i])) return false;
            latin |= char.IsAsciiLetter(text[i]);
        }
        return latin;
    }

    /// <summary>Characters in [from, to) that are neither spaces nor punctuation.</summary>
    private static int Substance(string text, int from, int to)
    {
        int count = 0;
        for (int i = from; i < to; i++)
            if (text[i] != ' ' && !char.IsLowSurrogate(text[i]) && !char.IsPunctuation(text[i])) count++;
        return count;
    }

    private void Add(DynamicSpriteFont font, string line)
    {
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0f : font.MeasureString(line).X);
    }

    private static bool CanBreakAfter(string text, int index)
    {
        char c = text[index];
        if (c == ' ') return true;
        bool hasNext = index + 1 < text.Length;
        if (NoLineEnd.Contains(c) || hasNext && NoLineStart.Contains(text[index + 1])) return false;
        return IsWide(c) || hasNext && IsWide(text[index + 1]);
    }

    /// <summary>Chinese characters and their punctuation: a line may break on either side of one.</summary>
    private static bool IsWide(char c) => c >= '\u2E80' && c <= '\u9FFF' || c >= '\uF900' && c <= '\uFAFF' || c >= '\uFF00' && c <= '\uFFEF' || c == '\u2026';
}
