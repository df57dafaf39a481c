using System.Globalization;
using cfg.EEevent;
using cfg.Elevel;
using cfg.EStory;

namespace Game.checker;

/// <summary>
/// The level table as the run walks it: row n must be level n (the lights take their strengths
/// by row), the nights run 1, 2, 3 … without a gap to the one marked "isEnd", and every value
/// a night hands to its enemies and lights must be one they can work with.
/// </summary>
internal static class LevelRules
{
    private const int FirstNight = ContentReport.FirstNight;

    // Ten times the shipped size already hides the player behind one enemy; more is a typo.
    public const float MaxEnemyScale = 10f;

    // A light's colour is multiplied by its strength and the light map stops at white, so beyond
    // this the whole disc is flat white to its rim.
    public const float MaxLight = 4f;

    /// <summary>Checks the levels; gives the last night, or 0 when the chain does not reach one.</summary>
    public static int Check(CheckedTable<CLevel> levels, CheckedTable<CEvent> events, CheckedTable<Cstory> stories, Problems problems)
    {
        if (!levels.Read) return 0;
        var byId = new Dictionary<int, CheckedTable<CLevel>.Row>();
        foreach (var row in levels.Rows)
        {
            var level = row.Record;
            byId.TryAdd(level.Id, row);
            if (level.Id != row.Index)
                problems.Add(levels.File, row.Line, Name(level) + " is row " + Number(row.Index)
                    + " (counted from 0); the lights take their strengths by row, so rows must run 0, 1, 2 … in id order");
            CheckValues(levels.File, row, problems);
            CheckList(levels.File, row, "storyId", "story", level.StoryId, stories.Read ? stories.Holds : null, problems);
            CheckList(levels.File, row, "event_list", "event", level.EventList, events.Read ? events.Holds : null, problems);
        }
        return CheckChain(levels, byId, problems);
    }

    private static int CheckChain(CheckedTable<CLevel> levels, Dictionary<int, CheckedTable<CLevel>.Row> byId, Problems problems)
    {
        int last = 0;
        for (int night = FirstNight; ; night++)
        {
            if (!byId.TryGetValue(night, out var row))
            {
                // A broken record has had its line already; the chain cannot be followed past it.
                if (levels.Holds(night)) return 0;
                int line = byId.TryGetValue(night - 1, out var before) ? before.Line : 1;
                problems.Add(levels.File, line, night == FirstNight
                    ? "no level " + Number(FirstNight) + ": the run starts at night " + Number(FirstNight)
                    : "no level " + Number(night) + " follows level " + Number(night - 1) + ", and no night before it is marked \"isEnd\": the run would go past the end of the table");
                return 0;
            }
            if (row.Record.IsEnd)
            {
                last = night;
                break;
            }
        }
        foreach (var row in levels.Rows)
            if (row.Record.Id > last)
                problems.Add(levels.File, row.Line, Name(row.Record) + " is never played: level " + Number(last) + " before it is marked \"isEnd\"");
        return last;
    }

    /// <summary>
    /// A night's list of ids: each one held by its table, and each named once. A night places an
    /// event once and plays a story once, so a second mention means nothing, yet a long list of
    /// them slows the night's start and lengthens its day without end.
    /// </summary>
    private static void CheckList(string file, CheckedTable<CLevel>.Row row, string key, string noun, List<int> ids,
        Func<int, bool>? held, Problems problems)
    {
        var seen = new HashSet<int>();
        foreach (var id in ids)
        {
            if (!seen.Add(id))
            {
                problems.Add(file, row.LineOf(key), Name(row.Record) + ", \"" + key + "\": " + noun + " " + Number(id) + " is named twice");
                continue;
            }
            if (held != null && !held(id))
                problems.Add(file, row.LineOf(key), Name(row.Record) + ", \"" + key + "\": " + noun + " " + Number(id) + " has no record in the " + noun + " table");
        }
    }

    private static void CheckValues(string file, CheckedTable<CLevel>.Row row, Problems problems)
    {
        var level = row.Record;
        if (level.EnemyHp <= 0)
            problems.Add(file, row.LineOf("enemyHp"), Name(level) + ", \"enemyHp\": " + Number(level.EnemyHp) + "; an enemy needs at least 1 hit point");
        if (level.EnemyScale <= 0 || level.EnemyScale > MaxEnemyScale)
            problems.Add(file, row.LineOf("enemyScale"), Name(level) + ", \"enemyScale\": " + Number(level.EnemyScale)
                + "; it must be above 0 and at most " + Number(MaxEnemyScale));
        CheckLight(file, row, "light_self", level.LightSelf, problems);
        CheckLight(file, row, "light_mid", level.LightMid, problems);
        CheckLight(file, row, "light_big", level.LightBig, problems);
        CheckLight(file, row, "light_deng", level.LightDeng, problems);
    }

    private static void CheckLight(string file, CheckedTable<CLevel>.Row row, string key, float value, Problems problems)
    {
        if (value >= 0 && value <= MaxLight) return;
        problems.Add(file, row.LineOf(key), Name(row.Record) + ", \"" + key + "\": " + Number(value) + "; a light's strength runs from 0 to " + Number(MaxLight));
    }

    private static string Name(CLevel level) => "level " + Number(level.Id);

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
