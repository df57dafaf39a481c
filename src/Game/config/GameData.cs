using System.Text.Json;
using cfg;
using Engine;

namespace Game.config;

/// <summary>
/// The run state: what outlives every scene change and lasts as long as the program runs.
/// Each program start begins from the values below; a saved run (<see cref="progress.SaveStore"/>) puts its own back.
/// </summary>
public static class GameData
{
    /// <summary>Id of the current level in the level table.</summary>
    public static int playerLevel = 1;

    private static Tables? _tables;

    // Stacked by the choice effects within their bounds (see RunModifiers.Modifier.Stack); each reader adds its
    // modifier to its own base value. A modifier is one line here: its mark carries it into the saved run,
    // the state hash and the resets. The bounds keep a run of the same boon from breaking the night: the
    // walker at most a third faster (base 18), the enemies' dark pace (base 12) and lit pace (base 5)
    // within about a sixth and under a third, a night (base 60 s) from 40 s to 105 s.
    [RunModifier("enemySpeedAdd", "MonsterSpeed", -2f, 2f)] public static float EnemySpeedAdd;
    [RunModifier("enemySpeedShineAdd", "MonsterSpeedShine", -1.5f, 1.5f)] public static float EnemySpeedShineAdd;
    [RunModifier("charSpeedAdd", "CharaSpeed", -6f, 6f)] public static float CharSpeedAdd;
    [RunModifier("levelTime", "LevelTime", -20f, 45f)] public static float LevelTime;
    /// <summary>Seconds a night cleared before dawn left over, added to the next night's clock; set as each night ends.</summary>
    [RunModifier("bankedTime", BankedMost)] public static float BankedTime;

    /// <summary>The most seconds a night can bank: a run of quick clears earns a longer night, not an endless one.</summary>
    public const float BankedMost = 30f;

    /// <summary>Ids of every event the player has touched in this run. Ids only ever join it.</summary>
    public static readonly HashSet<int> getEvents = new();

    /// <summary>The table files' folder, relative to the game's own folder.</summary>
    public const string CONFIG_PATH = "Packages/com.game.config/Resources/Table";

    /// <summary>
    /// The table set, built from the table files on the first read. A failed build keeps nothing
    /// and raises its error here, so the next read tries the files again.
    /// </summary>
    public static Tables tables
    {
        get
        {
            if (_tables == null) _tables = new Tables(name => TextOverlay.Apply(name, LoadTable(name)));
            return _tables;
        }
        set => _tables = value;
    }

    /// <summary>
    /// The document of a table file by bare name, or none (logged) when there is no such file.
    /// The phone build reads the packaged text resource "Table/" + name; elsewhere the file
    /// under <see cref="CONFIG_PATH"/> in the game's own folder.
    /// </summary>
    public static JsonElement? LoadTable(string fileName)
    {
        if (!TableFile.IsBareName(fileName))
        {
            Log.Error("Not a table file name: " + fileName);
            return null;
        }
        if (Application.IsPhonePlatform)
        {
            var asset = Resources.Load<TextAsset>("Table/" + fileName);
            if (asset == null)
            {
                Log.Error("Failed to load JSON file: " + fileName);
                return null;
            }
            return TableFile.Parse(asset.text);
        }
        var path = TableFile.PathOf(CONFIG_PATH, fileName);
        if (!File.Exists(path))
        {
            Log.Error("File not found: " + path);
            return null;
        }
        return TableFile.Read(path);
    }

    /// <summary>The tables are read again on their next use: their texts follow a change of language.</summary>
    public static void ForgetTables() => _tables = null;

    /// <summary>Back to the state of a fresh program start: tests begin every case here.</summary>
    public static void Reset()
    {
        playerLevel = 1;
        _tables = null;
        ForgetRun();
        Language.Reset();
    }

    /// <summary>No finds and no choices made: a run from nothing, at whatever night is set.</summary>
    public static void ForgetRun()
    {
        RunModifiers.Clear();
        getEvents.Clear();
    }
}
