using StbImageSharp;
using EngineTexture = Engine.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// Pictures' texels with alpha premultiplied, as the sprite batch blends them. The first scene's
/// files begin decoding on other cores as it loads them, while it is still being built, before
/// there is even a graphics device to take them; whoever takes one later waits only for what is
/// left. Only the first scene's: the window's start is where the wait shows, later scenes load
/// under their cover, and pictures decoded on many threads all run long leave the C heap in
/// pieces (a whole run's peak went from 185 to 199 MiB). One thread at a time asks: the one
/// building or drawing the scenes.
/// </summary>
public sealed class PictureDecoder
{
    /// <summary>A picture's premultiplied texels, top row first, and whether all of them are opaque.</summary>
    public sealed record Texels(int Width, int Height, byte[] Rgba, bool Opaque);

    private readonly Dictionary<string, Task<Texels>> _decoding = new();
    private bool _firstScene = true;

    /// <summary>As the first scene loads a picture: begins decoding it, until that scene's first frame.</summary>
    public void Loaded(EngineTexture picture)
    {
        if (_firstScene) Begin(picture);
    }

    /// <summary>Begins decoding the picture's file on another core, unless it is decoding already.</summary>
    public void Begin(EngineTexture picture)
    {
        if (picture.FilePath is string path && !_decoding.ContainsKey(path)) _decoding.Add(path, Task.Run(() => Decode(path)));
    }

    /// <summary>The file's texels: those begun, once they are done, else decoded now. Throws when the file cannot be read.</summary>
    public Texels Take(string path) => _decoding.Remove(path, out var decoding) ? decoding.GetAwaiter().GetResult() : Decode(path);

    /// <summary>Lets go of every decoding begun and not taken; the pictures loaded from now on wait to be drawn.</summary>
    public void Forget()
    {
        _decoding.Clear();
        _firstScene = false;
    }

    /// <summary>A picture made of pixels rather than read from a file; none when it has none.</summary>
    public static Texels? FromPixels(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        if (pixels == null || texture.width <= 0 || texture.height <= 0) return null;
        if (pixels.Length < texture.width * texture.height * 4) throw new InvalidDataException("fewer pixels than its size");
        return Premultiplied(texture.width, texture.height, pixels, inPlace: false);
    }

    private static Texels Decode(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return Premultiplied(image.Width, image.Height, image.Data, inPlace: true);
    }

    private static Texels Premultiplied(int width, int height, byte[] pixels, bool inPlace)
    {
        var result = inPlace ? pixels : new byte[width * height * 4];
        bool opaque = true;
        for (int i = 0; i < width * height * 4; i += 4)
        {
            int alpha = pixels[i + 3];
            opaque &= alpha == 255;
            result[i] = (byte)(pixels[i] * alpha / 255);
            result[i + 1] = (byte)(pixels[i + 1] * alpha / 255);
            result[i + 2] = (byte)(pixels[i + 2] * alpha / 255);
            result[i + 3] = (byte)alpha;
        }
        return new Texels(width, height, result, opaque);
    }
}
