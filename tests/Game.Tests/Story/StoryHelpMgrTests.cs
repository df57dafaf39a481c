/*
 * Drives the player through StoryHelpMgr, the hooks a writing tool calls. A preview is held until
 * the next frame, so these tests run frames between the call and the check, while CallPlay and
 * CallStop take effect inside the call.
 */
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

public class StoryHelpMgrTests : StoryTest
{
    [Fact]
    public void A_preview_shows_on_the_next_frame_and_a_burst_shows_only_its_last_line()
    {
        NewPlayer();
        var hooks = StoryHelpMgr.Ins!;

        hooks.CallStepPreview(Dialog("第一次改"));
        hooks.CallStepPreview(Dialog("第二次改"));
        Assert.False(Window.gameObject.activeSelf);
        Frames(1);

        Assert.True(Window.gameObject.activeSelf);
        Assert.Equal("第二次改", Window.tmp_Msg.text);
        // The history holds the second line alone, so the first was replaced while waiting and was
        // not played.
        Assert.Equal(new[] { "第二次改" }, StoryMgr.Instance!.listHistory);
    }

    [Fact]
    public void An_empty_preview_closes_the_window_and_drops_a_waiting_line()
    {
        NewPlayer();
        var hooks = StoryHelpMgr.Ins!;
        hooks.CallStepPreview(Dialog("看一眼"));
        Frames(1);

        hooks.CallStepPreview(Dialog("等着的"));
        hooks.CallStepPreview("");
        // Three frames give the waiting line ample time to appear if the empty preview had not
        // dropped it.
        Frames(3);

        Assert.False(Window.gameObject.activeSelf);
        Assert.Equal("看一眼", Window.tmp_Msg.text);
    }

    [Fact]
    public void The_tool_can_play_a_text_tell_each_step_and_stop_it()
    {
        var player = NewPlayer();
        var hooks = StoryHelpMgr.Ins!;
        var started = new List<int>();
        int completed = 0;
        hooks.OnStepStateChange = (index, state, _) => { if (state == StoryHelpMgr.EStepState.Playing) started.Add(index); };
        player.StoryComplete = () => completed++;

        hooks.CallPlay(Script(Bg(1, next: 2), Dialog("一"), Select("二？", new[] { (0, "是") })), StoryHelpMgr.EPlayNextMode.Normal);
        Assert.True(hooks.IsPlaying);
        Assert.Equal(0, hooks.CurStep);
        Window.OnClickFull();
        Assert.Equal(new[] { 0, 1, 2 }, started);

        // The question is the last step and no click has gone past it, so the one completion
        // counted below comes from the stop.
        hooks.CallStop();
        Assert.False(Window.img_Select.gameObject.activeSelf);
        Assert.Equal(1, completed);
    }
}
