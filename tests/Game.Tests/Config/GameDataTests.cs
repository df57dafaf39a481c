/*
 * Pins down how GameData.tables is built on first read, kept for later reads and tried again after
 * a failure. Tests that need files point the content root at a temporary folder, while one hands
 * over a ready set through TableFixture; they then read the property and check the result and the
 * log. Folder, files and platform flag have to be set before that first read, because a set once
 * built is kept. ConfigTest resets the run state around each test and deletes the folders.
 */
using cfg;
using cfg.endText;
using Engine;
using Game.config;

namespace Game.Tests.Config;

/// <summary>The run state and where its tables come from on each platform.</summary>
public class GameDataTests : ConfigTest
{
    /// <summary>
    /// Relies on the reset in the ConfigTest constructor, which xUnit runs anew for each test.
    /// </summary>
    [Fact]
    public void A_fresh_run_starts_at_level_one_with_no_modifiers_and_nothing_found()
    {
        Assert.Equal(1, GameData.playerLevel);
        Assert.Equal((0f, 0f, 0f, 0f), (GameData.EnemySpeedAdd, GameData.EnemySpeedShineAdd, GameData.CharSpeedAdd, GameData.LevelTime));
        Assert.Empty(GameData.getEvents);
    }

    [Fact]
    public void The_tables_are_read_once_and_the_same_set_is_handed_out_after()
    {
        var root = UseContentRoot(withShippedTables: true);
        var first = GameData.tables;

        // With the files gone, a second read from disk would fail, so the same set and an empty
        // log show that none took place.
        Directory.Delete(TableFolder(root), recursive: true);

        Assert.Same(first, GameData.tables);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_set_handed_to_the_run_state_is_kept_and_no_file_is_read()
    {
        // The table folder exists but is empty, so an attempt to load from it would leave an error
        // in the log.
        UseContentRoot(withShippedTables: false);

        var set = TableFixture.Use(
            levels: [TableFixture.Level(0), TableFixture.Level(1, events: [7, 8], stories: [50], lightDeng: 0.5f, enemyHp: 4)],
            events: [TableFixture.Event(7, name: "灯"), TableFixture.Event(8, isYaosu: false, select1: "是", effect1: [("LevelTime", 10f), ("EndNight", 0f)])],
            stories: [TableFixture.Story(50, any: [7], isEnd: true)],
            endTexts: [TableFixture.EndText(1, EEndTextType.EVENTID, "夜", eventId: 8, isXinNian: true)]);

        Assert.Same(set, GameData.tables);
        Assert.Empty(Log.Entries);
        var night = GameData.tables.TbLevel[1];
        Assert.Equal([7, 8], night.EventList);
        Assert.Equal((0.5f, 4), (night.LightDeng, night.EnemyHp));
        Assert.Equal(["LevelTime", "EndNight"], GameData.tables.TbEvent[8].Effect1.EName);
        Assert.Equal([7], GameData.tables.TbStory.DataMap[50].EventIdOR);
        Assert.Equal(EEndTextType.EVENTID, GameData.tables.TbEndText.DataMap[1].IsAll);
    }

    [Fact]
    public void A_missing_file_is_logged_with_its_full_path_and_the_next_read_after_it_is_back_succeeds()
    {
        var root = UseContentRoot(withShippedTables: true);
        var file = Path.Combine(TableFolder(root), "item_tbitem.json");
        // Kept as bytes so the file goes back exactly as it was.
        var kept = File.ReadAllBytes(file);
        File.Delete(file);

        Assert.Throws<MissingTableException>(() => GameData.tables);
        Assert.True(Logged(LogLevel.Error, "File not found: " + file));
        Assert.EndsWith(Path.Combine("Packages", "com.game.config", "Resources", "Table", "item_tbitem.json"), file);

        // The failed read left no set behind, so the next access builds one from the restored
        // file.
        File.WriteAllBytes(file, kept);
        Assert.NotEmpty(GameData.tables.TbLevel.DataList);
    }

    [Fact]
    public void A_failed_build_keeps_nothing_so_a_mended_file_is_read_on_the_next_try()
    {
        var root = UseContentRoot(withShippedTables: true);
        var file = Path.Combine(TableFolder(root), "elevel_tblevel.json");
        var shipped = File.ReadAllText(file);
        // The trailing comma and space go with the field, so the JSON stays well formed and the
        // load fails on the missing value, not on syntax.
        File.WriteAllText(file, shipped.Replace("\"light_deng\": 0.9, ", ""));

        Assert.Throws<TableLoadException>(() => GameData.tables);
        Assert.True(LoggedErrorContaining("elevel_tblevel"));
        // The message counts records from one and the index below from zero, so record #5 and
        // TbLevel[4] are the same level.
        Assert.True(LoggedErrorContaining("record #5: \"light_deng\""));

        File.WriteAllText(file, shipped);
        Assert.Equal(0.9f, GameData.tables.TbLevel[4].LightDeng);
    }

    [Fact]
    public void The_phone_build_reads_the_packaged_text_resources()
    {
        UseContentRoot(withShippedTables: true);
        // Set before the first read, since the platform decides which loader runs.
        Application.IsPhonePlatform = true;

        Assert.Equal(0, GameData.tables.TbLevel.DataList[0].Id);
    }

    [Fact]
    public void The_phone_build_logs_a_missing_resource_by_its_bare_name()
    {
        var root = UseContentRoot(withShippedTables: true);
        File.Delete(Path.Combine(TableFolder(root), "item_tbitem.json"));
        Application.IsPhonePlatform = true;

        Assert.Throws<MissingTableException>(() => GameData.tables);
        // The phone path reports the name alone, without folder or extension, unlike the full path
        // logged above.
        Assert.True(Logged(LogLevel.Error, "Failed to load JSON file: item_tbitem"));
    }

    [Fact]
    public void The_shipped_tables_are_found_whatever_folder_the_game_was_started_from()
    {
        // The current directory belongs to the whole process, so the finally block puts it back
        // even if the assertion throws.
        var started = Environment.CurrentDirectory;
        Environment.CurrentDirectory = Path.GetTempPath();
        try
        {
            Assert.NotEmpty(GameData.tables.TbEvent.DataList);
        }
        finally
        {
            Environment.CurrentDirectory = started;
        }
    }

    /// <summary>
    /// The rows cover a climb out of the folder on both platforms, a rooted path, for which
    /// Path.Combine drops the folder before it, and an empty name.
    /// </summary>
    [Theory]
    [InlineData(false, "../secret")]
    [InlineData(false, "/etc/hostname")]
    [InlineData(true, "../secret")]
    [InlineData(false, "")]
    public void A_name_that_is_not_a_bare_table_name_opens_nothing(bool phone, string name)
    {
        var root = UseContentRoot(withShippedTables: true);
        // From the Table folder "../secret" leads to this file, which really exists, so a null
        // result comes from refusing the name and not from a missing file.
        File.WriteAllText(Path.Combine(root, "Packages", "com.game.config", "Resources", "secret.json"), "[]");
        Application.IsPhonePlatform = phone;

        // A refused name gives null and exactly one error entry, where a missing table makes the
        // tables property throw.
        Assert.Null(GameData.LoadTable(name));
        Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Error, Log.Entries[0].Level);
    }
}
