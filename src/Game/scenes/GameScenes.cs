using Engine;

namespace Game.scenes;

/// <summary>Every scene of the game, registered by name; the host calls this once at start.</summary>
public static class GameScenes
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string First = ShowcaseScene.Name;

    public static void RegisterAll()
    {
        SceneManager.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        SceneManager.RegisterScene(NightLevelScene.Name, NightLevelScene.Build);
    }
}
