/*
 * Checks what the pause does to time, to the running night and to the ways out of it. Opening the
 * pause sets Time.timeScale to 0, and closing it gives back the scale from before, which is 0
 * again if an encounter had already stopped the clock. The tests compare positions, timer text and
 * Time.time across frames, and walk the menu by keys to the title or to quitting, both of which
 * ask first. Others cover losing the window's focus and pointer input under the open menu.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Pause;

public class PauseClockTests : PauseTest
{
    /// <summary>
    /// The id handed to UIManager.CreateUI for a window that stops the clock until it is answered.
    /// </summary>
    private const int Encounter = 104;

    [Fact]
    public void The_pause_stops_the_nights_clock_and_its_enemies_and_Esc_lets_them_go_on()
    {
        Open(NightLevelScene.Name);
        var enemy = EnemyManager.Instance!.enemies[0];
        // Given a speed so that the enemy would move if time ran; otherwise its standing still
        // would prove nothing.
        enemy.curSpeed = 1f;
        var timer = EngineObject.FindObjectOfType<TimeManager>()!.timerText!;
        Frames(30);

        Press(KeyCode.Escape);
        Assert.True(Menus.IsPaused);
        Assert.True(Menus.dimmer!.activeSelf);
        var (at, shown, clock) = (enemy.transform.position, timer.text, Time.time);
        Frames(180);
        Assert.Equal((at, shown, clock), (enemy.transform.position, timer.text, Time.time));

        Press(KeyCode.Escape);
        Frames(60);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEqual(at, enemy.transform.position);
        Assert.NotEqual(shown, timer.text);
    }

    [Theory]
    [InlineData("Title")]
    [InlineData(SceneNames.XuZhang)]
    [InlineData(SceneNames.NightLevel)]
    [InlineData(SceneNames.Day)]
    [InlineData(SceneNames.End)]
    public void In_every_scene_the_pause_stands_game_time_still_and_gives_it_back(string scene)
    {
        Open(scene);

        Press(KeyCode.P);
        float clock = Time.time;
        Frames(120);
        Assert.Equal(clock, Time.time);
        // The way back to the title is offered in each of these scenes except the title itself.
        Assert.Equal(scene != TitleScene.Name, Menus.pause!.title!.gameObject.activeSelf);

        Press(KeyCode.P);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pausing_over_an_open_encounter_gives_it_back_its_stopped_clock()
    {
        Open(NightLevelScene.Name);
        UIManager.Instance!.CreateUI(Encounter);
        Frames(70);

        // The first Escape opens the pause over the encounter and the second closes the pause, not
        // the encounter.
        Press(KeyCode.Escape, KeyCode.Escape);
        Frames(30);
        Assert.False(Menus.AnyOpen);
        Assert.Equal(0f, Time.timeScale);

        // Answering the encounter is what sets the clock running again.
        UIManager.Instance.Select1();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Leaving_a_paused_encounter_for_the_title_asks_first_and_the_title_runs()
    {
        Open(NightLevelScene.Name);
        UIManager.Instance!.CreateUI(Encounter);
        Frames(70);

        // Two steps down from Resume, past Settings, is the button for the title; Return there
        // opens the question and the scene stays.
        Press(KeyCode.Escape, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.Same(Menus.confirm, Menus.Top);
        Assert.Equal(SceneNames.NightLevel, SceneManager.GetActiveScene().name);

        Press(KeyCode.Return);
        Assert.False(EngineObject.FindObjectOfType<NightSummary>()!.IsShown);   // a night given up has no dawn
        // The change of scene takes some frames, so the active scene is read after them.
        Frames(70);
        Assert.Equal(TitleScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Menus.AnyOpen);
    }

    [Fact]
    public void Quitting_a_running_night_asks_first_and_quits_only_on_yes()
    {
        Open(NightLevelScene.Name);
        Frames(70);

        // Up from Resume goes round to Quit, the last button.
        Press(KeyCode.Escape, KeyCode.UpArrow, KeyCode.Return);
        Assert.Same(Menus.confirm, Menus.Top);
        Assert.False(Application.QuitRequested);

        Press(KeyCode.Return);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_night_already_ending_offers_no_way_back_to_the_title()
    {
        Open(NightLevelScene.Name);
        // Starts leaving the night, so that the pause opens while the change is already under way.
        SceneManagerExtra.Instance!.TransitionToScene(SceneNames.Day);
        Frames(1);

        Press(KeyCode.Escape);

        Assert.True(Menus.IsPaused);
        Assert.False(Menus.pause!.title!.gameObject.activeSelf);
        // With the title button hidden, the second step down goes from Settings straight to Quit.
        Press(KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Equal("Quit", Focused());
    }

    [Fact]
    public void Losing_the_window_pauses_a_night_but_not_the_title()
    {
        Open(TitleScene.Name);
        Menus.PauseForLostFocus();
        Assert.False(Menus.AnyOpen);

        Open(NightLevelScene.Name);
        Menus.PauseForLostFocus();
        Assert.True(Menus.IsPaused);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Under_the_pause_the_pointer_reaches_nothing_of_the_night()
    {
        Open(NightLevelScene.Name);
        var pad = PlayerC.Instance!.Move().singleController!.GetComponent<Joystick>()!;
        Press(KeyCode.Escape);

        var centre = pad.rectTransform.GetScreenRect().center;
        Input.PointerDown(0, centre);
        Frames(1);
        Input.PointerMove(0, centre + new Vector2(80f, 80f));
        Frames(1);
        Assert.False(pad.isDragging);
        Input.PointerUp(0, centre);
        // The pad must not be dragged by the walking key either, so the same flag is checked again
        // with W held.
        Input.SetKey(KeyCode.W, true);
        Frames(2);
        Assert.False(pad.isDragging);
        Input.SetKey(KeyCode.W, false);

        var resume = Menus.pause!.resume!;
        var middle = ((RectTransform)resume.transform).GetScreenRect().center;
        // Press and release before a single frame still count as a click, and Resume closes the
        // menu: the pointer is kept from the night but not from the menu.
        Input.PointerDown(0, middle);
        Input.PointerUp(0, middle);
        Frames(1);
        Assert.False(Menus.AnyOpen);
    }
}
