/*
 * Checks the shipped translations against the Chinese files in the build output. Translations and
 * TranslatedStories turn the language folders found there into test cases. UI keys and table texts
 * are compared by key and id, and their gaps are gathered so that one run names them all. Stories
 * are compared line by line: WithoutWords splits a line into its structure, which must match the
 * Chinese, and its words, which IsWritten judges.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Story;
using Engine;
using Game.config;
using Game.Tests.Story;

namespace Game.Tests.Texts;

/// <summary>
/// Every shipped language besides Chinese, read from its files: each text a player can see has
/// its translation, written in that language, and each translated story keeps the Chinese
/// story's steps, pictures, speakers and choices, changing only its words.
/// </summary>
public class TranslationTests : StoryTest
{
    private static string TableFolder => Path.Combine(AppContext.BaseDirectory, GameData.CONFIG_PATH);
    private static string ScriptFolder => Path.Combine(AppContext.BaseDirectory, StoryMgr.TABLE_STORY_PATH);

    public static TheoryData<string> Translations()
    {
        var codes = new TheoryData<string>();
        foreach (var code in Language.Available())
            if (code != Language.Default) codes.Add(code);
        return codes;
    }

    /// <summary>
    /// The theories take their cases from the folders found, so a lost en folder would merely
    /// shrink their data; this test asks for it by name.
    /// </summary>
    [Fact]
    public void English_ships()
    {
        Assert.Contains("en", Language.Available());
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_ui_key_and_every_table_text_a_player_sees_is_translated(string code)
    {
        var gaps = new List<string>();
        var chinese = UiText.Load(Language.Default);
        var own = UiText.Load(code);
        foreach (var (key, _) in chinese)
            if (!own.TryGetValue(key, out var text) || !IsWritten(text, code)) gaps.Add("UI key " + key);
        // The other direction: a key removed or renamed in Chinese must not linger in a
        // translation.
        foreach (var key in own.Keys)
            if (!chinese.ContainsKey(key)) gaps.Add("UI key " + key + " that Chinese does not have");

        foreach (var (table, keys) in TextOverlay.TextKeys)
        {
            // Indexed by id, so the records may stand in any order. A table without a translated
            // file yields no records, and all its non-empty texts are then reported as gaps.
            var translated = new Dictionary<int, JsonElement>();
            foreach (var record in Records(Path.Combine(TableFolder, code, table + ".json"))) translated[record.GetProperty("id").GetInt32()] = record;
            foreach (var record in Records(Path.Combine(TableFolder, table + ".json")))
            {
                int id = record.GetProperty("id").GetInt32();
                foreach (var key in keys)
                {
                    // A text that is empty or null in Chinese needs no translation.
                    if (record.GetProperty(key).GetString() is not { Length: > 0 }) continue;
                    if (!translated.TryGetValue(id, out var mine) || !mine.TryGetProperty(key, out var text) || !IsWritten(text.GetString(), code))
                        gaps.Add(table + " id " + id + " " + key);
                }
            }
        }
        Assert.Empty(gaps);
    }

    /// <summary>
    /// One case per language and story: 2 languages and 10 stories give 20. GetFiles does not look
    /// into subfolders, so the translated scripts are not taken for Chinese ones. File names must
    /// be whole numbers, or int.Parse throws.
    /// </summary>
    public static TheoryData<string, int> TranslatedStories()
    {
        var cases = new TheoryData<string, int>();
        foreach (var code in Language.Available())
            if (code != Language.Default)
                foreach (var file in Directory.GetFiles(ScriptFolder, "*.txt"))
                    cases.Add(code, int.Parse(Path.GetFileNameWithoutExtension(file)));
        return cases;
    }

    [Theory]
    [MemberData(nameof(TranslatedStories))]
    public void Each_story_has_a_translation_that_keeps_its_steps_and_changes_only_its_words(string code, int id)
    {
        var translation = Path.Combine(ScriptFolder, code, id + ".txt");
        Assert.True(File.Exists(translation), "no " + code + " script for story " + id);
        var chinese = Lines(Path.Combine(ScriptFolder, id + ".txt"));
        var own = Lines(translation);
        // Must hold before the loop, which uses one index for both arrays; a shorter translation
        // would run out of range and a longer one would leave lines unchecked.
        Assert.Equal(chinese.Length, own.Length);

        var player = NewPlayer();
        for (int i = 0; i < chinese.Length; i++)
        {
            // A kind word inside a translated text would make the line read as another kind of step.
            Assert.Equal(player.AnalysisParam(chinese[i])!.GetType(), player.AnalysisParam(own[i])!.GetType());
            var (mine, words) = WithoutWords(own[i]);
            // Compared as JSON text, so the properties must also stand in the same order as in the
            // Chinese line.
            Assert.Equal(WithoutWords(chinese[i]).Line, mine);
            foreach (var text in words) Assert.True(IsWritten(text, code), "story " + id + " line " + (i + 1) + " is not translated: " + text);
        }
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    /// <summary>A line with its words taken out (the bubble text and the answers' captions), and the words.</summary>
    private static (string Line, List<string> Words) WithoutWords(string line)
    {
        var step = JsonNode.Parse(line)!.AsObject();
        var words = new List<string>();
        Take(step, words);
        // Answers carry their captions in msg as well. {"RoleId":1,"msg":"你好"} becomes
        // {"RoleId":1} with the word 你好, and each caption is taken out of its answer in the same
        // way.
        if (step["selectList"] is JsonArray answers)
            foreach (var answer in answers) Take(answer!.AsObject(), words);
        return (step.ToJsonString(), words);
    }

    /// <summary>
    /// A msg that is absent or null stays as it is, so a translation must match the Chinese line in
    /// that too. Any other value must be a string, or GetValue throws.
    /// </summary>
    private static void Take(JsonObject holder, List<string> words)
    {
        if (holder["msg"] is not JsonValue value) return;
        words.Add(value.GetValue<string>());
        holder.Remove("msg");
    }

    /// <summary>Some text, and for a language other than Chinese, none of it in Chinese characters.</summary>
    private static bool IsWritten(string? text, string code)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (code != Language.Default)
            foreach (char c in text)
                if (c is >= '\u3400' and <= '\u9FFF') return false;
        return true;
    }

    /// <summary>
    /// Trimming removes the \r of Windows line ends. Blank lines are dropped, so the line numbers
    /// in failure messages count only lines with content.
    /// </summary>
    private static string[] Lines(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static IEnumerable<JsonElement> Records(string path)
    {
        if (!File.Exists(path)) yield break;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The document is disposed when the enumeration ends, and callers keep records beyond
        // that; Clone gives each one its own data.
        foreach (var record in document.RootElement.EnumerateArray()) yield return record.Clone();
    }
}
