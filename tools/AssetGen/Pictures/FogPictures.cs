using AssetGen.Imaging;

namespace AssetGen.Pictures;

/// <summary>The two fog layers that drift over the night, white so each night can colour them.</summary>
public static class FogPictures
{
    private const int FogSize = 512;

    /// <summary>The share of the fog's alpha spread everywhere, so the gaps between wisps are not perfectly clear.</summary>
    private const float HazeShare = 0.12f;

    public static void Write(AssetOutput output)
    {
        output.Picture("Sprites/Night/fog_1", Fog(seed: 11, baseCells: 3, threshold: 0.46f, alpha: 0.34f));
        output.Picture("Sprites/Night/fog_2", Fog(seed: 23, baseCells: 4, threshold: 0.47f, alpha: 0.28f));
    }

    /// <summary>White wisps with soft, low alpha over a faint haze; the wisps are warped noise, so they read as drifting mist.</summary>
    private static Canvas Fog(int seed, int baseCells, float threshold, float alpha)
    {
        var c = new Canvas(FogSize, FogSize);
        var mist = new TileableNoise(seed, baseCells);
        var warpX = new TileableNoise(seed + 1, 2);
        var warpY = new TileableNoise(seed + 2, 2);
        c.Cover((x, y) =>
        {
            float u = x / FogSize, v = y / FogSize;
            float wu = u + 0.22f * (warpX.Fractal(u, v, 3) - 0.5f);
            float wv = v + 0.22f * (warpY.Fractal(u, v, 3) - 0.5f);
            float density = Smooth.Step(threshold, threshold + 0.3f, mist.Fractal(wu, wv, 5, 0.55f));
            return Rgba.White.WithAlpha(alpha * (HazeShare + (1f - HazeShare) * density));
        });
        return c;
    }
}
