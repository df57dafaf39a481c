using System.Globalization;
using Engine;
using Game.checker;

namespace Desktop.Launch;

/// <summary>"--check-data": every problem in the content as "file:line: what is wrong", exit 1 if there is any.</summary>
public static class DataCheckCommand
{
    public static int Run(LaunchOptions options)
    {
        GameStartup.UseContentFolder(options);
        if (GameStartup.MissingContentFolder() is { } missing)
        {
            Console.Error.WriteLine(Log.Printable("LanternNight: the content folder is missing: " + missing));
            return 1;
        }
        var report = ContentCheck.Run(languages: true);
        // A problem quotes the file's own bytes: printed as log lines are, escaped and cut.
        foreach (var problem in report.Problems) Console.WriteLine(Log.Printable(problem.ToString()));
        if (!report.Playable) return 1;
        Console.WriteLine("The content in " + Application.ContentRoot + " is playable: "
            + report.CheckedFiles.ToString(CultureInfo.InvariantCulture) + " files checked, no problems.");
        return 0;
    }
}
