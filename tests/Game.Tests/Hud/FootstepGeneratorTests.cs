/*
 * Drives a walking player through its pads and checks which footprints are in view, where they lie
 * and when they go. The constructor builds the pool, the pads and the player anew for each test; a
 * test then sets a pad's movementVector, advances time with Frames or Seconds and reads the result
 * through Shown. The timings rest on a footprint every half second, the first on the frame the
 * walk starts, each staying up for 1.5 seconds.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class FootstepGeneratorTests : LevelTest
{
    // Frames of 1/64 s land every footprint time exactly on a frame.
    private const float Tick = 1f / 64f;

    /// <summary>
    /// An empty marker put on both prefabs, so that Shown can pick footprints out from the other
    /// objects in the scene.
    /// </summary>
    private sealed class Footprint : MonoBehaviour { }

    private readonly SimpleTouchController _pad;
    private readonly SimpleTouchController _leftPad;
    private readonly PlayerMoveController _mover;

    public FootstepGeneratorTests()
    {
        var poolHolder = new GameObject("FootPool");
        var pool = poolHolder.AddComponent<ObjectPool>();
        // The order matters: the first item is the foot a new walk starts with.
        foreach (var name in new[] { "foot_left", "foot_right" })
        {
            pool.poolItems.Add(new PoolItem { prefab = new Prefab(name, go => go.AddComponent<Footprint>()) });
            pool.poolParents.Add(null);
        }

        _pad = new GameObject("Pad").AddComponent<SimpleTouchController>();
        _leftPad = new GameObject("LeftPad").AddComponent<SimpleTouchController>();
        var player = new GameObject("Player");
        player.transform.position = new Vector3(2, 3, 0);
        player.transform.eulerAngles = new Vector3(0, 0, 90);
        _mover = player.AddComponent<PlayerMoveController>();
        _mover.isSingleController = true;
        _mover.singleController = _pad;
        _mover.leftController = _leftPad;
        var footsteps = player.AddComponent<FootstepGenerator>();
        footsteps.objectPool = pool;
    }

    /// <summary>
    /// Footprints that have gone back to the pool are not counted, which is what lets the tests
    /// watch them expire.
    /// </summary>
    private static Footprint[] Shown() => EngineObject.FindObjectsOfType<Footprint>();

    /// <summary>
    /// Rounds to whole frames: 0.5 s is exactly 32, while 0.3 s is 19.2 and runs 19, and 0.2 s is
    /// 12.8 and runs 13.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Tick), Tick);

    [Fact]
    public void Walking_leaves_alternating_footprints_beside_the_player_turned_as_it_is()
    {
        _pad.movementVector = new Vector2(0, 1);
        Frames(1, Tick);
        Seconds(0.5f);

        var feet = Shown();
        Assert.Equal(new[] { "foot_left(Clone)", "foot_right(Clone)" }, feet.Select(f => f.name));
        // Turned 90°, the player's right hand points along +y.
        Assert.True(Vector3.Distance(new Vector3(2, 3 - NightTuning.FootstepOffset, 0), feet[0].transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2, 3 + NightTuning.FootstepOffset, 0), feet[1].transform.position) < 1e-4f);
        Assert.Equal(90f, feet[1].transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void After_walking_for_one_and_eight_tenths_seconds_the_footprints_still_fade_on_time()
    {
        _pad.movementVector = new Vector2(1, 0);
        Frames(1, Tick);            // t = 0: the first footprint
        Seconds(1.5f);              // footprints at 0.5, 1.0, 1.5; the first has gone back
        Assert.Equal(3, Shown().Length);

        Seconds(0.3f);
        _pad.movementVector = Vector2.Zero;
        Frames(1, Tick);            // the walk stops at 1.8 s
        Assert.Equal(3, Shown().Length);

        // Since 1.5 s, 19 + 1 + 13 = 33 frames have run, one more than the 32 that make half a
        // second, so the time is just past 2.0 s despite the rounding.
        Seconds(0.2f);              // 2.0 s: the second footprint's 1.5 s are up
        Assert.Equal(2, Shown().Length);
        Seconds(1f);                // 3.0 s: the last one too, and no new one was made
        Assert.Empty(Shown());
    }

    [Fact]
    public void Walking_again_starts_with_the_foot_that_comes_next()
    {
        _pad.movementVector = new Vector2(1, 0);
        Frames(1, Tick);
        Seconds(1f);                // left, right, left
        _pad.movementVector = Vector2.Zero;
        // The last footprint, made at 1.0 s, is gone by 2.5 s, so only the new walk's first one
        // can be in view below.
        Seconds(2f);

        _pad.movementVector = new Vector2(1, 0);
        Frames(1, Tick);

        Assert.Equal("foot_right(Clone)", Assert.Single(Shown()).name);
    }

    [Theory]
    [InlineData(false, 0.1f, 0)]
    [InlineData(false, 0.11f, 1)]
    [InlineData(true, 0.1f, 2)]
    [InlineData(true, 0.09f, 1)]
    public void A_stick_of_exactly_a_tenth_neither_starts_nor_stops_the_footprints(bool walking, float stick, int footprints)
    {
        if (walking)
        {
            _pad.movementVector = new Vector2(1, 0);
            Frames(1, Tick);
        }
        _pad.movementVector = new Vector2(stick, 0);
        Seconds(0.5f);

        Assert.Equal(footprints, Shown().Length);
    }

    [Fact]
    public void In_the_two_pad_layout_the_walking_pad_leaves_the_footprints()
    {
        _mover.isSingleController = false;
        // The single pad stays untouched, so a footprint can only come from the left one.
        _leftPad.movementVector = new Vector2(0, -1);

        Frames(1, Tick);

        Assert.Single(Shown());
    }
}
