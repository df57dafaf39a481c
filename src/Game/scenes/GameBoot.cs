using Engine;
using Game.config;
using Game.prefs;
using Game.progress;

namespace Game.scenes;

/// <summary>
/// The game built for a host, in the order its parts need each other: the scenes known, the random source seeded,
/// the player's files plugged in and their settings in force, then the language those settings name, the run's
/// start (a night, a story, or the saved run, which reads the tables of that language), and the layout last,
/// before the first scene loads. The window, the headless run, the bench and the tests all start the game here.
/// </summary>
public sealed class GameBoot
{
    /// <summary>Begin from a fresh program's world, for hosts that build the game more than once in a process.</summary>
    public bool FreshWorld { get; init; }

    /// <summary>The run's seed; none keeps the random source as it stands.</summary>
    public int? Seed { get; init; }

    /// <summary>The night to play, for a start in a night or the day after it.</summary>
    public int? Night { get; init; }

    /// <summary>The folders of the player's settings and saved run; none keeps nothing between launches.</summary>
    public IUserFiles? Settings { get; init; }

    public IUserFiles? Saves { get; init; }

    /// <summary>The language of this launch over the player's Language setting; none follows the setting.</summary>
    public string? Language { get; init; }

    /// <summary>Start at the saved night, as the title's 继续 does.</summary>
    public bool Continue { get; init; }

    /// <summary>The launch's layout over the player's Layout setting: landscape, portrait, or none to follow the setting.</summary>
    public bool? Landscape { get; init; }

    /// <summary>Play this story alone, for its writer.</summary>
    public int? Story { get; init; }

    /// <summary>With <see cref="Story"/>: wait for its script to change at its end instead of quitting.</summary>
    public bool WatchStory { get; init; }

    /// <summary>The scenes that play a given night (<see cref="Night"/>): the night itself and the day after it.</summary>
    public static readonly IReadOnlyList<string?> ScenesOfANight = [flow.SceneNames.NightLevel, flow.SceneNames.Day];

    /// <summary>Whether the game has a scene of this name.</summary>
    public static bool HasScene(string scene)
    {
        GameScenes.RegisterAll();
        return SceneManager.HasScene(scene);
    }

    /// <summary>The languages the content has texts for.</summary>
    public static IReadOnlyList<string> Languages => config.Language.Available();

    /// <summary>Builds the game and gives the scene to open first: <paramref name="scene"/>, or the story's or the saved run's.</summary>
    public string Start(string scene = GameScenes.First)
    {
        if (FreshWorld) GameWorld.Reset();
        GameScenes.RegisterAll();
        if (Seed is int seed)
        {
            Rng.Seed(seed);
            SaveStore.Seed = seed;
        }
        if (Night is int night) GameData.playerLevel = night;
        UserFiles.Config = Settings;
        UserFiles.Data = Saves;
        SettingsEffects.Attach();
        SettingsStore.Load();
        LanguageSetting.Follow();
        if (Language != null) config.Language.Set(Language);
        if (Story is int story)
        {
            StoryPreviewScene.StoryId = story;
            StoryPreviewScene.Watch = WatchStory;
            scene = StoryPreviewScene.Name;
        }
        if (Continue) scene = ContinueScene();
        // The night's player asks for its pads' orientation again as it starts; every scene is laid out as it is built.
        ScreenLayout.Forced = Landscape;
        ScreenLayout.Apply();
        return scene;
    }

    /// <summary>Builds the game and loads its first scene.</summary>
    public void Open(string scene = GameScenes.First) => SceneManager.LoadScene(Start(scene));

    private static string ContinueScene()
    {
        var save = SaveStore.Read();
        if (save == null)
        {
            Log.Warning("No saved run to continue; the game opens on the title.");
            return GameScenes.First;
        }
        SaveStore.Restore(save);
        return flow.SceneNames.NightLevel;
    }
}
