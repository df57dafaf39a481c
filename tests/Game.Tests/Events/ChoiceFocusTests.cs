/*
 * Checks how an encounter's answer is chosen by keys, gamepad and mouse, and how the window shares
 * the stopped clock with the pause menu. Each test opens the real night scene with the window
 * faded in, then sends input and reads which answer the window reported. The time scale shows who
 * still holds the night: it stays 0 while the window waits for an answer or the pause is open.
 */
using Engine;
using Game.night;
using Game.Tests.Pause;

namespace Game.Tests.Events;

public class ChoiceFocusTests : PauseTest
{
    /// <summary>
    /// Set only by the window's onChosen event, so null means that no answer has been made yet.
    /// </summary>
    private EffectManager.SelectButton? _chosen;
    /// <summary>
    /// With no move the first answer is marked, one Down marks the second, and a second Down wraps
    /// round to the first.
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], EffectManager.SelectButton.up)]
    [InlineData(new[] { KeyCode.DownArrow }, EffectManager.SelectButton.down)]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow }, EffectManager.SelectButton.up)]
    public void The_keys_mark_an_answer_and_Enter_presses_the_marked_one(KeyCode[] moves, EffectManager.SelectButton expected)
    {
        var window = OpenTheWindow();
        var marker = (RectTransform)GameObject.Find("ChoiceMarker")!.transform;
        Assert.True(marker.gameObject.activeSelf);

        Press(moves);
        var marked = expected == EffectManager.SelectButton.up ? window.button1! : window.button2!;
        // The marker is matched to its answer by anchored position, so the keys must have moved it
        // before Enter is pressed.
        Assert.Equal(((RectTransform)marked.transform).anchoredPosition, marker.anchoredPosition);
        Press(KeyCode.Return);

        Assert.Equal(expected, _chosen);
    }

    [Fact]
    public void A_pause_over_the_window_closed_with_A_leaves_the_choice_unmade_and_the_night_stopped_until_it_is_made()
    {
        var window = OpenTheWindow();

        Press(KeyCode.GamepadStart, KeyCode.GamepadA);      // the pause opens on 继续, and A chooses it
        Assert.False(Menus.AnyOpen);
        Assert.Null(_chosen);
        Assert.Equal(0f, Time.timeScale);                    // the window still holds the night

        Press(KeyCode.GamepadStart);
        // Called directly, because the pause lies on top. The clock was 0 when the pause opened,
        // yet closing it must give 1, since the choice has released the night meanwhile.
        window.Select2();                                    // a choice made beneath the pause
        Press(KeyCode.GamepadStart);
        Assert.Equal(EffectManager.SelectButton.down, _chosen);
        Assert.Equal(1f, Time.timeScale);                    // the pause hands back the running clock
        Frames(70);
        Press(KeyCode.GamepadA);                             // the window has gone; A presses nothing
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_mouse_pauses_over_the_window_and_the_answer_it_then_clicks_starts_the_night()
    {
        var window = OpenTheWindow();

        Click("PauseButton");                                // drawn over the window's dim
        Assert.True(Menus.IsPaused);
        Click("Resume");
        Assert.False(Menus.AnyOpen);
        Assert.Null(_chosen);
        Assert.Equal(0f, Time.timeScale);

        Click(window.button2!.name);
        Assert.Equal(EffectManager.SelectButton.down, _chosen);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>The night with encounter 104's window open and faded in.</summary>
    private UIManager OpenTheWindow()
    {
        Open(NightLevelScene.Name);
        var window = UIManager.Instance!;
        window.onChosen += (_, select) => _chosen = select;
        window.CreateUI(104);
        Frames(70);
        return window;
    }

    /// <summary>
    /// Goes through the pointer at the object's centre on screen, so whatever catches the pointer
    /// there gets the click. Press and release fall in separate frames, and two more frames let the
    /// result take effect.
    /// </summary>
    private static void Click(string name)
    {
        var centre = ((RectTransform)GameObject.Find(name)!.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Frames(1);
        Input.PointerUp(0, centre);
        Frames(2);
    }
}
