namespace AssetGen.Imaging;

/// <summary>
/// Gradient noise on a lattice that wraps around, so a picture filled with it tiles without seams.
/// Coordinates run over 0..1 across the picture; each octave doubles the lattice and stays periodic.
/// Gradients rather than plain lattice values keep the grid from showing through as blocks.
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

    /// <summary>One octave, roughly in 0..1 around 0.5, at (u, v) with <paramref name="cells"/> lattice cells across.</summary>
    public float Octave(float u, float v, int cells, int octaveSeed)
    {
        float x = Wrap(u) * cells, y = Wrap(v) * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        int seed = _seed * 131 + octaveSeed;
        float n00 = Corner(x0, y0, cells, seed, fx, fy);
        float n10 = Corner(x0 + 1, y0, cells, seed, fx - 1f, fy);
        float n01 = Corner(x0, y0 + 1, cells, seed, fx, fy - 1f);
        float n11 = Corner(x0 + 1, y0 + 1, cells, seed, fx - 1f, fy - 1f);
        float sx = Smooth(fx), sy = Smooth(fy);
        float value = Lerp(Lerp(n00, n10, sx), Lerp(n01, n11, sx), sy);
        return Math.Clamp(0.5f + value * 0.75f, 0f, 1f);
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

    /// <summary>The contribution of one lattice corner: its gradient dotted with the offset to the point.</summary>
    private static float Corner(int cx, int cy, int cells, int seed, float dx, float dy)
    {
        float angle = SeededRandom.Hash(cx % cells, cy % cells, seed) * MathF.Tau;
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }

    private static float Wrap(float value) => value - MathF.Floor(value);

    private static float Smooth(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
