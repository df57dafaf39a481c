namespace AssetGen.Imaging;

/// <summary>
/// A picture being drawn: straight-alpha colours, x to the right and y down, pixel centres at half steps.
/// Shapes are filled by their signed distance, which gives smooth edges without supersampling.
/// Rows are painted in parallel: every pixel depends only on its own place, so the bytes stay the same.
/// Shapes and paints must therefore not draw random numbers while they are evaluated.
/// </summary>
public sealed class Canvas
{
    private readonly Rgba[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Rgba this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    /// <summary>Lays <paramref name="paint"/> over every pixel.</summary>
    public void Cover(Paint paint)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
                Blend(x, y, paint(x + 0.5f, y + 0.5f), 1f);
        });
    }

    public void Fill(Shape shape, Rgba colour, float feather = 1f) => Fill(shape, (_, _) => colour, feather);

    /// <summary>
    /// Fills a shape; <paramref name="feather"/> is the width in pixels of its soft edge
    /// (1 is a clean anti-aliased edge, more gives a blur).
    /// </summary>
    public void Fill(Shape shape, Paint paint, float feather = 1f)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float coverage = Math.Clamp(0.5f - shape(px, py) / feather, 0f, 1f);
                if (coverage > 0f) Blend(x, y, paint(px, py), coverage);
            }
        });
    }

    /// <summary>
    /// Fills a small shape lying within <paramref name="reach"/> pixels of (cx, cy), wrapping what crosses an
    /// edge to the opposite side, so scattered details keep a tileable picture seamless.
    /// </summary>
    public void FillWrapped(Shape shape, Rgba colour, float cx, float cy, float reach, float feather = 1f)
    {
        int x0 = (int)MathF.Floor(cx - reach), x1 = (int)MathF.Ceiling(cx + reach);
        int y0 = (int)MathF.Floor(cy - reach), y1 = (int)MathF.Ceiling(cy + reach);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f) / feather, 0f, 1f);
                if (coverage > 0f) Blend(Wrap(x, Width), Wrap(y, Height), colour, coverage);
            }
    }

    /// <summary>
    /// A radial glow: <paramref name="colour"/> at the centre fading to nothing at the radius,
    /// kept inside <paramref name="within"/> when given.
    /// </summary>
    public void Glow(float cx, float cy, float radius, Rgba colour, float falloff = 2f, Shape? within = null)
    {
        var reach = Shapes.Circle(cx, cy, radius);
        Fill(within == null ? reach : Shapes.Intersect(reach, within), (x, y) =>
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
            return colour.WithAlpha(colour.A * MathF.Pow(MathF.Max(0f, 1f - d), falloff));
        });
    }

    /// <summary>The same picture mirrored left to right.</summary>
    public Canvas MirroredX()
    {
        var mirrored = new Canvas(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                mirrored[Width - 1 - x, y] = this[x, y];
        return mirrored;
    }

    /// <summary>Row-major 8-bit RGBA, top row first; fully clear pixels become clear black.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            byte a = ToByte(p.A);
            if (a == 0) continue;
            bytes[i * 4] = ToByte(p.R);
            bytes[i * 4 + 1] = ToByte(p.G);
            bytes[i * 4 + 2] = ToByte(p.B);
            bytes[i * 4 + 3] = a;
        }
        return bytes;
    }

    private void Blend(int x, int y, Rgba colour, float coverage)
    {
        if (colour.A * coverage <= 0f) return;
        int i = y * Width + x;
        _pixels[i] = colour.WithAlpha(colour.A * coverage).Over(_pixels[i]);
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
