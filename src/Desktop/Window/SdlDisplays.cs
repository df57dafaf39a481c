using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The displays as the window library sees them: each one's whole area and the part a window may
/// use (without the task bar, the dock or the top panel), the primary one first.
/// </summary>
public static class SdlDisplays
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplays();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayRect(int index, out SdlRect rect);

    /// <summary>Every display the library reports; none when it cannot be asked.</summary>
    public static List<DisplayArea> All()
    {
        var displays = new List<DisplayArea>();
        var count = SdlLibrary.Export<GetNumVideoDisplays>("SDL_GetNumVideoDisplays");
        var bounds = SdlLibrary.Export<GetDisplayRect>("SDL_GetDisplayBounds");
        var usable = SdlLibrary.Export<GetDisplayRect>("SDL_GetDisplayUsableBounds");
        if (count == null || bounds == null) return displays;
        for (int i = 0; i < count(); i++)
        {
            if (bounds(i, out var whole) != 0 || whole.W <= 0 || whole.H <= 0) continue;
            // Without a desktop to ask, the usable part is the whole display.
            if (usable == null || usable(i, out var part) != 0 || part.W <= 0 || part.H <= 0) part = whole;
            displays.Add(new DisplayArea(new PixelBox(whole.X, whole.Y, whole.W, whole.H), new PixelBox(part.X, part.Y, part.W, part.H)));
        }
        return displays;
    }
}
