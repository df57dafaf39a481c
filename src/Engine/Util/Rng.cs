namespace Engine;

/// <summary>The run's one random source; seed it for a repeatable run.</summary>
public static class Rng
{
    private static System.Random _random = new();

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>A float in min..max, both ends possible.</summary>
    public static float Range(float min, float max)
    {
        // NextDouble never returns 1, so stretch a 24-bit draw over the closed interval instead.
        double t = _random.Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * t);
    }

    /// <summary>An integer in min..max-1; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A point inside the unit circle, uniform over its area.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        double angle = _random.NextDouble() * Math.PI * 2;
        double radius = Math.Sqrt(_random.NextDouble());
        return new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    /// <summary>A float in 0..1, both ends possible.</summary>
    public static float Value => Range(0f, 1f);
}
