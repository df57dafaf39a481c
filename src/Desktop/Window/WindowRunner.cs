using Desktop.Launch;

namespace Desktop.Window;

/// <summary>Opens the window and runs the game in it until it quits.</summary>
public static class WindowRunner
{
    public static int Run(LaunchOptions options, string firstScene)
    {
        if (DisplayCheck.WhyNoDisplayBeforeOpening() is string none)
        {
            Console.Error.WriteLine("LanternNight: cannot open a window: " + none);
            return 1;
        }
        LanternGame game;
        try
        {
            game = new LanternGame(options, firstScene);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine("LanternNight: cannot open a window: " + exception.Message);
            return 1;
        }
        using (game)
        {
            if (DisplayCheck.WhyNoDisplayAfterOpening() is string why)
            {
                Console.Error.WriteLine("LanternNight: cannot open a window: " + why);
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
                Console.Error.WriteLine("LanternNight: the window failed: " + exception.Message);
                return 1;
            }
        }
    }
}
