using Desktop.Fonts;
using FontStashSharp;

namespace Desktop.Drawing;

/// <summary>Text through the font chain: one string may mix Latin letters, digits and Chinese.</summary>
public sealed class TextDrawer : IDisposable
{
    private readonly FontSystem? _fonts;
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = new();

    public TextDrawer(ChosenFonts chosen)
    {
        if (chosen.Faces.Count == 0) return;
        var fallback = chosen.Fallback is { } faces ? new FallbackGlyphs(faces, chosen.Faces[0]) : null;
        _fonts = new FontSystem(new FontSystemSettings { FontLoader = new ChainFontLoader(fallback) });
        foreach (var face in chosen.Faces) _fonts.AddFont(face.Data);
        if (fallback != null) _fonts.AddFont(ChainFontLoader.FallbackPlace);
    }

    public void Dispose() => _fonts?.Dispose();

    /// <summary>
    /// Lets go of every glyph drawn so far and the atlas pages that hold them: a scene draws its
    /// own again as it shows them, so the pages hold one scene's glyphs, not every scene's since
    /// the start, and stop growing night after night as stories bring new characters and sizes.
    /// </summary>
    public void LetGoOfGlyphs()
    {
        if (_fonts == null || _fonts.Atlases.Count == 0) return;
        foreach (var atlas in _fonts.Atlases) atlas.Texture?.Dispose();
        _fonts.Reset();
        _sizes.Clear();
    }

    /// <summary>The font at a whole pixel size, or none when no font could be found.</summary>
    public DynamicSpriteFont? Font(int size)
    {
        if (_fonts == null) return null;
        size = Math.Max(1, size);
        if (!_sizes.TryGetValue(size, out var font))
        {
            font = _fonts.GetFont(size);
            _sizes[size] = font;
        }
        return font;
    }
}
