/*
 * Feeds DeviceInput invented keyboard, mouse, touch and pad states and reads the outcome through
 * the engine's Input. Each frame is a Report followed by a Runtime.Tick, and questions such as
 * GetKeyDown depend on what the frame before held, so the order of frames within a test matters.
 * Input is static and shared by the tests, which is why GameWorld.Reset runs before and after each
 * one. Tests about events within a frame build their own DeviceInput around a MouseButtonEvents
 * queue.
 */
using Desktop.Devices;
using Desktop.Window;
using Engine;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Game.scenes;

namespace Desktop.Tests;

public class DeviceInputTests : IDisposable
{
    // Bars of 230 window pixels left and right of a portrait picture 540 x 960.
    private static readonly Letterbox Box = Letterbox.Fit(1000, 960, 1080, 1920);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no button or key held in one test
    /// is remembered by the device in the next.
    /// </summary>
    private readonly DeviceInput _input = new();

    public DeviceInputTests()
    {
        GameWorld.Reset();
    }

    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Keys_reach_the_engine_under_its_names()
    {
        // Some names differ between the two sides: Enter arrives as Return, and Up as UpArrow.
        Frame(new KeyboardState(Keys.W, Keys.Up, Keys.L, Keys.Enter, Keys.Space));

        Assert.True(Input.GetKey(KeyCode.W) && Input.GetKey(KeyCode.UpArrow) && Input.GetKey(KeyCode.L));
        Assert.True(Input.GetKeyDown(KeyCode.Return) && Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.S));

        // An empty state is how a release looks: the key was down in the last frame and is missing
        // from this one.
        Frame(new KeyboardState());
        Assert.True(Input.GetKeyUp(KeyCode.W));

        // Alt+Enter turns the window to full screen; it clicks nothing in the game.
        Frame(new KeyboardState(Keys.LeftAlt, Keys.Enter));
        Assert.False(Input.GetKey(KeyCode.Return));
    }

    [Fact]
    public void The_mouse_is_pointer_0_in_virtual_pixels_through_the_letterbox()
    {
        // The picture is drawn at half size after a bar of 230, so x is (500 - 230) * 2 = 540.
        // Window y counts down and the engine's counts up, so y is (960 - 480) * 2 = 960.
        Frame(mouse: Mouse(500, 480, pressed: true));
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new System.Numerics.Vector3(540, 960, 0), Input.mousePosition);

        // This is the picture's top right corner: (770 - 230) * 2 = 1080, and window y 0 becomes
        // 1920.
        Frame(mouse: Mouse(770, 0, pressed: true));
        Assert.Equal(new System.Numerics.Vector3(1080, 1920, 0), Input.mousePosition);

        Frame(mouse: Mouse(770, 0, pressed: false));
        Assert.True(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void An_unheld_mouse_hovers_from_its_first_move_and_a_release_that_moves_is_still_a_release()
    {
        Frame(mouse: Mouse(500, 480, pressed: false));
        Assert.Equal(InputDevice.Keyboard, Input.lastDevice);    // where the mouse rests at start is no use of it
        Frame(mouse: Mouse(510, 480, pressed: false));
        Assert.Equal(InputDevice.Mouse, Input.lastDevice);
        Assert.False(Input.GetMouseButton(0));

        // The button goes up in the same report that moves the mouse. The move must not turn the
        // release into mere hovering, or the engine would never see the button let go.
        Frame(mouse: Mouse(510, 480, pressed: true));
        Frame(mouse: Mouse(600, 300, pressed: false));
        Assert.True(Input.GetMouseButtonUp(0));
        Frame(mouse: Mouse(620, 300, pressed: false));
        Assert.False(Input.GetMouseButton(0));
    }

    // The state read once a frame knows only where the mouse is at the frame's end: without the
    // window library's own events a drag begun within one slow frame pressed where it had got to,
    // and the night's pad never moved; a click shorter than a frame was never seen.
    [Theory]
    [InlineData("a press dragged within the frame", "down 500 480", 600, 300, true, "Down 540,960 | Move 740,1320")]
    [InlineData("a click shorter than the frame", "down 500 480, up 502 480", 502, 480, false, "Down 540,960 | Up 544,960")]
    [InlineData("a press on the bars dragged into the picture", "down 100 480", 600, 300, true, "Down 740,1320")]
    public void Presses_within_a_frame_are_reported_where_and_as_they_happened(string what, string events, int endX, int endY, bool heldAtEnd, string expected)
    {
        var presses = new MouseButtonEvents();
        var input = new DeviceInput(presses);
        // A first frame with the mouse at rest gives the device a state to compare with before any
        // event arrives.
        input.Report(default, Mouse(500, 480, pressed: false), GamePadState.Default, default, Box);
        Runtime.Tick(1f / 60f);
        foreach (var change in events.Split(", "))
        {
            var words = change.Split(' ');
            // Events carry window pixels, like the polled state, and wait in the queue until the
            // next Report.
            presses.Add(words[0] == "down", int.Parse(words[1]), int.Parse(words[2]));
        }

        var recording = new Recording();
        // Recording starts after the resting frame, so it holds just the reports of the frame
        // under test.
        Recorder.Start(recording);
        input.Report(default, Mouse(endX, endY, heldAtEnd), GamePadState.Default, default, Box);
        Runtime.Tick(1f / 60f);
        Recorder.Stop();

        var pointers = new List<string>();
        // Leaves out keys and sticks and cuts "Pointer" from the remaining names. The dragged
        // press must read as Down at its own place, then Move to (600 - 230) * 2 = 740 and (960 -
        // 300) * 2 = 1320. A press begun on the bars has no Down there; it starts at the first
        // point inside the picture.
        foreach (var report in recording.ReportsBefore(0))
            if (report.Kind != InputReportKind.Key && report.Kind != InputReportKind.Stick)
                pointers.Add(report.Kind.ToString()["Pointer".Length..] + " " + report.Value.X + "," + report.Value.Y);
        Assert.True(expected == string.Join(" | ", pointers), what + ": " + string.Join(" | ", pointers));
    }

    [Fact]
    public void A_press_the_events_bring_after_the_state_showed_it_is_one_press()
    {
        var presses = new MouseButtonEvents();
        var input = new DeviceInput(presses);
        input.Report(default, Mouse(500, 480, pressed: true), GamePadState.Default, default, Box);
        Runtime.Tick(1f / 60f);
        Assert.True(Input.GetMouseButtonDown(0));

        // The polled state has already shown this press, and its event comes a frame late. It must
        // not count again: the button stays held but is not newly down.
        presses.Add(true, 500, 480);
        input.Report(default, Mouse(500, 480, pressed: true), GamePadState.Default, default, Box);
        Runtime.Tick(1f / 60f);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
    }

    [Fact]
    public void Every_connected_pad_reads_as_one_its_furthest_stick_winning()
    {
        // Each pad adds its own button, and the merged pad holds both. The stick comes whole from
        // the pad that pushes it further, 0.9 against 0.2, so the result is (0, -0.9) and not a
        // mix of axes.
        var pads = new[]
        {
            new GamePadState(new GamePadThumbSticks(new XnaVector2(0.2f, 0f), XnaVector2.Zero), default(GamePadTriggers), new GamePadButtons(Buttons.X), default(GamePadDPad)),
            new GamePadState(new GamePadThumbSticks(new XnaVector2(0f, -0.9f), XnaVector2.Zero), default(GamePadTriggers), new GamePadButtons(Buttons.LeftShoulder), default(GamePadDPad)),
        };
        Frame(pad: AllPads.Merge(pads));
        Assert.True(Input.GetKey(KeyCode.GamepadX) && Input.GetKey(KeyCode.GamepadLeftShoulder));
        Assert.Equal(new System.Numerics.Vector2(0f, -0.9f), Input.GetStick(GamepadStick.Left));
        // Merging no pads at all gives a pad that reads as unplugged.
        Assert.False(AllPads.Merge(Array.Empty<GamePadState>()).IsConnected);
    }

    [Fact]
    public void A_press_on_the_bars_beside_the_picture_is_ignored()
    {
        // x 100 lies within the left bar, which is 230 wide.
        Frame(mouse: Mouse(100, 480, pressed: true));

        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_touch_that_also_arrives_as_a_mouse_press_is_one_pointer_not_two()
    {
        // The finger and the mouse press share one point and one frame. The touch is kept and the
        // mouse press dropped, so button 0 stays up.
        var finger = new TouchCollection([new TouchLocation(7, TouchLocationState.Pressed, new XnaVector2(500, 480))]);

        Frame(mouse: Mouse(500, 480, pressed: true), touches: finger);

        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_gamepads_buttons_reach_the_engine_as_keys_and_let_go_when_it_is_unplugged()
    {
        // The directions are given in the order up, down, left, right, so only down is pressed.
        var pressed = new GamePadState(default(GamePadThumbSticks), default(GamePadTriggers),
            new GamePadButtons(Buttons.A | Buttons.Start), new GamePadDPad(ButtonState.Released, ButtonState.Pressed, ButtonState.Released, ButtonState.Released));
        Frame(pad: pressed);
        Assert.True(Input.GetKeyDown(KeyCode.GamepadA) && Input.GetKeyDown(KeyCode.GamepadStart) && Input.GetKey(KeyCode.DpadDown));
        Assert.False(Input.GetKey(KeyCode.GamepadB) || Input.GetKey(KeyCode.DpadUp));

        // With no pad given, Frame reports the default state, that of an unplugged pad; what was
        // held must come up, not stick.
        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.GamepadA) && Input.GetKeyUp(KeyCode.DpadDown));
    }

    // A trigger held near one point, or shaking there, must not press again and again: it presses
    // past half its travel and lets go only well back from there.
    [Fact]
    public void A_trigger_bound_to_confirm_presses_once_past_half_way_and_lets_go_only_well_back()
    {
        // The trigger has to be bound first, since the pulls below are judged by the Confirm
        // action as well as by the key.
        Assert.Null(Bindings.Bind(InputAction.Confirm, KeyCode.GamepadRightTrigger));
        (float Travel, bool Held, bool Pressed)[] pulls =
        {
            (0.3f, false, false), (0.49f, false, false), (0.5f, true, true), (0.42f, true, false), (0.52f, true, false),
            (0.36f, true, false), (0.34f, false, false), (0.45f, false, false), (1f, true, true),
        };
        var seen = new List<string>();
        // Order matters, as each pull is one frame and its result depends on the one before. 0.5
        // presses; 0.42, 0.52 and 0.36 keep it held without a second press; 0.34 lets go; 0.45 is
        // not enough to press again, and 1 is. Mismatches are collected so that a failure shows
        // all of them.
        foreach (var (travel, held, pressed) in pulls)
        {
            Frame(pad: Triggers(0f, travel));
            if (Input.GetKey(KeyCode.GamepadRightTrigger) != held || Bindings.Down(InputAction.Confirm) != pressed)
                seen.Add(travel + ": held " + Input.GetKey(KeyCode.GamepadRightTrigger) + ", confirmed " + Bindings.Down(InputAction.Confirm));
        }
        Assert.True(seen.Count == 0, string.Join("; ", seen));
        Assert.Equal(InputDevice.Gamepad, Input.lastDevice);
        Assert.False(Input.GetKey(KeyCode.GamepadLeftTrigger));

        // Both triggers change in one frame: the left goes down while the right, still held from
        // the last pull, comes up.
        Frame(pad: Triggers(0.8f, 0f));
        Assert.True(Input.GetKeyDown(KeyCode.GamepadLeftTrigger) && Input.GetKeyUp(KeyCode.GamepadRightTrigger));
        Frame();                                                 // unplugged while pulled
        Assert.True(Input.GetKeyUp(KeyCode.GamepadLeftTrigger));
    }

    /// <summary>
    /// Goes through AllPads.Merge, so the tests also show that trigger travel survives the merging.
    /// </summary>
    private static GamePadState Triggers(float left, float right) =>
        AllPads.Merge(new[] { new GamePadState(default(GamePadThumbSticks), new GamePadTriggers(left, right), default(GamePadButtons), default(GamePadDPad)) });

    /// <summary>
    /// Plays one frame. Whatever is left out counts as untouched: no keys, the mouse unpressed at
    /// 0, 0, no fingers, no pad. Report must come before Tick, so that the engine sees the state in
    /// this frame.
    /// </summary>
    private void Frame(KeyboardState keys = default, MouseState mouse = default, TouchCollection touches = default, GamePadState? pad = null)
    {
        _input.Report(keys, mouse, pad ?? GamePadState.Default, touches, Box);
        Runtime.Tick(1f / 60f);
    }

    /// <summary>
    /// Position is in window pixels from the top left, and only the left button can be pressed.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool pressed) =>
        new(x, y, 0, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);
}
