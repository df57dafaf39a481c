using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Whether an X11 window manager runs: one that does sets _NET_SUPPORTING_WM_CHECK on the root
/// window (the freedesktop rule). Asked once, through a connection of our own.
/// </summary>
public static class X11WindowManager
{
    private const string Library = "libX11.so.6";

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Library)] private static extern int XFree(IntPtr data);

    [DllImport(Library)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length, int delete,
        IntPtr requestedType, out IntPtr actualType, out int actualFormat, out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    private static readonly Lazy<bool> Running = new(Ask);

    /// <summary>False only when the window runs on X11 and nothing there manages windows.</summary>
    public static bool IsRunning => Running.Value;

    private static bool Ask()
    {
        if (!OperatingSystem.IsLinux() || SdlLibrary.CurrentVideoDriver() != "x11") return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return true;
            try
            {
                var check = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", 0);
                int status = XGetWindowProperty(display, XDefaultRootWindow(display), check, IntPtr.Zero, 1, 0, IntPtr.Zero,
                    out _, out _, out var items, out _, out var data);
                if (data != IntPtr.Zero) XFree(data);
                return status != 0 || items != IntPtr.Zero;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }
}
