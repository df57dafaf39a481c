using System.Numerics;

namespace Engine;

/// <summary>
/// Pointers, keys, sticks and the gyroscope, as the host last reported them. The host reports
/// between frames; each frame takes what was reported since the last one, so a tap shorter than
/// a frame is still one press and one release. Pointer positions are virtual screen pixels,
/// origin bottom left; the mouse is pointer 0.
/// </summary>
public static class Input
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly bool[] _reportedHeld = new bool[KeyCount];
    private static readonly bool[] _reportedDown = new bool[KeyCount];
    private static readonly bool[] _reportedUp = new bool[KeyCount];
    private static readonly bool[] _held = new bool[KeyCount];
    private static readonly bool[] _down = new bool[KeyCount];
    private static readonly bool[] _up = new bool[KeyCount];

    private static List<PointerEvent> _reportedPointers = new();
    private static List<PointerEvent> _framePointers = new();
    private static bool _mouseHeld, _mouseDown, _mouseUp;
    private static Vector2 _mousePosition;

    private static Vector2 _leftStick, _rightStick;
    private static Gyroscope _gyro = new();
    // The device of the latest report since the last frame, if any came.
    private static InputDevice? _reportedDevice;

    /// <summary>A push of the stick past this counts as using the gamepad; less may be a worn stick resting.</summary>
    private const float StickUse = 0.3f;

    // What the game reads, steady for the whole frame.

    public static bool GetKey(KeyCode key) => _held[(int)key];

    /// <summary>The key went down since the last frame.</summary>
    public static bool GetKeyDown(KeyCode key) => _down[(int)key];

    /// <summary>The key went up since the last frame.</summary>
    public static bool GetKeyUp(KeyCode key) => _up[(int)key];

    /// <summary>Only button 0 exists: the mouse's main button, or a first finger.</summary>
    public static bool GetMouseButton(int button) => button == 0 && _mouseHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && _mouseDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && _mouseUp;

    /// <summary>Pointer 0's last position in virtual pixels (z is 0).</summary>
    public static Vector3 mousePosition => new(_mousePosition, 0f);

    /// <summary>Each axis in -1..1, right and up positive.</summary>
    public static Vector2 GetStick(GamepadStick stick) => stick == GamepadStick.Left ? _leftStick : _rightStick;

    /// <summary>The device the player used last, as of this frame: the latest one reported before it.</summary>
    public static InputDevice lastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>The face buttons of the connected gamepad, as the host tells.</summary>
    public static PadStyle padStyle { get; set; }

    /// <summary>The motion sensor; absent on a desktop. Tests may put a supported one here.</summary>
    public static Gyroscope gyro
    {
        get => _gyro;
        set => _gyro = value ?? new Gyroscope();
    }

    // What the host reports, between frames.

    public static void PointerDown(int pointerId, Vector2 position) => ReportPointer(PointerPhase.Down, pointerId, position);

    public static void PointerMove(int pointerId, Vector2 position) => ReportPointer(PointerPhase.Move, pointerId, position);

    public static void PointerUp(int pointerId, Vector2 position) => ReportPointer(PointerPhase.Up, pointerId, position);

    public static void SetKey(KeyCode key, bool held)
    {
        int index = (int)key;
        if (held != _reportedHeld[index]) Recorder.Report(new InputReport(InputReportKind.Key, index, new Vector2(held ? 1f : 0f, 0f)));
        if (held && !_reportedHeld[index])
        {
            _reportedDown[index] = true;
            _reportedDevice = key.IsGamepad() ? InputDevice.Gamepad : InputDevice.Keyboard;
        }
        if (!held && _reportedHeld[index]) _reportedUp[index] = true;
        _reportedHeld[index] = held;
    }

    public static void SetStick(GamepadStick stick, Vector2 value)
    {
        if (value != GetStick(stick))
        {
            Recorder.Report(new InputReport(InputReportKind.Stick, (int)stick, value));
            if (value.Length() > StickUse) _reportedDevice = InputDevice.Gamepad;
        }
        if (stick == GamepadStick.Left) _leftStick = value;
        else _rightStick = value;
    }

    private static void ReportPointer(PointerPhase phase, int pointerId, Vector2 position)
    {
        var kind = phase == PointerPhase.Down ? InputReportKind.PointerDown : phase == PointerPhase.Move ? InputReportKind.PointerMove : InputReportKind.PointerUp;
        Recorder.Report(new InputReport(kind, pointerId, position));
        _reportedPointers.Add(new PointerEvent(phase, pointerId, position));
        _reportedDevice = InputDevice.Mouse;
    }

    /// <summary>This frame's pointer reports, oldest first.</summary>
    internal static List<PointerEvent> FramePointers => _framePointers;

    /// <summary>Takes everything reported since the last frame as this frame's input.</summary>
    internal static void BeginFrame()
    {
        // A key pressed and released between two frames reads as both down and up in the next one.
        for (int i = 0; i < KeyCount; i++)
        {
            _down[i] = _reportedDown[i];
            _up[i] = _reportedUp[i];
            _held[i] = _reportedHeld[i];
            _reportedDown[i] = false;
            _reportedUp[i] = false;
        }

        if (_reportedDevice is InputDevice device) lastDevice = device;
        _reportedDevice = null;

        (_framePointers, _reportedPointers) = (_reportedPointers, _framePointers);
        _reportedPointers.Clear();
        _mouseDown = _mouseUp = false;
        for (int i = 0; i < _framePointers.Count; i++)
        {
            var report = _framePointers[i];
            if (report.PointerId != 0) continue;
            _mousePosition = report.Position;
            if (report.Phase == PointerPhase.Down) { _mouseDown = true; _mouseHeld = true; }
            else if (report.Phase == PointerPhase.Up) { _mouseUp = true; _mouseHeld = false; }
        }
    }

    internal static void Reset()
    {
        Array.Clear(_reportedHeld);
        Array.Clear(_reportedDown);
        Array.Clear(_reportedUp);
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        _reportedPointers.Clear();
        _framePointers.Clear();
        _mouseHeld = _mouseDown = _mouseUp = false;
        _mousePosition = Vector2.Zero;
        _leftStick = _rightStick = Vector2.Zero;
        _gyro = new Gyroscope();
        _reportedDevice = null;
        lastDevice = InputDevice.Keyboard;
        padStyle = PadStyle.Xbox;
        Bindings.Reset();
    }
}
