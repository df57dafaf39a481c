/*
 * Plays through the journal with key presses, once from the title and once from the pause menu of
 * the day. The constructor writes a small saved journal into memory, Open loads a scene on top of
 * it, and Press sends the keys one after another. The tests follow which menu is on top and which
 * StoryMgr is current, because a replay puts its own in place of the day's and must give it back.
 */
using Corvane.Story;
using Engine;
using Game.config;
using Game.flow;
using Game.journal;
using Game.scenes;
using Game.story;
using Game.Tests.Pause;
using Game.Tests.Prefs;

namespace Game.Tests.Journal;

/// <summary>The journal over the real title and day, driven by one device at a time.</summary>
public class JournalPanelTests : PauseTest
{
    /// <summary>
    /// Stands in for the save folder; the tests pass it to Open and read it back to see what the
    /// journal wrote.
    /// </summary>
    private readonly MemoryFiles _data = new();

    // The keys alone, then the gamepad alone: down, right, confirm, back.
    public static TheoryData<KeyCode, KeyCode, KeyCode, KeyCode> Devices => new()
    {
        { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape },
        { KeyCode.DpadDown, KeyCode.DpadRight, KeyCode.GamepadA, KeyCode.GamepadB },
    };

    /// <summary>
    /// Two finds, one of them unseen, and one story already met: enough for a New mark on the
    /// title, a gap among the entries and a story that can be replayed.
    /// </summary>
    public JournalPanelTests()
    {
        _data.Files[JournalStore.FileName] = """
            {"version": 1, "runs": 3, "finds": [{"id": 101, "answers": []}, {"id": 104, "answers": [1]}],
             "stories": [100], "lines": [1], "unseen": ["find:104"]}
            """;
    }

    private static JournalPanel Journal => (JournalPanel)Menus.journal!;

    [Theory]
    [MemberData(nameof(Devices))]
    public void One_device_opens_the_journal_walks_its_lines_turns_its_pages_replays_a_story_and_backs_out(
        KeyCode down, KeyCode right, KeyCode confirm, KeyCode back)
    {
        Open(TitleScene.Name, saves: _data);
        var titleMark = EngineObject.FindObjectOfType<JournalNewMark>()!.mark!;
        Assert.True(titleMark.activeSelf);
        // Beside its button, never over the button's word, whatever the text size.
        var markRect = ((RectTransform)titleMark.transform).GetScreenRect();
        var buttonRect = ((RectTransform)titleMark.transform.parent!).GetScreenRect();
        Assert.True(markRect.xMax <= buttonRect.xMin, "the New mark lies over the journal button");
        Press(down, confirm);                            // 开始, then 见闻录
        Assert.Same(Journal, Menus.Top);
        // Two finds and three runs come from the saved journal; the number that can be found comes
        // from the game's own tables.
        Assert.Equal(FindEntries.Format("journal.totals", 2, FindsCard.FindableCount(), 3), Journal.totals!.text);
        var night = Journal.Pages[0];
        // The entry after find 101 has not been found, so its name is withheld, but its body still
        // names the level.
        Assert.Equal(UiText.Get("journal.unknown"), night.Entries[1].Caption);
        Assert.Contains(GameData.tables.TbLevel.Get(1).Name, night.Entries[1].Body);
        Assert.True(night.Entries.Single(e => e.Caption == GameData.tables.TbEvent.Get(104).Name).IsNew);
        Assert.Equal(GameData.tables.TbEvent.Get(101).Name, Journal.Shown!.Title);
        // Opened, nothing is new any more, in the file too.
        Assert.DoesNotContain("find:104", _data.Files[JournalStore.FileName]);

        Press(down);
        Assert.Same(night.Entries[1], Journal.Shown);
        Press(right);
        Assert.Equal(1, Journal.PageIndex);
        // The page count bounds the loop, so a missing prologue page fails the next check instead
        // of turning pages forever.
        for (int turns = 0; turns < Journal.Pages.Count && Journal.Pages[Journal.PageIndex].Entries[0].StoryId != XuZhang.PrologueStory; turns++)
            Press(right);
        Assert.True(Journal.Shown!.CanReplay);

        Press(confirm);
        Assert.True(Journal.IsReplaying);
        var replay = StoryMgr.Instance!;
        int step = replay.curStepIndex;
        // During a replay the same button moves the story on by a step instead of choosing a
        // journal line.
        Press(confirm);
        Assert.Equal(step + 1, replay.curStepIndex);
        // Back leaves one layer at a time: first the replay, with the journal still on top, then
        // the journal itself.
        Press(back);
        Assert.False(Journal.IsReplaying);
        Assert.Same(Journal, Menus.Top);
        Press(back);
        Assert.False(Menus.AnyOpen);
        Assert.False(titleMark.activeSelf);
    }

    [Fact]
    public void A_story_replayed_from_the_pause_between_nights_leaves_the_days_story_where_it_stood()
    {
        Open(SceneNames.Day, saves: _data);
        var day = StoryMgr.Instance!;
        int step = day.curStepIndex;
        Press(KeyCode.Escape);
        Press(KeyCode.DownArrow, KeyCode.Return);
        Assert.Same(Journal, Menus.Top);
        for (int turns = 0; turns < Journal.Pages.Count && !Journal.Shown!.CanReplay; turns++) Press(KeyCode.RightArrow);

        // The first press starts the replay and the second moves it on, so a replay that shared
        // the day's story would change the step checked at the end.
        Press(KeyCode.Return, KeyCode.Return);
        Assert.NotSame(day, StoryMgr.Instance);
        // Three presses for three layers: the replay, the journal and the pause menu.
        Press(KeyCode.Escape, KeyCode.Escape, KeyCode.Escape);

        Assert.False(Menus.AnyOpen);
        Assert.Same(day, StoryMgr.Instance);
        Assert.Equal(step, day.curStepIndex);
        // Time runs again, so leaving through the journal also lifts the pause.
        Assert.Equal(1f, Time.timeScale);
    }

}
