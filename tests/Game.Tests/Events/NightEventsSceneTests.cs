/*
 * Runs the real night scene, booted through GameBoot with the game's own tables, to check that
 * events, player, window, clock and scene change work together. LoadFirstNight comes first in each
 * test, since the components are then reached through their static Instance properties. Touches go
 * through EventFixture.Touch. Expected values are read from the loaded tables or from the scene
 * itself, so most checks survive a change of game data.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class NightEventsSceneTests : LevelTest
{
    /// <summary>
    /// Runs 61 frames, just over a second, so that the night has started and placed its events
    /// before a test looks at it.
    /// </summary>
    private static PlayerC LoadFirstNight()
    {
        new GameBoot().Open(NightLevelScene.Name);
        Frames(61);
        return PlayerC.Instance!;
    }

    private static Event[] Events() => EngineObject.FindObjectsOfType<Event>();

    [Fact]
    public void The_first_night_places_its_events_with_their_pictures_counts_them_and_points_at_an_encounter()
    {
        LoadFirstNight();

        var level = GameData.tables.TbLevel.Get(1);
        var events = Events();
        Assert.Equal(level.EventList.Order(), events.Select(e => e.eventId).Order());
        Assert.All(events, e => Assert.NotNull(e.GetComponent<SpriteRenderer>()!.sprite));
        // Counts from the records instead of the spawned events, so a wrong kind on an event can't
        // also shift the expected totals.
        int encounters = level.EventList.Count(id => !GameData.tables.TbEvent.Get(id).IsYaosu);
        var manager = EventManager.Instance!;
        Assert.Equal("0/" + (level.EventList.Count - encounters), manager.Normal!.text);
        Assert.Equal("0/" + encounters, manager.XinNian!.text);
        Assert.False(EdgeIndicator.Instance!.target!.GetComponent<Event>()!.isYaosu);
        // Covers the whole load, so a missing picture, record or target anywhere in the first
        // night fails here.
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    [Fact]
    public void Walking_into_an_encounter_opens_the_window_and_a_tapped_choice_takes_effect_and_resumes_the_night()
    {
        var player = LoadFirstNight();
        var encounter = Events().First(e => !e.isYaosu);
        var record = GameData.tables.TbEvent.Get(encounter.eventId);

        EventFixture.Touch(player, encounter);
        Assert.Equal(0f, Time.timeScale);
        // The touch pad is hidden while the window is open and must come back once the choice is
        // made.
        Assert.False(player.Move().singleController!.gameObject.activeSelf);

        // Frames keep running while the clock stands at zero, which gives the window time to come
        // up before the tap.
        Frames(40);
        var window = UIManager.Instance!;
        Assert.Equal(record.Name, window.textName!.text);
        EventFixture.Click(window.button1!, 1f / 60f);

        Assert.True(Logged(LogLevel.Debug, "Effect " + record.Effect1.EName[0]));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(player.Move().singleController!.gameObject.activeSelf);
        // Only the found part is compared, because the total depends on the table.
        Assert.Equal("1/", EventManager.Instance!.XinNian!.text[..2]);
    }

    [Fact]
    public void An_encounter_touched_while_the_night_fades_out_stays_shut_and_unspent_and_the_day_runs()
    {
        var player = LoadFirstNight();
        var encounter = Events().First(e => !e.isYaosu);
        var counter = EventManager.Instance!.XinNian!.text;
        // Drops the lines logged during loading, so the checks below see only what happens from
        // the transition on.
        Log.Clear();
        // The night's summary stops the night while it shows; this is about the fade itself.
        var changer = SceneManagerExtra.Instance!;
        changer.onLeave = null;
        changer.stayUntil = null;
        changer.holdBeforeFade = 0f;

        changer.TransitionToScene(SceneNames.Day);
        // Ten frames bring the transition under way, and the touch then falls inside the fade.
        Frames(10);
        EventFixture.Touch(player, encounter);

        // Had the window opened, it would have stopped the clock in the middle of the scene
        // change.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Logged(LogLevel.Debug, "UI Created"));
        Assert.DoesNotContain(encounter.eventId, GameData.getEvents);
        Assert.Equal(counter, EventManager.Instance!.XinNian!.text);
        Assert.True(encounter.GetComponent<Collider2D>()!.enabled);
        Frames(120);
        Assert.Equal(SceneNames.Day, SceneManager.GetActiveScene().name);
        Assert.True(Logged(LogLevel.Debug, "storyId:1001 IsEnd:False"), "the day's first story never started");
    }

    [Fact]
    public void A_night_replaced_while_its_window_holds_the_clock_hands_the_clock_back()
    {
        var player = LoadFirstNight();
        EventFixture.Touch(player, Events().First(e => !e.isYaosu));
        Assert.Equal(0f, Time.timeScale);

        // Loads the scene directly, past the scene changer and with no choice made, so nothing but
        // the night's own removal can release the clock.
        SceneManager.LoadScene(SceneNames.Day);

        // Checked before another frame runs: the clock has to be back as soon as the load returns.
        Assert.Equal(1f, Time.timeScale);
        Frames(120);
        Assert.True(Logged(LogLevel.Debug, "storyId:1001 IsEnd:False"), "the day's first story never started");
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(15f)]   // knocked past the leash: no spot on the ring around the player is in reach
    public void Generated_encounters_land_where_the_leashed_player_can_touch_them(float playerOut)
    {
        var player = LoadFirstNight();
        var start = player.transform.position;
        var reach = player.Move().distanceMax;
        // The factors 0.6 and 0.8 form a unit vector, so the player ends exactly playerOut from
        // the start: 8 gives (4.8, -6.4) and 15 gives (9, -12).
        player.transform.position = start + new Vector3(playerOut * 0.6f, -playerOut * 0.8f, 0f);
        var events = EventManager.Instance!;

        // Only encounters are stacked, so the top always supplies a valid encounter id. Positions
        // are random, and forty draws make a stray one likely to show.
        for (int i = 0; i < 40; i++) EffectManager.Instance!.EventGenerate(events.events.Peek().eventId);

        foreach (var spawned in events.events)
        {
            var offset = spawned.transform.position - start;
            float distance = new Vector2(offset.X, offset.Y).Length();
            float radius = spawned.GetComponent<CircleCollider2D>()!.radius * spawned.transform.localScale.X;
            // The scaled radius is added so that the whole touch circle, not just its centre, lies
            // within the leash.
            Assert.True(distance + radius <= reach + 1e-4f, $"an encounter at {distance:F2} from the start, leash {reach}");
        }
    }

    [Fact]
    public void A_generated_encounter_joins_the_total_so_finding_every_one_reads_all_of_all()
    {
        var player = LoadFirstNight();
        var manager = EventManager.Instance!;
        // Read before generating, so the expected total is this value plus one.
        int total = manager.xinnianNumMax;
        EffectManager.Instance!.EventGenerate(Events().First(e => !e.isYaosu).eventId);
        Assert.Equal("0/" + (total + 1), manager.XinNian!.text);

        foreach (var encounter in Events().Where(e => !e.isYaosu))
        {
            EventFixture.Touch(player, encounter);
            // Closes the window without a tapped choice, so the next encounter can open its own
            // instead of waiting.
            UIManager.Instance!.DestroyUI(null);
        }

        Assert.Equal((total + 1) + "/" + (total + 1), manager.XinNian!.text);
    }
}
