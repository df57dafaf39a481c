/*
 * Checks the angles by which GameManage turns the player and the light. GetFireangleBewteen gives
 * the target angle from two points, and ChangeEulerAnglesSmooth moves an object's z angle one
 * damped step toward it, held within angleSetLimit. Coordinator builds the component with a limit
 * and registers it with the night, and Turned gives an object at a known angle. A frame must run
 * before a step, since the step's size depends on the frame time.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class FacingTests : LevelTest
{
    private static GameManage Coordinator(float angleSetLimit)
    {
        var manage = new GameObject("GameManage").AddComponent<GameManage>();
        manage.angleSetLimit = angleSetLimit;
        NightFixture.Night().coordinator = manage;
        return manage;
    }

    private static GameObject Turned(float z)
    {
        var go = new GameObject("turned");
        go.transform.eulerAngles = new Vector3(0, 0, z);
        return go;
    }

    /// <summary>
    /// Angles grow counterclockwise from up, so right is -90, left is 90 and (-1, -1) is 135. Two
    /// equal points have no direction and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, -45)]
    [InlineData(-1, -1, 135)]
    public void The_angle_points_the_up_axis_along_the_direction(float x, float y, float expected)
    {
        Assert.Equal(expected, GameManage.GetFireangleBewteen(new Vector3(x, y, 5), Vector3.Zero), 3);
        // Only the difference counts, and only its x and y.
        Assert.Equal(expected, GameManage.GetFireangleBewteen(new Vector3(10 + x, -3 + y, 0), new Vector3(10, -3, 9)), 3);
    }

    /// <summary>
    /// At 60 frames a second 0.7962 of the turn is left after each step, so 90 becomes 71.7 and
    /// then 57.1. The share is the same at every step because no turning speed is carried over
    /// between calls.
    /// </summary>
    [Theory]
    [InlineData(60, 0.2038)]
    [InlineData(30, 0.4759)]
    public void A_damped_step_covers_the_same_fraction_of_the_remaining_turn_every_frame(int fps, double fraction)
    {
        var manage = Coordinator(180);
        var player = Turned(0);
        var left = new Vector3(-1, 0, 0);
        float remaining = 90;
        for (int frame = 0; frame < 6; frame++)
        {
            Frames(1, 1f / fps);
            manage.ChangeEulerAnglesSmooth(player, left, Vector3.Zero, isPlayer: true);
            float now = 90 - player.transform.eulerAngles.Z;
            Assert.InRange(now, 0, remaining);
            Assert.Equal(1 - fraction, now / remaining, 3);
            remaining = now;
        }
    }

    [Fact]
    public void The_player_and_the_light_turn_with_their_own_smoothing_times()
    {
        var manage = Coordinator(180);
        manage.smoothTimeLight = 0.4f;
        var player = Turned(0);
        var light = Turned(0);
        Frames(1);

        manage.ChangeEulerAnglesSmooth(player, new Vector3(-1, 0, 0), Vector3.Zero, isPlayer: true);
        manage.ChangeEulerAnglesSmooth(light, new Vector3(-1, 0, 0), Vector3.Zero, isPlayer: false);

        // The player covers about 18.3 of the 90 degrees in this frame, while the light with its
        // longer time stays under 4.5.
        Assert.Equal(90 * 0.2038, player.transform.eulerAngles.Z, 1);
        Assert.InRange(light.transform.eulerAngles.Z, 0.1f, 90 * 0.05f);
    }

    [Fact]
    public void A_turn_from_350_toward_10_degrees_goes_through_0()
    {
        var manage = Coordinator(180);
        var player = Turned(350);
        // An up axis turned by an angle points along (-sin, cos), so this is the direction whose
        // target angle is 10.
        var at10 = new Vector3(-MathF.Sin(10 * Mathf.Deg2Rad), MathF.Cos(10 * Mathf.Deg2Rad), 0);
        Frames(1);

        manage.ChangeEulerAnglesSmooth(player, at10, Vector3.Zero, isPlayer: true);
        Assert.Equal(350 + 20 * 0.2038, player.transform.eulerAngles.Z, 1);

        // No frame runs between these calls, so each uses the same frame time and counts as one
        // more step.
        for (int i = 0; i < 60; i++) manage.ChangeEulerAnglesSmooth(player, at10, Vector3.Zero, isPlayer: true);
        Assert.Equal(10, player.transform.eulerAngles.Z, 1);
    }

    [Theory]
    [InlineData(0, -1, 0, 0)]   // the construction default: every turn heads for 0
    [InlineData(0, 1, 0, 0)]
    [InlineData(30, -1, 0, 30)]  // left is 90, held at 30
    [InlineData(30, 1, 0, 330)]  // right is -90, held at -30
    [InlineData(180, 0, -1, 180)]
    public void The_target_angle_is_held_within_the_limit(float limit, float x, float y, float settled)
    {
        var manage = Coordinator(limit);
        var player = Turned(45);
        Frames(1);

        for (int i = 0; i < 200; i++) manage.ChangeEulerAnglesSmooth(player, new Vector3(x, y, 0), Vector3.Zero, isPlayer: true);

        // The angles are compared around the circle, since a turn settling at 0 may read just
        // under 360 and -30 reads as 330.
        Assert.Equal(0, Mathf.DeltaAngle(settled, player.transform.eulerAngles.Z), 1);
    }
}
