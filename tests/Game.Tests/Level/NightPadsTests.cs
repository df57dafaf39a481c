/*
 * Drives the loaded night scene through simulated input and compares how the player and lamp
 * respond. One test holds a single key in either layout and reads the angles. The other uses Walk
 * to push the same way by keys, stick or finger, and compares the distances covered.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;

namespace Game.Tests.Level;

/// <summary>Keys, a gamepad stick and a finger on the night's own pads walk and turn alike.</summary>
public class NightPadsTests : LevelTest
{
    [Theory]
    [InlineData(false, KeyCode.D, 270f, 270f)]
    [InlineData(false, KeyCode.DownArrow, 180f, 180f)]
    [InlineData(true, KeyCode.A, 90f, 90f)]        // the lamp rides on the player until it is aimed
    [InlineData(true, KeyCode.L, 0f, 270f)]
    public void One_held_key_turns_the_walker_and_the_lamp_toward_it(bool landscape, KeyCode key, float playerAngle, float lampAngle)
    {
        var player = NightLevelSceneTests.Load(landscape: landscape);

        Input.SetKey(key, true);
        Frames(60);

        Assert.Equal(playerAngle, player.transform.eulerAngles.Z, 0);
        Assert.Equal(lampAngle, player.Lamp().eulerAngles.Z, 0);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("stick")]
    [InlineData("finger")]
    public void A_diagonal_walks_as_fast_as_a_straight_walk(string by)
    {
        var player = NightLevelSceneTests.Load();
        var pad = (RectTransform)player.Move().singleController!.transform;

        // The first walk goes right and the second up and left, so both stay well inside the inner
        // leash, where nothing slows them.
        float straight = Walk(player, pad, by, new Vector2(1, 0));
        float diagonal = Walk(player, pad, by, new Vector2(-1, 1));

        // Without this, two walks that never moved would count as equal.
        Assert.True(straight > 0.1f);
        Assert.Equal(straight, diagonal, 2);
    }

    /// <summary>Pushes fully toward <paramref name="toward"/> for half a second, lets go, and gives the ground covered.</summary>
    private static float Walk(PlayerC player, RectTransform pad, string by, Vector2 toward)
    {
        var from = player.transform.position;
        var centre = pad.GetScreenRect().center;
        switch (by)
        {
            case "keys":
                Input.SetKey(KeyCode.D, toward.X > 0);
                Input.SetKey(KeyCode.A, toward.X < 0);
                Input.SetKey(KeyCode.W, toward.Y > 0);
                break;
            case "stick":
                Input.SetStick(GamepadStick.Left, toward);
                break;
            default:
                Input.PointerDown(0, centre);
                // The finger goes far beyond the pad, so the push is at full strength whatever the
                // pad's size. The diagonal (-1, 1) is about 1.41 long and must be cut back to a
                // full stick.
                Input.PointerMove(0, centre + toward * 1000f);
                break;
        }
        Frames(30);
        // All kinds of input are released, whichever was used, so nothing carries over into the
        // next walk.
        Input.SetKey(KeyCode.D, false);
        Input.SetKey(KeyCode.A, false);
        Input.SetKey(KeyCode.W, false);
        Input.SetStick(GamepadStick.Left, Vector2.Zero);
        Input.PointerUp(0, centre);
        // These frames let the body catch up with the last of the walk before the distance is
        // measured.
        Frames(5);
        return Vector3.Distance(from, player.transform.position);
    }
}
