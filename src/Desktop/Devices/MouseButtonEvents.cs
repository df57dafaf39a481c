using System.Runtime.InteropServices;
using Desktop.Window;

namespace Desktop.Devices;

/// <summary>
/// The left mouse button's presses and releases in the order they happened, each where the mouse
/// was at that moment, taken from the window library's event queue as it fills. The state read
/// once a frame says only where the mouse is at the frame's end and whether the button is down
/// then: a drag begun within one slow frame lost its start (the press landed where the drag had
/// got to, and the on-screen pad's knob never moved), and a click shorter than a frame was lost.
/// </summary>
public sealed class MouseButtonEvents
{
    // SDL_MOUSEBUTTONDOWN, SDL_MOUSEBUTTONUP; SDL_BUTTON_LEFT; SDL_TOUCH_MOUSEID, a finger's copy.
    private const int ButtonDown = 0x401, ButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint TouchMouse = uint.MaxValue;
    // A frame this many presses long is no longer a person's clicks; the polled state covers the rest.
    private const int Capacity = 32;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userData);

    private static MouseButtonEvents? _watched;
    // Kept alive as long as the library may call it.
    private static readonly EventFilter Filter = OnEvent;

    private readonly Change[] _changes = new Change[Capacity];
    private readonly Lock _gate = new();
    private int _count;

    public readonly record struct Change(bool Pressed, int X, int Y);

    /// <summary>
    /// The window library's presses from now on, or none when it cannot be watched (an older
    /// library, none loaded): the polled state then stands alone, as before. Once a process.
    /// </summary>
    public static MouseButtonEvents? WatchWindowLibrary()
    {
        if (_watched != null) return _watched;
        if (SdlLibrary.Export<AddEventWatch>("SDL_AddEventWatch") is not { } add) return null;
        _watched = new MouseButtonEvents();
        add(Filter, IntPtr.Zero);
        return _watched;
    }

    /// <summary>A press (or release) at (x, y), window pixels.</summary>
    public void Add(bool pressed, int x, int y)
    {
        lock (_gate)
            if (_count < Capacity) _changes[_count++] = new Change(pressed, x, y);
    }

    /// <summary>The changes since the last call, oldest first, into <paramref name="into"/> (cleared first).</summary>
    public void TakeAll(List<Change> into)
    {
        into.Clear();
        lock (_gate)
        {
            for (int i = 0; i < _count; i++) into.Add(_changes[i]);
            _count = 0;
        }
    }

    /// <summary>
    /// Called by the library for every event it queues, on whatever thread queued it: only the
    /// left button's, from a real mouse, are kept. SDL_MouseButtonEvent: type at 0, which at 12,
    /// button at 16, x at 20, y at 24.
    /// </summary>
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        int type = Marshal.ReadInt32(sdlEvent, 0);
        if (type != ButtonDown && type != ButtonUp) return 1;
        if ((uint)Marshal.ReadInt32(sdlEvent, 12) == TouchMouse || Marshal.ReadByte(sdlEvent, 16) != LeftButton) return 1;
        _watched?.Add(type == ButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        return 1;
    }
}
