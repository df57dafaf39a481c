/*
 * Feeds damaged or unusual JSON lines to the story player and checks what survives. Some tests
 * play a whole script, clicking the window to move on and counting StoryComplete calls; others
 * hand one line straight to AnalysisParam and inspect the step it returns. The error log is part
 * of the result: a broken line must appear there, a merely unusual one must not.
 */
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

/// <summary>Whatever a script line holds, it costs at most that line and one log line: the story still runs to its end.</summary>
public class HostileScriptTests : StoryTest
{
    public static TheoryData<string> BrokenLines => new()
    {
        """{"StepType":null,"NextMode":1,"ClearMode":1,"RoleId":1,"msg":"x"}""",
        """{"StepType":"select","NextMode":1,"RoleId":1,"msg":"?","selectList":[null]}""",
        """{"StepType":"select","NextMode":1,"RoleId":1,"msg":"?","selectList":null}""",
        """{"StepType":"select","NextMode":1,"RoleId":1,"msg":"?","selectList":[{"stryId":0,"msg":null}]}""",
        """{"StepType":"dialog","NextMode":1,"RoleId":1,"msg":null}""",
        """{"StepType":"dialog","NextMode":1,"RoleId":1,"msg":"x","pos":{"x":1e39,"y":0}}""",
        """{"StepType":"dialog","NextMode":1,"RoleId":1,"msg":"x","pos":null}""",
        """{"StepType":"image","NextMode":1,"bgid":"1"}""",
        """{"StepType":"image","NextMode":1,"bgid":1e10}""",
        """{"StepType":"item","NextMode":true,"id":"event_lantern"}""",
        """{"StepType":"dialog","msg":"\ud800"}""",
        """["dialog"]""",
    };

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void A_line_with_a_null_or_a_value_of_the_wrong_kind_is_reported_and_left_out(string line)
    {
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;

        player.Play(Script(Dialog("一"), line, Dialog("二")), 0);
        // One click leaves the first dialog and one leaves the second, so a broken line that had
        // stayed in as a step would show up in the counts below.
        Window.OnClickFull();
        Window.OnClickFull();

        Assert.Equal(2, player.StepDataList.Count);
        Assert.Equal(1, completed);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("不是一条步骤记录"));
        // Every error is about that line (a line without a kind word also says so), and names it.
        Assert.All(Log.Entries.Where(e => e.Level == LogLevel.Error), e => Assert.Contains(line, e.Message));
    }

    [Theory]
    [InlineData("""{"StepType":"image","bgid":1.0}""", 1)]
    [InlineData("""{"StepType":"image","bgid":1e2}""", 100)]
    [InlineData("""{"StepType":"image","bgid":2.7}""", 2)]
    [InlineData("""{"StepType":"image","bgid":-2.7}""", -2)]
    [InlineData("""{"StepType":"image","bgid":1e-300}""", 0)]
    public void Integer_fields_take_the_integer_part_of_any_number(string line, int bgid)
    {
        // The fraction is cut toward zero, not rounded or floored: 2.7 gives 2 and -2.7 gives -2.
        Assert.Equal(bgid, ((StepBgData)NewPlayer().AnalysisParam(line)!).bgid);
    }

    [Fact]
    public void Modes_and_answers_written_as_decimals_still_count()
    {
        var player = NewPlayer();
        var step = (StepSelectData)player.AnalysisParam(
            """{"StepType":"select","NextMode":2.0,"ClearMode":2e0,"RoleId":1E1,"msg":"?","selectList":[{"stryId":3.0,"msg":"a"}]}""")!;

        Assert.Equal(StoryHelpMgr.EStepNextMode.AutoNext, step.NextMode);
        Assert.Equal(StoryHelpMgr.EStepEndClearMode.ClearSelf, step.ClearMode);
        Assert.Equal(10, step.RoleId);
        Assert.Equal(3, Assert.Single(step.selectList!).stryId);
    }

    [Fact]
    public void A_byte_order_mark_inside_a_script_does_not_cost_its_line()
    {
        var player = NewPlayer();

        // The mark sits before the second line, not at the start of the text, where decoding a
        // file would normally drop it.
        player.Play(Script(Dialog("一"), "\uFEFF" + Dialog("二")), 0);

        Assert.Equal(["一", "二"], player.StepDataList.ConvertAll(s => ((StepDialogData)s).msg));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Thirty_thousand_steps_that_go_on_by_themselves_play_through_without_running_out_of_stack()
    {
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;
        var lines = new string[30_001];
        // Mode 2 is AutoNext, so no click separates these steps; advancing by a nested call per
        // step would deepen the stack 30,000 times.
        for (int i = 0; i < 30_000; i++) lines[i] = Bg(1 + i % 5, next: 2);
        lines[^1] = Dialog("终于。");

        player.Play(Script(lines), 0);
        Assert.Equal("终于。", Window.tmp_Msg.text);
        // Equal to the number of lines, so the index is already one past the dialog on screen,
        // whose own index is 30,000.
        Assert.Equal(30_001, player.curStepIndex);

        Window.OnClickFull();
        Assert.Equal(1, completed);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }
}
