/*
 * Checks that ContentCheck accepts the shipped game content and reports planted faults at the
 * right file and line. A test makes its own ContentCopy, damages it by replacing text, rewriting
 * bytes or adding and deleting files, then runs the checker and compares the problems found. The
 * copy has to exist before the checker runs. The languages flag adds the translations to the
 * check; tests of the base tables and scripts leave it off.
 */
using Game.checker;

namespace Game.Tests.Checker;

/// <summary>
/// The expectations depend on the shipped tables and scripts. Editing the content can move a line
/// or remove a text that a case replaces, and the case then has to be brought up to date.
/// </summary>
public class ContentCheckTests
{
    /// <summary>
    /// These paths are relative to the content folder; PathOf turns one into the full path inside
    /// the copy, which is also the form a problem carries.
    /// </summary>
    private const string Levels = ContentCopy.Tables + "elevel_tblevel.json";
    private const string Events = ContentCopy.Tables + "eeevent_tbevent.json";
    private const string Stories = ContentCopy.Tables + "estory_tbstory.json";
    private const string Items = ContentCopy.Tables + "item_tbitem.json";
    private const string EndTexts = ContentCopy.Tables + "eendtext_tbendtext.json";
    /// <summary>
    /// The script file's name is the id of its story, so 2002.txt belongs to story 2002.
    /// </summary>
    private const string Prologue = ContentCopy.Scripts + "100.txt";
    private const string River = ContentCopy.Scripts + "2002.txt";
    private const string Market = ContentCopy.Scripts + "3002.txt";

    // In place of the text to change: the whole file is replaced.
    private const string WholeFile = "";

    // One planted fault of each kind: the file and the text it changes, and the line and words
    // of the one problem it must give. In the level table row n is on line n + 2; event 10x on line x + 1.
    public static TheoryData<string, string, string, int, string> Faults() => new()
    {
        // Reading rules, with the record and the key.
        { Levels, ", \"light_deng\": 0.8", "", 7, "level 5, \"light_deng\": is missing" },
        { Events, "\"isYaosu\": false, \"select1\": \"蹲下来摸摸它\"", "\"isYaosu\": \"no\", \"select1\": \"蹲下来摸摸它\"", 5, "event 104, \"isYaosu\": holds the wrong kind" },
        { Items, "{\"id\": 2,", "[2], {\"id\": 5,", 3, "record #2 is an array, not a record object" },
        { Items, "{\"id\": 3,", "{\"id\": 2,", 4, "item 2: a second record with this id" },
        { Events, "\"id\": 104,", "\"id\": 104,,", 5, "not a well-formed JSON table" },
        // Ids one table names and no table holds.
        { Levels, "[101, 102,", "[101, 999,", 3, "level 1, \"event_list\": event 999 has no record in the event table" },
        { Levels, "[2002, 2004, 2003, 2001]", "[2002, 2999, 2003, 2001]", 4, "level 2, \"storyId\": story 2999 has no record" },
        { Stories, "\"eventId\": [303]", "\"eventId\": [393]", 9, "story 3002, \"eventId\": event 393 has no record" },
        { EndTexts, "\"eventId\": 104", "\"eventId\": 194", 3, "ending text 2, \"eventId\": event 194 has no record" },
        // Values a night cannot work with.
        { Levels, "\"enemyHp\": 4", "\"enemyHp\": 0", 4, "level 2, \"enemyHp\": 0; an enemy needs at least 1 hit point" },
        { Levels, "\"enemyScale\": 1.2", "\"enemyScale\": 0", 5, "level 3, \"enemyScale\": 0; it must be above 0" },
        { Levels, "\"enemyScale\": 1.3", "\"enemyScale\": 1e6", 6, "level 4, \"enemyScale\": 1000000; it must be above 0 and at most 10" },
        { Levels, "\"light_self\": 0.9", "\"light_self\": -0.5", 4, "level 2, \"light_self\": -0.5; a light's strength runs from 0 to 4" },
        { Levels, "\"light_big\": 0.5,", "\"light_big\": 300,", 5, "level 3, \"light_big\": 300" },
        // The chain of nights and its end.
        { Levels, "\"isEnd\": true", "\"isEnd\": false", 8, "no level 7 follows level 6, and no night before it is marked \"isEnd\"" },
        { Levels, WholeFile, "{\"levels\": []}", 1, "the root must be an array of level records, not an object" },
        // Effects.
        { Events, "\"eName\": [\"CharaSpeed\"]", "\"eName\": [\"CharaSped\"]", 5, "event 104, \"effect1\": \"CharaSped\" is not an effect the game can run" },
        { Events, "\"eName\": [\"CharaSpeed\"], \"eParam\": [1]", "\"eName\": [\"CharaSpeed\"], \"eParam\": []", 5, "\"CharaSpeed\" has no value at its place in \"eParam\"" },
        { Events, "\"eName\": [\"CharaSpeed\"], \"eParam\": [1]", "\"eName\": [\"CharaSpeed\"], \"eParam\": [9]", 5, "event 104, \"effect1\": \"CharaSpeed\" stacks by 9, but a step must lie between -6 and 6, the bounds it approaches" },
        { Events, "\"eParam\": [-0.3, 0.25]", "\"eParam\": [-0.3, 0]", 5, "event 104, \"effect2\": \"LampWiden\" needs a value above 0, not 0" },
        { Events, "\"eParam\": [901]", "\"eParam\": [909.5]", 18, "event 207, \"effect1\": \"EventGenerate\" names event 909, which has no record here" },
        // Pictures no file provides, named by a table and by scripts.
        { Events, "\"picName\": \"event_steps\"", "\"picName\": \"event_stps\"", 3, "event 102, \"picName\": no picture file provides \"EventImage/event_stps\"" },
        { River, "\"bgid\":2", "\"bgid\":42", 1, "no picture file provides \"UI/Image/Story/bg_42\"" },
        { River, "\"RoleId\":2", "\"RoleId\":7", 4, "no picture file provides \"UI/Image/Story/role_7\"" },
        { River, "\"id\":\"event_river\"", "\"id\":\"river\"", 3, "no picture file provides \"EventImage/river\"" },
        // What the journal shows of every find.
        { Events, "\"name\": \"门前灯笼\"", "\"name\": \" \"", 2, "event 101, \"name\": empty; the journal shows every find's picture, name and text" },
        { Events, "\"textMid\": \"灯光照出一条岔路，岔路尽头有一间小屋，烟囱还冒着烟。\"", "\"textMid\": \"\"", 73, "event 904, \"textMid\": empty" },
        // Script lines.
        { River, "\n{\"StepType\":\"dialog\"", "\n  \t\n{\"StepType\":\"dialog\"", 2, "a line of only spaces" },
        { River, "{\"StepType\":\"dialog\",\"NextMode\":1", "{\"StepType\":\"dialog\" \"NextMode\":1", 2, "not a JSON object" },
        { River, "{\"StepType\":\"item\",\"NextMode\":2,\"ClearMode\":1,\"isOpen\":false}", "[\"item\"]", 6, "not a JSON object but array" },
        { River, "\"isOpen\":false}", "\"isOpen\":false,\"selectList\":[]}", 6, "the line holds the kind word \"select\" but its \"StepType\" is \"item\"" },
        { River, "\"msg\":\"船头那点光，一直没灭。\"", "\"msg\":\"船头那点光，一直没灭。image\"", 7, "the text \"船头那点光，一直没灭。image\" contains \"image\", so this \"select\" step is read as a \"image\" step" },
        { River, "\"id\":\"event_river\"", "\"id\":\"event_river\",\"note\":\"select me\"", 3, "contains \"select\", so this \"item\" step is read as a \"select\" step" },
        { River, "\"StepType\":\"image\"", "\"StepType\":\"picture\"", 1, "\"StepType\" \"picture\" is no step kind" },
        { River, "\"bgid\":2", "\"bgid\":\"two\"", 1, "a \"image\" step with a value of the wrong kind" },
        // Shapes the readers take that once threw inside the checker: an id written as a string, a
        // name and a step kind holding an escape no string can hold.
        { Items, "{\"id\": 2,", "{\"id\": \"2\",", 3, "record #2, \"id\": holds the wrong kind" },
        { Items, "{\"id\": 3,", "{\"i\\ud800d\": 3,", 4, "record #3, \"id\":" },
        { River, "\"StepType\":\"image\"", "\"StepType\":\"ima\\ud800\"", 1, "\"StepType\" is missing or not a text" },
        // The screens' own words are checked at every start: no language stands in for Chinese.
        { ContentCopy.Tables + "ui_text.json", "\"title.start\": \"开始\"", "\"title.start\": 5", 5, "UI key title.start: not a text the game can show" },
        // A night names each event and each story once.
        { Levels, "[101, 102,", "[101, 101,", 3, "level 1, \"event_list\": event 101 is named twice" },
        { Levels, "\"storyId\": [2002,", "\"storyId\": [2002, 2002,", 4, "level 2, \"storyId\": story 2002 is named twice" },
        // Stories with no script.
        { River, "{\"stryId\":0,\"msg\":\"点点头", "{\"stryId\":4242,\"msg\":\"点点头", 7, "choice 1: story 4242 has no script" },
    };

    [Fact]
    public void The_shipped_content_is_playable_through_six_nights()
    {
        using var content = new ContentCopy();

        // Translations are included, so an unfinished one among the shipped languages fails this
        // test too.
        var report = ContentCheck.Run(languages: true);

        Assert.Empty(report.Problems);
        // The last night is the one whose row is marked "isEnd", here level 6.
        Assert.Equal(6, report.LastNight);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_planted_fault_is_the_one_problem_at_its_file_and_line(string file, string from, string to, int line, string words)
    {
        // Each case works on its own copy, disposed when the test ends, so one planted fault
        // cannot show up in the next case.
        using var content = new ContentCopy();
        // The marker stands for the whole file, so the new text replaces all of it instead of a
        // part.
        if (from == WholeFile) File.WriteAllText(content.PathOf(file), to);
        else content.Replace(file, from, to);

        // Single fails on no problem and also on two, so a fault must not set off follow-up
        // reports.
        var problem = Assert.Single(ContentCheck.Run(languages: false).Problems);

        Assert.Equal(content.PathOf(file), problem.File);
        Assert.Equal(line, problem.Line);
        // Only a telling part of the message is pinned, so the rest of its wording can change
        // freely.
        Assert.Contains(words, problem.Message);
    }

    [Fact]
    public void A_table_pasted_after_its_byte_order_marks_reads_as_the_game_reads_it()
    {
        using var content = new ContentCopy();
        var path = content.PathOf(Levels);
        // Puts the three-byte UTF-8 mark in front of the table twice.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);
        // A report without problems would not show that the rows were read, so a fault is planted
        // for the checker to find.
        content.Replace(Levels, "\"enemyHp\": 4", "\"enemyHp\": 0");

        var problem = Assert.Single(ContentCheck.Run(languages: false).Problems);

        Assert.Equal(4, problem.Line);
    }

    [Theory]
    // Patched at a byte of the shipped header (RIFF, fmt at 12, data at 36): a format chunk
    // longer than the file, no channels, a rate past any player, not PCM, a truncated file.
    [InlineData(16, 0xFFFFFFF0u, "without data")]
    [InlineData(22, 0u, "of 0 channels")]
    [InlineData(24, 0xFFFFFFFFu, "at 4294967295 Hz")]
    [InlineData(20, 3u, "not plain PCM")]
    [InlineData(-30, 0u, "whose format is cut short")]
    public void A_sound_the_game_cannot_play_is_a_problem(int at, uint value, string words)
    {
        using var content = new ContentCopy();
        // Offsets below are counted in this file, so it has to keep the plain header layout
        // described above the cases.
        var path = content.PathOf("Resources/Audio/UI/button.wav");
        var bytes = File.ReadAllBytes(path);
        // A negative offset means a length: -30 keeps the first 30 bytes, which ends inside the
        // format chunk. The format and channel fields at 20 and 22 are two bytes wide, and writing
        // four would spoil the field after them, so only the chunk length and the rate get the
        // full 32 bits.
        if (at < 0) bytes = bytes[..-at];
        else if (at is 20 or 22) System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), (ushort)value);
        else System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);
        File.WriteAllBytes(path, bytes);

        var problem = Assert.Single(ContentCheck.Run(languages: false).Problems);

        Assert.Equal((path, 1), (problem.File, problem.Line));
        Assert.Contains(words, problem.Message);
        // Loading the same sound by its resource name must give null, so the checker and the
        // engine's loader agree on what cannot be played.
        Assert.Null(Engine.Resources.Load<Engine.AudioClip>("Audio/UI/button"));
    }

    [Fact]
    public void Scripts_and_tables_written_with_windows_line_ends_are_playable()
    {
        using var content = new ContentCopy();
        // One script, which is read line by line, and one table, which is a single JSON text. Each
        // \n gains a \r, so the files must hold bare \n to begin with.
        foreach (var file in new[] { River, Levels })
            File.WriteAllText(content.PathOf(file), File.ReadAllText(content.PathOf(file)).Replace("\n", "\r\n"));

        // The \r left at the end of a script line must not count as a fault.
        Assert.Empty(ContentCheck.Run(languages: false).Problems);
    }

    [Fact]
    public void Every_fault_is_reported_not_only_the_first()
    {
        using var content = new ContentCopy();
        // Two faults in one table, on the rows of level 2 and level 3, show that the checker goes
        // on after the first bad record.
        content.Replace(Levels, "\"enemyHp\": 4", "\"enemyHp\": -1");
        // A number written as a string is a reading fault, whereas the -1 above is readable but
        // out of range. Both kinds have to appear in one report.
        content.Replace(Levels, "\"enemyHp\": 5", "\"enemyHp\": \"5\"");
        content.Replace(Events, "\"picName\": \"event_steps\"", "\"picName\": \"event_stps\"");
        content.Replace(River, "\"bgid\":2", "\"bgid\":42");
        File.Delete(content.PathOf(Market));

        var found = new List<string>();
        // Each problem is cut down to file name and line, so the comparison does not depend on the
        // copy's folder or the message text.
        foreach (var problem in ContentCheck.Run(languages: false).Problems) found.Add(Path.GetFileName(problem.File) + ":" + problem.Line);

        // The order is pinned as well: by file name and then by line here, although the level
        // table was damaged first.
        Assert.Equal(["2002.txt:1", "eeevent_tbevent.json:3", "elevel_tblevel.json:4", "elevel_tblevel.json:5", "estory_tbstory.json:9"], found);
    }

    [Fact]
    public void A_script_linked_out_of_the_content_folder_is_a_problem_not_read()
    {
        using var content = new ContentCopy();
        // The random part of the name keeps test runs at the same time from using one file.
        var outside = Path.Combine(Path.GetTempPath(), "lantern-outside-" + Guid.NewGuid().ToString("N") + ".txt");
        // The outside file is a valid script, so only its place can make the checker refuse it. It
        // must be copied before the original is deleted.
        File.Copy(content.PathOf(Market), outside);
        try
        {
            File.Delete(content.PathOf(Market));
            // Creating the link fails if a file is still at that path, hence the delete before it.
            File.CreateSymbolicLink(content.PathOf(Market), outside);

            var problem = Assert.Single(ContentCheck.Run(languages: false).Problems);

            // The problem names the link inside the content folder, not the file it points to.
            Assert.Equal((content.PathOf(Market), 1), (problem.File, problem.Line));
            Assert.Contains("the script cannot be read", problem.Message);
        }
        finally
        {
            // This file lies outside the content copy, so it is removed here even when an
            // assertion fails.
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_last_night_before_the_end_of_the_table_leaves_the_later_nights_unplayed()
    {
        using var content = new ContentCopy();
        // The id and name are part of the replaced text because "isEnd": false alone stands in
        // other rows too.
        content.Replace(Levels, "\"id\": 4, \"name\": \"第四夜·竹林\", \"isEnd\": false", "\"id\": 4, \"name\": \"第四夜·竹林\", \"isEnd\": true");

        var report = ContentCheck.Run(languages: false);

        Assert.Equal(4, report.LastNight);
        Assert.Equal([7, 8], report.Problems.Select(p => p.Line));
        Assert.All(report.Problems, p => Assert.Contains("is never played: level 4 before it is marked \"isEnd\"", p.Message));
    }

    [Fact]
    public void Rows_out_of_order_are_each_named_by_their_row()
    {
        using var content = new ContentCopy();
        var path = content.PathOf(Levels);
        var lines = File.ReadAllLines(path);
        (lines[3], lines[4]) = (lines[4], lines[3]);
        File.WriteAllLines(path, lines);

        var report = ContentCheck.Run(languages: false);

        // The first 16 characters are exactly "level 3 is row 2"; the rest of the message is left
        // open.
        Assert.Equal(["level 3 is row 2", "level 2 is row 3"], report.Problems.Select(p => p.Message[..16]));
        Assert.Equal([4, 5], report.Problems.Select(p => p.Line));
    }

    [Fact]
    public void Each_language_found_must_give_every_text_and_script()
    {
        using var content = new ContentCopy();
        // A subfolder of the tables named after the language is enough for the checker to find it;
        // nothing has to be registered.
        var french = Path.Combine(content.PathOf(ContentCopy.Tables), "fr");
        Directory.CreateDirectory(french);
        // The text of event 102 is emptied, and the rest of its old sentence moves into an extra
        // key "x", which keeps the JSON well formed.
        File.WriteAllText(Path.Combine(french, "eeevent_tbevent.json"), File.ReadAllText(content.PathOf(Events)).Replace("\"textMid\": \"石阶上结了", "\"textMid\": \"\", \"x\": \""));
        // These tables are copied with their Chinese text, so the check asks for a text to be
        // there and not for it to differ. The story and item tables are left out and give no
        // problem.
        foreach (var table in new[] { EndTexts, Levels, ContentCopy.Tables + "ui_text.json" })
            File.Copy(content.PathOf(table), Path.Combine(french, Path.GetFileName(table)));
        var scripts = Path.Combine(content.PathOf(ContentCopy.Scripts), "fr");
        Directory.CreateDirectory(scripts);
        // GetFiles does not look into subfolders, so scripts of other languages are not picked up.
        // Script 100 is skipped on purpose to leave one gap.
        foreach (var script in Directory.GetFiles(content.PathOf(ContentCopy.Scripts), "*.txt"))
            if (Path.GetFileName(script) != "100.txt") File.Copy(script, Path.Combine(scripts, Path.GetFileName(script)));

        var problems = ContentCheck.Run(languages: true).Problems;

        // One gap in the scripts and one in the tables; the shipped languages must add none.
        Assert.Equal(2, problems.Count);
        // A missing translation has no file of its own to point at, so the Chinese script is
        // named.
        Assert.Equal((content.PathOf(Prologue), 1), (problems[0].File, problems[0].Line));
        Assert.Contains("no \"fr\" script", problems[0].Message);
        Assert.Equal((content.PathOf(Events), 3), (problems[1].File, problems[1].Line));
        Assert.Contains("event 102, \"textMid\": no text in \"fr\"", problems[1].Message);
        // A text a language lacks falls back to Chinese, so start-up does not ask for the others.
        Assert.Empty(ContentCheck.Run(languages: false).Problems);
    }

    // What the game would show in Chinese instead (see the language tests), at the translation's own line.
    public static TheoryData<string, string, string, int, string> TranslationFaults() => new()
    {
        { "en/ui_text.json", "\"title.start\": \"", "\"title.start\": \"\\ud800", 5, "UI key title.start: not a text the game can show" },
        { "en/eeevent_tbevent.json", "\"name\": \"Frost on the Steps\"", "\"name\": \"Frost \\udc00\"", 3, "event 102, \"name\": not a text the game can show" },
        { "en/elevel_tblevel.json", "\"name\": \"Second Night · The Frozen River\"", "\"name\": 2", 4, "level 2, \"name\": not a text the game can show" },
        { "en/eendtext_tbendtext.json", "[", "[,", 1, "not a well-formed JSON file" },
    };

    [Theory]
    [MemberData(nameof(TranslationFaults))]
    public void A_translation_is_read_by_the_tables_rules(string file, string from, string to, int line, string words)
    {
        using var content = new ContentCopy();
        // The file names in the cases start with the language's folder, so the fault goes into the
        // translation and the Chinese table stays intact.
        content.Replace(ContentCopy.Tables + file, from, to);

        // With languages off the checker would not ask about these texts, so the flag has to be
        // on.
        var problems = ContentCheck.Run(languages: true).Problems;

        // Only problems at the translated file are counted, so ones reported at other files do not
        // fail this line. The fault must still give exactly one here.
        var problem = Assert.Single(problems, p => p.File == content.PathOf(ContentCopy.Tables + file));
        Assert.Equal(line, problem.Line);
        Assert.Contains(words, problem.Message);
        // Looks at the problems of every file: a bad translation has to be reported as a content
        // problem, not under the CheckerFault prefix.
        Assert.DoesNotContain(problems, p => p.Message.StartsWith(ContentCheck.CheckerFault));
    }
}
