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
}
