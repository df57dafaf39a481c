/*
 * Boots a whole night from settings JSON held in memory, steps it frame by frame and reads the
 * live scene objects to see what each comfort or difficulty setting changed. Load opens the scene
 * and returns the player, Catch forces a contact with an enemy, and Posted gathers the feedback
 * text the night has queued. Settings reach a test in two ways: through the JSON before boot, or
 * by writing to SettingsStore.Current while the night runs. Frames must pass between an action and
 * its check, because the scene objects react as frames are stepped.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.prefs;
using Game.Tests.Events;
using Game.Tests.Level;

namespace Game.Tests.Comfort;

/// <summary>The comfort and difficulty settings in the night as it is built.</summary>
public class NightComfortTests : LevelTest
{
    /// <summary>Night <paramref name="level"/> launched with <paramref name="settings"/> in the settings file.</summary>
    private static PlayerC Load(string settings = "{}", int level = 1)
    {
        // The settings text has to be in place before Open, since the boot is handed this file set
        // and the night is built under it. The default "{}" names no setting at all.
        var files = new Game.Tests.Prefs.MemoryFiles();
        files.Files[SettingsStore.FileName] = settings;
        new Game.scenes.GameBoot { Night = level, Settings = files }.Open(NightLevelScene.Name);
        Frames(61);
        return PlayerC.Instance!;
    }

    /// <summary>
    /// Places the first enemy half a unit to the player's right, then steps two frames so the
    /// contact can take effect. The night clock runs during those frames too.
    /// </summary>
    private static void Catch(PlayerC player)
    {
        var enemy = EnemyManager.Instance!.enemies[0];
        enemy.transform.position = player.transform.position + new Vector3(0.5f, 0f, 0f);
        Frames(2);
    }

    /// <summary>
    /// Each row gives the seconds a catch costs, the night's length in seconds, the enemy pace
    /// relative to Normal and the summary's label. On Gentle a catch costs 0, so no "▼ −" mark may
    /// be posted.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Gentle, 0f, 90f, 1f, "难度：温和")]
    [InlineData(Difficulty.Normal, 4f, 60f, 1f, "难度：普通")]
    [InlineData(Difficulty.Hard, 6f, 60f, 1.25f, "难度：困难")]
    public void The_difficulty_sets_the_catch_cost_the_nights_length_and_the_enemies_pace_and_the_summary_names_it(
        Difficulty difficulty, float cost, float length, float pace, string named)
    {
        var player = Load("{\"difficulty\": \"" + difficulty.Word() + "\"}");
        PastTheCalm();
        var timer = EngineObject.FindObjectOfType<TimeManager>()!;
        var enemy = EnemyManager.Instance!.enemies[0];
        Assert.Equal(length, timer.TotalTime);
        // The same enemy's speed is read under Normal and then under the row's difficulty, so the
        // ratio needs no absolute speed: Hard must give 1.25. The row's difficulty goes back
        // before the catch below, which is costed under it.
        SettingsStore.Current.difficulty = Difficulty.Normal;
        float normalPace = enemy.MoveSpeedFree;
        SettingsStore.Current.difficulty = difficulty;
        Assert.Equal(pace, enemy.MoveSpeedFree / normalPace, 4);

        float before = timer.TimeRemaining;
        Catch(player);
        // The tenth of a second of slack covers the time that passes on the clock while Catch
        // steps its frames. For Hard the drop must lie between 6 and 6.1.
        Assert.InRange(before - timer.TimeRemaining, cost, cost + 0.1f);
        // Marked, not only red.
        Assert.Equal(cost > 0f, Posted().Contains("▼ −" + cost + "秒"));

        // Registers Day with an empty builder, so a switch to that scene has a target and builds
        // nothing.
        SceneManager.RegisterScene(Game.flow.SceneNames.Day, static () => { });
        EffectManager.Instance!.EndNight(0f);
        Frames(60);
        Assert.Equal(named, EngineObject.FindObjectOfType<NightSummary>()!.difficulty!.text);
    }

    /// <summary>What the night's feedback shows or holds waiting.</summary>
    private static string[] Posted()
    {
        // Joins messages on show with those still queued, so a check doesn't depend on whose turn
        // it is.
        var feedback = FeedbackQueue.Instance!;
        return feedback.Shown.Select(p => p.words!.text).Concat(feedback.Waiting.Select(m => m.Text)).ToArray();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_captions_on_the_sounds_that_tell_something_are_named_and_with_them_off_nothing_shows(bool on)
    {
        // JSON wants lowercase true and false, while C# would write a bool as "True" or "False".
        var player = Load("{\"captions\": " + (on ? "true" : "false") + "}");
        PastTheCalm();
        Catch(player);
        EventFixture.Touch(player, EngineObject.FindObjectsOfType<Event>().First(e => e.isYaosu));
        Frames(1);
        // Told through the night's feedback, in their turn with the card and the find's words.
        Assert.Equal(on, Posted().Contains(UiText.Get(Captions.CaughtKey)));
        Assert.Equal(on, Posted().Contains(UiText.Get(Captions.SightKey)));
        // 1800 frames give the queue time to show and drop everything it holds, whichever way
        // captions are set.
        Frames(60 * 30);
        Assert.True(FeedbackQueue.Instance!.IsIdle);             // gone once read
    }

    [Fact]
    public void The_high_contrast_setting_stands_a_plate_behind_each_hud_text_that_shows_and_none_without_it()
    {
        var player = Load();
        var plates = EngineObject.FindObjectOfType<HudPlates>()!;
        static int Shown(HudPlates plates) => plates.GetComponentsInChildren<Image>().Count(image => image.gameObject.activeSelf);
        Frames(2);
        Assert.Equal(0, Shown(plates));

        // Switched on in the running night, so the same plates are seen first hidden and then
        // shown.
        SettingsStore.Current.highContrastHud = true;
        // The first night's hand and its walking prompt go once the player walks, and a touch moves the player.
        GameObject.Find("Hint")!.SetActive(false);
        Frames(2);
        var timer = EngineObject.FindObjectOfType<TimeManager>()!.timerText!;
        var behind = plates.GetComponentsInChildren<Image>().Where(image => image.gameObject.activeSelf)
            .Select(image => image.rectTransform.GetScreenRect()).ToList();
        var clock = timer.rectTransform.GetScreenRect();
        // The plate must cover the clock's centre yet be narrower than the clock's rectangle, so
        // one stretched over the whole rectangle would fail.
        Assert.Contains(behind, plate => plate.Contains(clock.center) && plate.width < clock.width);
        int steady = behind.Count;

        // The night's feedback stands on plates of its own, whatever the setting.
        Assert.All(FeedbackQueue.Instance!.plates, plate => Assert.NotNull(plate.backing));
        Assert.True(steady >= 6, "the counters, the clock and the label stand on plates");
    }

    [Fact]
    public void The_last_ten_seconds_tick_and_swell_the_count_as_well_as_turning_it_red()
    {
        Load();
        var timer = EngineObject.FindObjectOfType<TimeManager>()!;
        // Takes off all but 10.5 seconds, so with 60 left it removes 49.5. That leaves a moment
        // above ten in which the text must still have its normal scale.
        timer.Shorten(timer.TimeRemaining - 10.5f);
        Frames(2);
        Assert.Equal(1f, timer.timerText!.transform.localScale.X, 3);
        while (timer.timerText.text != "10") Frames(1);
        // The loop stops on the first frame that reads "10"; one more passes before the swell,
        // tick and colour are checked.
        Frames(1);
        Assert.True(timer.timerText.transform.localScale.X > 1.2f);
        Assert.True(timer.tick!.isPlaying);
        Assert.Equal(timer.finalColor, timer.timerText.color);
        Frames(30);
        Assert.Equal(1f, timer.timerText.transform.localScale.X, 3);
    }

    [Fact]
    public void Reduced_motion_keeps_the_fog_and_the_wandering_finds_still_and_reduced_flashing_softens_the_burst_and_the_hurt()
    {
        var player = Load("{\"reducedMotion\": true, \"reducedFlashing\": true}", level: 5);
        var fog = EngineObject.FindObjectOfType<UpdateFog>()!;
        // Vector3 is a value type, so each pair keeps the starting position even if the find moves
        // later.
        var finds = EngineObject.FindObjectsOfType<Event>().Select(e => (e, e.transform.position)).ToList();
        var turn = fog.fogObject1!.transform.rotation;
        Frames(120);
        Assert.Equal(turn, fog.fogObject1.transform.rotation);
        Assert.All(finds, pair => Assert.Equal(pair.position, pair.e.transform.position));

        var feedback = EngineObject.FindObjectOfType<FindFeedback>()!;
        feedback.Found(true, player.transform.position);
        // Holds the peak over 60 frames. The lower bound proves the burst did light up, and the
        // upper one caps it at 40% of its full strength, so a strength of 10 would allow 4.
        float brightest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            Frames(1);
            brightest = MathF.Max(brightest, feedback.burst!.intensity);
        }
        Assert.InRange(brightest, 0.01f, feedback.burstStrength * 0.4f);

        Catch(player);
        var sprite = player.GetComponent<SpriteRenderer>()!;
        // A set keeps each distinct colour once, so a single entry after 20 frames means the tint
        // never changed.
        var tints = new HashSet<Color>();
        for (int frame = 0; frame < 20; frame++)
        {
            Frames(1);
            tints.Add(sprite.color);
        }
        Assert.Single(tints);                                      // steady, not flickering
    }
}
