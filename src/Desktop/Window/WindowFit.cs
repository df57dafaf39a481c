using Game.prefs;

namespace Desktop.Window;

/// <summary>A rectangle in the desktop's pixels, origin top left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool Contains(long x, long y) => x >= X && x < (long)X + Width && y >= Y && y < (long)Y + Height;
}

/// <summary>One display: all of it, and the part a window may use.</summary>
public readonly record struct DisplayArea(PixelBox Bounds, PixelBox Usable);

/// <summary>
/// Where the window opens and how big. A remembered window comes back exactly where it was,
/// on the display it was on when that display is still there; one that no longer fits is made
/// smaller with its shape kept, and one whose display has gone opens in the middle of the
/// primary display. The first window is the game's own size fitted to the primary display.
/// Sizes come from a file the player can edit, so they are held to what a display can show
/// before the window library (and the X server, whose sides stop at 32767) ever sees them.
/// </summary>
public static class WindowFit
{
    /// <summary>No display is bigger than this; a larger number in the file is damage, not a wish.</summary>
    public const int LargestSide = 16384;

    /// <summary>What the window manager's title bar and a panel may take above a first window.</summary>
    public const int FrameAllowance = 48;

    private const int SmallestSide = 100;

    /// <param name="displays">The primary display first; none when the library could not say.</param>
    public static WindowPlace Choose(IReadOnlyList<DisplayArea> displays, WindowPlace? saved, int defaultWidth, int defaultHeight)
    {
        if (displays.Count == 0)
            return saved is WindowPlace unknown ? unknown with { width = Side(unknown.width), height = Side(unknown.height) }
                : new WindowPlace(0, 0, defaultWidth, defaultHeight);

        if (saved is WindowPlace place && DisplayOf(displays, place) is DisplayArea home)
        {
            var (width, height) = Fit(Side(place.width), Side(place.height), home.Usable.Width, home.Usable.Height);
            return new WindowPlace(Within(place.x, width, home.Usable.X, home.Usable.Width),
                Within(place.y, height, home.Usable.Y, home.Usable.Height), width, height);
        }

        var primary = displays[0].Usable;
        var (w, h) = saved is WindowPlace lost
            ? Fit(Side(lost.width), Side(lost.height), primary.Width, primary.Height)
            : Fit(defaultWidth, defaultHeight, primary.Width, primary.Height - FrameAllowance);
        return new WindowPlace(primary.X + (primary.Width - w) / 2, primary.Y + (primary.Height - h) / 2, w, h);
    }

    /// <summary>The display the window's middle stood on, or the one its top left corner did.</summary>
    private static DisplayArea? DisplayOf(IReadOnlyList<DisplayArea> displays, WindowPlace place)
    {
        long middleX = place.x + (long)place.width / 2, middleY = place.y + (long)place.height / 2;
        foreach (var display in displays)
            if (display.Bounds.Contains(middleX, middleY)) return display;
        foreach (var display in displays)
            if (display.Bounds.Contains(place.x, place.y)) return display;
        return null;
    }

    /// <summary>The size itself when it fits, else as large as fits with its shape kept (no side under the smallest window's).</summary>
    private static (int Width, int Height) Fit(int width, int height, int roomWidth, int roomHeight)
    {
        roomWidth = Math.Max(SmallestSide, roomWidth);
        roomHeight = Math.Max(SmallestSide, roomHeight);
        if (width <= roomWidth && height <= roomHeight) return (width, height);
        double scale = Math.Min(roomWidth / (double)width, roomHeight / (double)height);
        return (Math.Max(SmallestSide, (int)(width * scale)), Math.Max(SmallestSide, (int)(height * scale)));
    }

    private static int Side(int side) => Math.Clamp(side, SmallestSide, LargestSide);

    /// <summary>A start that keeps the whole length inside the room.</summary>
    private static int Within(int start, int length, int roomStart, int roomLength) =>
        (int)Math.Clamp(start, roomStart, Math.Max(roomStart, (long)roomStart + roomLength - length));
}
