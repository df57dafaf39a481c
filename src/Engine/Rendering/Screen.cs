namespace Engine;

/// <summary>The virtual screen the game draws on, in pixels, and its orientation.</summary>
public static class Screen
{
    internal static void Reset() { }
}
