/*
 * Guards the shipped data itself rather than the reading code, so an edit to a table can fail here
 * although it loads without error. The tests read the set from GameData.tables and check row order
 * and difficulty, references between tables, effect names, and whether the levels offer enough
 * events for the endings. A new effect name, level or ending line has to respect the rules below.
 */
using cfg.endText;
using Game.config;

namespace Game.Tests.Config;

/// <summary>The tables the game ships hold what the nights, the stories and the ending rely on.</summary>
public class ShippedTablesTests : ConfigTest
{
    [Fact]
    public void Levels_run_from_row_zero_and_the_last_one_ends_the_run()
    {
        var levels = GameData.tables.TbLevel.DataList;

        // The lights take their strengths by row position, so row n must be level n.
        for (int row = 0; row < levels.Count; row++) Assert.Equal(row, levels[row].Id);
        Assert.True(levels.Count >= 7);
        Assert.True(levels[^1].IsEnd);
        // Together with the line above, this allows exactly one ending level, and only in the last
        // position.
        for (int row = 0; row < levels.Count - 1; row++) Assert.False(levels[row].IsEnd);
        // The comparison starts with row 2 against row 1, so row 0 is free to have any strength.
        // From there on enemy health and scale must strictly rise and light_deng must strictly
        // fall; equal neighbours fail.
        for (int row = 2; row < levels.Count; row++)
        {
            Assert.True(levels[row].EnemyHp > levels[row - 1].EnemyHp);
            Assert.True(levels[row].EnemyScale > levels[row - 1].EnemyScale);
            Assert.True(levels[row].LightDeng < levels[row - 1].LightDeng);
        }
    }

    [Fact]
    public void Every_id_a_table_names_exists()
    {
        var tables = GameData.tables;
        foreach (var level in tables.TbLevel.DataList)
        {
            foreach (var eventId in level.EventList) Assert.NotNull(tables.TbEvent.GetOrDefault(eventId));
            foreach (var storyId in level.StoryId) Assert.True(tables.TbStory.DataMap.ContainsKey(storyId), "story " + storyId);
        }
        foreach (var story in tables.TbStory.DataList)
            foreach (var eventId in story.EventId.Concat(story.EventIdOR)) Assert.NotNull(tables.TbEvent.GetOrDefault(eventId));
        // EventId has to point at an event only when the line is of the EVENTID kind; in other
        // kinds it is not checked.
        foreach (var line in tables.TbEndText.DataList)
            if (line.IsAll == EEndTextType.EVENTID) Assert.NotNull(tables.TbEvent.GetOrDefault(line.EventId));
    }

    [Fact]
    public void Events_use_only_the_known_effects_with_one_value_each()
    {
        string[] known = ["EndNight", "Nothing", "MonsterSpeed", "MonsterSpeedShine", "CharaSpeed", "LevelTime", "EventGenerate", "SendAway", "LampWiden", "LightPost"];
        var used = new HashSet<string>();
        var tables = GameData.tables;
        foreach (var record in tables.TbEvent.DataList)
        {
            Assert.False(string.IsNullOrWhiteSpace(record.Name));
            Assert.False(string.IsNullOrWhiteSpace(record.TextMid));
            Assert.StartsWith("event_", record.PicName);
            // Only events that are not isYaosu need texts for both choices.
            if (!record.IsYaosu)
            {
                Assert.False(string.IsNullOrWhiteSpace(record.Select1));
                Assert.False(string.IsNullOrWhiteSpace(record.Select2));
            }
            foreach (var effect in new[] { record.Effect1, record.Effect2 })
            {
                // Names and parameters are parallel lists joined by index, so a difference in
                // length would leave an effect without its value.
                Assert.Equal(effect.EName.Count, effect.EParam.Count);
                for (int i = 0; i < effect.EName.Count; i++)
                {
                    Assert.Contains(effect.EName[i], known);
                    used.Add(effect.EName[i]);
                    // For this effect the parameter is the id of another event, stored as a float
                    // and cast back to int for the lookup.
                    if (effect.EName[i] == "EventGenerate") Assert.NotNull(tables.TbEvent.GetOrDefault((int)effect.EParam[i]));
                }
            }
        }
        // Each used name was found in the known list above, so equal counts mean that the two sets
        // are the same. A known name that no event uses fails here.
        Assert.Equal(known.Length, used.Count);
    }

    [Fact]
    public void Enough_events_can_be_found_in_one_run_to_earn_every_ending_line()
    {
        var tables = GameData.tables;
        var findable = new HashSet<int>();
        // The union counts an event once, however many levels list it.
        foreach (var level in tables.TbLevel.DataList) findable.UnionWith(level.EventList);
        Assert.True(findable.Count >= 52, findable.Count + " events");

        var slots = tables.TbEndText.DataList;
        // Ids are unique within a table, so finding each number from 1 to the count means the ids
        // are exactly that run, without gaps.
        for (int slot = 1; slot <= slots.Count; slot++) Assert.True(tables.TbEndText.DataMap.ContainsKey(slot), "slot " + slot);
        foreach (var kind in Enum.GetValues<EEndTextType>()) Assert.Contains(slots, line => line.IsAll == kind);
    }
}
