using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine;
using Game.config;
using Game.progress;
using Game.Tests.Config;
using Game.Tests.Prefs;

namespace Game.Tests.Progress;

/// <summary>The run state is one record: the save, the state hash and the resets all take every value of it.</summary>
public class RunRecordTests : PlayerFilesTest
{
    // An event whose choice gives every modifier the value Change sets, so a save of it is one the game could write.
    public RunRecordTests() => TableFixture.Use(
        levels: [TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true)],
        events: [TableFixture.Event(1001, effect1: [("MonsterSpeed", 1.5f), ("MonsterSpeedShine", 1.5f), ("CharaSpeed", 1.5f), ("LevelTime", 1.5f)])]);

    /// <summary>Every value of the run state as GameData declares it; a value added there is tested here without a line more.</summary>
    public static TheoryData<string> RunValues()
    {
        var names = new TheoryData<string>();
        foreach (var field in typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!field.IsLiteral) names.Add(field.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(RunValues))]
    public void Every_value_of_the_run_changes_the_hash_is_saved_and_is_reset(string name)
    {
        var field = typeof(GameData).GetField(name)!;
        var unchanged = Snapshot(field);
        ulong freshHash = RunStateHash.Compute();

        Change(field);
        var changed = Snapshot(field);
        Assert.NotEqual(unchanged, changed);
        Assert.NotEqual(freshHash, RunStateHash.Compute());

        SaveStore.Write(GameData.playerLevel);
        KeepTables(GameData.Reset);
        Assert.Equal(unchanged, Snapshot(field));
        Assert.Equal(freshHash, RunStateHash.Compute());

        SaveStore.Restore(SaveStore.Read()!);
        Assert.Equal(changed, Snapshot(field));

        // A new run from the title keeps only the night, which the title sets itself.
        SaveStore.BeginNewRun();
        Assert.Equal(name == nameof(GameData.playerLevel) ? changed : unchanged, Snapshot(field));
    }

    // A run mid-way as earlier builds saved and hashed it: their saves and recordings must read the same.
    private const string SavedThirdNight =
        """
        {
          "version": 1,
          "night": 3,
          "events": [
            1001,
            2003
          ],
          "enemySpeedAdd": 0.5,
          "enemySpeedShineAdd": -0.25,
          "charSpeedAdd": 0.1,
          "levelTime": 15,
          "bankedTime": 0,
          "seed": 99
        }
        """;

    [Fact]
    public void A_run_hashes_and_saves_as_it_did()
    {
        GameData.playerLevel = 3;
        GameData.getEvents.UnionWith([2003, 1001]);
        GameData.EnemySpeedAdd = 0.5f;
        GameData.EnemySpeedShineAdd = -0.25f;
        GameData.CharSpeedAdd = 0.1f;
        GameData.LevelTime = 15f;
        SaveStore.Seed = 99;

        SaveStore.Write(GameData.playerLevel);

        Assert.Equal("3168a1f257d03c91", RunStateHash.Compute().ToString("x16", CultureInfo.InvariantCulture));
        Assert.Equal(SavedThirdNight, Data.Files[SaveStore.FileName]);
    }

    private static void KeepTables(Action reset)
    {
        var tables = GameData.tables;
        reset();
        GameData.tables = tables;
    }

    private static void Change(FieldInfo field)
    {
        switch (field.GetValue(null))
        {
            case float value: field.SetValue(null, value + 1.5f); break;
            case int value: field.SetValue(null, value + 2); break;
            case HashSet<int> set: set.Add(1001); break;
            default: Assert.Fail("GameData." + field.Name + " is of a kind this test cannot change"); break;
        }
    }

    private static string Snapshot(FieldInfo field) => field.GetValue(null) switch
    {
        IEnumerable items => string.Join(",", items.Cast<object>().Order()),
        var value => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
