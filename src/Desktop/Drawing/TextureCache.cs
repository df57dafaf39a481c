using Engine;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The GPU copy of each picture, made on first draw from its PNG file or its pixels
/// (<see cref="PictureDecoder"/>). Pictures from files are kept by path, since every load of a
/// resource makes a new picture object for the same file. The pictures a frame is about to draw
/// are decoded side by side on every core, most of them begun as their scene was built, so a
/// scene's first frame waits for what it shows and little else. Pictures no loaded scene holds
/// any more are let go.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly PictureDecoder _decoder;
    private readonly Dictionary<EngineTexture, XnaTexture?> _made = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, XnaTexture?> _files = new();
    private readonly HashSet<XnaTexture> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _heldPaths = new();
    private readonly HashSet<EngineTexture> _heldMade = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _goneFiles = new();
    private readonly List<EngineTexture> _goneMade = new();

    public TextureCache(GraphicsDevice device, PictureDecoder decoder)
    {
        _device = device;
        _decoder = decoder;
    }

    public void Dispose()
    {
        foreach (var texture in _made.Values) texture?.Dispose();
        foreach (var texture in _files.Values) texture?.Dispose();
        _made.Clear();
        _files.Clear();
        _decoder.Forget();
        _opaque.Clear();
    }

    /// <summary>Whether every texel of a picture this cache made is fully opaque, so it can be drawn without blending.</summary>
    public bool IsOpaque(XnaTexture texture) => _opaque.Contains(texture);

    /// <summary>The picture on the GPU, or none when it cannot be read (reported once).</summary>
    public XnaTexture? Get(EngineTexture texture)
    {
        var path = texture.FilePath;
        if (path != null ? _files.TryGetValue(path, out var known) : _made.TryGetValue(texture, out known)) return known;
        PictureDecoder.Texels? texels = null;
        try
        {
            texels = path == null ? PictureDecoder.FromPixels(texture) : _decoder.Take(path);
        }
        catch (Exception exception)
        {
            Log.Warning("Picture '" + texture.name + "' cannot be drawn: " + exception.Message);
        }
        return Keep(texture, texels);
    }

    /// <summary>
    /// Decodes the files of <paramref name="pictures"/> not yet on the GPU side by side and uploads
    /// them, then lets go of the other pictures decoded ahead: those wait for the frame that first
    /// draws them, so a scene that loads many pictures never holds them all decoded at once.
    /// </summary>
    public void Preload(IReadOnlyList<EngineTexture> pictures)
    {
        foreach (var picture in pictures)
            if (picture.FilePath is string path && !_files.ContainsKey(path)) _decoder.Begin(picture);
        foreach (var picture in pictures) Get(picture);
        _decoder.Forget();
    }

    /// <summary>Lets go of every picture on the GPU that <paramref name="held"/> does not name.</summary>
    public void KeepOnly(IReadOnlyList<EngineTexture> held)
    {
        _heldPaths.Clear();
        _heldMade.Clear();
        foreach (var texture in held)
            if (texture.FilePath is string path) _heldPaths.Add(path);
            else _heldMade.Add(texture);
        foreach (var (path, texture) in _files)
            if (!_heldPaths.Contains(path)) _goneFiles.Add(path);
        foreach (var path in _goneFiles)
        {
            Release(_files[path]);
            _files.Remove(path);
        }
        foreach (var (picture, texture) in _made)
            if (!_heldMade.Contains(picture)) _goneMade.Add(picture);
        foreach (var picture in _goneMade)
        {
            Release(_made[picture]);
            _made.Remove(picture);
        }
        _goneFiles.Clear();
        _goneMade.Clear();
    }

    private void Release(XnaTexture? texture)
    {
        if (texture == null) return;
        _opaque.Remove(texture);
        texture.Dispose();
    }

    private XnaTexture? Keep(EngineTexture texture, PictureDecoder.Texels? texels)
    {
        XnaTexture? made = null;
        if (texels != null)
        {
            made = new XnaTexture(_device, texels.Width, texels.Height);
            made.SetData(texels.Rgba);
            if (texels.Opaque) _opaque.Add(made);
        }
        if (texture.FilePath is string path) _files[path] = made;
        else _made[texture] = made;
        return made;
    }
}
