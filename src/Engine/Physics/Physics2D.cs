namespace Engine;

/// <summary>The 2D physics world: fixed steps, contacts, triggers and queries.</summary>
public static class Physics2D
{
    internal static void Reset() { }

    internal static void Step(float dt) { _ = dt; }
}
