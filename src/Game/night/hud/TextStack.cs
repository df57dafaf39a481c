using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// The lines of a board laid one under another from a top edge, each box as tall as its words
/// take at the player's text size, so a larger text size pushes what follows down instead of
/// drawing over it. The first, a title, may wrap to two lines; the ones under it are a line each,
/// set smaller by the window when too wide. The last box takes all the room left down to the
/// bottom edge and hangs its words from its top, so words that need more room than there is are
/// set smaller rather than spilling upward.
/// </summary>
public static class TextStack
{
    private const int TitleLines = 2;
    // The window sets a text no smaller than this share of its size to fit its box.
    private const float SmallestShare = 0.55f;

    /// <summary>Lays <paramref name="texts"/> out from <paramref name="top"/> to <paramref name="bottom"/> (their parent's y, centre 0), <paramref name="gap"/> apart.</summary>
    public static void Lay(IReadOnlyList<Text> texts, float top, float bottom, float gap)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var rect = text.rectTransform;
            float width = rect.sizeDelta.X;
            int size = text.drawnFontSize;
            float height = i == texts.Count - 1
                ? MathF.Max(top - bottom, TextEstimate.Height(1, size))
                : TextEstimate.Height(i == 0 ? Math.Min(TitleLines, TextEstimate.Lines(text.text, size, width)) : 1, size);
            rect.sizeDelta = new Vector2(width, height);
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, top - height / 2f);
            // A title on one line of its two sits on the lines under it; the last hangs from its top.
            if (i == 0) text.alignment = TextAnchor.LowerCenter;
            if (i == texts.Count - 1) text.alignment = TextAnchor.UpperCenter;
            top -= height + gap;
        }
    }

    /// <summary>Whether <paramref name="text"/>'s words fit its box at the smallest size the window sets them at.</summary>
    public static bool Fits(Text text, string words)
    {
        var box = text.rectTransform.sizeDelta;
        int smallest = Math.Max(1, (int)(text.drawnFontSize * SmallestShare));
        return TextEstimate.Height(TextEstimate.Lines(words, smallest, box.X), smallest) <= box.Y;
    }
}
