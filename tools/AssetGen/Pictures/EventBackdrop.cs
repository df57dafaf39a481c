using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>
/// The round night vignette every event picture is painted in: a sky, a few stars, the ground,
/// and a thin gold frame laid on last. Everything inside is clipped to the disc.
/// </summary>
public sealed class EventBackdrop
{
    public const int Size = 256;
    public const float Centre = 128f;
    public const float Radius = 118f;

    private static readonly Shape Disc = Circle(Centre, Centre, Radius);

    public EventBackdrop(int seed) => Random = new SeededRandom((ulong)seed);

    /// <summary>The picture's own random numbers, so each picture scatters its details its own way.</summary>
    public SeededRandom Random { get; }

    public Canvas Canvas { get; } = new(Size, Size);

    /// <summary>A sky from <paramref name="top"/> down to <paramref name="bottom"/>, with stars above <paramref name="horizon"/>.</summary>
    public void Sky(Rgba top, Rgba bottom, float horizon, int stars = 24)
    {
        Canvas.Fill(Disc, (x, y) => Rgba.Lerp(top, bottom, (y - Centre + Radius) / (2f * Radius)));
        for (int i = 0; i < stars; i++)
        {
            float x = Random.Range(20f, 236f), y = Random.Range(16f, horizon - 12f);
            float size = Random.Range(0.6f, 1.5f);
            Fill(Circle(x, y, size), Rgba.Hex("#fff8e0", Random.Range(0.4f, 0.9f)));
        }
    }

    /// <summary>Ground from a gently curved horizon to the bottom of the disc.</summary>
    public void Ground(float horizon, Rgba near, Rgba far)
    {
        Fill(Ellipse(Centre, horizon + 260f, 330f, 260f), (x, y) => Rgba.Lerp(far, near, (y - horizon) / (Centre + Radius - horizon)));
    }

    public void Fill(Shape shape, Rgba colour, float feather = 1f) => Canvas.Fill(Intersect(shape, Disc), colour, feather);

    public void Fill(Shape shape, Paint paint, float feather = 1f) => Canvas.Fill(Intersect(shape, Disc), paint, feather);

    /// <summary>A soft light, kept inside the disc.</summary>
    public void Glow(float cx, float cy, float radius, Rgba colour, float falloff = 2f) =>
        Canvas.Glow(cx, cy, radius, colour, falloff, Disc);

    /// <summary>The gold frame and a dark rim outside it, so the picture sits well on any panel.</summary>
    public Canvas Framed()
    {
        Canvas.Fill(Ring(Centre, Centre, Radius + 4f, 4f), Rgba.Hex("#120c08", 0.6f), feather: 3f);
        Canvas.Fill(Ring(Centre, Centre, Radius + 1f, 2.6f), (x, y) =>
            Rgba.Lerp(Rgba.Hex("#f2cf7a"), Rgba.Hex("#9c6a2c"), (y - Centre + Radius) / (2f * Radius)));
        return Canvas;
    }
}
