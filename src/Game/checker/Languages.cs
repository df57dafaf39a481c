using System.Text.Json;
using cfg;
using cfg.EEevent;
using cfg.EEndText;
using Game.config;

namespace Game.checker;

/// <summary>
/// Texts of other languages sit beside the Chinese ones: a language is a folder named by its
/// code (say "en") in the table folder, holding tables whose records give the text fields of
/// the Chinese record with the same id, and one in the story folder, holding a script for
/// every Chinese script. Every text a player reads must be there in every language found.
/// </summary>
internal static class Languages
{
    public static void Check(CheckedTable<CEvent> events, CheckedTable<CEndText> endTexts, Problems problems)
    {
        var tableFolder = Path.GetDirectoryName(events.File)!;
        var found = new SortedSet<string>(StringComparer.Ordinal);
        AddFolders(tableFolder, found);
        AddFolders(StoryScripts.Folder(), found);
        foreach (var language in found)
        {
            CheckTable(language, events, "event", static e => e.Id, static e => new[]
            {
                ("name", e.Name), ("textMid", e.TextMid), ("select1", e.Select1), ("select2", e.Select2),
                // The journal keeps each answer's result line.
                ("tipText1", e.TipText1), ("tipText2", e.TipText2),
            }, problems);
            CheckTable(language, endTexts, "ending text", static t => t.Id, static t => new[] { ("endText", t.EndText) }, problems);
            CheckScripts(language, problems);
        }
    }

    private static void AddFolders(string folder, SortedSet<string> found)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var language in Directory.GetDirectories(folder)) found.Add(Path.GetFileName(language));
    }

    private static void CheckTable<T>(string language, CheckedTable<T> table, string noun, Func<T, int> idOf,
        Func<T, (string Key, string Text)[]> texts, Problems problems) where T : RecordBase
    {
        if (!table.Read) return;
        var path = Path.Combine(Path.GetDirectoryName(table.File)!, language, Path.GetFileName(table.File));
        var translated = ReadById(path, language, problems);
        if (translated == null) return;
        foreach (var row in table.Rows)
        {
            translated.TryGetValue(idOf(row.Record), out var record);
            foreach (var (key, text) in texts(row.Record))
            {
                if (text.Length == 0) continue;
                bool given = record.ValueKind == JsonValueKind.Object && record.TryGetProperty(key, out var value)
                    && value.ValueKind == JsonValueKind.String && value.GetString()!.Length > 0;
                if (!given)
                    problems.Add(table.File, row.LineOf(key), noun + " " + LevelRules.Number(idOf(row.Record)) + ", \"" + key + "\": no text in \""
                        + language + "\" (" + path + ")");
            }
        }
    }

    /// <summary>The language's records by id, or none (reported) when its table cannot be read.</summary>
    private static Dictionary<int, JsonElement>? ReadById(string path, string language, Problems problems)
    {
        if (!File.Exists(path))
        {
            problems.Add(path, 1, "the \"" + language + "\" texts of this table are missing");
            return null;
        }
        JsonElement root;
        try
        {
            root = TableFile.Read(path);
        }
        catch (Exception exception) when (exception is TableLoadException or IOException or UnauthorizedAccessException)
        {
            problems.Add(path, 1, "not a readable JSON table: " + (exception.InnerException ?? exception).Message);
            return null;
        }
        var byId = new Dictionary<int, JsonElement>();
        if (root.ValueKind != JsonValueKind.Array)
        {
            problems.Add(path, 1, "the root must be an array of records");
            return byId;
        }
        foreach (var record in root.EnumerateArray())
            if (record.ValueKind == JsonValueKind.Object && record.TryGetProperty("id", out var id) && id.TryGetInt32(out var number))
                byId.TryAdd(number, record);
        return byId;
    }

    private static void CheckScripts(string language, Problems problems)
    {
        var folder = StoryScripts.Folder();
        if (!Directory.Exists(folder)) return;
        foreach (var script in Directory.GetFiles(folder, "*.txt"))
        {
            var translated = Path.Combine(folder, language, Path.GetFileName(script));
            if (!File.Exists(translated)) problems.Add(script, 1, "no \"" + language + "\" script (" + translated + ")");
        }
    }
}
