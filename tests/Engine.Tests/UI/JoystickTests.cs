/*
 * Checks the on-screen Joystick when it is driven by fingers, keys and a gamepad stick. The
 * constructor builds one pad with a knob and records its begin, value and end events as text in
 * _notices. Tests feed Input, run frames and compare that list, so both the order and the number
 * of notices matter. The reported value is 0.5 at rest on both axes and falls toward 0 for right
 * and up.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class JoystickTests : UITest
{
    // A 200 x 200 frame centred at (300, 300) with a 50 x 50 knob: the knob can travel 75 each way.
    private static readonly Vector2 Centre = new(300, 300);

    /// <summary>
    /// "begin", then "x,y" for reported values, then "end", in the order the pad raised them.
    /// </summary>
    private readonly List<string> _notices = new();
    private readonly Joystick _pad;

    /// <summary>
    /// xUnit runs this before each test case, so the pad starts at rest with no notices.
    /// </summary>
    public JoystickTests()
    {
        var canvas = MakeCanvas();
        var frame = GameObject.CreateUI("pad", canvas.transform).rectTransform!;
        frame.sizeDelta = new Vector2(200, 200);
        frame.position = new Vector3(Centre, 0);
        var knob = GameObject.CreateUI("knob", frame).rectTransform!;
        knob.sizeDelta = new Vector2(50, 50);
        knob.gameObject.AddComponent<Image>();
        _pad = frame.gameObject.AddComponent<Joystick>();
        _pad.content = knob;
        _pad.binding = JoystickBinding.Move;
        _pad.onBeginDrag.AddPersistentListener(() => _notices.Add("begin"));
        // The invariant culture keeps the decimal point the same on any machine; at most two
        // decimals are kept, so 0.1464 is written as 0.15.
        _pad.onValueChanged.AddPersistentListener(v => _notices.Add(string.Format(CultureInfo.InvariantCulture, "{0:0.##},{1:0.##}", v.X, v.Y)));
        _pad.onEndDrag.AddPersistentListener(() => _notices.Add("end"));
    }

    [Theory]
    [InlineData(75f, 0f, "0,0.5")]
    [InlineData(-75f, 0f, "1,0.5")]
    [InlineData(0f, 75f, "0.5,0")]
    [InlineData(0f, -75f, "0.5,1")]
    [InlineData(30f, -15f, "0.3,0.6")]
    [InlineData(500f, 0f, "0,0.5")]
    public void Dragging_the_knob_reports_its_place_with_right_and_up_toward_zero(float dx, float dy, string expected)
    {
        // The press alone gives "begin" without a value; the value comes with the move.
        Input.PointerDown(0, Centre);
        Frames(1);
        Input.PointerMove(0, Centre + new Vector2(dx, dy));
        Frames(1);

        // The value is 0.5 minus the push over 150, twice the travel: 30 right gives 0.5 - 0.2 =
        // 0.3, and 15 down gives 0.5 + 0.1 = 0.6.
        Assert.Equal(new[] { "begin", expected }, _notices);
        // Clamping by axis is enough here, because the cases push along one axis or, like (30,
        // -15), stay well inside the ring.
        var pushed = new Vector2(Math.Clamp(dx, -75, 75), Math.Clamp(dy, -75, 75));
        Assert.Equal(pushed, _pad.content!.anchoredPosition);
    }

    // A diagonal must push no farther than a straight push, or it would walk faster.
    [Theory]
    [InlineData("finger", 500f, 500f)]
    [InlineData("finger", 70f, -70f)]
    [InlineData("keys", 1f, 1f)]
    [InlineData("stick", -1f, 1f)]
    public void The_knob_stays_inside_its_round_ring(string by, float x, float y)
    {
        if (by == "finger")
        {
            // Press and move arrive within one frame and must both count.
            Input.PointerDown(0, Centre);
            Input.PointerMove(0, Centre + new Vector2(x, y));
        }
        else if (by == "keys")
        {
            Input.SetKey(KeyCode.D, true);
            Input.SetKey(KeyCode.W, true);
        }
        else Input.SetStick(GamepadStick.Left, new Vector2(x, y));
        Frames(1);

        // On the ring's edge, in the pushed direction; the value sits as far out as a straight push.
        var knob = _pad.content!.anchoredPosition;
        // A full diagonal is about 53 on each axis. The push (70, -70) has each axis within 75 but
        // is 99 long, so clamping by axis would let it out of the ring.
        var toward = Vector2.Normalize(new Vector2(x, y)) * 75f;
        Assert.Equal(toward.X, knob.X, 2);
        Assert.Equal(toward.Y, knob.Y, 2);
        Assert.Equal(0.5f, Vector2.Distance(_pad.value, new Vector2(0.5f)), 3);
    }

    [Fact]
    public void The_knob_follows_the_pointer_from_where_it_pressed_and_returns_to_rest_on_release()
    {
        // Pressed away from the knob, which reaches only 25 from the centre.
        Input.PointerDown(0, Centre + new Vector2(60, 60));
        Frames(1);
        Input.PointerMove(0, Centre + new Vector2(90, 60));
        Frames(1);
        // Only the movement since the press counts, 90 - 60 = 30, so the knob does not jump to the
        // finger.
        Assert.Equal(new Vector2(30, 0), _pad.content!.anchoredPosition);

        // The far release point is not read as a move, and the return to rest raises no value,
        // only "end".
        Input.PointerUp(0, new Vector2(900, 900));
        Frames(1);

        Assert.Equal(new[] { "begin", "0.3,0.5", "end" }, _notices);
        Assert.Equal(Vector2.Zero, _pad.content.anchoredPosition);
        Assert.False(_pad.isDragging);
    }

    [Fact]
    public void Keys_give_the_same_notices_as_a_finger_pushing_fully_that_way()
    {
        // A whole drag inside one frame still gives its three notices.
        Input.PointerDown(0, Centre);
        Input.PointerMove(0, Centre + new Vector2(200, 200));
        Input.PointerUp(0, Centre);
        Frames(1);
        // Copied before the clear, since the keys record into the same list.
        var finger = _notices.ToArray();
        _notices.Clear();

        // Both keys go down before the frame, so they give one diagonal value and not one for each
        // key.
        Input.SetKey(KeyCode.D, true);
        Input.SetKey(KeyCode.W, true);
        Frames(1);
        Input.SetKey(KeyCode.D, false);
        Input.SetKey(KeyCode.W, false);
        Frames(1);

        // Pinning the finger's list first keeps the next comparison from passing on two empty
        // lists.
        Assert.Equal(new[] { "begin", "0.15,0.15", "end" }, finger);
        Assert.Equal(finger, _notices);
    }

    [Fact]
    public void A_key_drag_lasts_from_the_first_key_down_to_the_last_key_up()
    {
        Input.SetKey(KeyCode.RightArrow, true);
        Frames(1);
        Input.SetKey(KeyCode.W, true);
        // The second frame changes nothing, so it must not add a notice.
        Frames(2);
        // Right is swapped for left while W stays down, so the drag goes on with a new value
        // instead of ending.
        Input.SetKey(KeyCode.RightArrow, false);
        Input.SetKey(KeyCode.LeftArrow, true);
        Frames(1);
        Input.SetKey(KeyCode.LeftArrow, false);
        Frames(1);
        Input.SetKey(KeyCode.W, false);
        Frames(1);

        Assert.Equal(new[] { "begin", "0,0.5", "0.15,0.15", "0.85,0.15", "0.5,0", "end" }, _notices);
    }

    [Fact]
    public void The_left_stick_drives_the_move_pad_and_the_aim_keys_do_not()
    {
        // Held for the whole test; the first notice has to come from the stick.
        Input.SetKey(KeyCode.L, true);
        Frames(1);
        // Half a push down moves the value by a quarter: 0.5 + 0.25 = 0.75.
        Input.SetStick(GamepadStick.Left, new Vector2(0, -0.5f));
        Frames(1);
        // So small a tilt counts as letting go and ends the drag.
        Input.SetStick(GamepadStick.Left, new Vector2(0, 0.05f));
        Frames(1);

        Assert.Equal(new[] { "begin", "0.5,0.75", "end" }, _notices);
    }

    [Fact]
    public void Keys_cannot_start_a_drag_under_a_cover_that_blocks_the_pointer()
    {
        // Added to the pad's own parent after the pad, so it is in front of it.
        var cover = MakeRect("cover", _pad.transform.parent!, Vector2.Zero, new Vector2(1080, 1920));
        cover.gameObject.AddComponent<Image>();

        Input.SetKey(KeyCode.D, true);
        Frames(1);
        Assert.Empty(_notices);

        // D is still held, so the drag starts as soon as the cover is gone, without a new key
        // press.
        cover.gameObject.SetActive(false);
        Frames(1);
        Assert.Equal(new[] { "begin", "0,0.5" }, _notices);
    }

    [Fact]
    public void Hiding_the_pad_during_a_drag_ends_it()
    {
        Input.PointerDown(3, Centre);
        Input.PointerMove(3, Centre + new Vector2(75, 0));
        Frames(1);

        _pad.gameObject.SetActive(false);
        // The drag ended with the hiding, so this late release must not add a second "end".
        Input.PointerUp(3, Centre);
        Frames(1);

        Assert.Equal(new[] { "begin", "0,0.5", "end" }, _notices);
        Assert.Equal(Vector2.Zero, _pad.content!.anchoredPosition);
    }

    [Fact]
    public void Two_fingers_drive_two_pads_at_once()
    {
        // This frame spans x 700 to 900 and the first pad 200 to 400, so they do not overlap.
        var aim = MakeKnoblessPad(new Vector2(800, 300), out var aimNotices);

        Input.PointerDown(1, Centre);
        Input.PointerDown(2, new Vector2(800, 300));
        // The fingers' moves are interleaved, so each pad has to follow the pointer that pressed
        // it.
        Input.PointerMove(2, new Vector2(800, 400));
        Input.PointerMove(1, Centre + new Vector2(-75, 0));
        Frames(1);
        Input.PointerUp(1, Centre);
        Frames(1);

        Assert.Equal(new[] { "begin", "1,0.5", "end" }, _notices);
        // 100 up is the full travel here: 0.5 - 100 / 200 = 0.
        Assert.Equal(new[] { "begin", "0.5,0" }, aimNotices);
        Assert.True(aim.isDragging);
    }

    /// <summary>Without a knob the whole half frame is the travel: 100 each way.</summary>
    private Joystick MakeKnoblessPad(Vector2 centre, out List<string> notices)
    {
        var frame = GameObject.CreateUI("aim", _pad.transform.parent).rectTransform!;
        frame.sizeDelta = new Vector2(200, 200);
        frame.position = new Vector3(centre, 0);
        var pad = frame.gameObject.AddComponent<Joystick>();
        // A lambda cannot capture an out parameter, so the listeners fill this local and it is
        // handed out at the end.
        var heard = new List<string>();
        pad.onBeginDrag.AddPersistentListener(() => heard.Add("begin"));
        pad.onValueChanged.AddPersistentListener(v => heard.Add(string.Format(CultureInfo.InvariantCulture, "{0:0.##},{1:0.##}", v.X, v.Y)));
        notices = heard;
        return pad;
    }
}
