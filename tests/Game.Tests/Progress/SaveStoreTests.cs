/*
 * Proves what a saved run carries, when it is written and which saves are refused. The constructor
 * sets up small level and event tables first, because SaveStore.Read checks a save's night, finds
 * and modifiers against them. Tests then either write through SaveStore and look at the text in
 * Data.Files, or plant a text there and read it back. GameData and SaveStore.Seed are shared
 * static state that MidRun fills and Restore sets again. The scene test reaches the same store
 * through ProgressHooks, which has to be attached before the first scene loads.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.config;
using Game.flow;
using Game.progress;
using Game.Tests.Config;
using Game.Tests.Prefs;

namespace Game.Tests.Progress;

public class SaveStoreTests : PlayerFilesTest
{
    /// <summary>
    /// Inside this class the bare name File means the save's file name and hides System.IO.File.
    /// </summary>
    private const string File = SaveStore.FileName;

    // Two events whose choices give each modifier a range: what a save may hold.
    public SaveStoreTests() => TableFixture.Use(
        levels: new[] { TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true) },
        events: new[]
        {
            TableFixture.Event(1001, effect1: [("MonsterSpeed", 0.5f), ("MonsterSpeedShine", -0.25f)], effect2: [("MonsterSpeed", -0.5f)]),
            TableFixture.Event(2003, effect1: [("CharaSpeed", 0.1f), ("LevelTime", 15f)], effect2: [("LevelTime", -10f)]),
        });

    /// <summary>
    /// Puts the run in a state the fixture's choices can produce: every modifier equals the first
    /// effect of event 1001 or 2003, so the range check in Read lets the save through.
    /// </summary>
    private static void MidRun()
    {
        GameData.getEvents.UnionWith(new[] { 2003, 1001 });
        GameData.EnemySpeedAdd = 0.5f;
        GameData.EnemySpeedShineAdd = -0.25f;
        GameData.CharSpeedAdd = 0.1f;
        GameData.LevelTime = 15f;
        SaveStore.Seed = 99;
    }

    [Fact]
    public void A_saved_run_comes_back_with_its_night_finds_modifiers_and_seed()
    {
        MidRun();
        SaveStore.Write(4);
        // The tables are carried over the reset because Read needs them for its checks, while the
        // night, finds and modifiers have to come from the file.
        var tables = GameData.tables;
        GameData.Reset();
        GameData.tables = tables;

        var save = SaveStore.Read()!;
        SaveStore.Restore(save);

        Assert.Equal(4, GameData.playerLevel);
        // Sorted before comparing, since 2003 went in before 1001 and only membership counts.
        Assert.Equal(new[] { 1001, 2003 }, GameData.getEvents.Order());
        // Compared without a tolerance, so a modifier that lost digits on its way through the JSON
        // text, 0.1 for instance, would fail here.
        Assert.Equal((0.5f, -0.25f, 0.1f, 15f), (GameData.EnemySpeedAdd, GameData.EnemySpeedShineAdd, GameData.CharSpeedAdd, GameData.LevelTime));
        Assert.Equal(99, SaveStore.Seed);
        Assert.Equal(RunSave.FormatVersion, JsonNode.Parse(Data.Files[File])!["version"]!.GetValue<int>());
    }

    /// <summary>
    /// Each row spoils one thing and names words the warning must hold. Night 0 and night 9 fail
    /// differently: 0 is out of range for any table, 9 is merely missing from the four levels set
    /// up here. The value 3e38 still fits a float, whose limit is about 3.4e38, so it parses as a
    /// finite number and only the range check can stop it.
    /// </summary>
    [Theory]
    [InlineData("""{"version": 2, "night": 3, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "format version 2")]
    [InlineData("""{"night": 3, "events": []}""", "no format version")]
    [InlineData("""{"version": 1, "night": 0, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "out of range")]
    [InlineData("""{"version": 1, "night": 3, "events": ["fox"], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "not a whole number")]
    [InlineData("""{"version": 1, "night": 3, "events": [1001], "enemySpeedAdd": 0""", "cannot be used")]
    [InlineData("""{"version": 1, "night": 9, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "night 9 is not in the level table")]
    // What the game could not have written: a modifier past what any choice gives (the walk past the
    // leash, a night without end), finds the table does not hold.
    [InlineData("""{"version": 1, "night": 3, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": -100, "levelTime": 0, "seed": 1}""", "its charSpeedAdd is -100, where the choices give 0 to 6")]
    [InlineData("""{"version": 1, "night": 3, "events": [], "enemySpeedAdd": 3e38, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "its enemySpeedAdd is 3E+38, where the choices give -2 to 2")]
    [InlineData("""{"version": 1, "night": 3, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 3e38, "seed": 1}""", "its levelTime is 3E+38, where the choices give -20 to 45")]
    [InlineData("""{"version": 1, "night": 3, "events": [1001, 777], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "its find 777 is no event of the event table")]
    public void A_save_from_another_version_or_a_damaged_one_is_moved_aside_with_one_warning(string text, string reason)
    {
        Data.Files[File] = text;

        Assert.Null(SaveStore.Read());

        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout(reason), string.Join("\n", Log.Entries));
        // The refused text is kept unchanged under the .bad name, so nothing the player had is
        // lost.
        Assert.Equal(text, Data.Files[File + ".bad"]);
        // The second read finds no file under the save's own name, so it returns null without
        // warning again and the count stays at one.
        Assert.Null(SaveStore.Read());
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void Nights_save_as_they_begin_days_save_the_next_night_and_the_ending_clears()
    {
        // Replaces the constructor's four levels with two, so that night 2 is already the last.
        TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2, isEnd: true) });
        StubScenes(SceneNames.NightLevel, SceneNames.Day, SceneNames.End);
        ProgressHooks.Attach();
        int Saved() => JsonNode.Parse(Data.Files[File])!["night"]!.GetValue<int>();

        SceneManager.LoadScene(SceneNames.NightLevel);
        Assert.Equal(1, Saved());
        SceneManager.LoadScene(SceneNames.Day);
        Assert.Equal(2, Saved());

        // The night is moved on by hand. Loading it saves 2, and the day after it would save 3 by
        // the usual rule, a night this table does not hold.
        GameData.playerLevel = 2;
        SceneManager.LoadScene(SceneNames.NightLevel);
        SceneManager.LoadScene(SceneNames.Day);
        Assert.Equal(2, Saved());          // the last day leads to the ending, not to a night

        SceneManager.LoadScene(SceneNames.End);
        Assert.False(Data.Files.ContainsKey(File));
    }

    /// <summary>
    /// The rows cover the irregular spots of the numerals: 10 is 十 with no 一 before it, 12 adds a
    /// digit after the ten, 20 has a digit before it and nothing after, and 36 has both.
    /// </summary>
    [Theory]
    [InlineData(1, "第一夜")]
    [InlineData(4, "第四夜")]
    [InlineData(10, "第十夜")]
    [InlineData(12, "第十二夜")]
    [InlineData(20, "第二十夜")]
    [InlineData(36, "第三十六夜")]
    public void Nights_are_named_in_chinese_numerals(int night, string name) => Assert.Equal(name, NightNames.Of(night));

    [Fact]
    public void Each_modifier_is_set_by_an_effect_the_choices_can_name_or_gives_its_own_highest_value()
    {
        // An entry with an effect name must name one EffectManager can run, and an entry with an
        // empty name must bring a highest value above zero. The save key is the failure message,
        // so a broken entry can be told from the others.
        foreach (var modifier in RunModifiers.All)
            Assert.True(modifier.Effect.Length == 0 ? modifier.Most > 0f : Game.night.EffectManager.CanRun(modifier.Effect), modifier.SaveKey);
    }

    [Fact]
    public void A_read_only_folder_is_warned_about_once_however_often_the_run_saves_until_a_save_goes_through()
    {
        Data.ReadOnly = true;
        MidRun();

        // Four failed writes in a row share one warning, so a player with a locked folder is not
        // told again each night.
        for (int night = 1; night <= 4; night++) SaveStore.Write(night);
        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout("The saved progress could not be written to save.json: Read-only file system"));

        Data.ReadOnly = false;
        // A write that succeeds arms the warning again, so the next failure makes the count 2: one
        // for each spell of trouble.
        SaveStore.Write(2);
        Data.ReadOnly = true;
        SaveStore.Write(3);
        Assert.Equal(2, Warnings());
    }
}
