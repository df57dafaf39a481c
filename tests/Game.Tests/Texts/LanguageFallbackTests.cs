/*
 * Sets up a content folder with Chinese texts and a partial French translation, then reads both
 * through UiText, GameData.tables and StoryScriptFile. The constructor lays down the common files;
 * a test may overwrite some with Write, and does so before the read that should see them.
 * Language.Set then switches language, and the test checks the texts returned and the warnings
 * logged.
 */
using Corvane.Story;
using Engine;
using Game.config;
using Game.Tests.Config;

namespace Game.Tests.Texts;

/// <summary>
/// A language is a folder of files: what it holds replaces the Chinese texts, and what it lacks
/// falls back to Chinese with one warning that names the table and id, the UI key or the story.
/// </summary>
public class LanguageFallbackTests : ConfigTest
{
    private readonly string _root;

    /// <summary>
    /// UseContentRoot has to come first, as Write builds its paths on _root. The files written here
    /// replace the shipped ones of the same name; the other shipped tables stay and are loaded too.
    /// </summary>
    public LanguageFallbackTests()
    {
        _root = UseContentRoot(withShippedTables: true);
        Write("Table/ui_text.json", """{"language.name": "中文", "title.start": "开始", "title.end": "结束"}""");
        Write("Table/eendtext_tbendtext.json", """
            [{"id": 1, "endText": "灯还亮着。", "eventId": 0, "isAll": 1, "isXinNian": false},
             {"id": 2, "endText": "天亮了。", "eventId": 0, "isAll": 1, "isXinNian": true}]
            """);
        // A third language, added as files only: one UI text, one ending line, no stories.
        Write("Table/fr/ui_text.json", """{"language.name": "Français", "title.start": "Commencer"}""");
        // isAll is 99 here and 1 in the Chinese record, so a test can tell which of the two was
        // used.
        Write("Table/fr/eendtext_tbendtext.json", """[{"id": 1, "endText": "La lampe brûle encore.", "isAll": 99}]""");
        Write("Table/xx/readme.txt", "a folder without UI texts is no language");
        Write("StoryFile/7.txt", """{"StepType":"dialog","RoleId":1,"msg":"你好"}""");
    }

    [Fact]
    public void A_language_is_found_by_its_folder_and_chinese_comes_first()
    {
        Assert.Equal(["zh", "fr"], Language.Available());
    }

    [Fact]
    public void What_the_language_holds_replaces_the_chinese_and_each_gap_warns_once()
    {
        Language.Set("fr");

        Assert.Equal("Commencer", UiText.Get("title.start"));
        Assert.Equal("结束", UiText.Get("title.end"));
        // Asked twice on purpose, like story 7 below: the second read of the same gap must add no
        // warning.
        Assert.Equal("结束", UiText.Get("title.end"));
        var lines = GameData.tables.TbEndText;
        Assert.Equal("La lampe brûle encore.", lines.Get(1).EndText);
        // Only the texts are taken from a translation; the kind of line stays the Chinese record's.
        Assert.Equal(1, (int)lines.Get(1).IsAll);
        Assert.Equal("天亮了。", lines.Get(2).EndText);
        Assert.Contains("你好", StoryScriptFile.Read(7));
        StoryScriptFile.Read(7);

        // The shipped level and event tables have no French texts either and warn for their own
        // records; they are filtered out to keep this list short, and one event warning is checked
        // separately.
        Assert.Equal(
        [
            "No fr text for UI key title.end; its Chinese text is shown.",
            "No fr text for eendtext_tbendtext id 2; its Chinese text is shown.",
            "No fr script for story 7; the Chinese one plays.",
        ], Warnings().FindAll(w => !w.Contains("elevel_tblevel") && !w.Contains("eeevent_tbevent")));
        Assert.Contains("No fr text for eeevent_tbevent id 104; its Chinese text is shown.", Warnings());
    }

    [Fact]
    public void A_story_the_language_has_plays_in_it_and_chinese_needs_no_folder()
    {
        // The French script already exists here, yet the next read must still give the Chinese
        // one, because the language has not been switched.
        Write("StoryFile/fr/7.txt", """{"StepType":"dialog","RoleId":1,"msg":"Bonjour"}""");
        Assert.Contains("你好", StoryScriptFile.Read(7));

        Language.Set("fr");

        Assert.Contains("Bonjour", StoryScriptFile.Read(7));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_damaged_translation_warns_and_leaves_the_chinese_texts_whole()
    {
        // The file ends inside a string, so none of it parses, and even id 1 must keep its Chinese
        // text.
        Write("Table/fr/eendtext_tbendtext.json", """[{"id": 1, "endText": "La lampe""");
        Language.Set("fr");

        Assert.Equal("灯还亮着。", GameData.tables.TbEndText.Get(1).EndText);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Cannot read fr/eendtext_tbendtext.json"));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Theory]
    // A text whose escape no string can hold, a text of the wrong kind, a file cut short.
    [InlineData("""[{"id": 1, "endText": "La lampe \ud800"}, {"id": 2, "endText": "Le jour."}]""", 1)]
    [InlineData("""[{"id": 1, "endText": 7}, {"id": 2, "endText": "Le jour."}]""", 1)]
    [InlineData("""[{"id": 1, "endText": "La lampe""", 0)]
    public void A_bad_translation_costs_one_warning_and_the_chinese_stands_for_it(string file, int goodRecord)
    {
        Write("Table/fr/eendtext_tbendtext.json", file);
        // One bad key beside a good one: title.start falls back to Chinese while title.end must
        // still read "Fin".
        Write("Table/fr/ui_text.json", """{"language.name": "Français", "title.start": "Comm\udc00encer", "title.end": "Fin"}""");
        Language.Set("fr");

        Assert.Equal("灯还亮着。", GameData.tables.TbEndText.Get(1).EndText);
        Assert.Equal(goodRecord == 1 ? "Le jour." : "天亮了。", GameData.tables.TbEndText.Get(2).EndText);
        // Makes the tables load a second time, to show that the reload does not repeat the
        // warning.
        GameData.ForgetTables();
        _ = GameData.tables.TbEndText;
        Assert.Equal(["开始", "Fin", "开始"], new[] { UiText.Get("title.start"), UiText.Get("title.end"), UiText.Get("title.start") });
        // One for the ending lines (the record, or the whole file), one for the UI key, however often they are read.
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && (e.Message.Contains("eendtext") || e.Message.Contains("title.start"))));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Switching_language_reads_the_tables_again_and_tells_the_screen()
    {
        // Loads the Chinese tables before the switch, so the French text at the end proves that
        // they were read again.
        Assert.Equal("灯还亮着。", GameData.tables.TbEndText.Get(1).EndText);
        int told = 0;
        Action count = () => told++;
        Language.Changed += count;
        try
        {
            Language.Set("fr");
            // Setting the language already in force must not raise Changed, hence the count of 1.
            Language.Set("fr");
        }
        finally
        {
            // Changed is static, so a handler left behind by a failed assertion or exception would
            // go on being called in later tests.
            Language.Changed -= count;
        }

        Assert.Equal(1, told);
        Assert.Equal("La lampe brûle encore.", GameData.tables.TbEndText.Get(1).EndText);
    }

    private List<string> Warnings()
    {
        var warnings = new List<string>();
        foreach (var entry in Log.Entries)
            if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message);
        return warnings;
    }

    /// <summary>
    /// Paths keep their first folder. "StoryFile/fr/7.txt" is therefore joined to the parent of the
    /// story folder, and "Table/fr/ui_text.json" to the config package's Resources. Missing folders
    /// are made and an existing file is overwritten.
    /// </summary>
    private void Write(string relative, string text)
    {
        var folder = relative.StartsWith("StoryFile/", StringComparison.Ordinal)
            ? Path.Combine(_root, StoryMgr.TABLE_STORY_PATH, "..")
            : Path.Combine(_root, "Packages", "com.game.config", "Resources");
        var path = Path.Combine(folder, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
