/*
 * Pins down how the player moves through a script: which steps wait, what a click does, when the
 * completion runs and what stays on screen. Most tests play a short script written in place, click
 * the window and read its text or the step index. In these scripts next mode 2 makes a step go on
 * by itself, and the default of 1 waits for a click. Error cases check that a fault is logged and
 * the story still moves on.
 */
using Game.scenes;
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

public class StoryMgrTests : StoryTest
{
    /// <summary>
    /// None of these leaves a step that waits for a click: the first two have no steps, and in the
    /// third each step has next mode 2.
    /// </summary>
    public static TheoryData<string, string> StoriesWithNothingToWaitFor => new()
    {
        { "empty", "" },
        { "only empty lines", "\n\n\n" },
        { "background and item that go on by themselves", Script(Bg(1, next: 2), Item("event_lantern", next: 2), Bg(2, next: 2)) },
    };

    [Theory]
    [MemberData(nameof(StoriesWithNothingToWaitFor))]
    public void A_story_with_nothing_to_wait_for_ends_inside_the_call(string _, string script)
    {
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;

        player.Play(script, 0);

        Assert.Equal(1, completed);
        Assert.True(Window.gameObject.activeSelf);
    }

    [Fact]
    public void Clicks_start_the_steps_in_turn_and_each_click_past_the_end_completes_again()
    {
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;

        player.Play(Script(Bg(3, next: 2), Dialog("灯笼亮了。"), Dialog("走吧。")), 0);
        // The index points at the step to play next. The background at 0 went on by itself and the
        // dialogue at 1 is showing, so it stands at 2.
        Assert.Equal(2, player.curStepIndex);
        Assert.Equal("灯笼亮了。", Window.tmp_Msg.text);
        Assert.NotNull(Window.img_Bg.sprite);

        Window.OnClickFull();
        Assert.Equal("走吧。", Window.tmp_Msg.text);
        Assert.Equal(0, completed);

        Window.OnClickFull();
        Assert.Equal(1, completed);
        Window.OnClickFull();
        Assert.Equal(2, completed);
        // The pictures stay up after the end; only the controllers were cleared.
        Assert.Equal("走吧。", Window.tmp_Msg.text);
        Assert.True(Logged(LogLevel.Debug, "____________2"));
        Assert.True(Logged(LogLevel.Debug, "____________3"));
    }

    [Fact]
    public void A_story_played_without_a_completion_ends_with_the_one_before()
    {
        var player = NewPlayer();
        var ended = new List<string>();
        player.StoryComplete = () => ended.Add("first");
        player.Play(Script(Dialog("一")), 0);

        // Play leaves StoryComplete as it was, and replacing the first story does not call it. The
        // single entry therefore comes from the click past the end of the second story.
        player.Play(Script(Dialog("二")), 0);
        Window.OnClickFull();

        Assert.Equal(new[] { "first" }, ended);
    }

    /// <summary>
    /// Clear mode 2 alone hides the answers when the next step starts; with 1 or 0 they stay up
    /// beside the following dialogue.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void Only_a_question_marked_to_clear_itself_puts_its_answers_away(int clearMode, bool answersStay)
    {
        NewPlayer().Play(Script(Select("往哪走？", new[] { (0, "河边"), (0, "山路") }, clear: clearMode), Dialog("好。")), 0);
        Assert.True(Window.img_Select.gameObject.activeSelf);

        Window.OnClickFull();

        Assert.Equal(answersStay, Window.img_Select.gameObject.activeSelf);
    }

    [Fact]
    public void A_dialogue_marked_to_clear_itself_leaves_the_bubble_up()
    {
        // The same clear mode that hides a question's answers does not hide a dialogue's bubble,
        // so bubble and answers are up together after the click.
        NewPlayer().Play(Script(Dialog("先说一句。", clear: 2), Select("然后？", new[] { (0, "嗯") }, clear: 2)), 0);
        Window.OnClickFull();
        Assert.True(Window.img_Bubble.gameObject.activeSelf);
        Assert.True(Window.img_Select.gameObject.activeSelf);
    }

    [Fact]
    public void A_step_without_a_controller_is_reported_and_the_next_click_goes_past_it()
    {
        var player = NewPlayer();
        // The type has neither a step record nor a controller, so two errors are expected: one
        // quoting the line and one naming the missing controller. The index still moves to 1,
        // which lets the next click reach the dialogue.
        player.Play(Script("{\"StepType\":\"video\",\"NextMode\":1}", Dialog("在这里。")), 0);

        Assert.True(Logged(LogLevel.Error, "剧情--{\"StepType\":\"video\",\"NextMode\":1}----配置没有步骤类型"));
        Assert.True(Logged(LogLevel.Error, "没有video控制器"));
        Assert.True(Logged(LogLevel.Debug, "____________1"));
        Window.OnClickFull();
        Assert.Equal("在这里。", Window.tmp_Msg.text);
    }

    [Fact]
    public void A_completion_that_starts_the_next_story_from_a_closing_picture_keeps_that_story_at_its_first_step()
    {
        var player = NewPlayer();
        player.StoryComplete = () => player.Play(Script(Dialog("第二个故事，第一句。"), Dialog("第二句。")), 0);

        // The closing background goes on by itself, so the completion runs, and starts the second
        // story, while the first is still advancing. If that outer advance then carried on, it
        // would skip the new story's first line; an index of 1 shows it does not.
        player.Play(Script(Dialog("第一个故事。"), Bg(2, next: 2)), 0);
        Window.OnClickFull();

        Assert.Equal("第二个故事，第一句。", Window.tmp_Msg.text);
        Assert.Equal(1, player.curStepIndex);
        Window.OnClickFull();
        Assert.Equal("第二句。", Window.tmp_Msg.text);
    }

    [Fact]
    public void Carriage_returns_and_blank_lines_change_nothing_in_the_steps()
    {
        var player = NewPlayer();
        player.Play(Script(Dialog("一"), Dialog("二")), 0);
        var plain = player.StepDataList.ConvertAll(s => ((StepDialogData)s).msg);

        // Windows line ends with a blank line between must give the same steps as plain line
        // feeds.
        player.Play(Dialog("一") + "\r\n\r\n" + Dialog("二") + "\r\n", 0);
        var windows = player.StepDataList.ConvertAll(s => ((StepDialogData)s).msg);

        Assert.Equal(plain, windows);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_broken_line_is_reported_and_left_out()
    {
        var player = NewPlayer();
        player.Play(Script(Dialog("一"), "{\"StepType\":\"dialog\",\"msg\":", Dialog("二")), 0);

        // The broken line leaves no empty entry in the list, so the steps after it move up by one.
        Assert.Equal(2, player.StepDataList.Count);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("不是一条步骤记录"));
    }

    [Fact]
    public void Playing_builds_the_window_again_once_its_scene_has_gone()
    {
        var player = NewPlayer();
        var first = player.UIWndStory;
        EngineObject.Destroy(first!.transform.parent!.gameObject);
        // A frame is run so that the destroyed window is really gone before the next story plays.
        Frames(1);

        player.Play(Script(Dialog("新的场景。")), 0);

        Assert.True(player.UIWndStory != null && player.UIWndStory != first);
        Assert.Equal("新的场景。", Window.tmp_Msg.text);
    }

    [Fact]
    public void Without_the_window_template_a_story_is_reported_and_still_runs_its_course()
    {
        // This reset drops the template that the StoryTest constructor registered, so no window
        // can be built.
        GameWorld.Reset();
        var player = StoryMgr.Creat();
        int completed = 0;

        player.StoryComplete = () => completed++;

        player.Play(Script(Bg(1, next: 2), Dialog("看不见的话。")), 0);
        // There is no window to click, so the player is advanced directly. The background went on
        // by itself and the dialogue was waiting, so this one step ends the story.
        player.NextStep(false);

        Assert.True(Logged(LogLevel.Error, "No story window template at 'UI/Prefab/StoryRoot'; stories cannot show."));
        Assert.Equal(1, completed);
    }
}
