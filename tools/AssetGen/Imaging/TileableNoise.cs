namespace AssetGen.Imaging;

/// <summary>
/// Value noise on a lattice that wraps around, so a picture filled with it tiles without seams.
/// Coordinates run over 0..1 across the picture; each octave doubles the lattice and stays periodic.
/// </summary>
public sealed class TileableNoise
{
    private readonly int _seed;
    private readonly int _baseCells;

    public TileableNoise(int seed, int baseCells)
    {
        _seed = seed;
        _baseCells = baseCells;
    }

    /// <summary>One octave in 0..1 at (u, v) with <paramref name="cells"/> lattice cells across.</summary>
    public float Octave(float u, float v, int cells, int octaveSeed)
    {
        float x = Wrap(u) * cells, y = Wrap(v) * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
        x0 %= cells;
        y0 %= cells;
        int seed = _seed * 131 + octaveSeed;
        float top = Lerp(SeededRandom.Hash(x0, y0, seed), SeededRandom.Hash(x1, y0, seed), fx);
        float bottom = Lerp(SeededRandom.Hash(x0, y1, seed), SeededRandom.Hash(x1, y1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> octaves, each finer and fainter, in 0..1.</summary>
    public float Fractal(float u, float v, int octaves, float persistence = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        int cells = _baseCells;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += Octave(u, v, cells, octave) * weight;
            total += weight;
            weight *= persistence;
            cells *= 2;
        }
        return sum / total;
    }

    private static float Wrap(float value) => value - MathF.Floor(value);

    private static float Smooth(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
