using Desktop.Fonts;
using FontStashSharp.Interfaces;

namespace Desktop.Drawing;

/// <summary>
/// The system's faces as the chain's last source of glyphs. FontStashSharp asks it only for a
/// character the faces before it lack, and the first such question finds and reads the faces:
/// the game's own texts never ask, so a player's copy never holds a system collection.
/// </summary>
public sealed class FallbackGlyphs : IFontSource
{
    // A glyph's number and its face's in one: a face numbers its glyphs below 65,536.
    private const int FaceShift = 16;
    private const int GlyphMask = (1 << FaceShift) - 1;

    private readonly Lazy<List<FontFace>> _faces;
    private readonly IFontSource _standIn;
    private List<IFontSource>? _sources;

    /// <param name="standIn">A face of the chain, whose size metrics FontStashSharp is given until the faces are read.</param>
    public FallbackGlyphs(Lazy<List<FontFace>> faces, FontFace standIn)
    {
        _faces = faces;
        _standIn = ChainFontLoader.Faces.Load(standIn.Data);
    }

    /// <summary>Whether a character has made the system's faces be read.</summary>
    public bool Loaded => _sources != null;

    private List<IFontSource> Sources => _sources ??= _faces.Value.Select(face => ChainFontLoader.Faces.Load(face.Data)).ToList();

    public int? GetGlyphId(int codepoint)
    {
        var sources = Sources;
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].GetGlyphId(codepoint) is int glyph) return i << FaceShift | glyph;
        return null;
    }

    /// <summary>FontStashSharp asks every source for these before any glyph: that question alone reads nothing.</summary>
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        (_sources is [var first, ..] ? first : _standIn).GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        Sources[glyphId >> FaceShift].GetGlyphMetrics(glyphId & GlyphMask, fontSize, out advance, out x0, out y0, out x1, out y1);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        Sources[glyphId >> FaceShift].RasterizeGlyphBitmap(glyphId & GlyphMask, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

    /// <summary>Kerning between two glyphs of one face; none across faces.</summary>
    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        previousGlyphId >> FaceShift == glyphId >> FaceShift
            ? Sources[glyphId >> FaceShift].GetGlyphKernAdvance(previousGlyphId & GlyphMask, glyphId & GlyphMask, fontSize)
            : 0;

    public void Dispose()
    {
        _standIn.Dispose();
        foreach (var source in _sources ?? []) source.Dispose();
    }
}
