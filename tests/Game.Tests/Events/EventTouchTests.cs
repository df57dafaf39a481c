/*
 * Follows events after they have spawned: how they wander, and what happens when the player's
 * collider meets theirs. Each test places events at chosen spots with Spawn, runs frames, and for
 * touches uses EventFixture.Touch to put the player on the event. A touch is then read from
 * several sides: the found ids in GameData, the event's own components, the counters, the arrow,
 * the window and the clock. The fixtures connect the counters and the arrow to the night's Found,
 * so both must be built before the touch.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.flow;
using Game.Tests.Config;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class EventTouchTests : LevelTest
{
    /// <summary>
    /// Replaces the random spawn position with a known one. Single throws when two events share the
    /// id, so a test may spawn each id only once through this helper.
    /// </summary>
    private static Event Spawn(EventManager manager, int id, bool isYaosu, Vector3 at)
    {
        manager.CreateEvent(id, isYaosu);
        var spawned = EngineObject.FindObjectsOfType<Event>().Single(e => e.eventId == id);
        spawned.transform.position = at;
        return spawned;
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(4, true, true)]
    [InlineData(4, false, true)]
    public void Floating_texts_wander_from_the_third_night_and_encounters_from_the_fourth(int level, bool isYaosu, bool moves)
    {
        // The level is set before the event exists, so the value is in place whenever the event
        // reads it.
        GameData.playerLevel = level;
        TableFixture.Use(events: [TableFixture.Event(1, isYaosu: isYaosu)]);
        var spawned = Spawn(EventFixture.Manager(), 1, isYaosu, new Vector3(2f, 1f, 0f));

        Frames(30);

        // Any displacement at all after half a second counts as wandering; a still event must keep
        // exactly its starting position.
        Assert.Equal(moves, spawned.transform.position != new Vector3(2f, 1f, 0f));
        // Wandering runs along x and the depth axis only.
        Assert.Equal(1f, spawned.transform.position.Y);
    }

    [Fact]
    public void An_event_inside_its_range_keeps_its_heading_even_moving_away()
    {
        GameData.playerLevel = 4;
        TableFixture.Use(events: [TableFixture.Event(1)]);
        var spawned = Spawn(EventFixture.Manager(), 1, true, new Vector3(9f, 0f, 0f));
        spawned.speed = 1f;
        // With both ends of the interval at 100 seconds, no change of direction falls due in the
        // half second that follows.
        spawned.changeDirectionIntervalMin = spawned.changeDirectionIntervalMax = 100f;

        Frames(1);
        // The step of the first frame fixes the heading that the later travel is compared with.
        var first = spawned.transform.position;
        Frames(30);

        // Half a unit further along one straight line: it cannot reach 10 from the origin yet.
        var travelled = spawned.transform.position - new Vector3(9f, 0f, 0f);
        // One frame plus thirty at speed 1 make 31/60, about 0.517, so the event is at most 9.517
        // from the origin. A turn on the way would leave the straight distance shorter than the
        // path, so this length also shows that there was none.
        Assert.Equal(31f / 60f, travelled.Length(), 3);
        Assert.Equal(Vector3.Normalize(first - new Vector3(9f, 0f, 0f)).X, Vector3.Normalize(travelled).X, 3);
    }

    [Fact]
    public void An_event_beyond_its_range_heads_back_to_the_world_origin()
    {
        GameData.playerLevel = 4;
        TableFixture.Use(events: [TableFixture.Event(1)]);
        // Starts already out of range, so the very first step has to lead inward.
        var spawned = Spawn(EventFixture.Manager(), 1, true, new Vector3(12f, 0f, 0f));
        spawned.speed = 1f;
        // The interval outlasts the ten seconds run below, so a chance turn can't explain the way
        // back.
        spawned.changeDirectionIntervalMin = spawned.changeDirectionIntervalMax = 100f;

        float farthest = 0f;
        for (int i = 0; i < 600; i++)
        {
            Frames(1);
            // Measured after every frame, because a swing outward followed by a return would not
            // show in the final position.
            farthest = MathF.Max(farthest, spawned.transform.position.Length());
        }

        Assert.True(farthest <= 12f + 1e-4f, "went out to " + farthest);
        // Six hundred frames at speed 1 cover 10 units of path, ample to come in from 12 to below
        // 11.
        Assert.True(spawned.transform.position.Length() < 11f);
    }

    [Fact]
    public void Touching_a_floating_text_event_records_it_puts_it_out_of_play_and_lets_its_words_rise()
    {
        TableFixture.Use(events: [TableFixture.Event(3, isYaosu: true, name: "门前灯笼", textMid: "灯笼在风里轻轻晃。")]);
        var player = NightFixture.Player();
        var creator = NightFixture.TextCreator();
        var manager = EventFixture.Manager();
        EventFixture.Indicator();
        manager.InsText(2, 0);
        var spawned = Spawn(manager, 3, true, new Vector3(2f, 2f, 0f));
        Frames(1);

        EventFixture.Touch(player, spawned);

        Assert.Contains(3, GameData.getEvents);
        var area = spawned.GetComponent<Collider2D>()!;
        // Both flags have to be off, since the check fails if either one is still set.
        Assert.False(area.enabled || area.isTrigger);
        Assert.False(spawned.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(spawned.GetComponent<AudioSource>()!.isPlaying);
        // The total of 2 was set by hand above, though only one event exists, so the reading shows
        // one find added and the total left alone.
        Assert.Equal("1/2", manager.Normal!.text);
        // The words appear as children of the text creator, with the name and the middle text in
        // separate Text components.
        var shown = creator.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
        Assert.Contains("门前灯笼", shown);
        Assert.Contains("灯笼在风里轻轻晃。", shown);
        // A touched event stays in the scene, unseen.
        Assert.False(spawned == null);
    }

    [Fact]
    public void Only_the_player_touches_and_an_event_found_on_an_earlier_night_still_counts()
    {
        TableFixture.Use(events: [TableFixture.Event(3, isYaosu: true)]);
        var manager = EventFixture.Manager();
        EventFixture.Indicator();
        NightFixture.TextCreator();
        manager.InsText(1, 0);
        var spawned = Spawn(manager, 3, true, new Vector3(2f, 2f, 0f));
        // Has a body and a collider like something that could touch, but no PlayerC, and sits
        // right on the event for three frames.
        var stranger = new GameObject("Stranger");
        stranger.AddComponent<Rigidbody2D>();
        stranger.AddComponent<CircleCollider2D>().radius = 0.3f;
        stranger.transform.position = new Vector3(2f, 2f, 0f);
        Frames(3);
        Assert.Empty(GameData.getEvents);
        Assert.True(spawned.GetComponent<Collider2D>()!.enabled);

        // Puts the id among the found ones beforehand, as if an earlier night had recorded it.
        GameData.getEvents.Add(3);
        // Removed first, so that the count which follows can only come from the player.
        EngineObject.Destroy(stranger);
        EventFixture.Touch(NightFixture.Player(), spawned);

        // The counter follows touches made this night, not whether the id was new to the found
        // list.
        Assert.Equal("1/1", manager.Normal!.text);
    }

    [Fact]
    public void Touching_an_encounter_opens_the_window_counts_it_and_moves_the_arrow_on_when_it_was_the_target()
    {
        TableFixture.Use(events: [TableFixture.Event(4, isYaosu: false), TableFixture.Event(5, isYaosu: false)]);
        var player = NightFixture.Player();
        var manager = EventFixture.Manager();
        var indicator = EventFixture.Indicator();
        var window = EventFixture.Window(new Vector2(400f, 300f));
        manager.InsText(0, 2);
        var older = Spawn(manager, 4, false, new Vector3(-3f, 2f, 0f));
        var newer = Spawn(manager, 5, false, new Vector3(3f, 2f, 0f));
        // Given no target, the arrow takes the newest encounter from the manager's stack, here 5
        // before 4. No coordinator runs in this test, so the call is made by hand.
        indicator.SetTarget(null);
        Frames(1);
        Assert.Same(newer.transform, indicator.target);

        EventFixture.Touch(player, newer);

        // An open window holds the clock at zero until a choice is made.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Logged(LogLevel.Debug, "UI Created"));
        Assert.Equal("1/2", manager.XinNian!.text);
        Assert.Contains(5, GameData.getEvents);
        Assert.False(newer.GetComponent<SpriteRenderer>()!.enabled);
        // The touched encounter was the target, so the arrow goes on to the next on the stack, the
        // older one.
        Assert.Same(older.transform, indicator.target);
        Assert.NotNull(window);
    }

    [Theory]
    [InlineData("Nothing", true)]
    [InlineData("EndNight", false)]
    public void Of_two_encounters_touched_in_one_step_the_second_waits_unspent_and_opens_after_the_first_choice_unless_the_night_ends(
        string firstChoice, bool secondOpens)
    {
        TableFixture.Use(events: [TableFixture.Event(4, isYaosu: false, name: "甲", effect1: [(firstChoice, 0f)]),
            TableFixture.Event(5, isYaosu: false, name: "乙")]);
        // An empty Day scene gives the EndNight case somewhere to go.
        SceneManager.RegisterScene(SceneNames.Day, static () => { });
        FlowTemplates.SceneChanger(isStart: true);
        NightFixture.Night().effects = new GameObject("EffectManager").AddComponent<EffectManager>();
        var player = NightFixture.Player();
        var manager = EventFixture.Manager();
        EventFixture.Indicator();
        var window = EventFixture.Window(new Vector2(400f, 300f), fadeDuration: 0.1f);
        manager.InsText(0, 2);
        var first = Spawn(manager, 4, false, new Vector3(3f, 2f, 0f));
        // Same spot as the first, so one step of the player enters both triggers.
        var second = Spawn(manager, 5, false, new Vector3(3f, 2f, 0f));
        Frames(1);

        EventFixture.Touch(player, first);
        Assert.Equal("甲", window.textName!.text);
        Assert.Equal("1/2", manager.XinNian!.text);
        // The second touch leaves no trace while the first window is open: no found id, no count,
        // and its collider and picture stay on.
        Assert.DoesNotContain(5, GameData.getEvents);
        Assert.True(second.GetComponent<Collider2D>()!.enabled && second.GetComponent<SpriteRenderer>()!.enabled);

        // Ten frames are about 0.167 seconds, longer than the 0.1 second fade, so the window is
        // fully up before the click.
        Frames(10);
        EventFixture.Click(window.button1!, Frame60);

        // When the night ends nothing opens again, so the window still carries the first name.
        Assert.Equal(secondOpens ? "乙" : "甲", window.textName.text);
        Assert.Equal(secondOpens, GameData.getEvents.Contains(5));
        Assert.Equal(secondOpens ? "2/2" : "1/2", manager.XinNian.text);
        // Zero because the second window has taken the clock in its turn; one because the ending
        // night has to run on.
        Assert.Equal(secondOpens ? 0f : 1f, Time.timeScale);
        Assert.Equal(secondOpens, !second.GetComponent<Collider2D>()!.enabled);
    }
}
