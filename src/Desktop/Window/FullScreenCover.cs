using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Desktop.Window;

/// <summary>
/// Full screen is the window manager's job: the window library asks it to stretch the window
/// over the display. With no window manager (a bare X server, a kiosk) nobody does, and the game
/// draws a display-sized frame into a window of its windowed size, which then shows only part of
/// it. There, a window going full screen is made borderless and laid over its display by hand,
/// and given its border back when it leaves full screen.
/// </summary>
public sealed class FullScreenCover
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetWindowFullscreen(IntPtr window, uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowBordered(IntPtr window, int bordered);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowInts(IntPtr window, int first, int second);

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private bool _covering;

    public FullScreenCover(GraphicsDeviceManager graphics, GameWindow window)
    {
        _graphics = graphics;
        _window = window;
    }

    /// <summary>Once a frame: it does nothing but compare two flags until full screen comes or goes.</summary>
    public void EachFrame()
    {
        if (_graphics.IsFullScreen == _covering || X11WindowManager.IsRunning) return;
        if (!_graphics.IsFullScreen)
        {
            SdlLibrary.Export<SetWindowBordered>("SDL_SetWindowBordered")?.Invoke(_window.Handle, 1);
            _covering = false;
            return;
        }
        var displays = SdlDisplays.All();
        int index = SdlLibrary.Export<GetWindowDisplayIndex>("SDL_GetWindowDisplayIndex")?.Invoke(_window.Handle) ?? -1;
        if (index < 0 || index >= displays.Count) return;
        var display = displays[index].Bounds;

        SdlLibrary.Export<SetWindowFullscreen>("SDL_SetWindowFullscreen")?.Invoke(_window.Handle, 0);
        SdlLibrary.Export<SetWindowBordered>("SDL_SetWindowBordered")?.Invoke(_window.Handle, 0);
        SdlLibrary.Export<SetWindowInts>("SDL_SetWindowPosition")?.Invoke(_window.Handle, display.X, display.Y);
        SdlLibrary.Export<SetWindowInts>("SDL_SetWindowSize")?.Invoke(_window.Handle, display.Width, display.Height);
        _covering = true;
    }
}
