using System.Text;
using Desktop.Launch;
using Desktop.Logging;
using Desktop.Window;
using Engine;
using Game.prefs;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.OutputEncoding = Encoding.UTF8;
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(Log.Printable("LanternNight: " + error));
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine("Lantern Night " + Application.version);
            return 0;
        }

        if (options.CheckData) return DataCheckCommand.Run(options);

        HostLog.Start(options.Verbose);
        bool withBox = !options.Headless && FailureNotice.PlayerMayBeWatching();
        // The runtime still ends the process as it would (and prints the stack); the player hears why first.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            HostLog.File?.Write("[error] " + crash.ExceptionObject);
            FailureNotice.Tell("LanternNight: the game stopped on an error: " + Log.Printable((crash.ExceptionObject as Exception)?.Message ?? "unknown"), withBox);
        };
        // The saved run and the journal are written behind the game, and the game ends only once they are on disk.
        PlayerFileWrites.RunBehind();
        try
        {
            if (!options.Headless) return WindowRunner.Run(options, withBox);
            var scene = GameStartup.Prepare(options, out var refusal);
            return scene == null ? refusal!.Tell(withBox) : HeadlessRunner.Run(options, scene);
        }
        finally
        {
            PlayerFileWrites.Flush();
        }
    }
}
