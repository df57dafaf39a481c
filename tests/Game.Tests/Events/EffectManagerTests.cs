/*
 * Checks how an encounter's choice is turned into changes of the run. A test puts its own event
 * records in the tables, builds a manager and calls GetEffect with an event id and a button. The
 * manager runs that button's named effects in order, logging each one, and the test reads the
 * static run state and the log. The last two tests need more around the manager: a scene change
 * for ending the night, and the real night scene for adding encounters.
 */
using Engine;
using Game.config;
using Game.night;
using Game.flow;
using Game.scenes;
using Game.Tests.Config;
using Game.Tests.Level;
using static Game.night.EffectManager;

namespace Game.Tests.Events;

public class EffectManagerTests : LevelTest
{
    /// <summary>
    /// Only builds the manager and hands it to the night, without running a frame. Code that needs
    /// a started manager calls Manager, while the scene registered below uses this one and lets the
    /// later frames start it.
    /// </summary>
    private static EffectManager BuildManager()
    {
        var go = new GameObject("EffectManager");
        go.AddComponent<AudioSource>().clip = new AudioClip("night_end", 2f);
        var manager = go.AddComponent<EffectManager>();
        NightFixture.Night().effects = manager;
        return manager;
    }

    /// <summary>A manager that has started, with the log cleared of its set-up.</summary>
    private static EffectManager Manager()
    {
        var manager = BuildManager();
        // The frame must come before the clearing, or set-up lines would mix with the effect lines
        // that the tests compare exactly.
        Frames(1);
        Log.Clear();
        return manager;
    }

    /// <summary>
    /// Level and message are joined, such as "Debug Effect MonsterSpeed", so one comparison covers
    /// the level, the text and the order.
    /// </summary>
    private static string[] Lines() => Log.Entries.Select(e => e.Level + " " + e.Message).ToArray();

    [Fact]
    public void Each_button_runs_its_own_choice_in_list_order()
    {
        // The two buttons change different modifiers, so the values tell which list ran. "Nothing"
        // leaves a log line but moves neither value.
        TableFixture.Use(events: [TableFixture.Event(5, isYaosu: false,
            effect1: [("MonsterSpeed", 2f), ("Nothing", 0f)], effect2: [("CharaSpeed", 3f)])]);
        var manager = Manager();

        manager.GetEffect(5, SelectButton.up);
        Assert.Equal(["Debug Effect MonsterSpeed", "Debug Effect Nothing"], Lines());
        Assert.Equal((2f, 0f), (GameData.EnemySpeedAdd, GameData.CharSpeedAdd));

        Log.Clear();
        manager.GetEffect(5, SelectButton.down);
        Assert.Equal(["Debug Effect CharaSpeed"], Lines());
        Assert.Equal((2f, 3f), (GameData.EnemySpeedAdd, GameData.CharSpeedAdd));

        Log.Clear();
        // A value that is neither up nor down picks no list, so not even a log line appears.
        manager.GetEffect(5, (SelectButton)2);
        Assert.Empty(Log.Entries);
    }

    [Theory]
    [InlineData("MonsterSpeed")]
    [InlineData("MonsterSpeedShine")]
    [InlineData("CharaSpeed")]
    [InlineData("LevelTime")]
    public void A_modifier_stacks_each_like_boon_giving_less_and_none_passing_its_bound(string operation)
    {
        // Readers instead of values, because the same modifier is read again after each choice.
        var modifiers = new Dictionary<string, Func<float>>
        {
            ["MonsterSpeed"] = () => GameData.EnemySpeedAdd,
            ["MonsterSpeedShine"] = () => GameData.EnemySpeedShineAdd,
            ["CharaSpeed"] = () => GameData.CharSpeedAdd,
            ["LevelTime"] = () => GameData.LevelTime,
        };
        var bounds = RunModifiers.ByEffect(operation);
        // The first button adds 1 and the second takes 1 away, before any lessening for repeated
        // boons.
        TableFixture.Use(events: [TableFixture.Event(1, isYaosu: false, effect1: [(operation, 1f)], effect2: [(operation, -1f)])]);
        var manager = Manager();

        manager.GetEffect(1, SelectButton.up);
        Assert.Equal(1f, modifiers[operation]());                // a first boon gives all it says
        float step = 1f;
        for (int i = 0; i < 8; i++)
        {
            float before = modifiers[operation]();
            manager.GetEffect(1, SelectButton.up);
            float gain = modifiers[operation]() - before;
            // The range includes its ends. float.Epsilon is the smallest positive float, so a gain
            // of 0 fails, and a gain larger than the one before fails too.
            Assert.InRange(gain, float.Epsilon, step);           // still more, by less each time
            step = gain;
        }
        // Nine boons of 1 have been taken by now, and the total must still be strictly under the
        // upper bound.
        Assert.True(modifiers[operation]() < bounds.High);

        float high = modifiers[operation]();
        manager.GetEffect(1, SelectButton.down);
        Assert.True(modifiers[operation]() < high);
        // With the one before, thirteen opposite choices follow the nine boons. They must bring
        // the value to 0 or less, yet never onto the lower bound.
        for (int i = 0; i < 12; i++) manager.GetEffect(1, SelectButton.down);
        Assert.InRange(modifiers[operation](), bounds.Low, 0f);
        Assert.True(modifiers[operation]() > bounds.Low);
        // An effect may change its own modifier only, so the other three must still be 0.
        foreach (var (other, read) in modifiers)
            if (other != operation) Assert.Equal(0f, read());
    }

    [Fact]
    public void Names_that_are_not_effects_are_passed_over_in_silence()
    {
        // Names must match exactly, including case, so "monsterSpeed" does not count. GetEffect is
        // a real method of the manager and still may not be run from a record. Only the last entry
        // takes effect, which gives 4.
        TableFixture.Use(events: [TableFixture.Event(1, isYaosu: false,
            effect1: [("monsterSpeed", 1f), ("GetEffect", 1f), ("Start", 1f), ("", 1f), ("MonsterSpeed", 4f)])]);
        var manager = Manager();

        manager.GetEffect(1, SelectButton.up);

        Assert.Equal(4f, GameData.EnemySpeedAdd);
        Assert.Equal(["Debug Effect MonsterSpeed"], Lines());
    }

    [Fact]
    public void A_name_without_a_value_is_reported_and_the_others_still_run()
    {
        // Written by hand, because the fixture takes names and values in pairs and so cannot leave
        // two names without a value.
        const string record = """
            {"id": 9, "name": "", "textMid": "", "picName": "event_lantern", "isYaosu": false, "select1": "", "select2": "",
             "effect1": {"eName": ["MonsterSpeed", "LevelTime", "CharaSpeed"], "eParam": [2]},
             "effect2": {"eName": [], "eParam": []}, "tipText1": "", "tipText2": ""}
            """;
        TableFixture.Use(events: [record]);
        var manager = Manager();

        manager.GetEffect(9, SelectButton.up);

        Assert.Equal(2f, GameData.EnemySpeedAdd);
        Assert.Equal((0f, 0f), (GameData.LevelTime, GameData.CharSpeedAdd));
        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Equal("Debug Effect MonsterSpeed", lines[0]);
        // The errors name the method and its parameter type. What follows the colon is not
        // compared.
        Assert.StartsWith("Error Error invoking method 'Void LevelTime(Single)': ", lines[1]);
        Assert.StartsWith("Error Error invoking method 'Void CharaSpeed(Single)': ", lines[2]);
    }

    [Fact]
    public void An_event_without_a_record_raises_the_missing_key_error_and_changes_nothing()
    {
        TableFixture.Use(events: [TableFixture.Event(1, isYaosu: false, effect1: [("MonsterSpeed", 2f)])]);
        var manager = Manager();

        // The record is looked up before any effect is logged or applied, so the failure leaves no
        // trace in the run.
        Assert.Throws<KeyNotFoundException>(() => manager.GetEffect(2, SelectButton.up));

        Assert.Equal(0f, GameData.EnemySpeedAdd);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Ending_the_night_sounds_and_fades_to_the_day_while_the_game_is_paused_and_the_rest_still_runs()
    {
        TableFixture.Use(events: [TableFixture.Event(1, isYaosu: false, effect1: [("EndNight", 0f), ("MonsterSpeed", 2f)])]);
        int days = 0;
        // The scene's set-up runs when it is loaded, so the changer and the manager belong to the
        // night that the effect will end.
        SceneManager.RegisterScene("Night", static () => { FlowTemplates.SceneChanger(); BuildManager(); });
        SceneManager.RegisterScene("Day", () => days++);
        SceneManager.LoadScene("Night");
        // These frames carry the scene past its opening before the log is cleared, so what follows
        // comes from the choice.
        Frames(70);
        Log.Clear();
        Time.timeScale = 0f;                                // the encounter window is open

        EffectManager.Instance!.GetEffect(1, SelectButton.up);

        Assert.Equal(["Debug Effect EndNight", "Debug Effect MonsterSpeed"], Lines());
        // The scene change is not immediate, so the effect listed after EndNight is still applied.
        Assert.Equal(2f, GameData.EnemySpeedAdd);
        Assert.True(EffectManager.Instance!.audioSource!.isPlaying);
        Assert.True(SceneManagerExtra.Instance!.fadeCanvasGroup!.blocksRaycasts);
        // Nothing after 59 frames and the day after 61, although the time scale is 0: the fade
        // runs on real time.
        Frames(59);
        Assert.Equal(0, days);
        Frames(2);
        Assert.Equal(1, days);
        Assert.Equal("Day", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void One_more_encounter_joins_the_arrows_targets_and_the_encounter_total_for_the_id_cut_toward_zero()
    {
        // The values test the cut to a whole id: 7.9 becomes 7, and -2.5 becomes -2 where rounding
        // down would give -3. 3e9 is above the largest int, 2147483647, so it can be no id.
        TableFixture.Use(
            levels: [TableFixture.Level(0), TableFixture.Level(1, events: [7])],
            events: [TableFixture.Event(7, isYaosu: true),
                TableFixture.Event(50, isYaosu: false, effect1: [("EventGenerate", 7.9f)], effect2: [("EventGenerate", -2.5f)]),
                TableFixture.Event(51, isYaosu: false, effect1: [("EventGenerate", 3e9f), ("Nothing", 0f)])]);
        new GameBoot().Open(NightLevelScene.Name);
        Frames(1);
        var events = EventManager.Instance!;
        var totalsBefore = (events.normalNumMax, events.xinnianNumMax);
        Log.Clear();

        EffectManager.Instance!.GetEffect(50, SelectButton.up);
        Assert.Equal(7, events.events.Peek().eventId);
        // Record 7 is marked isYaosu, but an encounter added by an effect is not, whatever its
        // record says.
        Assert.False(events.events.Peek().isYaosu);
        EffectManager.Instance!.GetEffect(50, SelectButton.down);
        // Peek now gives the newest entry. An id without a record is still added, with a warning.
        Assert.Equal(-2, events.events.Peek().eventId);
        Assert.Equal(2, events.events.Count);
        EffectManager.Instance!.GetEffect(51, SelectButton.up);

        Assert.Equal(2, events.events.Count);
        // Only xinnianNumMax grows, by one for each of the two accepted ids. The refused 3e9 adds
        // nothing, and the effect after it still runs.
        Assert.Equal((totalsBefore.normalNumMax, totalsBefore.xinnianNumMax + 2), (events.normalNumMax, events.xinnianNumMax));
        Assert.Equal(["Debug Effect EventGenerate", "Warning Event data not found for eventId: -2", "Debug Effect EventGenerate",
            "Error EventGenerate: 3E+09 is no event id.", "Debug Effect Nothing"], Lines());
    }
}
