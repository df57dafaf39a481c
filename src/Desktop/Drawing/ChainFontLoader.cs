using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Desktop.Drawing;

/// <summary>
/// FontStashSharp makes every source of glyphs through its loader from a face's bytes; this one
/// reads faces as FontStashSharp's own does and hands back the fallback for its place in the chain.
/// </summary>
public sealed class ChainFontLoader(IFontSource? fallback) : IFontLoader
{
    /// <summary>Added as a face, it stands for the fallback.</summary>
    public static readonly byte[] FallbackPlace = [];

    /// <summary>FontStashSharp's own reader, with its default settings.</summary>
    public static readonly IFontLoader Faces = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());

    public IFontSource Load(byte[] data) => ReferenceEquals(data, FallbackPlace) && fallback != null ? fallback : Faces.Load(data);
}
