using Engine;
using Game.prefs;

namespace Game.config;

/// <summary>
/// Which way the screen is laid out: the launch's choice (--portrait, --landscape) over the
/// player's Layout setting, whose Automatic follows the window's shape (or the display's, in full
/// screen or before a window is made) as the host reports it. Scenes read the layout as they are
/// built, so a change takes effect when a scene is built next (see the scenes' follower).
/// </summary>
public static class ScreenLayout
{
    /// <summary>The launch's choice: landscape, portrait, or none to follow the setting.</summary>
    public static bool? Forced { get; set; }

    /// <summary>Whether the window (or the display) is wider than it is tall; the host keeps it current.</summary>
    public static bool WideShape { get; set; }

    /// <summary>The layout the choices ask for now.</summary>
    public static bool WantsLandscape => Forced ?? SettingsStore.Current.layout switch
    {
        ScreenLayoutChoice.Portrait => false,
        ScreenLayoutChoice.Landscape => true,
        _ => WideShape,
    };

    /// <summary>
    /// The layout comes from the window's shape: the window must not be turned to the layout,
    /// or turning it would turn the layout back.
    /// </summary>
    public static bool FollowsShape => Forced == null && SettingsStore.Current.layout == ScreenLayoutChoice.Automatic;

    /// <summary>The layout asked for is not the one the screen is laid out in.</summary>
    public static bool Pending => WantsLandscape != GameSettings.Landscape;

    /// <summary>Lays the screen out as asked, for the scenes built from now on.</summary>
    public static void Apply()
    {
        GameSettings.Landscape = WantsLandscape;
        Screen.orientation = GameSettings.Landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    }

    public static void Reset()
    {
        Forced = null;
        WideShape = false;
        GameSettings.Landscape = false;
    }
}
