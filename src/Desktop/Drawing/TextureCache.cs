using Engine;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The GPU copy of each picture, made on first draw from its PNG file or its pixels, with alpha
/// premultiplied as the sprite batch blends it. Pictures from files are kept by path, since every
/// load of a resource makes a new picture object for the same file.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineTexture, XnaTexture?> _made = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, XnaTexture?> _files = new();
    private readonly HashSet<XnaTexture> _opaque = new(ReferenceEqualityComparer.Instance);

    public TextureCache(GraphicsDevice device) => _device = device;

    public void Dispose()
    {
        foreach (var texture in _made.Values) texture?.Dispose();
        foreach (var texture in _files.Values) texture?.Dispose();
        _made.Clear();
        _files.Clear();
        _opaque.Clear();
    }

    /// <summary>Whether every texel of a picture this cache made is fully opaque, so it can be drawn without blending.</summary>
    public bool IsOpaque(XnaTexture texture) => _opaque.Contains(texture);

    /// <summary>The picture on the GPU, or none when it cannot be read (reported once).</summary>
    public XnaTexture? Get(EngineTexture texture)
    {
        var path = texture.FilePath;
        if (path != null ? _files.TryGetValue(path, out var known) : _made.TryGetValue(texture, out known)) return known;
        XnaTexture? loaded = null;
        try
        {
            loaded = path != null ? FromFile(path) : FromPixels(texture);
        }
        catch (Exception exception)
        {
            Log.Warning("Picture '" + texture.name + "' cannot be drawn: " + exception.Message);
        }
        if (loaded != null && AllOpaque(loaded)) _opaque.Add(loaded);
        if (path != null) _files[path] = loaded;
        else _made[texture] = loaded;
        return loaded;
    }

    private static bool AllOpaque(XnaTexture texture)
    {
        var texels = new byte[texture.Width * texture.Height * 4];
        texture.GetData(texels);
        for (int i = 3; i < texels.Length; i += 4)
            if (texels[i] != 255) return false;
        return true;
    }

    private XnaTexture FromFile(string path)
    {
        using var file = new MemoryStream(ContentFile.ReadAllBytes(path, Resources.MaxFileBytes), writable: false);
        return XnaTexture.FromStream(_device, file, DefaultColorProcessors.PremultiplyAlpha);
    }

    private XnaTexture? FromPixels(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        if (pixels == null || texture.width <= 0 || texture.height <= 0) return null;
        if (pixels.Length < texture.width * texture.height * 4) throw new InvalidDataException("fewer pixels than its size");
        var premultiplied = new byte[texture.width * texture.height * 4];
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            premultiplied[i] = (byte)(pixels[i] * alpha / 255);
            premultiplied[i + 1] = (byte)(pixels[i + 1] * alpha / 255);
            premultiplied[i + 2] = (byte)(pixels[i + 2] * alpha / 255);
            premultiplied[i + 3] = (byte)alpha;
        }
        var result = new XnaTexture(_device, texture.width, texture.height);
        result.SetData(premultiplied);
        return result;
    }
}
