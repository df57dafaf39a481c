using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.Tests.Config;
using Game.Tests.Events;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class EdgeIndicatorTests : LevelTest
{
    [Theory]
    // Screen point → place on the border 100 pixels in, and the turn (z, 0..360) that points there.
    [InlineData(-500f, 900f, 100f, 900f, 93.30f)]     // more to the side: the left edge
    [InlineData(540f, 2500f, 540f, 1820f, 0f)]        // straight above: the top edge
    [InlineData(1540f, 1960f, 980f, 1820f, 315f)]     // as far up as right: the top edge
    [InlineData(-460f, -40f, 100f, 100f, 135f)]       // as far down as left: the bottom edge
    [InlineData(2000f, 1200f, 980f, 1200f, 279.33f)]  // right, a little up
    public void The_arrow_sits_on_the_edge_the_target_lies_most_toward_pointing_at_it(float px, float py, float x, float y, float angle)
    {
        var indicator = EventFixture.Indicator();

        indicator.UpdateIndicatorPosition(new Vector3(px, py, 5f));

        var position = indicator.transform.position;
        Assert.Equal(x, position.X, 2);
        Assert.Equal(y, position.Y, 2);
        Assert.Equal(angle, indicator.transform.eulerAngles.Z, 1);
    }

    [Theory]
    [InlineData(1080f, 1920f, 5f, false)]   // on the border counts as on screen
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(1080.01f, 500f, 5f, true)]
    [InlineData(500f, -0.01f, 5f, true)]
    [InlineData(540f, 960f, -0.01f, true)]  // behind the camera
    public void Off_screen_is_past_an_edge_or_behind_the_camera(float px, float py, float pz, bool off) =>
        Assert.Equal(off, EdgeIndicator.IsTargetOffScreen(new Vector3(px, py, pz)));

    [Fact]
    public void The_arrow_shows_only_while_its_target_is_out_of_sight_and_keeps_its_last_state_without_one()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 8f;
        var indicator = EventFixture.Indicator();
        var target = new GameObject("Target").transform;
        indicator.target = target;

        target.position = new Vector3(20f, 0f, 0f);
        Frames(1);
        Assert.True(indicator.gameObjectT!.activeSelf);
        Assert.Equal(1080f - 100f, indicator.transform.position.X, 2);

        target.position = new Vector3(1f, 1f, 0f);
        Frames(1);
        Assert.False(indicator.gameObjectT.activeSelf);

        target.position = new Vector3(-20f, 0f, 0f);
        Frames(1);
        indicator.target = null;
        Frames(1);
        Assert.True(indicator.gameObjectT.activeSelf);
    }

    [Fact]
    public void Targets_come_off_the_stack_newest_first_skipping_found_ones_and_only_a_touched_target_moves_on()
    {
        TableFixture.Use(events: Enumerable.Range(1, 4).Select(id => TableFixture.Event(id, isYaosu: false)).ToArray());
        var manager = EventFixture.Manager();
        var indicator = EventFixture.Indicator();
        for (int id = 1; id <= 4; id++) manager.CreateEvent(id, isYaosu: false);
        Event Of(int id) => EngineObject.FindObjectsOfType<Event>().Single(e => e.eventId == id);
        int? Target() => indicator.target == null ? null : indicator.target.GetComponent<Event>()!.eventId;

        indicator.SetTarget(null);
        Assert.Equal(4, Target());

        // Found before it came up: passed over. Touching something that is not the target changes nothing.
        GameData.getEvents.Add(3);
        indicator.SetTarget(Of(1).transform);
        Assert.Equal(4, Target());

        GameData.getEvents.Add(4);
        indicator.SetTarget(Of(4).transform);
        Assert.Equal(2, Target());

        indicator.SetTarget(Of(2).transform);
        Assert.Equal(1, Target());
        Assert.False(Logged(LogLevel.Warning, "No event to set target"));

        // The last one found: the night has run out of encounters, as every night does, and says nothing.
        indicator.SetTarget(Of(1).transform);
        Assert.Null(Target());
        Assert.False(Logged(LogLevel.Warning, "No event to set target"));
    }

    [Fact]
    public void A_scene_can_keep_the_arrow_on_an_on_screen_target_until_it_is_close_or_in_the_lamp()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 8f;
        var indicator = EventFixture.Indicator();
        var player = new GameObject("Player").transform;
        var lamp = new GameObject("Lamp").AddComponent<Light2D>();
        lamp.pointLightOuterRadius = 2f;
        lamp.transform.position = new Vector3(-20f, 0f, 0f);
        var target = new GameObject("Target").transform;
        indicator.target = target;
        indicator.player = player;
        indicator.nearDistance = 2f;
        indicator.lamp = lamp;

        // On screen but in the dark: the arrow hangs toward the centre from the target, pointing at it.
        target.position = new Vector3(3f, 0f, 0f);
        Frames(1);
        Assert.True(indicator.gameObjectT!.activeSelf);
        var target1 = Camera.main!.WorldToScreenPoint(target.position);
        Assert.True(indicator.transform.position.X < target1.X);
        Assert.Equal(270f, indicator.transform.eulerAngles.Z, 1);

        target.position = new Vector3(1.5f, 0f, 0f);
        Frames(1);
        Assert.False(indicator.gameObjectT.activeSelf);

        target.position = new Vector3(-3f, 0f, 0f);
        Frames(1);
        Assert.True(indicator.gameObjectT.activeSelf);
        lamp.transform.position = new Vector3(-3f, 0.5f, 0f);
        Frames(1);
        Assert.False(indicator.gameObjectT.activeSelf);
    }
}
