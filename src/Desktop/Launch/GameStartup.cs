using System.Globalization;
using System.Runtime.ExceptionServices;
using Engine;
using Game;
using Game.checker;
using Game.config;
using Game.scenes;
using Desktop.Logging;
using Desktop.Storage;

namespace Desktop.Launch;

/// <summary>Checks that the game can start and opens its first scene; the same for every host.</summary>
public static class GameStartup
{
    /// <summary>Why the game will not start: the lines to print and the exit code (2 for a bad option, 1 otherwise).</summary>
    public sealed record Refusal(int ExitCode, IReadOnlyList<string> Lines)
    {
        public static Refusal CannotStart(string reason) => new(1, new[] { reason });

        /// <summary>Says why (a refusal to start also in a box, with <paramref name="withBox"/>) and gives the exit code.</summary>
        public int Tell(bool withBox)
        {
            // The lines quote the files and options that were refused: printed as log lines are, escaped and cut.
            foreach (var line in Lines)
                FailureNotice.Tell(Log.Printable((ExitCode == 2 ? "LanternNight: " : "LanternNight: cannot start: ") + line),
                                   withBox && ExitCode == 1 && line == Lines[0]);
            if (ExitCode == 2) Console.Error.WriteLine(CommandLine.Usage);
            return ExitCode;
        }
    }

    /// <summary>Pictures and sounds, and the tables and story scripts, copied beside the executable.</summary>
    private static readonly string[] ContentFolders = { "Resources", "Packages" };

    /// <summary>
    /// The scene to open, or null with the reason the game cannot start. The game is built while
    /// its content is checked, which the building does not touch. What the building says is held
    /// until the check passes and dropped when it refuses, so the output is as if the content had
    /// been checked first: broken content is said first and alone.
    /// </summary>
    public static string? Prepare(LaunchOptions options, out Refusal? refusal)
    {
        var checking = BeginCheck(options, out refusal);
        if (checking == null) return null;
        HostLog.Hold();
        string? scene = null;
        Exception? failed = null;
        try
        {
            scene = Open(options, out refusal);
        }
        catch (Exception exception)
        {
            // Content the check refuses may break the game's building first: then the check says why.
            failed = exception;
        }
        var broken = Refuse(options, checking.Result);
        HostLog.Release(print: broken == null);
        if (broken != null)
        {
            refusal = broken;
            return null;
        }
        if (failed != null) ExceptionDispatchInfo.Throw(failed);
        return scene;
    }

    /// <summary>
    /// Points the game at its content and starts checking it on another thread, so a window can be
    /// made meanwhile; none, with the reason, when there is no content or the replay cannot be read.
    /// </summary>
    public static Task<ContentReport>? BeginCheck(LaunchOptions options, out Refusal? refusal)
    {
        UseContentFolder(options);
        if (MissingContentFolder() is { } missing)
        {
            refusal = Refusal.CannotStart("the content folder is missing: " + missing);
            return null;
        }
        var checking = Task.Run(() => ContentCheck.Run(languages: false));

        // A replay brings its own start, which must pass the same checks as one given on the command line.
        if (options.ReplayPath != null && !RecordingFiles.LoadReplay(options, out var unreadable))
        {
            refusal = Refusal.CannotStart(unreadable!);
            return null;
        }
        refusal = null;
        return checking;
    }

    /// <summary>
    /// Content that cannot be played, with every problem named, rather than breaking the run
    /// nights later; or a night the level table lacks; none when the game can start.
    /// </summary>
    public static Refusal? Refuse(LaunchOptions options, ContentReport report)
    {
        if (!report.Playable)
        {
            var lines = new List<string>(report.Problems.Count);
            foreach (var problem in report.Problems) lines.Add(problem.ToString());
            return new Refusal(1, lines);
        }
        if (options.Level is int night && night > report.LastNight)
            return new Refusal(2, new[]
            {
                "--level " + night.ToString(CultureInfo.InvariantCulture) + ": the level table has nights "
                + ContentReport.FirstNight.ToString(CultureInfo.InvariantCulture) + " to " + report.LastNight.ToString(CultureInfo.InvariantCulture),
            });
        return null;
    }

    /// <summary>The options' other checks, then the game built for them: its first scene, or null with the reason.</summary>
    public static string? Open(LaunchOptions options, out Refusal? refusal)
    {
        if (options.Story is int story && !StoryPreviewStart.Check(options, story, out var noScript))
        {
            refusal = Refusal.CannotStart(noScript!);
            return null;
        }
        var scene = options.Story != null ? StoryPreviewScene.Name : options.Scene ?? GameScenes.First;
        if (!GameBoot.HasScene(scene))
        {
            refusal = Refusal.CannotStart("unknown scene '" + scene + "' (scenes: " + string.Join(", ", SceneManager.RegisteredScenes) + ")");
            return null;
        }
        if (options.Language is string language && !GameBoot.Languages.Contains(language))
        {
            refusal = new Refusal(2, new[] { "--lang " + language + ": the game has the languages " + string.Join(", ", GameBoot.Languages) });
            return null;
        }

        // A recording that could not be written is said now, not after the whole run.
        if (options.RecordPath != null && RecordingFiles.CannotRecord(options.RecordPath) is { } cannotRecord)
        {
            refusal = Refusal.CannotStart(cannotRecord);
            return null;
        }

        // Without a seed each launch plays differently; the seed taken is kept, so the run can be recorded.
        options.Seed ??= Environment.TickCount & int.MaxValue;
        scene = Boot(options).Start(scene);
        if (options.RecordPath != null)
        {
            // A recorded run keeps the layout it starts in, so its replay is laid out alike whatever the window does.
            options.Landscape ??= GameSettings.Landscape;
            ScreenLayout.Forced = options.Landscape;
            Recorder.Start(RecordingFiles.Begin(options, scene));
        }
        refusal = null;
        return scene;
    }

    /// <summary>
    /// The game as the options ask for it, with the player's settings and their saved run unless the player is not
    /// the one playing: a replay, a story preview or the built-in player must not overwrite the run the player left.
    /// </summary>
    private static GameBoot Boot(LaunchOptions options) => new()
    {
        Seed = options.Seed,
        Night = options.Level,
        Settings = UserFolders.Settings(),
        Saves = options.ReplayPath == null && options.Story == null && !options.Autoplay ? UserFolders.Saves() : null,
        Language = options.Language,
        Continue = options.Continue,
        Landscape = options.Landscape,
        Story = options.Story,
        WatchStory = options.Watch,
    };

    /// <summary>The first content folder that is not there, or none.</summary>
    public static string? MissingContentFolder()
    {
        foreach (var folder in ContentFolders)
        {
            var path = Path.Combine(Application.ContentRoot, folder);
            if (!Directory.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Points the game at the shipped content, or at another folder when the command line names one.</summary>
    public static void UseContentFolder(LaunchOptions options) =>
        Application.ContentRoot = options.ContentFolder != null ? Path.GetFullPath(options.ContentFolder) : ShippedFolder.Path;
}
