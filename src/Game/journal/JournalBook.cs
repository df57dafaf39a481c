using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.journal;

/// <summary>
/// What a player has seen over all their runs: the finds (with the answers they gave), the
/// stories, the closing lines, how many runs they began, and what they have not yet looked at in
/// the journal. <see cref="FormatVersion"/> changes whenever a field changes meaning.
/// </summary>
public sealed class JournalBook
{
    public const int FormatVersion = 1;
    private const string VersionKey = "version";

    public int runs;
    /// <summary>Each find's event id, with the answers given to it (1 the upper, 2 the lower); a floating text has none.</summary>
    public readonly SortedDictionary<int, SortedSet<int>> finds = new();
    public readonly SortedSet<int> stories = new();
    public readonly SortedSet<int> lines = new();
    /// <summary>The entries added since the journal was last opened, by <see cref="FindKey"/>, <see cref="StoryKey"/> and <see cref="LineKey"/>.</summary>
    public readonly SortedSet<string> unseen = new(StringComparer.Ordinal);

    public static string FindKey(int id) => "find:" + id;
    public static string StoryKey(int id) => "story:" + id;
    public static string LineKey(int id) => "line:" + id;

    /// <summary>True when <paramref name="id"/> was not yet found.</summary>
    public bool AddFind(int id)
    {
        if (finds.ContainsKey(id)) return false;
        finds[id] = new SortedSet<int>();
        unseen.Add(FindKey(id));
        return true;
    }

    /// <summary>True when this answer to <paramref name="id"/> is new; a new answer is a new result line to read.</summary>
    public bool AddAnswer(int id, int answer)
    {
        AddFind(id);
        if (!finds[id].Add(answer)) return false;
        unseen.Add(FindKey(id));
        return true;
    }

    public bool AddStory(int id) => Add(stories, id, StoryKey(id));

    public bool AddLine(int id) => Add(lines, id, LineKey(id));

    private bool Add(SortedSet<int> into, int id, string key)
    {
        if (!into.Add(id)) return false;
        unseen.Add(key);
        return true;
    }

    public JsonObject ToJson()
    {
        var found = new JsonArray();
        foreach (var (id, answers) in finds)
        {
            var given = new JsonArray();
            foreach (var answer in answers) given.Add(answer);
            found.Add(new JsonObject { ["id"] = id, ["answers"] = given });
        }
        var fresh = new JsonArray();
        foreach (var key in unseen) fresh.Add(key);
        return new JsonObject
        {
            [VersionKey] = FormatVersion,
            [nameof(runs)] = runs,
            [nameof(finds)] = found,
            [nameof(stories)] = Numbers(stories),
            [nameof(lines)] = Numbers(lines),
            [nameof(unseen)] = fresh,
        };
    }

    /// <summary>The book, or none with <paramref name="why"/> saying what makes the file unusable.</summary>
    public static JournalBook? From(JsonObject json, out string why)
    {
        var book = new JournalBook();
        if (!Whole(json[VersionKey], out int version))
        {
            why = "it has no format version";
            return null;
        }
        if (version != FormatVersion)
        {
            why = "it is of format version " + version + ", this game reads version " + FormatVersion;
            return null;
        }
        why = "a field is missing or of the wrong kind";
        if (!Whole(json[nameof(runs)], out book.runs) || book.runs < 0) return null;
        if (!ReadNumbers(json[nameof(stories)], book.stories) || !ReadNumbers(json[nameof(lines)], book.lines)) return null;
        if (json[nameof(finds)] is not JsonArray found || json[nameof(unseen)] is not JsonArray fresh) return null;
        foreach (var item in found)
        {
            var answers = new SortedSet<int>();
            if (item is not JsonObject find || !Whole(find["id"], out int id) || !ReadNumbers(find["answers"], answers)) return null;
            book.finds[id] = answers;
        }
        foreach (var item in fresh)
        {
            if (item is not JsonValue value || value.GetValueKind() != JsonValueKind.String) return null;
            book.unseen.Add(value.GetValue<string>());
        }
        why = "";
        return book;
    }

    private static JsonArray Numbers(SortedSet<int> numbers)
    {
        var array = new JsonArray();
        foreach (var number in numbers) array.Add(number);
        return array;
    }

    private static bool ReadNumbers(JsonNode? node, SortedSet<int> into)
    {
        if (node is not JsonArray array) return false;
        foreach (var item in array)
        {
            if (!Whole(item, out int number)) return false;
            into.Add(number);
        }
        return true;
    }

    private static bool Whole(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out value);
    }
}
