using Game.prefs;
using Microsoft.Xna.Framework;

namespace Desktop.Window;

/// <summary>
/// The window's side of the settings: it opens where and as big as it was last closed (fitted
/// to the displays there are now), follows the full-screen setting whenever it changes, and
/// remembers its place when it closes.
/// </summary>
public sealed class WindowSettings
{
    /// <summary>How long a window manager may take to put its frame around the window.</summary>
    private const int FramesToSettle = 120;

    /// <summary>More than any window manager's title bar or border.</summary>
    private const int LargestFrame = 64;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private WindowPlace _place;
    private int _framesLeftToSettle;
    private Point _frame;
    private bool _following;

    public WindowSettings(GraphicsDeviceManager graphics, GameWindow window)
    {
        _graphics = graphics;
        _window = window;
    }

    /// <summary>Before the window first shows: its size (the last one, turned to the game's shape), and full screen.</summary>
    public void SizeAtStart(bool landscape, int defaultWidth, int defaultHeight)
    {
        var settings = SettingsStore.Current;
        var saved = settings.window;
        if (saved is WindowPlace turned && turned.width > turned.height != landscape)
            saved = turned with { width = turned.height, height = turned.width };
        _place = WindowFit.Choose(SdlDisplays.All(), saved, defaultWidth, defaultHeight);
        _graphics.PreferredBackBufferWidth = _place.width;
        _graphics.PreferredBackBufferHeight = _place.height;
        _graphics.IsFullScreen = settings.fullScreen;
    }

    /// <summary>Whether the window opens wider than tall: full screen takes the primary display's shape, a window the one it closed in, a first window the display's.</summary>
    public static bool OpensWide()
    {
        var settings = SettingsStore.Current;
        if (!settings.fullScreen && settings.window is WindowPlace saved) return saved.width > saved.height;
        var displays = SdlDisplays.All();
        return displays.Count > 0 && displays[0].Bounds.Width > displays[0].Bounds.Height;
    }

    /// <summary>Once the window exists: to its place, then follow the setting.</summary>
    public void PlaceAndFollow()
    {
        if (!_graphics.IsFullScreen)
        {
            _window.Position = new Point(_place.x, _place.y);
            _framesLeftToSettle = FramesToSettle;
        }
        if (_following) return;
        _following = true;
        SettingsStore.Changed += FollowFullScreen;
    }

    /// <summary>
    /// Each frame at first. A window is placed by where its inside goes, but under some window
    /// managers it then reports where its frame's corner is, a title bar higher: kept as it is
    /// reported, the window would come back that much lower on every launch. The difference
    /// between the place asked for and the place reported, once the frame is on, is added back
    /// when the place is kept. A move larger than any frame is the player's, not the frame's.
    /// </summary>
    public void Settle()
    {
        if (_framesLeftToSettle == 0) return;
        _framesLeftToSettle--;
        var now = _window.Position;
        var offset = new Point(_place.x - now.X, _place.y - now.Y);
        if (Math.Abs(offset.X) <= LargestFrame && Math.Abs(offset.Y) <= LargestFrame) _frame = offset;
        else _framesLeftToSettle = 0;
    }

    /// <summary>F11 and Alt+Enter change the setting, so the panel and the next launch agree with the window.</summary>
    public static void ToggleFullScreen() => SettingsStore.Change(settings => settings.fullScreen = !settings.fullScreen);

    /// <summary>Keeps the window's place and size, as a window (full screen and a minimised window have no place of their own).</summary>
    public void Remember()
    {
        SettingsStore.Changed -= FollowFullScreen;
        _following = false;
        if (_graphics.IsFullScreen || SdlLibrary.IsMinimised(_window.Handle)) return;
        var bounds = _window.ClientBounds;
        var place = new WindowPlace(_window.Position.X + _frame.X, _window.Position.Y + _frame.Y, bounds.Width, bounds.Height);
        if (SettingsStore.Current.window != place) SettingsStore.Change(settings => settings.window = place);
    }

    private void FollowFullScreen()
    {
        if (SettingsStore.Current.fullScreen != _graphics.IsFullScreen) _graphics.ToggleFullScreen();
    }
}
