using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// The recording's text form, one item a line:
/// <code>
/// lantern-night-recording 1
/// seed 42
/// option scene Title
/// key 23 1                  a key (its number) went down (1) or up (0)
/// stick 0 0.70710677 -0.70710677
/// down 1 540 960            a pointer pressed (also move, up) at virtual pixels
/// frame 0.016666668 120     a frame of these real seconds (120 alike in a row)
/// </code>
/// Reports belong to the frame line after them. Numbers are written so that they read back to
/// the same bits. Reading refuses a file of another version and names the line it cannot read.
/// </summary>
public static class RecordingFile
{
    public const string Header = "lantern-night-recording";
    public const int Version = 1;

    public static void Write(Recording recording, TextWriter writer)
    {
        writer.Write(Header + " " + Version.ToString(CultureInfo.InvariantCulture) + "\n");
        writer.Write("seed " + recording.Seed.ToString(CultureInfo.InvariantCulture) + "\n");
        foreach (var option in recording.Options) writer.Write("option " + option.Key + " " + option.Value + "\n");
        for (int frame = 0; frame < recording.FrameCount; )
        {
            foreach (var report in recording.ReportsBefore(frame)) writer.Write(ReportLine(report) + "\n");
            float seconds = recording.FrameSeconds(frame);
            int alike = 1;
            while (frame + alike < recording.FrameCount && recording.ReportsBefore(frame + alike).IsEmpty
                   && BitConverter.SingleToInt32Bits(recording.FrameSeconds(frame + alike)) == BitConverter.SingleToInt32Bits(seconds))
                alike++;
            writer.Write("frame " + Number(seconds) + (alike > 1 ? " " + alike.ToString(CultureInfo.InvariantCulture) : "") + "\n");
            frame += alike;
        }
    }

    /// <summary>The recording in <paramref name="text"/>, or null with <paramref name="error"/> naming the line that failed.</summary>
    public static Recording? Read(string text, out string? error)
    {
        var recording = new Recording();
        var lines = text.Split('\n');
        error = null;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (i == lines.Length - 1 && line.Length == 0) break;
            var parts = line.Split(' ');
            if (i == 0)
            {
                if (parts.Length != 2 || parts[0] != Header)
                    error = "not a recording (it should start with '" + Header + " " + Version + "')";
                else if (parts[1] != Version.ToString(CultureInfo.InvariantCulture))
                    error = "a recording of version " + parts[1] + "; this game reads version " + Version;
            }
            else
            {
                error = ReadLine(recording, parts);
            }
            if (error == null) continue;
            error = "line " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + error;
            return null;
        }
        if (lines.Length == 0 || lines[0].Length == 0)
        {
            error = "the file is empty";
            return null;
        }
        return recording;
    }

    private static string? ReadLine(Recording recording, string[] parts)
    {
        switch (parts[0])
        {
            case "seed" when parts.Length == 2 && long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seed):
                recording.Seed = seed;
                return null;
            case "option" when parts.Length == 3:
                recording.Options.Add(new(parts[1], parts[2]));
                return null;
            case "frame" when parts.Length is 2 or 3 && TryFloat(parts[1], out float seconds):
                int count = 1;
                if (parts.Length == 3 && (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
                    return "a frame count must be a whole number of at least 1, not '" + parts[2] + "'";
                for (int k = 0; k < count; k++) recording.AddFrame(seconds);
                return null;
            case "key" when parts.Length == 3 && TryId(parts[1], Enum.GetValues<KeyCode>().Length, out int key) && parts[2] is "0" or "1":
                recording.AddReport(new InputReport(InputReportKind.Key, key, new Vector2(parts[2] == "1" ? 1f : 0f, 0f)));
                return null;
            case "stick" when parts.Length == 4 && TryId(parts[1], 2, out int stick) && TryVector(parts, out var value):
                recording.AddReport(new InputReport(InputReportKind.Stick, stick, value));
                return null;
            case "down" or "move" or "up" when parts.Length == 4 && TryId(parts[1], int.MaxValue, out int pointer) && TryVector(parts, out var at):
                var kind = parts[0] == "down" ? InputReportKind.PointerDown : parts[0] == "move" ? InputReportKind.PointerMove : InputReportKind.PointerUp;
                recording.AddReport(new InputReport(kind, pointer, at));
                return null;
            default:
                return "cannot read '" + string.Join(' ', parts) + "'";
        }
    }

    private static string ReportLine(InputReport report) => report.Kind switch
    {
        InputReportKind.Key => "key " + Id(report.Id) + (report.Value.X != 0f ? " 1" : " 0"),
        InputReportKind.Stick => "stick " + Id(report.Id) + " " + Number(report.Value.X) + " " + Number(report.Value.Y),
        _ => (report.Kind == InputReportKind.PointerDown ? "down " : report.Kind == InputReportKind.PointerMove ? "move " : "up ")
             + Id(report.Id) + " " + Number(report.Value.X) + " " + Number(report.Value.Y),
    };

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    // The shortest text that reads back to the same float.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryId(string text, int below, out int id) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id < below;

    private static bool TryVector(string[] parts, out Vector2 value)
    {
        value = default;
        if (!TryFloat(parts[2], out float x) || !TryFloat(parts[3], out float y)) return false;
        value = new Vector2(x, y);
        return true;
    }
}
