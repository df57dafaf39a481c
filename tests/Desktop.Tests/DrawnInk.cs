using Desktop.Drawing;
using Engine;
using FontStashSharp;

namespace Desktop.Tests;

/// <summary>
/// Where a text's letters land on the virtual screen (y down, as the window draws): its lines
/// laid out and placed in its rectangle by its alignment, as the UI drawer places them, and the
/// box round the ink of them all.
/// </summary>
public static class DrawnInk
{
    public readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>Closer than <paramref name="gap"/> to <paramref name="other"/> on both axes: the two read as one.</summary>
        public bool Touches(Box other, float gap) =>
            Left < other.Right + gap && other.Left < Right + gap && Top < other.Bottom + gap && other.Top < Bottom + gap;

        public override string ToString() => $"({Left:0}, {Top:0})-({Right:0}, {Bottom:0})";
    }

    public static Box Of(Text text, TextLayout layout, DynamicSpriteFont font)
    {
        var rect = text.GetScreenRect();
        float blockHeight = font.LineHeight * layout.Lines.Count;
        float top = Screen.height - rect.yMax + ((int)text.alignment / 3) switch
        {
            0 => 0f,
            1 => (rect.height - blockHeight) * 0.5f,
            _ => rect.height - blockHeight,
        };
        var ink = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(layout.Lines[i])) continue;
            float left = ((int)text.alignment % 3) switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - layout.LineWidths[i]) * 0.5f,
                _ => rect.xMax - layout.LineWidths[i],
            };
            var bounds = font.TextBounds(layout.Lines[i], new System.Numerics.Vector2(left, top + i * font.LineHeight));
            ink = new Box(Math.Min(ink.Left, bounds.X), Math.Min(ink.Top, bounds.Y), Math.Max(ink.Right, bounds.X2), Math.Max(ink.Bottom, bounds.Y2));
        }
        return ink;
    }
}
