namespace Engine;

/// <summary>Routes pointers to the UI and keys and sticks to the pads, once per frame.</summary>
public static class EventSystem
{
    internal static void Reset() { }

    internal static void Process() { }
}
