using System.Globalization;
using System.Text.Json;

namespace Game.Tests.Story.Promises;

/// <summary>
/// One thing a line takes for granted about the run, as the content writes it in the line's
/// "assumes" list: "found 410", "missed 602", "chose 205-1" (the first answer of event 205, or of
/// the question in story 205 when 205 is a story), "ending true", "ending normal"; "not " before
/// any of them assumes the opposite ("not chose 902-1": the rabbit lamp was not taken).
/// </summary>
internal readonly record struct Assumption(string Kind, int Subject, int Button, bool Negated = false)
{
    public const string Found = "found";
    public const string Missed = "missed";
    public const string Chose = "chose";
    public const string Ending = "ending";

    public static Assumption Parse(string words)
    {
        if (words.StartsWith("not ", StringComparison.Ordinal)) return Parse(words[4..]) with { Negated = true };
        var parts = words.Split(' ', 2);
        if (parts.Length != 2) throw new FormatException("an assumption is a kind and a subject: \"" + words + "\"");
        switch (parts[0])
        {
            case Found or Missed:
                return new Assumption(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), 0);
            case Chose:
                var choice = parts[1].Split('-');
                return new Assumption(Chose, int.Parse(choice[0], CultureInfo.InvariantCulture), int.Parse(choice[1], CultureInfo.InvariantCulture));
            case Ending when parts[1] is "true" or "normal":
                return new Assumption(Ending, parts[1] == "true" ? 1 : 0, 0);
            default:
                throw new FormatException("unknown assumption \"" + words + "\"");
        }
    }

    /// <summary>The "assumes" list of one JSON line or record; empty when it has none.</summary>
    public static List<Assumption> Of(JsonElement record)
    {
        var list = new List<Assumption>();
        if (record.ValueKind == JsonValueKind.Object && record.TryGetProperty("assumes", out var assumes))
            foreach (var item in assumes.EnumerateArray()) list.Add(Parse(item.GetString()!));
        return list;
    }

    public override string ToString() => (Negated ? "not " : "") + Kind switch
    {
        Chose => Chose + " " + Subject + "-" + Button,
        Ending => Ending + (Subject == 1 ? " true" : " normal"),
        _ => Kind + " " + Subject,
    };
}
