using Engine;
using Game;
using Game.config;
using Game.scenes;
using Game.flow;
using Game.prefs;
using Game.progress;
using Desktop.Storage;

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

        // A run without a seed of its own still has one, so a save can lay its night out again.
        SaveStore.Seed = options.Seed ?? Environment.TickCount;
        Rng.Seed(SaveStore.Seed);
        if (options.Level is int level) GameData.playerLevel = level;
        UserFolders.PlugIn();
        SettingsEffects.Attach();
        SettingsStore.Load();
        if (options.Continue) scene = Continue();
        GameSettings.Landscape = options.Landscape;
        if (options.Landscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        failure = null;
        return scene;
    }

    private static string Continue()
    {
        var save = SaveStore.Read();
        if (save == null)
        {
            Log.Warning("No saved run to continue; the game opens on the title.");
            return GameScenes.First;
        }
        SaveStore.Restore(save);
        return SceneNames.NightLevel;
    }
}
