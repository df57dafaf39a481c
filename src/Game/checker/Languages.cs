using System.Text.Json;
using cfg;
using Engine;
using Game.config;

namespace Game.checker;

/// <summary>
/// Texts of other languages sit beside the Chinese ones: a language is a folder named by its
/// code (say "en") in the table folder, holding its UI texts and tables whose records give the
/// text fields of the Chinese record with the same id, and one in the story folder, holding a
/// script for every Chinese script. Every text a player reads must be there in every language
/// found, read by the game's own rules: a text the game cannot take shows in Chinese.
/// </summary>
internal static class Languages
{
    /// <summary>A table whose records other languages translate, as the checker read it.</summary>
    public sealed record Translated(string Name, string File, string Noun, bool Read, IReadOnlyList<(int Id, JsonElement Source, Func<string, int> LineOf)> Rows);

    public static Translated Of<T>(CheckedTable<T> table, string noun, Func<T, int> idOf) where T : RecordBase =>
        new(Path.GetFileNameWithoutExtension(table.File), table.File, noun, table.Read,
            table.Rows.ConvertAll(row => (idOf(row.Record), row.Source, (Func<string, int>)row.LineOf)));

    /// <summary>
    /// The Chinese UI texts, which every screen shows unless a language stands in for them: checked
    /// at every start. Gives the keys every other language must give.
    /// </summary>
    public static List<string> CheckChineseUi(Problems problems)
    {
        var chineseUi = Path.Combine(TableFolder(), Language.UiTextFile + ".json");
        var uiKeys = new List<string>();
        problems.Guard(chineseUi, () => CheckUiText(chineseUi, null, uiKeys, problems));
        return uiKeys;
    }

    /// <param name="uiKeys">The Chinese UI keys (<see cref="CheckChineseUi"/>).</param>
    public static void Check(IReadOnlyList<Translated> tables, List<string> uiKeys, Pictures pictures, Problems problems)
    {
        var tableFolder = TableFolder();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        AddFolders(tableFolder, found);
        AddFolders(StoryScripts.Folder(), found);
        foreach (var language in found)
        {
            var uiFile = Path.Combine(tableFolder, language, Language.UiTextFile + ".json");
            problems.Guard(uiFile, () => CheckUiText(uiFile, language, uiKeys, problems));
            foreach (var table in tables)
                if (table.Read && TextOverlay.TextKeys.TryGetValue(table.Name, out var keys))
                {
                    var path = Path.Combine(tableFolder, language, table.Name + ".json");
                    problems.Guard(path, () => CheckTable(path, language, table, keys, problems));
                }
            CheckScripts(language, pictures, problems);
        }
    }

    private static string TableFolder() => Path.Combine(Application.ContentRoot, GameData.CONFIG_PATH.Replace('/', Path.DirectorySeparatorChar));

    private static void AddFolders(string folder, SortedSet<string> found)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var language in Directory.GetDirectories(folder)) found.Add(Path.GetFileName(language));
    }

    /// <summary>
    /// The UI texts: an object of texts by key. The Chinese file gives the keys (<paramref name="keys"/>
    /// is filled from it, <paramref name="language"/> none); every other language must give each of them.
    /// </summary>
    private static void CheckUiText(string path, string? language, List<string> keys, Problems problems)
    {
        if (Read(path, language, problems) is not var (root, layout)) return;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add(path, layout.RootLine, "the root must be an object of texts by UI key");
            return;
        }
        var given = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (var member in root.EnumerateObject())
        {
            int line = index < layout.Records.Count ? layout.Records[index].Line : layout.RootLine;
            index++;
            if (!JsonText.TryName(member, out var key))
            {
                problems.Add(path, line, "a UI key with an escape no text can hold");
                continue;
            }
            if (!given.Add(key)) problems.Add(path, line, "UI key " + key + " is given twice");
            else if (!JsonText.TryGet(member.Value, out var text) || text.Length == 0)
                problems.Add(path, line, "UI key " + key + ": not a text the game can show (a string, with no broken escape)");
            else if (language == null) keys.Add(key);
        }
        if (language == null) return;
        foreach (var key in keys)
            if (!given.Contains(key)) problems.Add(path, layout.RootLine, "UI key " + key + ": no text in \"" + language + "\"");
    }

    private static void CheckTable(string path, string language, Translated table, string[] keys, Problems problems)
    {
        if (Read(path, language, problems) is not var (root, layout)) return;
        var byId = new Dictionary<int, (JsonElement Record, int Line)>();
        if (root.ValueKind != JsonValueKind.Array)
        {
            problems.Add(path, layout.RootLine, "the root must be an array of records");
            return;
        }
        int index = 0;
        foreach (var record in root.EnumerateArray())
        {
            var (line, lines) = index < layout.Records.Count ? layout.Records[index] : (layout.RootLine, new Dictionary<string, int>());
            index++;
            if (record.ValueKind != JsonValueKind.Object || !JsonText.TryProperty(record, "id", out var id) || !JsonText.TryGetInt(id, out var number))
            {
                problems.Add(path, line, "a record without a whole-number \"id\"");
                continue;
            }
            if (!byId.TryAdd(number, (record, line)))
            {
                problems.Add(path, line, table.Noun + " " + LevelRules.Number(number) + ": a second record with this id");
                continue;
            }
            foreach (var key in keys)
                if (JsonText.TryProperty(record, key, out var value) && !JsonText.TryGet(value, out _))
                    problems.Add(path, lines.TryGetValue(key, out var keyLine) ? keyLine : line, table.Noun + " " + LevelRules.Number(number)
                        + ", \"" + key + "\": not a text the game can show (a string, with no broken escape)");
        }
        foreach (var (id, source, lineOf) in table.Rows)
        {
            byId.TryGetValue(id, out var translated);
            foreach (var key in keys)
            {
                if (!JsonText.TryProperty(source, key, out var chinese) || !JsonText.TryGet(chinese, out var text) || text.Length == 0) continue;
                bool given = translated.Record.ValueKind == JsonValueKind.Object && JsonText.TryProperty(translated.Record, key, out var value)
                    && JsonText.TryGet(value, out var own) && own.Length > 0;
                if (!given)
                    problems.Add(table.File, lineOf(key), table.Noun + " " + LevelRules.Number(id) + ", \"" + key + "\": no text in \""
                        + language + "\" (" + path + ")");
            }
        }
    }

    /// <summary>A language file read by the tables' rules, with where its records lie; none (reported) when it cannot be.</summary>
    private static (JsonElement Root, TableLayout Layout)? Read(string path, string? language, Problems problems)
    {
        if (!File.Exists(path))
        {
            problems.Add(path, 1, language == null ? "the UI texts are missing" : "the \"" + language + "\" texts of this file are missing");
            return null;
        }
        try
        {
            var bytes = ContentFile.ReadAllBytes(path, TableFile.MaxBytes);
            return (TableFile.Parse(bytes), TableLayout.Of(bytes));
        }
        catch (TableLoadException exception)
        {
            int line = exception.InnerException is JsonException { LineNumber: long zeroBased } ? (int)zeroBased + 1 : 1;
            problems.Add(path, line, "not a well-formed JSON file: " + (exception.InnerException ?? exception).Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(path, 1, "the file cannot be read: " + exception.Message);
        }
        return null;
    }

    /// <summary>Every script has its translation, and each translation reads by the rules of a script.</summary>
    private static void CheckScripts(string language, Pictures pictures, Problems problems)
    {
        var folder = StoryScripts.Folder();
        if (!Directory.Exists(folder)) return;
        // A translated question leads where its Chinese one does; the Chinese script's links are checked already.
        var links = new List<ScriptRules.StoryLink>();
        foreach (var script in Directory.GetFiles(folder, "*.txt"))
        {
            var translated = Path.Combine(folder, language, Path.GetFileName(script));
            if (!File.Exists(translated)) problems.Add(script, 1, "no \"" + language + "\" script (" + translated + ")");
            else StoryScripts.CheckOne(translated, pictures, links, problems);
        }
    }
}
