using System.Runtime.InteropServices;

namespace Desktop.Sound;

/// <summary>
/// Keeps the ALSA library from printing its own lines while the audio device is looked for: on a
/// machine with no sound card it writes eight lines of its configuration search to standard error
/// before the game's one warning says the same thing plainly.
/// </summary>
public static class AlsaMessages
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    // Held for the life of the process: the library keeps the pointer.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };
    private static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        _silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export)(Marshal.GetFunctionPointerForDelegate(Ignore));
    }
}
