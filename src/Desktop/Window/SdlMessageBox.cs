using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>The window library's own message box: it needs no window of ours, only a display.</summary>
public static class SdlMessageBox
{
    private const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
                                              [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>Shows the box and waits for the player to close it; nothing when there is no display to show it on.</summary>
    public static void ShowError(string title, string message) =>
        SdlLibrary.Export<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox")?.Invoke(ErrorFlag, title, message, IntPtr.Zero);
}
