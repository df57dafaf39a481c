using Engine;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The GPU copy of each picture, made on first draw from its PNG file or its pixels, with alpha
/// premultiplied as the sprite batch blends it.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineTexture, XnaTexture?> _textures = new();

    public TextureCache(GraphicsDevice device) => _device = device;

    public void Dispose()
    {
        foreach (var texture in _textures.Values) texture?.Dispose();
        _textures.Clear();
    }

    /// <summary>The picture on the GPU, or none when it cannot be read (reported once).</summary>
    public XnaTexture? Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var known)) return known;
        XnaTexture? loaded = null;
        try
        {
            loaded = texture.FilePath != null ? FromFile(texture.FilePath) : FromPixels(texture);
        }
        catch (Exception exception)
        {
            Log.Warning("Picture '" + texture.name + "' cannot be drawn: " + exception.Message);
        }
        _textures[texture] = loaded;
        return loaded;
    }

    private XnaTexture FromFile(string path)
    {
        using var file = File.OpenRead(path);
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
