namespace Engine;

/// <summary>
/// A small seeded generator of our own (PCG32, XSH-RR output): its numbers depend only on the
/// seed, never on the runtime's version, so a recorded run replays the same after an upgrade.
/// Every 64-bit seed is its own sequence, so N and -N differ.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;

    /// <summary>The stream the game's sources run on; any odd increment would do, this one is fixed.</summary>
    public const ulong DefaultStream = 54;

    private ulong _state;
    private readonly ulong _increment;

    public RandomSource(long seed, ulong stream = DefaultStream)
    {
        _increment = (stream << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += (ulong)seed;
        NextUInt();
    }

    /// <summary>Where the sequence stands: two sources with equal states give the same numbers from here on.</summary>
    public ulong State => _state;

    public uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>An integer in min..max-1, evenly spread; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in min..max, both ends possible.</summary>
    public float Range(float min, float max)
    {
        // Stretch a 24-bit draw over the closed interval, so max can come out as well as min.
        const int Steps = 1 << 24;
        double t = Range(0, Steps + 1) / (double)Steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A double in 0..1, 1 excluded.</summary>
    public double NextDouble() => NextUInt() / 4294967296.0;

    /// <summary>A point inside the unit circle, uniform over its area.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        double angle = NextDouble() * Math.PI * 2;
        double radius = Math.Sqrt(NextDouble());
        return new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
