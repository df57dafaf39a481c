/*
 * Drives the title screen from the start button through its opening lines to the prologue, and
 * checks the quit button. Title loads the game's own TitleScene, while BareTitle builds one with a
 * chosen number of lines so that the timing can be worked out exactly. Both run one frame before
 * handing back the GameStart. Leaving tells when the change of scene has begun, and Loads,
 * counting the stubbed prologue, tells when it is complete.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.ui;

namespace Game.Tests.Flow;

public class GameStartTests : ScreenTest
{
    // A power of two, so half-second steps land on frames exactly.
    private const float Step = 0.125f;

    public GameStartTests() => StubScenes(SceneNames.XuZhang);

    private static GameStart Title()
    {
        SceneManager.RegisterScene(TitleScene.Name, TitleScene.Build);
        SceneManager.LoadScene(TitleScene.Name);
        Frames(1, Step);
        return EngineObject.FindObjectOfType<GameStart>()!;
    }

    /// <summary>A bare title with <paramref name="lines"/> opening lines, all placed at one spot.</summary>
    private static GameStart BareTitle(int lines)
    {
        GameStart? title = null;
        SceneManager.RegisterScene("Bare", () =>
        {
            var canvas = ScreenParts.Canvas("Canvas");
            var go = new GameObject("GameStart");
            go.AddComponent<AudioSource>();
            var changer = go.AddComponent<SceneManagerExtra>();
            // As a start scene it shows without a fade-in, so its cover does not block the pointer
            // until the title is left. Leaving depends on that.
            changer.isStart = true;
            changer.fadeCanvasGroup = FlowTemplates.Cover();
            title = go.AddComponent<GameStart>();
            var container = GameObject.CreateUI("Lines", canvas);
            for (int i = 0; i < lines; i++) title.texts.Add(GameObject.CreateUI("Line", container.transform).AddComponent<Text>());
            container.SetActive(false);
            title.gameObjectT = container;
        });
        SceneManager.LoadScene("Bare");
        Frames(1, Step);
        return title!;
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a following Press counts as a new one.
    /// </summary>
    private static void Press(KeyCode key)
    {
        Input.SetKey(key, true);
        Frames(1, Step);
        Input.SetKey(key, false);
        Frames(1, Step);
    }

    /// <summary>
    /// The cover starts blocking the pointer as soon as a change is asked for, about a second
    /// before the next scene loads.
    /// </summary>
    private static bool Leaving() => SceneManagerExtra.Instance!.fadeCanvasGroup!.blocksRaycasts;

    [Fact]
    public void The_title_shows_at_once_with_its_lines_hidden_and_stacked()
    {
        var title = Title();

        Assert.Equal(0f, SceneManagerExtra.Instance!.fadeCanvasGroup!.alpha);
        Assert.False(title.gameObjectT!.activeSelf);
        for (int k = 0; k < title.texts.Count; k++)
        {
            Assert.False(title.texts[k].gameObject.activeSelf);
            Assert.Equal(0f, title.texts[k].color.a);
            Assert.Equal(Y(title.texts[0]) - 200f * k, Y(title.texts[k]), 3);
        }
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Start_shows_the_lines_in_turn_then_starts_a_new_run_in_the_prologue()
    {
        var title = Title();
        // A level other than 1 makes the reset by the new run visible.
        GameData.playerLevel = 4;

        Click(title.buttonStart!);
        Frames(1, Step);
        Assert.True(title.gameObjectT!.activeSelf);
        Assert.True(title.texts[0].gameObject.activeSelf);
        Assert.False(title.texts[1].gameObject.activeSelf);
        // Rounded up to whole frames, so the next line is due by the end of the wait; an interval
        // of 0.5 s gives 4 frames.
        int perLine = (int)MathF.Ceiling(title.textDisplayInterval / Step);
        Frames(perLine, Step);
        Assert.True(title.texts[1].gameObject.activeSelf);
        Assert.False(title.texts[2].gameObject.activeSelf);

        // One turn for each line, plus 1.25 s for the fade to the prologue.
        Frames(perLine * title.texts.Count + 10, Step);
        Assert.Equal(1f, title.texts[0].color.a);
        Assert.Equal(1, GameData.playerLevel);
        Assert.Equal(1, Loads(SceneNames.XuZhang));
    }

    /// <summary>
    /// With no lines the change begins inside StartGame itself, before any frame has run; three
    /// lines take 3 × 0.5 = 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 1.5f)]
    public void The_run_starts_half_a_second_per_line_after_the_press(int lines, float seconds)
    {
        var title = BareTitle(lines);

        title.StartGame();
        Assert.Equal(seconds, SecondsUntil(Leaving, Step));
        // The last line came up at 1.0 s and has had only half a second of its fade, so the run
        // does not wait for it to become opaque.
        if (lines > 0) Assert.InRange(title.texts[^1].color.a, 0.1f, 0.99f);
        Assert.Equal(0, Loads(SceneNames.XuZhang));
        // Nine frames are 1.125 s, just enough for the one-second fade-out.
        Frames(9, Step);
        Assert.Equal(1, Loads(SceneNames.XuZhang));
    }

    [Fact]
    public void A_second_press_restarts_the_lines_and_the_prologue_still_loads_once()
    {
        var title = BareTitle(3);

        title.StartGame();
        Frames(6, Step);
        title.StartGame();
        Assert.True(title.texts[0].gameObject.activeSelf);
        // Both chains of calls walk the one index: the first press's, still scheduled, takes the
        // lines at 1.0 and 1.5 s after it, so the run starts 0.75 s after the second press.
        Assert.Equal(0.75f, SecondsUntil(Leaving, Step));
        // Five seconds outlast every call still scheduled, so a second load would show up here.
        Frames(40, Step);
        Assert.Equal(1, Loads(SceneNames.XuZhang));
    }

    [Fact]
    public void A_press_over_the_lines_shows_them_all_and_a_second_press_goes_on()
    {
        var title = Title();
        Click(title.buttonStart!);
        Frames(2, Step);

        Press(KeyCode.Return);
        Assert.All(title.texts, text => Assert.Equal((true, 1f), (text.gameObject.activeSelf, text.color.a)));
        // The first press only completes the lines; leaving takes another one.
        Assert.False(Leaving());

        Click(title.gameObjectT!.GetComponent<Button>()!);       // the mouse's press is the same
        Frames(1, Step);
        Assert.True(Leaving());
        Frames(20, Step);
        Assert.Equal(1, Loads(SceneNames.XuZhang));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Left_alone_after_showing_them_all_the_lines_go_on_unless_the_hold_setting_keeps_them(bool hold, bool goesOn)
    {
        var title = Title();
        Game.prefs.SettingsStore.Current.holdTexts = hold;
        Click(title.buttonStart!);
        Frames(2, Step);
        Press(KeyCode.Space);

        // The wait is 12.5 s, long enough for the lines to go on by themselves when the hold
        // setting is off.
        Frames(100, Step);
        Assert.Equal(goesOn ? 1 : 0, Loads(SceneNames.XuZhang));
    }

    [Fact]
    public void End_quits()
    {
        var title = Title();

        Click(title.buttonEnd!);
        Frames(1, Step);

        Assert.True(Application.QuitRequested);
        Assert.Equal(0, Loads(SceneNames.XuZhang));
    }
}
