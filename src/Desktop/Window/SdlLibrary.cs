using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The window library MonoGame runs on, asked directly for the few facts MonoGame does not pass
/// on: the video driver in use and whether the window is minimised (the displays, the message
/// box and the gamepads' kinds ask it through <see cref="Export{T}"/> too).
/// </summary>
public static class SdlLibrary
{
    private const uint MinimisedFlag = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private static readonly Lazy<IntPtr> Library = new(Load);
    private static readonly Lazy<GetWindowFlags?> WindowFlags = new(() => Export<GetWindowFlags>("SDL_GetWindowFlags"));

    /// <summary>The video driver's name, or none when the library cannot be asked.</summary>
    public static string? CurrentVideoDriver()
    {
        var call = Export<GetCurrentVideoDriver>("SDL_GetCurrentVideoDriver");
        return call == null ? null : Marshal.PtrToStringUTF8(call());
    }

    public static bool IsMinimised(IntPtr window) =>
        window != IntPtr.Zero && WindowFlags.Value is { } flags && (flags(window) & MinimisedFlag) != 0;

    /// <summary>A function of the library, or none when it is not there (an older library, none loaded).</summary>
    internal static T? Export<T>(string name) where T : Delegate =>
        Library.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Library.Value, name, out var export)
            ? Marshal.GetDelegateForFunctionPointer<T>(export)
            : null;

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly,
                    DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library))
                return library;
        return IntPtr.Zero;
    }
}
