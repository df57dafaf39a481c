using Desktop.Window;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineInput = Engine.Input;
using KeyCode = Engine.KeyCode;
using GamepadStick = Engine.GamepadStick;
using NumericsVector2 = System.Numerics.Vector2;

namespace Desktop.Devices;

/// <summary>
/// Reads the mouse, touch screen, keyboard and gamepads once a frame and reports them to the
/// engine: the mouse's left button is pointer 0 and each finger a pointer of its own, positions in
/// virtual pixels through the letterbox (the mouse's moves with no button held too, for hover),
/// every key the game knows, every pad's buttons, triggers and sticks as one pad, and the pad's face style.
/// </summary>
public sealed class DeviceInput
{
    private static readonly (Keys Key, KeyCode Code)[] KeyMap = BuildKeyMap();

    // Pointer 0 is the mouse; fingers count from here.
    private const int FirstFingerPointer = 1;

    private readonly Dictionary<int, Finger> _fingers = new();
    private readonly TriggerButton _leftTrigger = new();
    private readonly TriggerButton _rightTrigger = new();
    private readonly List<MouseButtonEvents.Change> _mouseChanges = new();
    private MouseButtonEvents? _mousePresses;
    private bool _watchingPresses;
    private bool _mouseHeld;
    private bool _mouseSeen;
    private NumericsVector2 _mouseAt;
    private int _padsConnected;
#if LANTERN_TEST_HOOKS
    private readonly TestHook? _hook = TestHook.FromEnvironment();
#endif
    private int _nextFingerPointer = FirstFingerPointer;

    /// <param name="mousePresses">Where the mouse's button went down and up within a frame; by
    /// default the window library's own events, watched from the first frame read.</param>
    public DeviceInput(MouseButtonEvents? mousePresses = null)
    {
        _mousePresses = mousePresses;
        _watchingPresses = mousePresses != null;
    }

    /// <summary>Reads the other devices now and reports them with the keyboard the window already read.</summary>
    public void ReadAndReport(KeyboardState keys, Letterbox letterbox)
    {
#if LANTERN_TEST_HOOKS
        _hook?.BeforeRead(letterbox);
#endif
        // The library is up by the first frame, not yet when the game is built.
        if (!_watchingPresses)
        {
            _watchingPresses = true;
            _mousePresses = MouseButtonEvents.WatchWindowLibrary();
        }
        var pads = AllPads.Read(out int connected);
        // The style changes only as pads come and go; the library is not asked every frame.
        if (connected != _padsConnected)
        {
            _padsConnected = connected;
            EngineInput.padStyle = PadKinds.FirstControllerStyle();
        }
        Report(keys, Mouse.GetState(), pads, TouchPanel.GetState(), letterbox);
    }

    public void Report(KeyboardState keys, MouseState mouse, GamePadState pad, TouchCollection touches, Letterbox letterbox)
    {
        ReportKeys(keys);
        ReportSticks(pad);
        bool touched = ReportFingers(touches, letterbox);
        _mousePresses?.TakeAll(_mouseChanges);
        // A touch also arrives as a mouse press on some systems; one finger must not be two pointers.
        if (!touched) ReportMouse(mouse, letterbox);
    }

    private static void ReportKeys(KeyboardState keys)
    {
        // Alt+Enter belongs to the window (full screen), not to the game's buttons.
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        foreach (var (key, code) in KeyMap) EngineInput.SetKey(code, keys.IsKeyDown(key) && !(alt && key == Keys.Enter));
    }

    private void ReportSticks(GamePadState pad)
    {
        ReportPadButtons(pad);
        if (!pad.IsConnected)
        {
            EngineInput.SetStick(GamepadStick.Left, NumericsVector2.Zero);
            EngineInput.SetStick(GamepadStick.Right, NumericsVector2.Zero);
            return;
        }
        var sticks = pad.ThumbSticks;
        EngineInput.SetStick(GamepadStick.Left, new NumericsVector2(sticks.Left.X, sticks.Left.Y));
        EngineInput.SetStick(GamepadStick.Right, new NumericsVector2(sticks.Right.X, sticks.Right.Y));
    }

    private void ReportPadButtons(GamePadState pad)
    {
        // A pad that is gone reads as released, so no button stays held after an unplug.
        bool on = pad.IsConnected;
        EngineInput.SetKey(KeyCode.GamepadLeftTrigger, _leftTrigger.Read(on ? pad.Triggers.Left : 0f));
        EngineInput.SetKey(KeyCode.GamepadRightTrigger, _rightTrigger.Read(on ? pad.Triggers.Right : 0f));
        EngineInput.SetKey(KeyCode.GamepadA, on && pad.Buttons.A == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadB, on && pad.Buttons.B == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadStart, on && pad.Buttons.Start == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadX, on && pad.Buttons.X == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadY, on && pad.Buttons.Y == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadLeftShoulder, on && pad.Buttons.LeftShoulder == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadRightShoulder, on && pad.Buttons.RightShoulder == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.GamepadBack, on && pad.Buttons.Back == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.DpadUp, on && pad.DPad.Up == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.DpadDown, on && pad.DPad.Down == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.DpadLeft, on && pad.DPad.Left == ButtonState.Pressed);
        EngineInput.SetKey(KeyCode.DpadRight, on && pad.DPad.Right == ButtonState.Pressed);
    }

    /// <summary>
    /// The frame's presses and releases first, each where it happened, then the state at the
    /// frame's end: a press the events have not brought yet is reported there, and the held
    /// mouse's move from where it pressed to where it is now.
    /// </summary>
    private void ReportMouse(MouseState mouse, Letterbox letterbox)
    {
        foreach (var change in _mouseChanges) ReportButton(change.Pressed, change.X, change.Y, letterbox);
        bool held = mouse.LeftButton == ButtonState.Pressed;
        var at = letterbox.ToVirtual(mouse.X, mouse.Y);
        if (held != _mouseHeld) ReportButton(held, mouse.X, mouse.Y, letterbox);
        else if (at != _mouseAt && (held || (_mouseSeen && letterbox.Contains(mouse.X, mouse.Y))))
        {
            // Unheld, a move only hovers; where the mouse rests at start is no move at all.
            EngineInput.PointerMove(0, at);
        }
        _mouseAt = at;
        _mouseSeen = true;
    }

    private void ReportButton(bool pressed, int x, int y, Letterbox letterbox)
    {
        var at = letterbox.ToVirtual(x, y);
        if (pressed && !_mouseHeld)
        {
            // A press on the bars beside the picture touches nothing of the game.
            if (!letterbox.Contains(x, y)) return;
            EngineInput.PointerDown(0, at);
            _mouseHeld = true;
        }
        else if (!pressed && _mouseHeld)
        {
            EngineInput.PointerUp(0, at);
            _mouseHeld = false;
        }
        _mouseAt = at;
    }

    private bool ReportFingers(TouchCollection touches, Letterbox letterbox)
    {
        foreach (var touch in touches)
        {
            var at = letterbox.ToVirtual(touch.Position.X, touch.Position.Y);
            switch (touch.State)
            {
                case TouchLocationState.Pressed when !_fingers.ContainsKey(touch.Id):
                    var finger = new Finger(_nextFingerPointer++, at);
                    _fingers[touch.Id] = finger;
                    EngineInput.PointerDown(finger.Pointer, at);
                    break;
                case TouchLocationState.Moved when _fingers.TryGetValue(touch.Id, out var moving) && moving.At != at:
                    _fingers[touch.Id] = moving with { At = at };
                    EngineInput.PointerMove(moving.Pointer, at);
                    break;
                case TouchLocationState.Released when _fingers.Remove(touch.Id, out var lifted):
                    EngineInput.PointerUp(lifted.Pointer, at);
                    break;
            }
        }
        // A finger the panel forgot without a release (the window lost focus) is lifted where it was last seen.
        if (touches.Count == 0 && _fingers.Count > 0)
        {
            foreach (var finger in _fingers.Values) EngineInput.PointerUp(finger.Pointer, finger.At);
            _fingers.Clear();
        }
        if (_fingers.Count == 0) _nextFingerPointer = FirstFingerPointer;
        return touches.Count > 0;
    }

    private static (Keys, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(Keys, KeyCode)>();
        for (int letter = 0; letter < 26; letter++) map.Add((Keys.A + letter, KeyCode.A + letter));
        for (int function = 0; function < 12; function++) map.Add((Keys.F1 + function, KeyCode.F1 + function));
        map.Add((Keys.Up, KeyCode.UpArrow));
        map.Add((Keys.Down, KeyCode.DownArrow));
        map.Add((Keys.Left, KeyCode.LeftArrow));
        map.Add((Keys.Right, KeyCode.RightArrow));
        map.Add((Keys.Space, KeyCode.Space));
        map.Add((Keys.Enter, KeyCode.Return));
        map.Add((Keys.Escape, KeyCode.Escape));
        map.Add((Keys.Tab, KeyCode.Tab));
        map.Add((Keys.Back, KeyCode.Backspace));
        map.Add((Keys.LeftShift, KeyCode.LeftShift));
        map.Add((Keys.RightShift, KeyCode.RightShift));
        for (int digit = 0; digit < 10; digit++) map.Add((Keys.D0 + digit, KeyCode.Alpha0 + digit));
        return map.ToArray();
    }

    private readonly record struct Finger(int Pointer, NumericsVector2 At);
}
