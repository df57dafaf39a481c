namespace AssetGen;

/// <summary>
/// A small fixed-seed generator (SplitMix64), so every run of the tool makes the same bytes
/// whatever the .NET version does to its own random numbers.
/// </summary>
public sealed class SeededRandom
{
    private ulong _state;

    public SeededRandom(ulong seed) => _state = seed;

    public ulong NextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>A float in 0 (inclusive) .. 1 (exclusive).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Stateless hash of lattice coordinates, for noise that must not depend on call order.</summary>
    public static float Hash(int x, int y, int seed)
    {
        ulong h = (ulong)(uint)x * 0x9E3779B1ul ^ (ulong)(uint)y * 0x85EBCA77ul ^ (ulong)(uint)seed * 0xC2B2AE3Dul;
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDul;
        h ^= h >> 33;
        h *= 0xC4CEB9FE1A85EC53ul;
        h ^= h >> 33;
        return (h >> 40) / (float)(1 << 24);
    }
}
