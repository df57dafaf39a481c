/*
 * Plays the built night and checks what the player is told and shown: the opening card, finds,
 * choices, the closing summary, being caught, the tutorial hand, the edge arrow and the far
 * lantern. Most tests load a night, let the opening lines pass, act through input, events or
 * positions, and run frames before looking. Texts go through the one FeedbackQueue, which Told
 * reads whole, waiting lines included. Time.timeScale, the settings and GameData are shared, so
 * the order of resets, changes and loads matters.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.flow;
using Game.prefs;
using Game.Tests.Events;
using Game.Tests.Level;

namespace Game.Tests.Scenes;

/// <summary>How the night answers the player, in the night as it is built.</summary>
public class NightFeedbackTests : LevelTest
{
    private static PlayerC Load(int level = 1, bool landscape = false) => NightLevelSceneTests.Load(level, landscape);

    private static Event[] Events() => EngineObject.FindObjectsOfType<Event>();

    /// <summary>
    /// Searches below the Canvas through its transform, which also finds a hidden piece. The hand
    /// test needs that, as it asks for the hint while it is switched off.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find("Canvas")!.transform.Find(name)!.gameObject;

    // Shown, or waiting its turn behind what is shown: the column is short, to keep off the walker's ground.
    private static string[] Told() => FeedbackQueue.Instance!.Shown.Select(p => p.words!.text).Concat(FeedbackQueue.Instance.Waiting.Select(m => m.Text)).ToArray();

    [Fact]
    public void A_night_opens_with_a_card_naming_it_and_its_goal_and_on_the_first_night_a_line_about_the_lantern()
    {
        Load();
        Frames(3);
        var told = Told();
        Assert.Equal("第一夜·巷口", told[0]);
        Assert.Equal("找齐 7 见闻 · 3 奇遇", told[1]);
        Assert.Contains("远处那盏灯", told[2]);
        // Twelve seconds at 60 frames a second, enough for all three lines to be shown and to
        // fade.
        Frames(60 * 12);
        Assert.True(FeedbackQueue.Instance!.IsIdle);

        Runtime.Reset();
        // Set after the reset and before the load, because the night takes the banked seconds into
        // its clock as it is built.
        GameData.BankedTime = 12.4f;
        Load(level: 2);
        Frames(3);
        Assert.Equal(new[] { "第二夜·冰河", "找齐 7 见闻 · 4 奇遇", "昨夜留下的 13 秒，加在今夜" }, Told());
        // The line rounds 12.4 up to 13 for the reader, but the clock gets the exact amount: 60 +
        // 12.4 = 72.4 seconds.
        Assert.Equal(60f + 12.4f, EngineObject.FindObjectOfType<TimeManager>()!.TotalTime, 3);
    }

    [Fact]
    public void A_find_flashes_where_it_stood_pulses_its_count_tells_its_name_and_its_glow_goes_out()
    {
        var player = Load();
        PastTheCalm();                                          // the card's lines have gone
        var found = Events().First(e => e.isYaosu);
        var glow = found.GetComponent<Light2D>()!;
        var feedback = EngineObject.FindObjectOfType<FindFeedback>()!;
        Assert.True(glow.enabled);

        EventFixture.Touch(player, found);

        Assert.False(glow.enabled);
        Assert.True(feedback.burst!.enabled);
        Assert.Equal(found.transform.position.X, feedback.burst.transform.position.X, 3);
        Frames(10);
        Assert.True(feedback.normalCount!.transform.localScale.X > 1.05f);
        // Only the count that went up may pulse. The other stays at exactly 1, so the player can
        // see which kind of find it was.
        Assert.Equal(1f, feedback.encounterCount!.transform.localScale.X);
        Assert.Contains(GameData.tables.TbEvent.Get(found.eventId).Name, Told());
        Frames(120);
        Assert.False(feedback.burst.enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_choice_shows_its_result_line_and_the_summary_closes_the_night_with_finds_and_choices(int button)
    {
        var player = Load();
        PastTheCalm();                                          // the card's lines have gone
        var yaosu = Events().First(e => e.isYaosu);
        // An encounter whose answers do not end the night by themselves.
        var encounter = Events().First(e => !e.isYaosu && e.eventId == 104);
        var record = GameData.tables.TbEvent.Get(encounter.eventId);
        // Button 1 belongs to the first tip text and button 2 to the second; a mix-up would show
        // the answer the player did not give.
        string result = button == 1 ? record.TipText1 : record.TipText2;

        EventFixture.Touch(player, yaosu);
        EventFixture.Touch(player, encounter);
        // Gives the encounter's window time to open before its button is clicked.
        Frames(40);
        EventFixture.Click(button == 1 ? UIManager.Instance!.button1! : UIManager.Instance!.button2!, Frame60);

        // The line waits for the window to go, then shows in the column under the band.
        Frames(60);
        Assert.Contains(result, Told());

        // An empty scene for the summary to lead to, so the real day is not built.
        SceneManager.RegisterScene(SceneNames.Day, static () => { });
        EffectManager.Instance!.EndNight(0f);
        Frames(2);
        var summary = EngineObject.FindObjectOfType<NightSummary>()!;
        // The summary waits until the night's feedback has gone, so nothing lies under it.
        Assert.False(summary.panel!.activeSelf);
        while (!FeedbackQueue.Instance!.IsIdle) Frames(1);
        // The loop above runs until the queue is empty, however long the result takes to read;
        // these frames then let the summary notice it and open.
        Frames(2);
        Assert.True(summary.panel!.activeSelf);
        Assert.Equal("第一夜·巷口", summary.header!.text);
        Assert.Equal("天亮了", summary.dawn!.text);
        // One yaosu and one encounter were touched above, out of the 7 and 3 the first night
        // announces on its card.
        Assert.Equal("见闻 1/7    奇遇 1/3", summary.counts!.text);
        Assert.Equal(result, summary.results!.text);

        // The night stands still under the summary, and the next scene starts with a running clock.
        var at = player.transform.position;
        // The key stays down for a whole second, so an unchanged position shows that the night
        // really stands still and not merely that nobody moved.
        Input.SetKey(KeyCode.D, true);
        Frames(60);
        Assert.Equal(at, player.transform.position);
        Assert.Equal(0f, Time.timeScale);
        // The summary closes by itself while the time scale is 0, so its wait cannot rest on
        // scaled time, or the night would never end.
        Frames(60 * 6);
        Assert.Equal(SceneNames.Day, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_result_line_stays_for_its_reading_time_a_later_one_waits_behind_it_and_the_hold_setting_keeps_it_until_a_press()
    {
        Load();
        var feedback = FeedbackQueue.Instance!;
        // The card's lines first: they go, and the column is free.
        Frames(60 * 12);
        Assert.True(feedback.IsIdle);
        var choices = EngineObject.FindObjectOfType<ChoiceResults>()!;
        var record = GameData.tables.TbEvent.Get(104);
        // Calls the result display directly, with no window in between: up stands for the first
        // tip text, down for the second.
        choices.Chosen(104, EffectManager.SelectButton.up);
        choices.Chosen(104, EffectManager.SelectButton.down);
        Frames(1);
        // Both fit under the band at once, the later under the earlier.
        Assert.Equal(new[] { record.TipText1, record.TipText2 }, Told());
        // A line's whole life is its reading time plus one fade in and one fade out.
        float second = ReadingTime.For(record.TipText2) + 2f * feedback.fadeSeconds;
        // Stops about half a second before that life ends. A line of 4 seconds is checked after
        // 240 - 30 = 210 frames and must still be fully opaque, which holds only while the fade is
        // no longer than that half second.
        Frames((int)(second * 60f) - 30);
        Assert.Equal(1f, feedback.Shown[^1].words!.color.a, 3);
        Frames(60 * 3);
        Assert.True(feedback.IsIdle);

        SettingsStore.Current.holdTexts = true;
        choices.Chosen(104, EffectManager.SelectButton.up);
        // Far longer than the 12 seconds that emptied the queue earlier, so only the hold setting
        // can be keeping the line.
        Frames(60 * 20);
        Assert.True(feedback.WaitsForPress());
        Assert.Equal(1f, feedback.Shown[0].words!.color.a, 3);
        Input.SetKey(KeyCode.Return, true);
        Frames(1);
        Input.SetKey(KeyCode.Return, false);
        Frames(30);
        Assert.True(feedback.IsIdle);
        // The setting is static and would otherwise stay on after this test.
        SettingsStore.Current.holdTexts = false;
    }

    [Fact]
    public void A_click_lets_a_held_text_go_and_walks_nothing_the_next_press_on_the_pad_walks()
    {
        var player = Load();
        SettingsStore.Current.holdTexts = true;
        var feedback = FeedbackQueue.Instance!;
        var stick = player.Move().singleController!;
        var centre = ((RectTransform)stick.transform).GetScreenRect().center;
        Frames(60 * 20);                                     // the night's card has been read, and waits
        Assert.True(feedback.WaitsForPress());

        Input.PointerDown(0, centre);
        // Drags far to the right on the stick, a gesture that would walk the player at any other
        // time.
        Input.PointerMove(0, centre + new Vector2(1000f, 0f));
        Frames(10);
        Assert.False(stick.touchPresent);                    // the click lets the card go, and only that
        Input.PointerUp(0, centre);
        // Half a second for the card to fade once it has been let go.
        Frames(30);
        Assert.False(feedback.WaitsForPress());

        // The same gesture once more. With no text waiting it has to reach the stick, so the click
        // that dismissed the card is not held against the next one.
        Input.PointerDown(0, centre);
        Input.PointerMove(0, centre + new Vector2(1000f, 0f));
        Frames(10);
        Assert.True(stick.touchPresent);
        Input.PointerUp(0, centre);
        Frames(1);
    }

    [Fact]
    public void A_night_without_choices_says_so_and_shows_only_the_last_three_results()
    {
        // Needs no night: the component alone turns a list of results into text.
        var summary = new GameObject("Summary").AddComponent<NightSummary>();
        Assert.Equal(summary.noChoiceText, summary.ResultsText(Array.Empty<string>()));
        // Four results are one too many, so the oldest, a, is dropped and the rest keep their
        // order.
        Assert.Equal("b\nc\nd", summary.ResultsText(new[] { "a", "b", "c", "d" }));
    }

    [Fact]
    public void Being_caught_costs_seconds_of_the_night_once_per_grace_and_shows_the_loss()
    {
        var player = Load();
        var timer = EngineObject.FindObjectOfType<TimeManager>()!;
        var enemy = EnemyManager.Instance!.enemies[0];
        var cost = player.GetComponent<CaughtCost>()!;
        PastTheCalm();
        float before = timer.TimeRemaining;

        // Half a unit away is close enough to be caught, without waiting for the enemy to walk
        // there.
        enemy.transform.position = player.transform.position + new Vector3(0.5f, 0f, 0f);
        Frames(2);
        // The clock also runs during the two frames, 2/60 or about 0.03 seconds, which the extra
        // 0.1 covers.
        Assert.InRange(before - timer.TimeRemaining, NightTuning.CaughtSeconds, NightTuning.CaughtSeconds + 0.1f);
        Frames(1);
        Assert.Contains(string.Format(cost.lossFormat, NightTuning.CaughtSeconds), Told());

        float afterFirst = timer.TimeRemaining;
        // Brought back beside the player so that contact is certain. Within the grace only the
        // running clock may take time, hence a loss of at most 0.1 seconds.
        enemy.transform.position = player.transform.position + new Vector3(0.5f, 0f, 0f);
        Frames(2);
        Assert.InRange(afterFirst - timer.TimeRemaining, 0f, 0.1f);
    }

    [Fact]
    public void The_tutorial_hand_retires_after_the_first_walk_and_never_shows_after_the_first_night()
    {
        Load();
        var hand = Named("Hint");
        Assert.True(hand.activeSelf);
        Input.SetKey(KeyCode.D, true);
        // Half a second of walking is enough for the hand to go.
        Frames(30);
        Assert.False(hand.activeSelf);
        Input.SetKey(KeyCode.D, false);

        // Clears the first night, so that the hand looked up next belongs to the second.
        Runtime.Reset();
        Load(level: 2);
        Assert.False(Named("Hint").activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_never_sits_on_the_counters_the_clock_the_label_or_the_pads(bool landscape)
    {
        Load(landscape: landscape);
        var indicator = EdgeIndicator.Instance!;
        // The arrow's own reach: its chevron is about 90 pixels across.
        const float arrowHalf = 45f;
        // The feedback's plates come and go; the overlap test holds the arrow off them as they stand.
        var pieces = indicator.keepClear.Where(p => p.gameObject.activeInHierarchy && p.GetComponent<FeedbackPlate>() == null).Select(p => p.GetScreenRect()).ToArray();
        // Guards the loop below: if the filter left no pieces, each position would pass without
        // having been compared with anything.
        Assert.True(pieces.Length >= (landscape ? 3 : 2));

        for (int degrees = 0; degrees < 360; degrees += 3)
        {
            float a = degrees * MathF.PI / 180f;
            // A point 3000 pixels from the screen's middle, well outside it, so the arrow has to
            // sit at an edge. At 0 degrees it lies straight to the right, at 90 straight up, and
            // steps of 3 degrees give 120 directions.
            var far = new Vector3(Screen.width / 2f + 3000f * MathF.Cos(a), Screen.height / 2f + 3000f * MathF.Sin(a), 5f);
            indicator.UpdateIndicatorPosition(far);
            var at = indicator.transform.position;
            foreach (var r in pieces)
                Assert.False(at.X > r.xMin - arrowHalf && at.X < r.xMax + arrowHalf && at.Y > r.yMin - arrowHalf && at.Y < r.yMax + arrowHalf,
                    $"at {degrees}°, the arrow ({at.X:F0}, {at.Y:F0}) sits on a HUD piece");
            // Keeps the arrow a full glow's width inside the screen on each side, so its glow is
            // not cut off.
            Assert.InRange(at.X, indicator.glowDistance, Screen.width - indicator.glowDistance);
            Assert.InRange(at.Y, indicator.glowDistance, Screen.height - indicator.glowDistance);
        }
    }

    [Fact]
    public void Reaching_the_far_lantern_widens_its_light_for_good_gives_seconds_and_says_so_once()
    {
        var player = Load();
        var flare = EngineObject.FindObjectOfType<LanternFlare>()!;
        var timer = EngineObject.FindObjectOfType<TimeManager>()!;
        float before = timer.TimeRemaining;
        // Read before the player gets there, because the flare changes this same light.
        float radius = flare.glow!.pointLightOuterRadius;

        player.transform.position = flare.transform.position + new Vector3(0.5f, 0f, 0f);
        Frames(90);
        Assert.True(flare.Flared);
        Assert.Equal(flare.flaredRadius, flare.glow.pointLightOuterRadius, 3);
        Assert.True(flare.glow.pointLightOuterRadius > 2f * radius);
        // The clock loses 1.5 seconds over the 90 frames, so the net gain is about LanternSeconds
        // less 1.5. The allowance of 2 covers that, and the upper bound rules out a second reward.
        Assert.InRange(timer.TimeRemaining - before, NightTuning.LanternSeconds - 2f, NightTuning.LanternSeconds);

        // Walks away and comes back, since only a new approach can show that the lantern does not
        // speak a second time.
        player.transform.position = Vector3.Zero;
        Frames(10);
        player.transform.position = flare.transform.position;
        Frames(10);
        Assert.Single(Told(), t => t == flare.message);
    }
}
