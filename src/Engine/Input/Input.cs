namespace Engine;

/// <summary>Pointers, keys, sticks and the gyroscope, as the host last reported them.</summary>
public static class Input
{
    internal static void Reset() { }
}
