namespace Engine;

/// <summary>
/// A line or paragraph of text on a canvas, wrapped to its rectangle's width by the host and
/// placed in the rectangle by <see cref="alignment"/>. One string may mix Latin and Chinese.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The glyphs' line height, in virtual pixels.</summary>
    public int fontSize { get; set; } = 32;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Every text is drawn at this many times its <see cref="fontSize"/>: the player's text size.</summary>
    public static float sizeFactor { get; set; } = 1f;

    /// <summary>The size the host lays the text out at, before it fits the text to its rectangle.</summary>
    public int drawnFontSize => Math.Max(1, (int)MathF.Round(fontSize * sizeFactor));
}
