/*
 * Folds values into one running hash, which StateHash feeds with the engine's state. The overloads
 * all end in Add(ulong), so order matters but type does not: 1, 1L and true hash alike.
 */
using System.Numerics;

namespace Engine;

/// <summary>A running 64-bit FNV-1a hash of state; floats are hashed by their bits, so any change shows.</summary>
public sealed class StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    public void Add(ulong value)
    {
        ulong hash = Value;
        for (int i = 0; i < 8; i++)
        {
            // Takes the lowest byte first; the product must wrap at 64 bits, even in a checked
            // build.
            hash = unchecked((hash ^ (value & 0xff)) * Prime);
            value >>= 8;
        }
        Value = hash;
    }

    public void Add(long value) => Add(unchecked((ulong)value));
    public void Add(int value) => Add((long)value);
    public void Add(bool value) => Add(value ? 1UL : 0UL);
    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));
    public void Add(double value) => Add(BitConverter.DoubleToInt64Bits(value));

    /// <summary>
    /// The length goes first so that "ab" then "c" differs from "a" then "bc".
    /// </summary>
    public void Add(string value)
    {
        Add(value.Length);
        foreach (char c in value) Add((int)c);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }
}
