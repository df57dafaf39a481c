using System.Runtime.ExceptionServices;
using Desktop.Launch;
using Desktop.Logging;
using Game.checker;

namespace Desktop.Window;

/// <summary>Opens the window and runs the game in it until it quits.</summary>
public static class WindowRunner
{
    /// <param name="withBox">Whether a failure also shows a message box.</param>
    public static int Run(LaunchOptions options, bool withBox)
    {
        // The content is checked, and the game built, while the window library starts and makes
        // the window, which neither touches; the window shows only once both are done and pass.
        var checking = GameStartup.BeginCheck(options, out var refusal);
        if (checking == null) return refusal!.Tell(withBox);
        var building = Task.Run(() => (Scene: GameStartup.Open(options, out var why), Refusal: why));

        var noDisplay = DisplayCheck.WhyNoDisplayBeforeOpening();
        LanternGame? game = null;
        string? windowFailed = null;
        if (noDisplay == null)
        {
            try
            {
                game = new LanternGame(options);
            }
            catch (Exception exception)
            {
                windowFailed = exception.Message;
            }
        }
        var firstScene = Built(options, checking, building, out refusal);
        if (firstScene == null)
        {
            game?.Dispose();
            return refusal!.Tell(withBox);
        }
        if (noDisplay != null)
        {
            // No display: no box could show either.
            FailureNotice.Tell("LanternNight: cannot open a window: " + noDisplay, withBox: false);
            return 1;
        }
        if (game == null)
        {
            FailureNotice.Tell("LanternNight: cannot open a window: " + windowFailed, withBox);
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
                game.Open(firstScene);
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

    /// <summary>
    /// The first scene of the game built, or none with the reason it will not start. Broken content
    /// is said first, as if it had been checked before anything else: it may also be what broke
    /// the building.
    /// </summary>
    private static string? Built(LaunchOptions options, Task<ContentReport> checking, Task<(string? Scene, GameStartup.Refusal? Refusal)> building,
                                 out GameStartup.Refusal? refusal)
    {
        ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        refusal = GameStartup.Refuse(options, checking.Result);
        if (refusal != null) return null;
        if (building.Exception is { } failed) ExceptionDispatchInfo.Throw(failed.InnerException!);
        refusal = building.Result.Refusal;
        return building.Result.Scene;
    }
}
