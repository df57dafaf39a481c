/*
 * Builds small night scenes and checks that, once warmed up, running them frame by frame allocates
 * no memory. Each test wires a player, its footprints and a text creator, runs enough frames to
 * get first-time work over, then hands SteadyAllocation.Least an action that asks for a text and
 * advances one frame. The first scene stands still, while the second walks and keeps its label and
 * texts changing.
 */
using TestSupport;
using System.Numerics;
using Engine;
using Game.night;
using Game.prefs;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class DressingAllocationTests : LevelTest
{
    [Fact]
    public void Steady_frames_of_the_ground_fog_hint_texts_and_idle_footprints_allocate_nothing()
    {
        var player = new GameObject("Player");
        NightFixture.Night().player = player.AddComponent<PlayerC>();
        var mover = player.AddComponent<PlayerMoveController>();
        mover.isSingleController = true;
        // Nothing moves this pad, so the walk never starts and the footprint pool below can stay
        // without prefabs.
        mover.singleController = new GameObject("Pad").AddComponent<SimpleTouchController>();
        var footPool = new GameObject("FootPool").AddComponent<ObjectPool>();
        player.AddComponent<FootstepGenerator>().objectPool = footPool;

        var ground = new GameObject("Ground").AddComponent<MapManager>();
        ground.tileSprite = new Sprite(new Texture2D("tile", 8, 8));
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogObject1 = new GameObject("fog_1");
        fog.fogObject2 = new GameObject("fog_2");

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        HudTemplates.Hint(canvas.transform, Vector2.Zero, new Vector2(100, 100), 0f);
        var creator = HudTemplates.TextCreatorLayer(canvas.transform, HudTemplates.FloatingText(40, Color.white, new Vector2(800, 80)), 1);
        SettingsStore.Current.holdTexts = true;          // the hint stays up, waiting for a press
        Frames(2);
        // The same text is asked for again in every measured frame, so this first request and the
        // 60 frames after it keep the cost of creating it out of the measurement.
        creator.CreateText("这里走不下去了……", 1000f);
        Frames(60);

        long allocated = SteadyAllocation.Least(3, 80, () =>
        {
            creator.CreateText("这里走不下去了……", 1000f);
            Frames(1);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Walking_with_footprints_a_changing_distance_label_and_a_recurring_hint_allocates_nothing()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creator = HudTemplates.TextCreatorLayer(canvas.transform, HudTemplates.FloatingText(40, Color.white, new Vector2(800, 80)), 1);
        creator.fadeSeconds = 0.5f;
        var player = new GameObject("Player");
        NightFixture.Night().player = player.AddComponent<PlayerC>();
        var mover = player.AddComponent<PlayerMoveController>();
        mover.isSingleController = true;
        var pad = new GameObject("Pad").AddComponent<SimpleTouchController>();
        mover.singleController = pad;
        var footPool = new GameObject("FootPool").AddComponent<ObjectPool>();
        foreach (var name in new[] { "FootLeft", "FootRight" })
        {
            // The two lists are filled in step, one parent entry for each item, and the left foot
            // goes in first.
            footPool.poolItems.Add(new PoolItem { prefab = new Prefab(name, _ => { }) });
            footPool.poolParents.Add(null);
        }
        player.AddComponent<FootstepGenerator>().objectPool = footPool;
        var target = new GameObject("Lantern").transform;
        var label = GameObject.CreateUI("Distance");
        var distance = label.AddComponent<DistanceManager>();
        distance.distanceText = label.AddComponent<Text>();
        distance.target = target;
        pad.movementVector = new Vector2(1f, 0f);
        // Long enough for the pools to hold every footprint and text the walk keeps up at once.
        for (int i = 0; i < 240; i++)
        {
            creator.CreateText("这里走不下去了……", 0.4f);
            Frames(1);
        }

        // Declared outside the action so the count carries on from call to call and the target
        // never jumps back.
        int frame = 0;
        long allocated = SteadyAllocation.Least(3, 120, () =>
        {
            // The target starts at x = 100 and gains half a unit a call, so it reaches 200 on the
            // 201st call.
            target.position = new Vector3(100f + frame++ * 0.5f, 0f, 0f);
            creator.CreateText("这里走不下去了……", 0.4f);
            Frames(1);
        });

        Assert.Equal(0, allocated);
        // A leading 2 shows that the label followed the target out from 100, so the zero above was
        // not measured on a label that had stopped updating.
        Assert.StartsWith("2", distance.distanceText.text);
    }
}
