/*
 * Checks how the static Input turns raw key, pointer and gyroscope input into the state a game
 * reads. Changes made between frames show up once Frames has run, so a test sets input, advances a
 * frame and then reads.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class InputTests : EngineTest
{
    [Fact]
    public void A_key_reads_down_once_held_while_held_and_up_once_released()
    {
        var seen = new List<(bool down, bool held, bool up)>();
        // Advances one frame and samples the key, so seen holds one entry per frame.
        void Frame()
        {
            Frames(1);
            seen.Add((Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space)));
        }

        Input.SetKey(KeyCode.Space, true);
        Frame();
        Frame();
        Input.SetKey(KeyCode.Space, false);
        Frame();
        Frame();
        // A tap between two frames is not lost.
        Input.SetKey(KeyCode.Space, true);
        Input.SetKey(KeyCode.Space, false);
        Frame();

        // The last entry is the tap within one frame: both edges are reported although the key no
        // longer counts as held.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false), (true, false, true) }, seen);
    }

    [Fact]
    public void The_mouse_is_pointer_zero()
    {
        // Another finger lands first; the mouse must still follow pointer 0 and not the earliest
        // press.
        Input.PointerDown(1, new Vector2(5, 5));
        Input.PointerDown(0, new Vector2(10, 20));
        Frames(1);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.mousePosition);

        Input.PointerMove(0, new Vector2(30, 40));
        Frames(1);
        // The button is still held, but the down edge lasts for one frame only.
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(30, 40, 0), Input.mousePosition);

        Input.PointerUp(0, new Vector2(30, 40));
        Frames(1);
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_desktop_has_no_gyroscope_and_a_test_can_put_one_in()
    {
        // Without a supported gyroscope, switching it on has no effect and it reads back as off.
        Input.gyro.enabled = true;
        Assert.False(Input.gyro.enabled);
        Assert.False(SystemInfo.supportsGyroscope);

        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        Input.gyro = new Gyroscope(supported: true) { attitude = tilt };
        Input.gyro.enabled = true;

        Assert.True(SystemInfo.supportsGyroscope);
        Assert.True(Input.gyro.enabled);
        Assert.Equal(tilt, Input.gyro.attitude);

        // The reset drops the gyroscope put in above, so it cannot leak into later tests.
        Runtime.Reset();
        Assert.False(SystemInfo.supportsGyroscope);
    }
}
