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

        if (options.ReplayPath != null && !RecordingFiles.LoadReplay(options, out failure)) return null;

        GameScenes.RegisterAll();
        if (options.Story is int story && !StoryPreviewStart.Prepare(options, story, out failure)) return null;
        var scene = options.Story != null ? StoryPreviewScene.Name : options.Scene ?? GameScenes.First;
        if (!SceneManager.HasScene(scene))
        {
            failure = "unknown scene '" + scene + "' (scenes: " + string.Join(", ", SceneManager.RegisteredScenes) + ")";
            return null;
        }

        // Without a seed each launch plays differently; the seed taken is kept, so the run can be recorded.
        options.Seed ??= Environment.TickCount & int.MaxValue;
        Rng.Seed(options.Seed.Value);
        if (options.Level is int level) GameData.playerLevel = level;
        GameSettings.Landscape = options.Landscape;
        if (options.Landscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        if (options.RecordPath != null) Recorder.Start(RecordingFiles.Begin(options, scene));
        failure = null;
        return scene;
    }
}
