using System.Reflection;
using Engine;
using Game.config;
using Game.scenes;

namespace Game.Tests.House;

public class WorldResetTests
{
    // Every run-wide value of the engine and the game, with what puts it back. A new one fails
    // the check below until it is given its line in a reset and its entry here.
    private static readonly Dictionary<string, string> Covered = new()
    {
        // Scene singletons: found again once the objects are gone, and a reset destroys every object.
        ["Game.night.Night._current"] = "objects", ["Game.flow.AudioManager._instance"] = "objects",
        ["Game.flow.SceneManagerExtra._instance"] = "objects", ["Game.pause.Menus._instance"] = "objects",
        ["Game.story.StoryPreview.<Instance>k__BackingField"] = "objects",
        // Engine counters whose only use is ordering: they grow for the process's life on purpose.
        ["Engine.AudioSource._nextVoice"] = "ordering", ["Engine.PhysicsRegistry._lastSerial"] = "ordering",
        ["Engine.SpriteRenderer._nextCreationIndex"] = "ordering", ["Engine.FocusStack._openings"] = "ordering",
        ["Engine.Transform._lastChange"] = "ordering", ["Engine.PhysicsRegistry.<Version>k__BackingField"] = "ordering",
        // Counts a cache is held against (each object's active answer, the sweep of ended behaviours, the settled Start walk): only their changing matters.
        ["Engine.GameObject._hierarchyStamp"] = "ordering", ["Engine.EngineObject.<Ended>k__BackingField"] = "ordering",
        ["Engine.Behaviour.<EnabledFlips>k__BackingField"] = "ordering",
        // A scratch buffer, filled whole before every read.
        ["Engine.PairKeys._starts"] = "scratch", ["Engine.PairKeys._sorted"] = "scratch",
        // Each taking part shape's box, set at the step's start before any is read.
        ["Engine.StepBoxes._boxes"] = "scratch",
        // The physics step's walk through its pairs, begun afresh by every pass.
        ["Engine.SolidPairs._next"] = "scratch", ["Engine.SolidPairs._last"] = "scratch",
        // The step's pairs and the buffer they are merged through, trading places: filled afresh every step.
        ["Engine.SolidPairs._pairs"] = "scratch", ["Engine.SolidPairs._merged"] = "scratch",
        // The host's wiring, made once per process: the log to its terminal, the pictures to its decoder.
        ["Engine.Log.<Sink>k__BackingField"] = "host", ["Engine.Resources.<PictureLoaded>k__BackingField"] = "host",
    };

    [Fact]
    public void Every_run_wide_value_is_reset_or_named_as_kept()
    {
        var unknown = new List<string>();
        foreach (var assembly in new[] { typeof(GameObject).Assembly, typeof(GameData).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.Name.Contains('<')) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral || field.IsInitOnly) continue;
                    var name = type.FullName + "." + field.Name;
                    if (!Covered.ContainsKey(name) && !ResetByTheWorld(name)) unknown.Add(name);
                }
            }
        Assert.True(unknown.Count == 0, "run-wide values no reset knows of:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void The_world_reset_puts_back_the_run_the_engine_and_the_launch_choices()
    {
        GameData.playerLevel = 4;
        GameData.getEvents.Add(101);
        GameSettings.Landscape = true;
        ScreenLayout.Forced = true;
        ScreenLayout.WideShape = true;
        Text.sizeFactor = 1.5f;
        Application.ContentRoot = "/elsewhere";
        Application.IsPhonePlatform = true;
        Rng.Seed(99);
        float seeded = new RandomSource(0).Range(0f, 1f);
        Time.timeScale = 0f;
        Language.Set("en");
        var left = new GameObject("left over");

        GameWorld.Reset();

        Assert.Equal(1, GameData.playerLevel);
        Assert.Empty(GameData.getEvents);
        Assert.False(GameSettings.Landscape);
        Assert.Null(ScreenLayout.Forced);
        Assert.False(ScreenLayout.WideShape);
        Assert.Equal(1f, Text.sizeFactor);
        Assert.Equal(AppContext.BaseDirectory, Application.ContentRoot);
        Assert.False(Application.IsPhonePlatform);
        Assert.Equal(seeded, Rng.Range(0f, 1f));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Language.Default, Language.Current);
        Assert.True(left == null);
    }

    // The values the engine's and the game's resets set back, by the field that holds them.
    private static bool ResetByTheWorld(string name) => name.StartsWith("Engine.", StringComparison.Ordinal)
        ? EngineReset.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal))
        : GameReset.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    private static readonly string[] EngineReset =
    [
        "Engine.AudioDevice.", "Engine.Lifecycle.", "Engine.BehaviourWalks.", "Engine.Runtime.", "Engine.SceneManager.", "Engine.Time.", "Engine.Input.",
        "Engine.ContactTracker.", "Engine.Physics2D.", "Engine.BroadPhase.", "Engine.MoverPairs.", "Engine.RenderWorld.", "Engine.Screen.", "Engine.Recorder.",
        "Engine.Resources.", "Engine.Application.", "Engine.Rng.", "Engine.Bindings.", "Engine.FocusStack.", "Engine.Text.",
    ];

    private static readonly string[] GameReset =
    [
        "Corvane.Story.StoryHelpMgr.", "Corvane.Story.StoryMgr.", "Game.GameSettings.", "Game.ui.GameManager.",
        "Game.scenes.StoryPreviewScene.", "Game.res.ResMgr.", "Game.config.ConfMgr.", "Game.config.GameData.",
        "Game.prefs.SettingsStore.", "Game.prefs.UserFiles.", "Game.progress.SaveStore.", "Game.prefs.PlayerFileWrites.", "Game.rumble.Rumble.", "Game.journal.JournalStore.",
        "Game.config.Language.", "Game.config.UiText.", "Game.config.LanguageSetting.", "Game.config.ScreenLayout.",
    ];
}
