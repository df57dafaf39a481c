/*
 * Opens the game straight into a single story and lets the autoplayer read it, recording scenes as
 * they load and each message as the bubble shows it. Read is the shared loop: it acts, ticks the
 * engine and samples the window once per frame. The tests then compare the first and last
 * messages, and whether the game quit or stayed open to wait for the script to change.
 */
using Corvane.Story;
using Engine;
using Game.autoplay;
using Game.scenes;
using Game.story;
using Game.Tests.Level;

namespace Game.Tests.Story;

/// <summary>A story played alone for its writer, read through by the autoplay as a player would.</summary>
public class StoryPreviewTests : LevelTest
{
    private const string LastLine = "我呵了呵手，推开了门。雪地上，灯笼的光暖暖的。";

    private readonly List<string> _scenes = new();
    private readonly List<string> _shown = new();

    public StoryPreviewTests()
    {
        // The player and its hooks are held in statics, so they are cleared both before and after
        // each test.
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        SceneManager.sceneLoaded += scene => _scenes.Add(scene.name);
    }

    public override void Dispose()
    {
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        // The preview's settings are static too and would carry a watched story into the next
        // test.
        StoryPreviewScene.StoryId = XuZhang.PrologueStory;
        StoryPreviewScene.Watch = false;
        base.Dispose();
    }

    /// <summary>Plays until the game quits or <paramref name="seconds"/> pass, noting each message the bubble shows.</summary>
    private void Read(Autoplayer player, float seconds)
    {
        // The time is simulated, not waited for: 120 seconds is about 7200 ticks of a sixtieth.
        for (float played = 0f; played < seconds && !Application.QuitRequested; played += Frame60)
        {
            player.Act(Frame60);
            Runtime.Tick(Frame60);
            var window = StoryMgr.Instance?.UIWndStory;
            if (window == null || !window.img_Bubble.gameObject.activeInHierarchy) continue;
            // A message stays up for many frames, so it is noted only when it differs from the
            // last one noted.
            if (_shown.Count == 0 || _shown[^1] != window.tmp_Msg.text) _shown.Add(window.tmp_Msg.text);
        }
    }

    [Fact]
    public void The_prologue_plays_alone_to_its_last_line_and_the_preview_quits()
    {
        new GameBoot { Story = 100 }.Open();

        Read(new Autoplayer(1), 120f);

        Assert.True(Application.QuitRequested);
        Assert.Equal(new[] { StoryPreviewScene.Name }, _scenes);
        Assert.Equal("腊月廿五的黄昏。离过年还有六夜，可村里的灯，一入夜就一盏接一盏地灭。", _shown[0]);
        Assert.Equal(LastLine, _shown[^1]);
        Assert.True(Logged(LogLevel.Info, "Story 100 is over."));
        foreach (var entry in Log.Entries) Assert.True(entry.Level != LogLevel.Error, entry.Message);
    }

    [Fact]
    public void A_watched_story_waits_when_over_and_plays_again_from_the_start_when_its_script_changes()
    {
        new GameBoot { Story = 100, WatchStory = true }.Open();
        var player = new Autoplayer(1);
        Read(player, 120f);
        // A watched story does not quit, so the read above runs for its full 120 seconds.
        Assert.False(Application.QuitRequested);
        Assert.True(Logged(LogLevel.Info, "Story 100 is over. Waiting for its script to change."));

        // Cleared so that the first entry belongs to the second reading.
        _shown.Clear();
        // Replay is called directly here, in place of changing the script on disk.
        StoryPreview.Instance!.Replay();
        Read(player, 120f);

        Assert.Equal("腊月廿五的黄昏。离过年还有六夜，可村里的灯，一入夜就一盏接一盏地灭。", _shown[0]);
        Assert.Equal(LastLine, _shown[^1]);
        Assert.Equal(2, Log.Entries.Count(entry => entry.Message.StartsWith("Story 100 is over.", StringComparison.Ordinal)));
    }
}
