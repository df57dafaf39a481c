using System.Globalization;

namespace Engine;

/// <summary>
/// The recording's text form, one item a line:
/// <code>
/// lantern-night-recording 2
/// seed 42
/// option scene Title
/// key 23 1                  a key (its number) went down (1) or up (0)
/// stick 0 0.70710677 -0.70710677
/// down 1 540 960            a pointer pressed (also move, up) at virtual pixels
/// frame 0.016666668 120     a frame of these real seconds (120 alike in a row)
/// end 4 1a2b3c4d5e6f7a8b    the frames in all, and a checksum of every line above
/// </code>
/// Reports belong to the frame line after them. Numbers are written so that they read back to
/// the same bits. A file is read as a stream, a line at a time, with caps on a line's length and
/// on the frames it counts, so no file can take more memory than a long run would. Without its
/// end line a file was cut short; with a checksum that does not match, it was changed; either is
/// refused. Version 1 files, which have no end line, are still read, under the same caps.
/// </summary>
public static class RecordingFile
{
    public const string Header = "lantern-night-recording";
    public const int Version = 2;

    /// <summary>The oldest version still read: the same lines, with no end line.</summary>
    public const int FirstVersion = 1;

    /// <summary>About 18 hours at 60 frames a second; a frame costs 8 bytes held. Reports of input have the same cap.</summary>
    public const int MaxFrames = 4_000_000;

    /// <summary>No line this game writes comes near it.</summary>
    public const int MaxLineLength = 1024;

    public static void Write(Recording recording, TextWriter writer)
    {
        var sum = new RecordingChecksum();
        void Line(string line)
        {
            sum.Add(line);
            writer.Write(line + "\n");
        }
        Line(Header + " " + Number(Version));
        Line("seed " + recording.Seed.ToString(CultureInfo.InvariantCulture));
        foreach (var option in recording.Options) Line("option " + option.Key + " " + option.Value);
        for (int frame = 0; frame < recording.FrameCount; )
        {
            foreach (var report in recording.ReportsBefore(frame)) Line(RecordingLines.Of(report));
            float seconds = recording.FrameSeconds(frame);
            int alike = 1;
            while (frame + alike < recording.FrameCount && recording.ReportsBefore(frame + alike).IsEmpty
                   && BitConverter.SingleToInt32Bits(recording.FrameSeconds(frame + alike)) == BitConverter.SingleToInt32Bits(seconds))
                alike++;
            Line("frame " + RecordingLines.Number(seconds) + (alike > 1 ? " " + Number(alike) : ""));
            frame += alike;
        }
        writer.Write("end " + Number(recording.FrameCount) + " " + sum.Text + "\n");
    }

    /// <summary>The recording in <paramref name="text"/>, or null with <paramref name="error"/> naming the line that failed.</summary>
    public static Recording? Read(string text, out string? error) => Read(new StringReader(text), out error, out _);

    /// <summary>
    /// The recording <paramref name="reader"/> gives, or null with <paramref name="error"/> saying
    /// why (the line that failed, a file cut short or changed); <paramref name="version"/> the
    /// file's version once its first line is read.
    /// </summary>
    public static Recording? Read(TextReader reader, out string? error, out int version)
    {
        var recording = new Recording();
        var sum = new RecordingChecksum();
        var lines = new LineReader(reader, MaxLineLength);
        version = 0;
        bool ended = false;
        while (lines.Next() is { } line)
        {
            error = lines.TooLong ? "a line longer than " + Number(MaxLineLength) + " characters"
                : ended ? "text after the end line"
                : lines.Number == 1 ? ReadHeader(line, out version)
                : version > FirstVersion && line.StartsWith("end ", StringComparison.Ordinal) ? ReadEnd(line, recording, sum)
                : RecordingLines.Read(recording, line.Split(' '), MaxFrames);
            if (error != null)
            {
                error = "line " + Number(lines.Number) + ": " + error;
                return null;
            }
            ended = version > FirstVersion && line.StartsWith("end ", StringComparison.Ordinal);
            sum.Add(line);
        }
        error = lines.Number == 0 ? "the file is empty"
            : version > FirstVersion && !ended ? "the recording is cut short: it has no end line (the run that wrote it did not finish writing it)"
            : null;
        return error == null ? recording : null;
    }

    private static string? ReadHeader(string line, out int version)
    {
        var parts = line.Split(' ');
        version = 0;
        if (parts.Length != 2 || parts[0] != Header) return "not a recording (it should start with '" + Header + " " + Number(Version) + "')";
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out version) || version is < FirstVersion or > Version)
            return "a recording of version " + parts[1] + "; this game reads versions " + Number(FirstVersion) + " to " + Number(Version);
        return null;
    }

    private static string? ReadEnd(string line, Recording recording, RecordingChecksum sum)
    {
        var parts = line.Split(' ');
        if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frames))
            return "cannot read '" + line + "'";
        if (frames != recording.FrameCount)
            return "the end line counts " + parts[1] + " frames, the file holds " + Number(recording.FrameCount) + ": it was changed since it was written";
        if (parts[2] != sum.Text) return "the checksum does not match the lines above it: the recording was changed since it was written";
        return null;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
