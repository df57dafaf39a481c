/*
 * Drives the pause menu and the settings by keyboard and gamepad, and measures the boards they
 * stand on. The tests open a scene, send presses, and read back the focused button, the top panel
 * of Menus and the stored settings. Because focus moves step by step, each press depends on where
 * the one before it left off. The layout tests compare screen rectangles, with AssertHolds
 * checking that a board keeps its contents inside, and the last test takes the arithmetic of a
 * setting's step by itself.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.pause;
using Game.prefs;
using Game.scenes;

namespace Game.Tests.Pause;

public class MenuNavigationTests : PauseTest
{
    [Fact]
    public void The_keys_move_the_marked_button_round_and_Esc_goes_back_one_step_at_a_time()
    {
        Open(NightLevelScene.Name);
        Press(KeyCode.Escape);
        Assert.Equal("Resume", Focused());
        var marker = Menus.pause!.transform.Find("Focus")!;
        // Resume is the first button, so Up goes round to the last one, Quit.
        Press(KeyCode.UpArrow);
        Assert.Equal("Quit", Focused());
        Assert.Equal(((RectTransform)Menus.pause.quit!.transform).anchoredPosition, ((RectTransform)marker).anchoredPosition);

        // From Quit the first Down goes round to Resume, the second reaches Settings, and Return
        // opens it.
        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.Same(Menus.settings, Menus.Top);
        Press(KeyCode.Escape);
        Assert.Same(Menus.pause, Menus.Top);
        // The pause menu comes back with the button that opened the settings still marked, not
        // with its first one.
        Assert.Equal("Settings", Focused());
        Press(KeyCode.Escape);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_gamepad_opens_moves_chooses_backs_out_and_closes_everything_with_Start()
    {
        Open(NightLevelScene.Name);
        Press(KeyCode.GamepadStart);
        Assert.True(Menus.IsPaused);

        Input.SetStick(GamepadStick.Left, new Vector2(0f, -0.9f));
        Frames(3);                       // held, the stick steps once
        // The stick is let go before the next presses, so that it cannot step the focus again.
        Input.SetStick(GamepadStick.Left, Vector2.Zero);
        Frames(1);
        Assert.Equal("Settings", Focused());
        Press(KeyCode.GamepadA);
        Assert.Same(Menus.settings, Menus.Top);
        Press(KeyCode.GamepadB);
        Assert.Same(Menus.pause, Menus.Top);
        // Down goes from Settings to the button that asks before leaving, A opens the question and
        // B closes it again.
        Press(KeyCode.DpadDown, KeyCode.GamepadA, KeyCode.GamepadB);
        Assert.Same(Menus.pause, Menus.Top);     // 取消 of the question leaves the night as it was

        // The focus is still on that button, so A asks once more; Start then closes the question
        // and the pause menu together.
        Press(KeyCode.GamepadA, KeyCode.GamepadStart);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Settings_change_with_left_right_and_Enter_at_once_and_are_kept()
    {
        var files = new Game.Tests.Prefs.MemoryFiles();
        Open(TitleScene.Name, settings: files);
        Menus.OpenSettings();
        Frames(1);
        var panel = Menus.settings!;
        Assert.Equal(SettingLines.GamePage, panel.Page);
        Press(KeyCode.LeftArrow);                                 // the pages go round
        Assert.Equal(SettingLines.ComfortPage, panel.Page);
        Press(KeyCode.RightArrow);
        Assert.Equal(SettingLines.GamePage, panel.Page);

        Press(KeyCode.RightArrow, KeyCode.RightArrow);          // the page line turns to 声音
        Assert.Equal(SettingLines.SoundPage, panel.Page);
        var music = panel.rows.Single(row => row.LabelKey == "settings.music");
        Assert.True(music.Shown);
        Assert.All(panel.rows, row => Assert.Equal(row.page == SettingLines.SoundPage, row.Shown));
        // Down reaches the music line, and two steps of 0.1 take the volume from 1 to 0.8.
        Press(KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.LeftArrow);
        Assert.Equal(0.8f, SettingsStore.Current.musicVolume, 4);
        Assert.Contains("80%", music.line.GetComponentInChildren<Text>()!.text);
        // Three steps for a distance of two: the third must stay at 1 and not wrap round to 0.
        Press(KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow);
        Assert.Equal(1f, SettingsStore.Current.musicVolume, 4);

        // Up returns to the page line, Left turns back one page, Down reaches the first line there
        // and Return switches it on.
        Press(KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.Return);    // 画面: 全屏
        Assert.True(SettingsStore.Current.fullScreen);
        Press(KeyCode.DownArrow, KeyCode.RightArrow);
        Assert.Equal(0.25f, SettingsStore.Current.brightness, 4);
        Assert.True(RenderWorld.ambientLift.r > 0f);
        Assert.True(RenderWorld.lightGamma > 1f);
        Assert.Contains("\"brightness\": 0.25", files.Files[SettingsStore.FileName]);

        Press(KeyCode.Escape);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(1f, Time.timeScale);    // settings from the title stop nothing
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_board_is_as_tall_as_what_it_shows_so_nothing_under_it_peeks_out_and_no_slot_stands_empty(bool landscape)
    {
        new GameBoot { Landscape = landscape }.Open(TitleScene.Name);
        Frames(61);
        Press(KeyCode.Escape);
        var pause = (RectTransform)Menus.pause!.transform;
        var shown = Menus.pause.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeSelf).ToList();
        Assert.DoesNotContain(Menus.pause.title, shown);          // no 回到标题 on the title
        AssertHolds(pause, shown);
        // Screen y grows upwards, so the smallest yMin belongs to the lowest button.
        var last = shown.Select(b => ((RectTransform)b.transform).GetScreenRect()).MinBy(r => r.yMin);
        // The space below the lowest button must be less than one more button and the prompts
        // would need; a hidden button that kept its slot would exceed it.
        Assert.True(last.yMin - pause.GetScreenRect().yMin < last.height + BoardLayout.HintRoom, "room for a missing button under the last one");

        Menus.OpenSettings();
        Frames(1);
        var board = (RectTransform)Menus.settings!.transform;
        // The focus begins on the page line, so each Right turns one page and the loop checks
        // every page once.
        foreach (var _ in SettingLines.Pages)
        {
            AssertHolds(board, Menus.settings.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeSelf));
            Press(KeyCode.RightArrow);
        }
        // Over the title nothing goes on under the board, so none of the title's buttons shows round it.
        Assert.Equal(1f, Menus.dimmer!.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void The_page_line_stays_where_it_is_as_the_pages_turn_so_a_second_click_turns_again()
    {
        Open(TitleScene.Name);
        Menus.OpenSettings();
        Frames(1);
        var pageLine = (RectTransform)Menus.settings!.pageRow!.line.transform;
        var first = pageLine.GetScreenRect();
        // One press for each page goes all the way round, so the step from the last page to the
        // first is measured too.
        foreach (var _ in SettingLines.Pages)
        {
            Press(KeyCode.RightArrow);
            Assert.Equal(first.yMin, pageLine.GetScreenRect().yMin, 1);
        }
    }

    /// <summary>The board stands on the screen, and its buttons and its line of prompts on the board: a landscape screen is short.</summary>
    private static void AssertHolds(RectTransform board, IEnumerable<Button> buttons)
    {
        var outer = board.GetScreenRect();
        Assert.True(outer.yMin >= 0f && outer.yMax <= Screen.height, board.name + " " + outer + " leaves the screen");
        var hint = ((RectTransform)board.Find("Hint")!).GetScreenRect();
        // The prompts are checked like a button, under a name of their own for the failure
        // message.
        foreach (var (name, inner) in buttons.Select(b => (b.name, ((RectTransform)b.transform).GetScreenRect())).Append(("the prompts", hint)))
            Assert.True(inner.yMin >= outer.yMin && inner.yMax <= outer.yMax, name + " leaves its board");
    }

    /// <summary>
    /// A value off the grid lands on it: 0.33 one step down gives 0.2, not 0.23. Wrapping happens
    /// only past the end, so 0.75 + 0.25 stops at 1 even with wrap on, while 1 + 0.1 goes to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.1f, false, 1f)]
    [InlineData(1f, 1, 0.1f, true, 0f)]
    [InlineData(0f, -1, 0.1f, false, 0f)]
    [InlineData(0.33f, -1, 0.1f, false, 0.2f)]
    [InlineData(0.75f, 1, 0.25f, true, 1f)]
    public void A_step_stays_on_the_grid_and_only_a_click_wraps_round(float value, int by, float step, bool wrap, float expected) =>
        Assert.Equal(expected, SettingLines.Stepped(value, by, step, wrap), 4);
}
