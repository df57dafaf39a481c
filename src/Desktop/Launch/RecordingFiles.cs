using System.Globalization;
using System.Text;
using Desktop.Storage;
using Engine;

namespace Desktop.Launch;

/// <summary>
/// The host's side of recording and replay: a recording begins with the seed and the start
/// options that shape the run, and is read and written as a file here; the engine does the rest.
/// </summary>
public static class RecordingFiles
{
    /// <summary>A whole autoplayed run takes some 60 KB; an hour of play by hand a few MB.</summary>
    public const long MaxBytes = 64L << 20;

    private const string SceneOption = "scene";
    private const string LevelOption = "level";
    private const string LandscapeOption = "landscape";
    private const string StoryOption = "story";
    private const string WatchOption = "watch";

    /// <summary>A fresh recording of the run about to start in <paramref name="scene"/>.</summary>
    public static Recording Begin(LaunchOptions options, string scene)
    {
        var recording = new Recording { Seed = options.Seed ?? 0 };
        recording.Options.Add(new(SceneOption, scene));
        if (options.Level is int level) recording.Options.Add(new(LevelOption, level.ToString(CultureInfo.InvariantCulture)));
        if (options.Landscape == true) recording.Options.Add(new(LandscapeOption, "1"));
        if (options.Story is int story) recording.Options.Add(new(StoryOption, story.ToString(CultureInfo.InvariantCulture)));
        if (options.Watch) recording.Options.Add(new(WatchOption, "1"));
        return recording;
    }

    /// <summary>Why the recording could not be written at the run's end, found before the run starts; none when it can.</summary>
    public static string? CannotRecord(string path) =>
        AtomicFile.CannotWrite(path) is { } why ? "cannot write the recording " + path + ": " + why : null;

    /// <summary>
    /// Reads <see cref="LaunchOptions.ReplayPath"/> and takes its seed and start, which pass the
    /// command line's own checks; false with the reason when it cannot.
    /// </summary>
    public static bool LoadReplay(LaunchOptions options, out string? failure)
    {
        var path = options.ReplayPath!;
        Recording? recording;
        string? error;
        int version;
        try
        {
            using var stream = BoundedFile.Open(path, MaxBytes, out long size);
            using var reader = new StreamReader(stream, new UTF8Encoding(false));
            recording = RecordingFile.Read(reader, out error, out version);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = "cannot read the recording " + path + ": " + exception.Message;
            return false;
        }
        if (recording == null)
        {
            failure = "the recording " + path + " cannot be replayed: " + error;
            return false;
        }
        if (StartOf(recording, out var start) is { } badStart)
        {
            failure = "the recording " + path + " cannot be replayed: its start " + badStart;
            return false;
        }
        if (version < RecordingFile.Version)
            Log.Warning("The recording " + path + " is of version " + version + ", which has no end line: if it was cut short, it replays only as far as it goes.");
        options.Replay = recording;
        options.Seed = (int)Math.Clamp(recording.Seed, int.MinValue, int.MaxValue);
        options.Scene = start!.Scene;
        options.Level = start.Level;
        // A replay is laid out as its run was, whatever the player's setting says now.
        options.Landscape = start.Landscape == true;
        options.Story = start.Story;
        options.Watch = start.Watch;
        failure = null;
        return true;
    }

    /// <summary>Writes the run's recording whole, or leaves the file as it was; the reason when it could not be written.</summary>
    public static string? Save(Recording recording, string path)
    {
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true);
                RecordingFile.Write(recording, writer);
            });
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "the recording " + path + " was not written: " + exception.Message;
        }
    }

    /// <summary>
    /// The recorded start read as the command line would read it, so a recording can start no run
    /// that the options could not (a night below 1, a night with a scene that takes none); the reason when not.
    /// </summary>
    private static string? StartOf(Recording recording, out LaunchOptions? start)
    {
        var args = new List<string>();
        // A story preview's scene goes with its story, as on the command line, which names the story alone.
        bool story = recording.Option(StoryOption) != null;
        foreach (var (name, value) in recording.Options)
        {
            if (story && name == SceneOption) continue;
            if (name is LandscapeOption or WatchOption)
            {
                if (value != "1") args.Add("--" + name + "=" + value);
                else args.Add("--" + name);
            }
            else if (name is SceneOption or LevelOption or StoryOption) args.AddRange(["--" + name, value]);
            // Options a later build may add are its own; this build plays what it knows.
        }
        start = CommandLine.Parse(args, out var error);
        if (start == null) return "is refused: " + error;
        start.Seed = null;
        return null;
    }
}
