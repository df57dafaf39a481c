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
    private const string File = SaveStore.FileName;

    public SaveStoreTests() => TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true) });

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
        var tables = GameData.tables;
        GameData.Reset();
        GameData.tables = tables;

        var save = SaveStore.Read()!;
        SaveStore.Restore(save);

        Assert.Equal(4, GameData.playerLevel);
        Assert.Equal(new[] { 1001, 2003 }, GameData.getEvents.Order());
        Assert.Equal((0.5f, -0.25f, 0.1f, 15f), (GameData.EnemySpeedAdd, GameData.EnemySpeedShineAdd, GameData.CharSpeedAdd, GameData.LevelTime));
        Assert.Equal(99, SaveStore.Seed);
        Assert.Equal(RunSave.FormatVersion, JsonNode.Parse(Data.Files[File])!["version"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("""{"version": 2, "night": 3, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "format version 2")]
    [InlineData("""{"night": 3, "events": []}""", "no format version")]
    [InlineData("""{"version": 1, "night": 0, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "out of range")]
    [InlineData("""{"version": 1, "night": 3, "events": ["fox"], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "not a whole number")]
    [InlineData("""{"version": 1, "night": 3, "events": [1001], "enemySpeedAdd": 0""", "cannot be used")]
    [InlineData("""{"version": 1, "night": 9, "events": [], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 0, "seed": 1}""", "night 9 is not in the level table")]
    public void A_save_from_another_version_or_a_damaged_one_is_moved_aside_with_one_warning(string text, string reason)
    {
        Data.Files[File] = text;

        Assert.Null(SaveStore.Read());

        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout(reason), string.Join("\n", Log.Entries));
        Assert.Equal(text, Data.Files[File + ".bad"]);
        Assert.Null(SaveStore.Read());
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void Nights_save_as_they_begin_days_save_the_next_night_and_the_ending_clears()
    {
        TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2, isEnd: true) });
        StubScenes(SceneNames.NightLevel, SceneNames.Day, SceneNames.End);
        ProgressHooks.Attach();
        int Saved() => JsonNode.Parse(Data.Files[File])!["night"]!.GetValue<int>();

        SceneManager.LoadScene(SceneNames.NightLevel);
        Assert.Equal(1, Saved());
        SceneManager.LoadScene(SceneNames.Day);
        Assert.Equal(2, Saved());

        GameData.playerLevel = 2;
        SceneManager.LoadScene(SceneNames.NightLevel);
        SceneManager.LoadScene(SceneNames.Day);
        Assert.Equal(2, Saved());          // the last day leads to the ending, not to a night

        SceneManager.LoadScene(SceneNames.End);
        Assert.False(Data.Files.ContainsKey(File));
    }

    [Theory]
    [InlineData(1, "第一夜")]
    [InlineData(4, "第四夜")]
    [InlineData(10, "第十夜")]
    [InlineData(12, "第十二夜")]
    [InlineData(20, "第二十夜")]
    [InlineData(36, "第三十六夜")]
    public void Nights_are_named_in_chinese_numerals(int night, string name) => Assert.Equal(name, NightNames.Of(night));
}
