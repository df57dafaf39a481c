using Engine;
using Game;
using Game.config;
using Game.scenes;

namespace Desktop.Launch;

/// <summary>Checks that the game can start and opens its first scene; the same for every host.</summary>
public static class GameStartup
{
    /// <summary>Pictures and sounds, and the tables and story scripts, copied beside the executable.</summary>
    private static readonly string[] ContentFolders = { "Resources", "Packages" };

    /// <summary>The scene to open, or null with the reason the game cannot start.</summary>
    public static string? Prepare(LaunchOptions options, out string? failure)
    {
        foreach (var folder in ContentFolders)
        {
            var path = Path.Combine(Application.ContentRoot, folder);
            if (!Directory.Exists(path))
            {
                failure = "the content folder is missing: " + path;
                return null;
            }
        }

        GameScenes.RegisterAll();
        var scene = options.Scene ?? GameScenes.First;
        if (!SceneManager.HasScene(scene))
        {
            failure = "unknown scene '" + scene + "' (scenes: " + string.Join(", ", SceneManager.RegisteredScenes) + ")";
            return null;
        }

        if (options.Language is string language)
        {
            var languages = Language.Available();
            if (!languages.Contains(language))
            {
                failure = "no language '" + language + "' (languages: " + string.Join(", ", languages) + ")";
                return null;
            }
            Language.Set(language);
        }

        if (options.Seed is int seed) Rng.Seed(seed);
        if (options.Level is int level) GameData.playerLevel = level;
        GameSettings.Landscape = options.Landscape;
        if (options.Landscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        failure = null;
        return scene;
    }
}
