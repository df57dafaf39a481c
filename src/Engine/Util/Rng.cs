namespace Engine;

/// <summary>
/// The run's one random source. It starts from seed 0 (the engine reads no clock); the host
/// seeds it for each run.
/// </summary>
public static class Rng
{
    private static RandomSource _source = new(0);

    /// <summary>The shared source; a state hash reads where it stands.</summary>
    public static RandomSource Source => _source;

    public static void Seed(long seed) => _source = new RandomSource(seed);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => _source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => _source.Range(min, max);

    /// <inheritdoc cref="RandomSource.InsideUnitCircle"/>
    public static System.Numerics.Vector2 InsideUnitCircle() => _source.InsideUnitCircle();

    /// <summary>A float in 0..1, both ends possible.</summary>
    public static float Value => Range(0f, 1f);
}
