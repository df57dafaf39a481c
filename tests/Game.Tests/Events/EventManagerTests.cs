/*
 * Checks how EventManager places events, picks their pictures, stacks encounters and writes its
 * two counters. The tests fill the event table through TableFixture, build a manager with
 * EventFixture, call CreateEvent directly, then read back the scene, the manager's stack and the
 * log. No frames are run, so the positions are those given at creation. The table must be filled
 * before CreateEvent, which looks the record up by id.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Config;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class EventManagerTests : LevelTest
{
    /// <summary>
    /// Must match the logged message exactly: the crowded case below compares with equality, while
    /// the checks for its absence would keep passing if the wording drifted.
    /// </summary>
    private const string MaxAttempts = "Max attempts reached. Generating position without distance check.";

    /// <summary>
    /// Finds both kinds of event, whereas the manager's own stack holds encounters only, so tests
    /// about floating texts have to go through here.
    /// </summary>
    private static Event[] Spawned() => EngineObject.FindObjectsOfType<Event>();

    [Fact]
    public void Events_spawn_on_the_ring_around_the_player_nudged_along_each_axis_and_clear_of_each_other()
    {
        TableFixture.Use(events: [TableFixture.Event(1)]);
        var centre = new Vector3(3f, -2f, 0f);
        var player = new GameObject("Player").transform;
        // A centre away from the origin makes a ring drawn around the world origin fail the check.
        player.position = centre;
        var manager = EventFixture.Manager(player);

        for (int i = 0; i < 12; i++) manager.CreateEvent(1, isYaosu: true);

        var places = Spawned().Select(e => e.transform.position).ToArray();
        Assert.Equal(12, places.Length);
        foreach (var place in places)
        {
            var d = place - centre;
            // With one choice of the jitter's signs (half the inner radius each) taken back off, the
            // spot lies 3..5 from the player: the inner radius out from a ring of inner to outer.
            const float nudge = NightTuning.SpawnInner / 2f;
            // The signs drawn for the jitter can't be seen from outside, so all four sign pairs
            // are tried and one fitting length is enough.
            var onRing = new[] { -nudge, nudge }.SelectMany(sx => new[] { -nudge, nudge }, (sx, sy) => new Vector2(d.X - sx, d.Y - sy).Length())
                .Any(r => r >= 3f - 1e-4f && r <= 5f + 1e-4f);
            Assert.True(onRing, "off the ring: " + place);
        }
        // Starting j after i compares each pair once, 66 comparisons for 12 places.
        for (int i = 0; i < places.Length; i++)
            for (int j = i + 1; j < places.Length; j++)
                Assert.True(Vector3.Distance(places[i], places[j]) >= NightTuning.EventSpacing);
        // Once attempts run out a position is taken without the distance check, so the spacing
        // above is only promised while this warning is absent.
        Assert.False(Logged(LogLevel.Warning, MaxAttempts));
    }

    [Theory]
    // A spot exactly the least distance from an earlier one is free; any closer is not.
    [InlineData(0f, false)]
    [InlineData(0.0001f, true)]
    public void A_ring_of_no_width_puts_every_event_on_the_player_and_gives_up_after_the_last_attempt(float minDistance, bool crowded)
    {
        TableFixture.Use(events: [TableFixture.Event(1)]);
        // With no player given, events spawn around the world origin, which is why the positions
        // are compared with zero at the end.
        var manager = EventFixture.Manager();
        manager.minSpawnRadius = 0f;
        manager.maxSpawnRadius = 0f;
        manager.minDistanceBetweenEvents = minDistance;

        // The first event has no earlier one to be near, so even the 0.0001 case stays quiet here.
        manager.CreateEvent(1, isYaosu: true);
        Assert.False(Logged(LogLevel.Warning, MaxAttempts));
        manager.CreateEvent(1, isYaosu: true);

        // Two events on one point are 0 apart: that is not below 0, but it is below 0.0001, and
        // every retry lands on the same point. The warning comes once per event, not once per
        // attempt.
        Assert.Equal(crowded ? 1 : 0, Log.Entries.Count(e => e.Message == MaxAttempts));
        Assert.All(Spawned(), e => Assert.Equal(Vector3.Zero, e.transform.position));
    }

    [Fact]
    public void Encounters_are_stacked_newest_on_top_with_their_pictures_while_floating_texts_are_not_stacked()
    {
        TableFixture.Use(events: [
            TableFixture.Event(1, isYaosu: true, picName: "event_lantern"),
            TableFixture.Event(2, isYaosu: false, picName: "event_cat"),
            TableFixture.Event(3, isYaosu: false, picName: "event_fox")]);
        var manager = EventFixture.Manager();

        manager.CreateEvent(2, isYaosu: false);
        manager.CreateEvent(1, isYaosu: true);
        manager.CreateEvent(3, isYaosu: false);

        // Enumeration starts at the top of the stack: created as 2, 1, 3, with 1 a floating text,
        // it reads 3, 2.
        Assert.Equal([3, 2], manager.events.Select(e => e.eventId));
        var pictures = Spawned().ToDictionary(e => e.eventId, e => e.GetComponent<SpriteRenderer>()!.sprite?.texture.name);
        Assert.Equal("event_lantern", pictures[1]);
        Assert.Equal("event_cat", pictures[2]);
        Assert.Equal("event_fox", pictures[3]);
        Assert.True(Spawned().Single(e => e.eventId == 1).isYaosu);
    }

    [Fact]
    public void An_event_without_a_record_or_a_picture_still_spawns_with_the_template_look_and_says_why()
    {
        TableFixture.Use(events: [TableFixture.Event(2, isYaosu: false, picName: "no_such_picture")]);
        var manager = EventFixture.Manager();

        // Id 7 has no record at all, while id 2 has one whose picture can't be found; each takes a
        // different warning path, and both still reach the stack.
        manager.CreateEvent(7, isYaosu: false);
        manager.CreateEvent(2, isYaosu: false);

        Assert.True(Logged(LogLevel.Warning, "Event data not found for eventId: 7"));
        Assert.True(Logged(LogLevel.Warning, "Event sprite is null."));
        Assert.Equal([2, 7], manager.events.Select(e => e.eventId));
        Assert.All(Spawned(), e => Assert.Null(e.GetComponent<SpriteRenderer>()!.sprite));
    }

    [Fact]
    public void Counters_show_found_over_total_and_are_not_capped()
    {
        var manager = EventFixture.Manager();

        // The first argument is the total for Normal, the second the total for XinNian; both found
        // counts start at 0.
        manager.InsText(2, 3);
        Assert.Equal(("0/2", "0/3"), (manager.Normal!.text, manager.XinNian!.text));

        manager.SetXinnian();
        Assert.Equal("1/3", manager.XinNian.text);
        manager.SetNormal();
        manager.SetNormal();
        manager.SetNormal();
        // Three finds against a total of 2 read 3/2, so a surplus find stays visible.
        Assert.Equal("3/2", manager.Normal.text);
    }
}
