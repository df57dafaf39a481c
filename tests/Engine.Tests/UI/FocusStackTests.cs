/*
 * Checks how keyboard, gamepad and pointer input reaches stacked layers of buttons, and how keys
 * are bound to actions. Layer builds a FocusLayer whose buttons write their names to _clicks, and
 * Press sends keys one after another, each with its own frames. The layer opened last and still
 * active is on top and alone receives steps, confirm and back. Input set by a test is acted on
 * only when a frame runs, so each change is followed by Frames before anything is compared.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class FocusStackTests : UITest
{
    /// <summary>
    /// Names of the clicked buttons in order, filled through the list that Layer passes to
    /// MakeButton.
    /// </summary>
    private readonly List<string> _clicks = new();

    [Fact]
    public void Only_the_top_layer_hears_a_press_and_a_layer_closed_by_it_passes_nothing_down()
    {
        var canvas = MakeCanvas();
        var under = Layer("under", canvas.transform, "window answer");
        var over = Layer("over", canvas.transform, "resume");
        // The click closes its own layer, which puts the one below on top while the same press is
        // still being handled.
        over.Buttons[0].onClick.AddListener(() => over.gameObject.SetActive(false));

        Press(KeyCode.GamepadA);
        Assert.Equal(new[] { "resume" }, _clicks);       // the window under the pause is left alone

        Press(KeyCode.Return);
        Assert.Equal(new[] { "resume", "window answer" }, _clicks);
        Assert.Same(under, FocusStack.Top);
    }

    [Fact]
    public void Steps_skip_hidden_buttons_wrap_round_and_repeat_while_held_on_real_time()
    {
        var canvas = MakeCanvas();
        var layer = Layer("menu", canvas.transform, "a", "b", "c", "d");
        layer.Buttons[1].gameObject.SetActive(false);
        Time.timeScale = 0f;                               // a paused game still scrolls its menu

        // From a, the step down passes the hidden b and lands on c. The two steps up then go from
        // c to a and wrap round to d.
        Press(KeyCode.S);
        Assert.Equal("c", layer.Focused!.name);
        Press(KeyCode.UpArrow, KeyCode.UpArrow);
        Assert.Equal("d", layer.Focused!.name);

        Input.SetKey(KeyCode.DpadDown, true);
        Frames(1);                                         // a: the press
        Frames(23);                                        // 0.38 s: no repeat yet
        Assert.Equal("a", layer.Focused!.name);
        Frames(3);                                         // past 0.4 s: c, then every 0.12 s
        // That makes 33 frames since the press, about 0.55 s at 60 frames a second: the repeat due
        // at 0.4 + 0.12 = 0.52 s has moved c to d, and the next is not due before 0.64 s.
        Frames(7);
        Assert.Equal("d", layer.Focused!.name);
        Input.SetKey(KeyCode.DpadDown, false);
        Frames(1);

        // Mostly upwards with a little sideways, which still counts as one step up; holding it for
        // two frames does not add a second.
        Input.SetStick(GamepadStick.Left, new Vector2(0.2f, 0.9f));
        Frames(2);
        Assert.Equal("c", layer.Focused!.name);

        // A window that opens under a stick still held from walking is not scrolled by it.
        var window = Layer("window", canvas.transform, "yes", "no");
        Frames(60);
        Assert.Equal("yes", window.Focused!.name);
        // The stick has to return to the centre for a frame before the new window accepts a push
        // from it.
        Input.SetStick(GamepadStick.Left, Vector2.Zero);
        Frames(1);
        Input.SetStick(GamepadStick.Left, new Vector2(0f, -0.9f));
        Frames(1);
        Assert.Equal("no", window.Focused!.name);
    }

    [Fact]
    public void Back_goes_to_the_top_layer_and_falls_to_the_pause_when_it_takes_none_as_the_pause_action_always_does()
    {
        var canvas = MakeCanvas();
        var layer = Layer("title", canvas.transform, "start");
        int pauses = 0, backs = 0;
        FocusStack.onPause = () => pauses++;

        // The layer has no onBack yet, so Escape goes on to the pause handler.
        Press(KeyCode.Escape);
        Assert.Equal(1, pauses);
        // Returning true marks the back as taken, so the pause handler is not called for it. Of
        // the three keys pressed next, GamepadB adds a back while GamepadStart and P each add a
        // pause, giving 1 and 3.
        layer.onBack = () => { backs++; return true; };
        Press(KeyCode.GamepadB, KeyCode.GamepadStart, KeyCode.P);
        Assert.Equal((1, 3), (backs, pauses));

        layer.gameObject.SetActive(false);
        Press(KeyCode.Escape);                             // a night with nothing open: Esc pauses
        Assert.Equal(4, pauses);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Hover_moves_the_frame_a_cover_keeps_confirm_off_and_a_card_takes_confirm_without_buttons()
    {
        var canvas = MakeCanvas();
        var frame = MakeRect("frame", canvas.transform, Vector2.Zero, Vector2.One);
        var layer = Layer("menu", canvas.transform, "a", "b");
        layer.frame = frame;
        layer.frameMargin = new Vector2(10f, 10f);
        Frames(1);
        // The frame takes the button's size of 200 x 100 plus the margin once per axis, not once
        // per side.
        Assert.Equal(new Vector2(210f, 110f), frame.sizeDelta);

        Input.PointerMove(0, new Vector2(50f, 350f));     // over b, no button held
        Frames(1);
        Assert.Equal("b", layer.Focused!.name);
        Assert.Equal(((RectTransform)layer.Buttons[1].transform).anchoredPosition, frame.anchoredPosition);

        // Added after the buttons and as large as the screen, the image lies over them, so confirm
        // must not click what the player cannot see.
        var cover = MakeRect("cover", canvas.transform, Vector2.Zero, new Vector2(1080f, 1920f));
        cover.gameObject.AddComponent<Image>();
        Press(KeyCode.Space);
        Assert.Empty(_clicks);

        int confirmed = 0;
        // A layer without buttons has nothing to focus, so confirm calls its onConfirm instead.
        var card = Layer("card", canvas.transform);
        card.onConfirm = () => confirmed++;
        Press(KeyCode.GamepadA);
        Assert.Equal(1, confirmed);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_rebound_action_moves_off_its_old_key_and_a_clash_is_refused()
    {
        // Bind returns null when the key was accepted, or the action that already owns it when it
        // was refused. Keyboard and gamepad have separate places, so GamepadX does not push out E.
        Assert.Null(Bindings.Bind(InputAction.Confirm, KeyCode.E));
        Assert.Null(Bindings.Bind(InputAction.Confirm, KeyCode.GamepadX));
        Assert.Equal(InputAction.Back, Bindings.Bind(InputAction.Confirm, KeyCode.Escape));
        Assert.Equal(InputAction.WalkUp, Bindings.Bind(InputAction.Pause, KeyCode.UpArrow));   // a key that always walks
        Assert.Equal((KeyCode.E, KeyCode.GamepadX, KeyCode.P), (Bindings.Key(InputAction.Confirm), Bindings.Button(InputAction.Confirm), Bindings.Key(InputAction.Pause)));

        var canvas = MakeCanvas();
        Layer("menu", canvas.transform, "a");
        Press(KeyCode.Space, KeyCode.GamepadA);
        Assert.Empty(_clicks);
        // Return confirms although it is not the bound key, so together with E it makes two
        // clicks.
        Press(KeyCode.E, KeyCode.Return);
        Assert.Equal(new[] { "a", "a" }, _clicks);

        Bindings.RestoreDefaults();
        Assert.Equal((KeyCode.Space, KeyCode.GamepadA), (Bindings.Key(InputAction.Confirm), Bindings.Button(InputAction.Confirm)));
    }

    [Fact]
    public void The_last_device_used_is_the_latest_reported_before_the_frame()
    {
        Input.SetKey(KeyCode.A, true);
        Input.SetStick(GamepadStick.Left, new Vector2(0.1f, 0f));   // a resting stick's drift is not a use
        Frames(1);
        Assert.Equal(InputDevice.Keyboard, Input.lastDevice);
        // The gamepad is reported first and the mouse second within the same frame, so the mouse
        // wins.
        Input.SetKey(KeyCode.GamepadB, true);
        Input.PointerMove(0, new Vector2(5f, 5f));
        Frames(1);
        Assert.Equal(InputDevice.Mouse, Input.lastDevice);
        Input.SetStick(GamepadStick.Left, new Vector2(0f, -0.8f));
        Frames(1);
        Assert.Equal(InputDevice.Gamepad, Input.lastDevice);
        // A frame without new input keeps the last device.
        Frames(1);
        Assert.Equal(InputDevice.Gamepad, Input.lastDevice);
    }

    /// <summary>A layer of buttons 200 x 100 stacked upwards from the bottom left, the first lowest.</summary>
    private FocusLayer Layer(string name, Transform canvas, params string[] buttons)
    {
        var holder = MakeRect(name, canvas, Vector2.Zero, new Vector2(1080f, 1920f));
        var layer = holder.gameObject.AddComponent<FocusLayer>();
        // Buttons sit at heights 100, 300, 500 and so on. The order in which they are added is the
        // order that steps follow.
        for (int i = 0; i < buttons.Length; i++)
            layer.Add(MakeButton(buttons[i], holder, new Vector2(0f, 100f + 200f * i), new Vector2(200f, 100f), _clicks));
        return layer;
    }

    private static void Press(params KeyCode[] keys)
    {
        // Each key is down for one frame and up for the next, so keys never overlap and pressing
        // the same one twice counts as two presses.
        foreach (var key in keys)
        {
            Input.SetKey(key, true);
            Frames(1);
            Input.SetKey(key, false);
            Frames(1);
        }
    }
}
