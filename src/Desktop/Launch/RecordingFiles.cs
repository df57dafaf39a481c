using System.Globalization;
using Engine;

namespace Desktop.Launch;

/// <summary>
/// The host's side of recording and replay: a recording begins with the seed and the start
/// options that shape the run, and is read and written as a file here; the engine does the rest.
/// </summary>
public static class RecordingFiles
{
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
        if (options.Landscape) recording.Options.Add(new(LandscapeOption, "1"));
        if (options.Story is int story) recording.Options.Add(new(StoryOption, story.ToString(CultureInfo.InvariantCulture)));
        if (options.Watch) recording.Options.Add(new(WatchOption, "1"));
        return recording;
    }

    /// <summary>Reads <see cref="LaunchOptions.ReplayPath"/> and takes its seed and start; false with the reason when it cannot.</summary>
    public static bool LoadReplay(LaunchOptions options, out string? failure)
    {
        var path = options.ReplayPath!;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = "cannot read the recording " + path + ": " + exception.Message;
            return false;
        }
        var recording = RecordingFile.Read(text, out var error);
        if (recording == null)
        {
            failure = "the recording " + path + " cannot be replayed: " + error;
            return false;
        }
        options.Replay = recording;
        options.Seed = (int)Math.Clamp(recording.Seed, int.MinValue, int.MaxValue);
        options.Scene = recording.Option(SceneOption);
        options.Level = ReadInt(recording.Option(LevelOption));
        options.Landscape = recording.Option(LandscapeOption) == "1";
        options.Story = ReadInt(recording.Option(StoryOption));
        options.Watch = recording.Option(WatchOption) == "1";
        failure = null;
        return true;
    }

    /// <summary>Writes the run's recording; the reason when it could not be written.</summary>
    public static string? Save(Recording recording, string path)
    {
        try
        {
            using var writer = new StreamWriter(path);
            RecordingFile.Write(recording, writer);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "the recording " + path + " was not written: " + exception.Message;
        }
    }

    private static int? ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;
}
