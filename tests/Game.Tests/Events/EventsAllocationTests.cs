/*
 * Holds the per-frame work of a night's moving parts to zero managed allocations. One test builds
 * a night with wandering events, the arrow and the distance label, lets it settle, then measures
 * single frames through SteadyAllocation.
 */
using TestSupport;
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.Tests.Config;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class EventsAllocationTests : LevelTest
{
    [Fact]
    public void Steady_frames_of_wandering_events_the_arrow_and_the_distance_label_allocate_nothing()
    {
        // On the fourth night both kinds of event wander, so the movement code of each is
        // measured.
        GameData.playerLevel = 4;
        TableFixture.Use(levels: [TableFixture.Level(0), TableFixture.Level(4, events: [1, 2, 3])],
            events: [TableFixture.Event(1, isYaosu: false), TableFixture.Event(2, isYaosu: true), TableFixture.Event(3, isYaosu: false)]);
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 2f;
        // A bare player without a body: the events wander (and turn back) but are never touched.
        var player = new GameObject("Player").AddComponent<PlayerC>();
        NightFixture.Night().player = player;
        EventFixture.Manager(player.transform);
        EventFixture.Indicator();
        NightFixture.Coordinator();
        var label = GameObject.CreateUI("Distance");
        var distance = label.AddComponent<DistanceManager>();
        distance.distanceText = label.AddComponent<Text>();
        distance.target = new GameObject("Lantern").transform;
        distance.target.position = new Vector3(0f, 1f, 0f);
        // Spawning and other first-time work happen in these sixty frames and stay out of the
        // measurement.
        Frames(60);
        // Without this check, a night that spawned nothing would pass with zero allocations.
        Assert.Equal(3, EngineObject.FindObjectsOfType<Event>().Length);

        long allocated = SteadyAllocation.Least(3, 80, () => Frames(1));

        Assert.Equal(0, allocated);
    }
}
