using AssetGen.Imaging;

namespace AssetGen.Pictures;

/// <summary>What every night prop shares: a soft shadow to stand on, and snow lying on top.</summary>
public static class PropParts
{
    private static readonly Rgba SnowLight = Rgba.Hex("#eef2f8");
    private static readonly Rgba SnowShade = Rgba.Hex("#aab6c8");

    public static void Shadow(Canvas c, float cx, float cy, float rx, float ry) =>
        c.Fill(Shapes.Ellipse(cx, cy, rx, ry), Rgba.Hex("#0c0e14", 0.42f), feather: ry * 0.8f);

    /// <summary>Snow filling <paramref name="shape"/>, lit from above and bluer underneath.</summary>
    public static void SnowCap(Canvas c, Shape shape)
    {
        c.Fill(shape, (x, y) => Rgba.Lerp(SnowLight, SnowShade, Shade(shape, x, y)));
    }

    /// <summary>Deeper inside the shape reads lighter; its lower edge, bluer.</summary>
    private static float Shade(Shape shape, float x, float y)
    {
        float below = shape(x, y + 2.5f);
        return Math.Clamp(1f + below / 2.5f, 0f, 1f) * 0.8f;
    }
}
