namespace Desktop.Window;

/// <summary>
/// Which video driver the window library settled on. With no display it quietly falls back to
/// drawing off screen, where a window would run for ever with nobody able to see or close it.
/// </summary>
public static class DisplayCheck
{
    private static readonly string[] OffScreenDrivers = { "offscreen", "dummy", "evdev" };

    private const string Advice = ": run with --headless, or under a virtual display: xvfb-run -a LanternNight";

    /// <summary>
    /// Before the window opens: on Linux, no X or Wayland display to ask for one. Asked first,
    /// because the window library's own search prints lines of its own on the way to giving up.
    /// </summary>
    public static string? WhyNoDisplayBeforeOpening()
    {
        if (!OperatingSystem.IsLinux() || ChosenByThePlayer()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "no display to show a window on (DISPLAY and WAYLAND_DISPLAY are not set)" + Advice;
    }

    /// <summary>Once the window library has started: it fell back to drawing where nobody sees it.</summary>
    public static string? WhyNoDisplayAfterOpening()
    {
        if (ChosenByThePlayer()) return null;
        var driver = SdlLibrary.CurrentVideoDriver();
        if (driver == null || !OffScreenDrivers.Contains(driver)) return null;
        return "no display to show a window on (video driver '" + driver + "')" + Advice;
    }

    private static bool ChosenByThePlayer() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
}
