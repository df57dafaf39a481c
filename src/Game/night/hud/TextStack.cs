using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Lines of a board laid one under another from a top edge, each box as tall as its words take at
/// the player's text size, so a larger text size pushes what follows down instead of drawing over
/// it. The last box takes all the room left down to the bottom edge and hangs its words from its
/// top, so words that need more room than there is are set smaller rather than spilling upward.
/// </summary>
public static class TextStack
{
    /// <summary>Lays <paramref name="texts"/> out from <paramref name="top"/> to <paramref name="bottom"/> (their parent's y, centre 0), <paramref name="gap"/> apart.</summary>
    public static void Lay(IReadOnlyList<Text> texts, float top, float bottom, float gap)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var rect = text.rectTransform;
            float width = rect.sizeDelta.X;
            float height = i == texts.Count - 1
                ? MathF.Max(top - bottom, TextEstimate.Height(1, text.drawnFontSize))
                : TextEstimate.Height(TextEstimate.Lines(text.text, text.drawnFontSize, width), text.drawnFontSize);
            rect.sizeDelta = new Vector2(width, height);
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, top - height / 2f);
            if (i == texts.Count - 1) text.alignment = TextAnchor.UpperCenter;
            top -= height + gap;
        }
    }
}
