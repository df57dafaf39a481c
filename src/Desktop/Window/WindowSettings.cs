using Game.prefs;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Window;

/// <summary>
/// The window's side of the settings: it opens where and as big as it was last closed, follows
/// the full-screen setting whenever it changes, and remembers its place when it closes.
/// </summary>
public sealed class WindowSettings
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private bool _following;

    public WindowSettings(GraphicsDeviceManager graphics, GameWindow window)
    {
        _graphics = graphics;
        _window = window;
    }

    /// <summary>Before the window first shows: its last size, when it had the shape the screen has now, and full screen.</summary>
    public void SizeAtStart(bool landscape)
    {
        var settings = SettingsStore.Current;
        if (settings.window is WindowPlace place && place.width > place.height == landscape)
        {
            _graphics.PreferredBackBufferWidth = place.width;
            _graphics.PreferredBackBufferHeight = place.height;
        }
        _graphics.IsFullScreen = settings.fullScreen;
    }

    /// <summary>Once the window exists: back to its last place when that is still on the screen, then follow the setting.</summary>
    public void PlaceAndFollow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (SettingsStore.Current.window is WindowPlace place && !_graphics.IsFullScreen &&
            place.x >= 0 && place.y >= 0 && place.x < display.Width && place.y < display.Height)
            _window.Position = new Point(place.x, place.y);
        if (_following) return;
        _following = true;
        SettingsStore.Changed += FollowFullScreen;
    }

    /// <summary>F11 and Alt+Enter change the setting, so the panel and the next launch agree with the window.</summary>
    public static void ToggleFullScreen() => SettingsStore.Change(settings => settings.fullScreen = !settings.fullScreen);

    /// <summary>Keeps the window's place and size, as a window (full screen has no place of its own).</summary>
    public void Remember()
    {
        SettingsStore.Changed -= FollowFullScreen;
        _following = false;
        if (_graphics.IsFullScreen) return;
        var bounds = _window.ClientBounds;
        var place = new WindowPlace(_window.Position.X, _window.Position.Y, bounds.Width, bounds.Height);
        if (SettingsStore.Current.window != place) SettingsStore.Change(settings => settings.window = place);
    }

    private void FollowFullScreen()
    {
        if (SettingsStore.Current.fullScreen != _graphics.IsFullScreen) _graphics.ToggleFullScreen();
    }
}
