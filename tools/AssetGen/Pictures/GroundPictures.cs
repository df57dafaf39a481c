using AssetGen.Imaging;
using static AssetGen.Imaging.Shapes;

namespace AssetGen.Pictures;

/// <summary>The tileable ground and the two fog layers that drift over it.</summary>
public static class GroundPictures
{
    private const int GroundSize = 256;
    private const int FogSize = 512;

    /// <summary>The share of the fog's alpha spread everywhere, so the gaps between wisps are not perfectly clear.</summary>
    private const float HazeShare = 0.12f;

    public static void Write(AssetOutput output)
    {
        output.Picture("Sprites/Night/ground_tile", Ground());
        output.Picture("Sprites/Night/fog_1", Fog(seed: 11, baseCells: 3, threshold: 0.46f, alpha: 0.34f));
        output.Picture("Sprites/Night/fog_2", Fog(seed: 23, baseCells: 4, threshold: 0.47f, alpha: 0.28f));
    }

    /// <summary>
    /// Patchy earth and grass, kept mid-toned: the night's light map multiplies it,
    /// so a black ground would stay black even under the lantern.
    /// </summary>
    private static Canvas Ground()
    {
        var c = new Canvas(GroundSize, GroundSize);
        var patches = new TileableNoise(seed: 1, baseCells: 2);
        var grain = new TileableNoise(seed: 2, baseCells: 32);
        var earth = Rgba.Hex("#6a5843");
        var grass = Rgba.Hex("#55663d");
        var moss = Rgba.Hex("#44553a");
        c.Cover((x, y) =>
        {
            float u = x / GroundSize, v = y / GroundSize;
            float patch = patches.Fractal(u, v, 4);
            float fine = grain.Fractal(u, v, 3);
            var ground = Rgba.Lerp(earth, grass, SmoothStep(0.38f, 0.62f, patch));
            ground = Rgba.Lerp(ground, moss, SmoothStep(0.62f, 0.8f, patch) * 0.7f);
            float shade = 0.86f + 0.28f * fine;
            return new Rgba(ground.R * shade, ground.G * shade, ground.B * shade);
        });

        var random = new SeededRandom(0x6E16);
        for (int i = 0; i < 38; i++)
        {
            float px = random.Range(0f, GroundSize), py = random.Range(0f, GroundSize);
            float rx = random.Range(1.6f, 3.6f), ry = rx * random.Range(0.6f, 0.9f);
            c.FillWrapped(Ellipse(px, py + 0.8f, rx, ry), Rgba.Hex("#2e261d", 0.45f), px, py, 6f);
            c.FillWrapped(Ellipse(px, py, rx, ry), Rgba.Hex("#8a7c68", 0.8f), px, py, 6f);
        }

        for (int i = 0; i < 1400; i++)
        {
            float px = random.Range(0f, GroundSize), py = random.Range(0f, GroundSize);
            float grassiness = patches.Fractal(px / GroundSize, py / GroundSize, 4);
            if (random.Next() > SmoothStep(0.35f, 0.6f, grassiness)) continue;
            float angle = random.Range(0f, MathF.Tau);
            float length = random.Range(2.5f, 6.5f);
            var blade = random.Next() < 0.5f ? Rgba.Hex("#6f8a4a", 0.55f) : Rgba.Hex("#34432a", 0.55f);
            var shape = Capsule(px, py, px + MathF.Cos(angle) * length, py + MathF.Sin(angle) * length, 0.55f);
            c.FillWrapped(shape, blade, px, py, length + 2f);
        }
        return c;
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
            float density = SmoothStep(threshold, threshold + 0.3f, mist.Fractal(wu, wv, 5, 0.55f));
            return Rgba.White.WithAlpha(alpha * (HazeShare + (1f - HazeShare) * density));
        });
        return c;
    }

    private static float SmoothStep(float edge0, float edge1, float value)
    {
        float t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
