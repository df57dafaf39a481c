using System.Globalization;
using System.Text.Json;
using Corvane.Story;
using Game.config;

namespace Game.checker;

/// <summary>
/// One story script, line by line: every line a JSON step object whose kind word and
/// "StepType" agree, and whose pictures exist. The stories its choices lead to are handed back
/// so that their scripts are looked for too.
/// </summary>
internal static class ScriptRules
{
    /// <summary>A story a table or a choice leads to, and where it is named.</summary>
    public readonly record struct StoryLink(int Id, string File, int Line, string Who);

    public static void CheckFile(string path, string text, Pictures pictures, List<StoryLink> links, Problems problems)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            // Scripts pasted together keep each one's byte-order mark; the player strips it too.
            CheckLine(path, i + 1, line.TrimStart('\uFEFF'), pictures, links, problems);
        }
    }

    private static void CheckLine(string path, int number, string line, Pictures pictures, List<StoryLink> links, Problems problems)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            problems.Add(path, number, "a line of only spaces (or a carriage return); a line between steps must be empty");
            return;
        }
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(line);
            root = document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            problems.Add(path, number, "not a JSON object: " + WithoutPosition(exception.Message));
            return;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(path, number, "not a JSON object but " + root.ValueKind.ToString().ToLowerInvariant());
            return;
        }
        var kind = KindOf(path, number, line, root, problems);
        if (kind == null) return;
        StepData step;
        try
        {
            step = StepJson.Read(line, StepKinds.RecordOf(kind));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            problems.Add(path, number, "a \"" + kind + "\" step with a value of the wrong kind: " + WithoutPosition(exception.Message));
            return;
        }
        CheckStep(path, number, step, pictures, links, problems);
    }

    /// <summary>
    /// The kind the line's "StepType" names, or none when it names no kind. A line that would be
    /// read as another kind is reported, and its fields are still checked as the kind it meant.
    /// </summary>
    private static string? KindOf(string path, int number, string line, JsonElement root, Problems problems)
    {
        var word = StepKinds.WordIn(line);
        string? stepType = JsonText.TryProperty(root, "StepType", out var value) && JsonText.TryGet(value, out var written) ? written : null;
        if (stepType == null)
        {
            problems.Add(path, number, "\"StepType\" is missing or not a text; it must be one of " + string.Join(", ", StepKinds.Words));
            return null;
        }
        if (Array.IndexOf(StepKinds.Words, stepType) < 0)
        {
            problems.Add(path, number, "\"StepType\" \"" + stepType + "\" is no step kind; it must be one of " + string.Join(", ", StepKinds.Words));
            return null;
        }
        if (word == stepType) return stepType;
        var text = TextHolding(root, word!);
        problems.Add(path, number, text != null
            ? "the text \"" + text + "\" contains \"" + word + "\", so this \"" + stepType + "\" step is read as a \"" + word + "\" step; reword it"
            : "the line holds the kind word \"" + word + "\" but its \"StepType\" is \"" + stepType + "\"");
        return stepType;
    }

    /// <summary>The first text value of the line, other than its "StepType", that holds the word.</summary>
    private static string? TextHolding(JsonElement element, string word)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (!JsonText.TryName(member, out var name) || name == "StepType") continue;
                    var found = TextHolding(member.Value, word);
                    if (found != null) return found;
                }
                return null;
            case JsonValueKind.Array:
                foreach (var child in element.EnumerateArray())
                {
                    var found = TextHolding(child, word);
                    if (found != null) return found;
                }
                return null;
            case JsonValueKind.String:
                return JsonText.TryGet(element, out var text) && text.Contains(word, StringComparison.Ordinal) ? text : null;
            default:
                return null;
        }
    }

    private static void CheckStep(string path, int number, StepData step, Pictures pictures, List<StoryLink> links, Problems problems)
    {
        switch (step)
        {
            case StepBgData background:
                NeedPicture(path, number, UIWndStory.BgPathPrefix + Number(background.bgid), pictures, problems);
                break;
            case StepItemData item when item.isOpen:
                if (string.IsNullOrEmpty(item.id)) problems.Add(path, number, "an item step that shows an item needs its \"id\"");
                else NeedPicture(path, number, UIWndStory.ItemPathPrefix + item.id, pictures, problems);
                break;
            case StepBaseData speaker:
                NeedPicture(path, number, UIWndStory.RolePathPrefix + Number(speaker.RoleId), pictures, problems);
                if (speaker is StepSelectData question) CheckChoices(path, number, question, links, problems);
                break;
        }
    }

    private static void CheckChoices(string path, int number, StepSelectData question, List<StoryLink> links, Problems problems)
    {
        var choices = question.selectList;
        if (choices == null || choices.Count == 0)
        {
            problems.Add(path, number, "a question without choices in \"selectList\"");
            return;
        }
        // The step reader has already refused a null choice.
        for (int i = 0; i < choices.Count; i++)
            if (choices[i].stryId != 0) links.Add(new StoryLink(choices[i].stryId, path, number, "choice " + Number(i + 1)));
    }

    private static void NeedPicture(string path, int number, string picture, Pictures pictures, Problems problems)
    {
        if (!pictures.Has(picture)) problems.Add(path, number, Pictures.Missing(picture));
    }

    // The reader's message ends with its place in the line; the line number already says where.
    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
