/*
 * Turns single lines of a recording into changes to a Recording, and input reports back into
 * lines. Read picks a case by the first word, and the case's guard checks the word count and the
 * numbers; a line that fails its guard falls through to the default refusal. Refusals come back as
 * text rather than exceptions, and a refused line leaves the recording unchanged. Of writes a
 * report's words in the order Read expects them, so the two must change together.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>The lines of a recording between its header and its end: the seed, the options, the reports and the frames.</summary>
internal static class RecordingLines
{
    /// <summary>Reads one line into the recording; the reason it cannot, or none.</summary>
    public static string? Read(Recording recording, string[] parts, int maxFrames)
    {
        // Reports share the frames' limit but are counted apart from them. The test comes before
        // parsing, so past the limit even a malformed report line gets this answer.
        if (parts[0] is "key" or "stick" or "down" or "move" or "up" && recording.ReportCount >= maxFrames)
            return "more than " + maxFrames.ToString(CultureInfo.InvariantCulture) + " reports of input, far beyond any run";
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
                // NumberStyles.None takes digits only, so "+3" and "-3" fail to parse, while "0"
                // parses and is stopped by count < 1.
                if (parts.Length == 3 && (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
                    return "a frame count must be a whole number of at least 1, not '" + parts[2] + "'";
                // Counted before they are held: a short line can ask for billions of frames.
                if (count > maxFrames - recording.FrameCount)
                    return "more than " + maxFrames.ToString(CultureInfo.InvariantCulture) + " frames, far beyond any run";
                // The room left was found by subtraction because adding a count near int.MaxValue
                // could overflow: with a limit of 100 and 90 frames held, 10 more fit and 11 are
                // refused.
                for (int k = 0; k < count; k++) recording.AddFrame(seconds);
                return null;
            case "key" when parts.Length == 3 && TryId(parts[1], Enum.GetValues<KeyCode>().Length, out int key) && parts[2] is "0" or "1":
                // A key's state travels in X as 1 or 0, with Y unused; Of writes any nonzero X as
                // 1.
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

    /// <summary>
    /// A kind that is not Key, Stick, PointerDown or PointerMove is written as "up".
    /// </summary>
    public static string Of(InputReport report) => report.Kind switch
    {
        InputReportKind.Key => "key " + Id(report.Id) + (report.Value.X != 0f ? " 1" : " 0"),
        InputReportKind.Stick => "stick " + Id(report.Id) + " " + Number(report.Value.X) + " " + Number(report.Value.Y),
        _ => (report.Kind == InputReportKind.PointerDown ? "down " : report.Kind == InputReportKind.PointerMove ? "move " : "up ")
             + Id(report.Id) + " " + Number(report.Value.X) + " " + Number(report.Value.Y),
    };

    // The shortest text that reads back to the same float.
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The finite test refuses "NaN" and "Infinity", which parse as floats, and numbers too large
    /// for one, such as "1e999".
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// No sign is accepted, so an id is at least 0, and below is exclusive: with a limit of 2, only
    /// 0 and 1 pass.
    /// </summary>
    private static bool TryId(string text, int below, out int id) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id < below;

    /// <summary>
    /// Reads words 2 and 3, so callers check for four words first.
    /// </summary>
    private static bool TryVector(string[] parts, out Vector2 value)
    {
        value = default;
        if (!TryFloat(parts[2], out float x) || !TryFloat(parts[3], out float y)) return false;
        value = new Vector2(x, y);
        return true;
    }
}
