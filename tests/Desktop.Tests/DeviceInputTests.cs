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
        Frame(new KeyboardState(Keys.W, Keys.Up, Keys.L, Keys.Enter, Keys.Space));

        Assert.True(Input.GetKey(KeyCode.W) && Input.GetKey(KeyCode.UpArrow) && Input.GetKey(KeyCode.L));
        Assert.True(Input.GetKeyDown(KeyCode.Return) && Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.S));

        Frame(new KeyboardState());
        Assert.True(Input.GetKeyUp(KeyCode.W));

        // Alt+Enter turns the window to full screen; it clicks nothing in the game.
        Frame(new KeyboardState(Keys.LeftAlt, Keys.Enter));
        Assert.False(Input.GetKey(KeyCode.Return));
    }

    [Fact]
    public void The_mouse_is_pointer_0_in_virtual_pixels_through_the_letterbox()
    {
        Frame(mouse: Mouse(500, 480, pressed: true));
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new System.Numerics.Vector3(540, 960, 0), Input.mousePosition);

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

        Frame(mouse: Mouse(510, 480, pressed: true));
        Frame(mouse: Mouse(600, 300, pressed: false));
        Assert.True(Input.GetMouseButtonUp(0));
        Frame(mouse: Mouse(620, 300, pressed: false));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void Every_connected_pad_reads_as_one_its_furthest_stick_winning()
    {
        var pads = new[]
        {
            new GamePadState(new GamePadThumbSticks(new XnaVector2(0.2f, 0f), XnaVector2.Zero), default(GamePadTriggers), new GamePadButtons(Buttons.X), default(GamePadDPad)),
            new GamePadState(new GamePadThumbSticks(new XnaVector2(0f, -0.9f), XnaVector2.Zero), default(GamePadTriggers), new GamePadButtons(Buttons.LeftShoulder), default(GamePadDPad)),
        };
        Frame(pad: AllPads.Merge(pads));
        Assert.True(Input.GetKey(KeyCode.GamepadX) && Input.GetKey(KeyCode.GamepadLeftShoulder));
        Assert.Equal(new System.Numerics.Vector2(0f, -0.9f), Input.GetStick(GamepadStick.Left));
        Assert.False(AllPads.Merge(Array.Empty<GamePadState>()).IsConnected);
    }

    [Fact]
    public void A_press_on_the_bars_beside_the_picture_is_ignored()
    {
        Frame(mouse: Mouse(100, 480, pressed: true));

        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_touch_that_also_arrives_as_a_mouse_press_is_one_pointer_not_two()
    {
        var finger = new TouchCollection([new TouchLocation(7, TouchLocationState.Pressed, new XnaVector2(500, 480))]);

        Frame(mouse: Mouse(500, 480, pressed: true), touches: finger);

        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_gamepads_buttons_reach_the_engine_as_keys_and_let_go_when_it_is_unplugged()
    {
        var pressed = new GamePadState(default(GamePadThumbSticks), default(GamePadTriggers),
            new GamePadButtons(Buttons.A | Buttons.Start), new GamePadDPad(ButtonState.Released, ButtonState.Pressed, ButtonState.Released, ButtonState.Released));
        Frame(pad: pressed);
        Assert.True(Input.GetKeyDown(KeyCode.GamepadA) && Input.GetKeyDown(KeyCode.GamepadStart) && Input.GetKey(KeyCode.DpadDown));
        Assert.False(Input.GetKey(KeyCode.GamepadB) || Input.GetKey(KeyCode.DpadUp));

        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.GamepadA) && Input.GetKeyUp(KeyCode.DpadDown));
    }

    private void Frame(KeyboardState keys = default, MouseState mouse = default, TouchCollection touches = default, GamePadState? pad = null)
    {
        _input.Report(keys, mouse, pad ?? GamePadState.Default, touches, Box);
        Runtime.Tick(1f / 60f);
    }

    private static MouseState Mouse(int x, int y, bool pressed) =>
        new(x, y, 0, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);
}
