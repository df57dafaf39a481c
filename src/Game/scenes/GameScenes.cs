using Engine;

namespace Game.scenes;

/// <summary>Every scene of the game, registered by name; the host calls this once at start.</summary>
public static class GameScenes
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string First = "Showcase";

    public static void RegisterAll()
    {
    }
}
