using Desktop.Launch;
using Desktop.Logging;

namespace Desktop.Window;

/// <summary>Opens the window and runs the game in it until it quits.</summary>
public static class WindowRunner
{
    /// <param name="withBox">Whether a failure also shows a message box.</param>
    public static int Run(LaunchOptions options, bool withBox)
    {
        // The content is checked while the game is built and the window made, which the check does
        // not touch; the window shows only once it passes.
        var checking = GameStartup.BeginCheck(options, out var refusal);
        if (checking == null) return refusal!.Tell(withBox);
        string? firstScene;
        try
        {
            firstScene = GameStartup.Open(options, out refusal);
        }
        catch (Exception) when (GameStartup.Refuse(options, checking.Result) != null)
        {
            // Content the check refuses may break the game's building first: the check says why.
            firstScene = null;
        }
        // Broken content is said first, as if it had been checked before anything else.
        if (firstScene == null) return (GameStartup.Refuse(options, checking.Result) ?? refusal!).Tell(withBox);

        if (DisplayCheck.WhyNoDisplayBeforeOpening() is string none)
        {
            if (GameStartup.Refuse(options, checking.Result) is { } broken) return broken.Tell(withBox);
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
        if (GameStartup.Refuse(options, checking.Result) is { } refused)
        {
            game.Dispose();
            return refused.Tell(withBox);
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
