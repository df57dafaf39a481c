using Desktop.Launch;
using Desktop.Logging;

namespace Desktop.Window;

/// <summary>Opens the window and runs the game in it until it quits.</summary>
public static class WindowRunner
{
    /// <param name="withBox">Whether a failure also shows a message box.</param>
    public static int Run(LaunchOptions options, string firstScene, bool withBox)
    {
        if (DisplayCheck.WhyNoDisplayBeforeOpening() is string none)
        {
            // No display: no box could show either.
            FailureNotice.Tell("LanternNight: cannot open a window: " + none, withBox: false);
            return 1;
        }
        LanternGame game;
        try
        {
            game = new LanternGame(options, firstScene);
        }
        catch (Exception exception)
        {
            FailureNotice.Tell("LanternNight: cannot open a window: " + exception.Message, withBox);
            return 1;
        }
        using (game)
        {
            if (DisplayCheck.WhyNoDisplayAfterOpening() is string why)
            {
                FailureNotice.Tell("LanternNight: cannot open a window: " + why, withBox: false);
                return 1;
            }
            try
            {
                game.Run();
                int code = game.Session.Finish();
                if (game.ScreenshotFailed) return 1;
                return code;
            }
            catch (Exception exception)
            {
                // The game's own faults are caught each frame; what reaches here is the window or the graphics device.
                FailureNotice.Tell("LanternNight: the window failed: " + exception.Message, withBox);
                return 1;
            }
        }
    }
}
