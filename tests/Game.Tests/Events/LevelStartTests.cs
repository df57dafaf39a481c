/*
 * Checks what the night's coordinator does with a level's event list when it starts: spawn each
 * listed id, total the two kinds and give the arrow its first target. The tests write the level
 * and its events into the tables, build the manager and arrow, and create the coordinator last, so
 * that everything it needs is there when the first frame runs. One test leaves the manager out.
 */
using Engine;
using Game.night;
using Game.Tests.Config;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class LevelStartTests : LevelTest
{
    [Theory]
    // Event kinds of the level's list, as its records say (true: floating text).
    [InlineData(new[] { true, false, true }, "2", "1")]
    [InlineData(new bool[0], "0", "0")]
    [InlineData(new[] { false, false }, "0", "2")]
    public void The_night_spawns_its_listed_events_counts_each_kind_and_points_the_arrow(bool[] kinds, string normals, string encounters)
    {
        // Ids run from 1, so id - 1 indexes kinds: true, false, true gives ids 1, 2, 3 with 1 and
        // 3 floating, hence 0/2 and 0/1.
        var ids = Enumerable.Range(1, kinds.Length).ToArray();
        TableFixture.Use(levels: [TableFixture.Level(0), TableFixture.Level(1, events: ids)],
            events: ids.Select(id => TableFixture.Event(id, isYaosu: kinds[id - 1])).ToArray());
        var manager = EventFixture.Manager();
        var indicator = EventFixture.Indicator();
        NightFixture.Coordinator();

        Frames(1);

        Assert.Equal(("0/" + normals, "0/" + encounters), (manager.Normal!.text, manager.XinNian!.text));
        var spawned = EngineObject.FindObjectsOfType<Event>();
        // Sorted because the search promises no order; the comparison also fails on a missing or
        // extra event.
        Assert.Equal(ids, spawned.Select(e => e.eventId).Order());
        Assert.All(spawned, e => Assert.Equal(kinds[e.eventId - 1], e.isYaosu));
        // The newest encounter is the first target; with none there is nothing to point at.
        var lastEncounter = ids.LastOrDefault(id => !kinds[id - 1]);
        // LastOrDefault yields 0 when no id is an encounter, and no real id is 0.
        if (lastEncounter == 0)
        {
            Assert.Null(indicator.target);
            Assert.True(Logged(LogLevel.Warning, "No event to set target"));
        }
        else Assert.Equal(lastEncounter, indicator.target!.GetComponent<Event>()!.eventId);
    }

    [Fact]
    public void An_id_listed_twice_spawns_two_events_and_counts_both()
    {
        TableFixture.Use(levels: [TableFixture.Level(0), TableFixture.Level(1, events: [4, 4, 5])],
            events: [TableFixture.Event(4, isYaosu: false), TableFixture.Event(5, isYaosu: true)]);
        var manager = EventFixture.Manager();
        EventFixture.Indicator();
        NightFixture.Coordinator();

        Frames(1);

        // Totals count list entries rather than distinct ids: 4, 4, 5 makes two encounters and one
        // floating text.
        Assert.Equal(("0/1", "0/2"), (manager.Normal!.text, manager.XinNian!.text));
        Assert.Equal(3, EngineObject.FindObjectsOfType<Event>().Length);
        // One of the two copies is the target; the other stays on the stack.
        Assert.Equal([4], manager.events.Select(e => e.eventId));
    }

    [Fact]
    public void A_night_without_an_event_manager_places_nothing_and_says_so()
    {
        TableFixture.Use(levels: [TableFixture.Level(0), TableFixture.Level(1, events: [4])], events: [TableFixture.Event(4)]);
        // Only the arrow is built here; leaving out EventFixture.Manager is the condition under
        // test.
        EventFixture.Indicator();
        NightFixture.Coordinator();

        Frames(1);

        Assert.Empty(EngineObject.FindObjectsOfType<Event>());
        Assert.True(Logged(LogLevel.Error, "The night has no EventManager: no event is placed."));
    }
}
