using cfg.EEevent;
using cfg;
using cfg.endText;
using Game.config;
using Game.scenes;

namespace Game.Tests.Config;

/// <summary>
/// The shipped nights, stories and closing lines keep the promises a player relies on: the true
/// ending can be earned by following the arrow, every part of it shows at the end, and no story
/// tells of an event the player never met.
/// </summary>
public class ContentRulesTests : ConfigTest
{
    private static Tables Shipped => GameData.tables;

    [Fact]
    public void Every_find_of_the_true_ending_has_its_own_closing_line()
    {
        foreach (var id in EndScene.TrueEndEvents)
            Assert.Contains(Shipped.TbEndText.DataList, line => line.IsAll == EEndTextType.EVENTID && line.EventId == id);
    }

    [Fact]
    public void Each_night_points_the_arrow_at_its_true_ending_find_before_any_choice_that_ends_the_night()
    {
        foreach (var level in Shipped.TbLevel.DataList)
        {
            var order = ArrowOrder(level.EventList);
            foreach (var required in EndScene.TrueEndEvents)
            {
                int at = order.IndexOf(required);
                if (!level.EventList.Contains(required)) continue;
                Assert.True(at >= 0, "night " + level.Id + " never points at " + required);
                for (int before = 0; before < at; before++)
                    Assert.False(EndsTheNight(Shipped.TbEvent.Get(order[before])),
                        "night " + level.Id + ": " + order[before] + " can end the night before the arrow reaches " + required);
            }
        }
    }

    [Fact]
    public void No_story_joins_two_events_on_the_finding_of_either()
    {
        // A story asked for by any one of several events would tell of the others as if met.
        foreach (var story in Shipped.TbStory.DataList)
            Assert.True(story.EventId.Count > 0 || story.EventIdOR.Count <= 1, "story " + story.Id + " plays on any of " + string.Join(",", story.EventIdOR));
    }

    [Fact]
    public void Every_choice_does_something_the_rest_of_the_run_can_feel()
    {
        var lastNight = Shipped.TbLevel.DataList[^1];
        var lastNightEvents = new HashSet<int>(lastNight.EventList);
        foreach (var id in lastNight.EventList) lastNightEvents.UnionWith(Spawned(Shipped.TbEvent.Get(id)));

        foreach (var record in Shipped.TbEvent.DataList)
        {
            if (record.IsYaosu) continue;
            foreach (var (effect, tip) in new[] { (record.Effect1, record.TipText1), (record.Effect2, record.TipText2) })
            {
                Assert.DoesNotContain("Nothing", effect.EName);
                // A night's length is read as the night starts, so after the last one it changes nothing.
                if (!effect.EName.Contains("LevelTime")) continue;
                Assert.DoesNotContain(record.Id, lastNightEvents);
                Assert.Contains("明夜", tip);
            }
        }
    }

    [Fact]
    public void No_two_finds_share_a_picture_anywhere_in_a_run_and_no_story_line_repeats_a_find_word_for_word()
    {
        // A picture stands for one thing: one find, which a story may show again when it tells of it.
        var pictures = new Dictionary<string, int>();
        foreach (var record in Shipped.TbEvent.DataList)
            Assert.True(pictures.TryAdd(record.PicName, record.Id), record.Id + " and " + pictures.GetValueOrDefault(record.PicName) + " share a picture");
        foreach (var script in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, Corvane.Story.StoryMgr.TABLE_STORY_PATH), "*.txt"))
            foreach (var item in System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(script), "\"id\":\"(event_[a-z]+)\"").Select(m => m.Groups[1].Value))
                Assert.True(pictures.ContainsKey(item), Path.GetFileName(script) + " shows " + item + ", the picture of no find");

        var texts = new HashSet<string>();
        foreach (var record in Shipped.TbEvent.DataList) texts.Add(record.TextMid);
        foreach (var script in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, Corvane.Story.StoryMgr.TABLE_STORY_PATH), "*.txt"))
            foreach (var line in File.ReadAllLines(script))
                foreach (var text in texts)
                    Assert.False(line.Contains("\"msg\":\"" + text + "\""), Path.GetFileName(script) + " repeats " + text);
    }

    /// <summary>
    /// The order the arrow takes: the newest encounter first, and an encounter a choice brings out
    /// straight after the one that brought it out (assuming the choice that does).
    /// </summary>
    private static List<int> ArrowOrder(List<int> eventList)
    {
        var order = new List<int>();
        for (int i = eventList.Count - 1; i >= 0; i--)
        {
            var record = Shipped.TbEvent.Get(eventList[i]);
            if (record.IsYaosu) continue;
            order.Add(record.Id);
            order.AddRange(Spawned(record));
        }
        return order;
    }

    private static IEnumerable<int> Spawned(CEvent record)
    {
        foreach (var effect in new[] { record.Effect1, record.Effect2 })
            for (int i = 0; i < effect.EName.Count; i++)
                if (effect.EName[i] == "EventGenerate") yield return (int)effect.EParam[i];
    }

    private static bool EndsTheNight(CEvent record) => record.Effect1.EName.Contains("EndNight") || record.Effect2.EName.Contains("EndNight");
}
