using Engine;
using Game;
using Game.scenes;

namespace Desktop.Launch;

/// <summary>Checks that the game can start and opens its first scene; the same for every host.</summary>
public static class GameStartup
{
    /// <summary>The scene to open, or null with the reason the game cannot start.</summary>
    public static string? Prepare(LaunchOptions options, out string? failure)
    {
        if (!Directory.Exists(Application.ContentRoot))
        {
            failure = "the content folder is missing: " + Application.ContentRoot;
            return null;
        }

        GameScenes.RegisterAll();
        var scene = options.Scene ?? GameScenes.First;
        if (!SceneManager.HasScene(scene))
        {
            failure = "unknown scene '" + scene + "' (scenes: " + string.Join(", ", SceneManager.RegisteredScenes) + ")";
            return null;
        }

        if (options.Seed is int seed) Rng.Seed(seed);
        GameSettings.Landscape = options.Landscape;
        if (options.Landscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        failure = null;
        return scene;
    }
}
