namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>
/// The virtual screen the game lays out on: 1080 x 1920 pixels in portrait, 1920 x 1080 in
/// landscape, origin at the bottom left. The host letterboxes it into the window and honours the
/// orientation the game asks for.
/// </summary>
public static class Screen
{
    public const int ShortSide = 1080;
    public const int LongSide = 1920;

    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

    public static bool IsLandscape => orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static int width => IsLandscape ? LongSide : ShortSide;
    public static int height => IsLandscape ? ShortSide : LongSide;

    internal static void Reset() => orientation = ScreenOrientation.Portrait;
}
