/*
 * Checks how SceneManagerExtra fades a cover over one scene, loads the next and fades it in again.
 * The constructor registers four small scenes, each of which builds its own changer when loaded,
 * so Changer and Cover refer to a different object after a change. _builds counts the loads of
 * each scene and _clicks the presses that reach B's button. With a step of 0.1 s, one frame moves
 * a full fade by 0.1, so the expected alphas can be read off the frame counts.
 */
using System.Numerics;
using Engine;
using Game.flow;
using Game.Tests.Level;

namespace Game.Tests.Flow;

public class SceneManagerExtraTests : LevelTest
{
    // Ten frames to a one-second fade.
    private const float Step = 0.1f;
    /// <summary>
    /// The button built in scene B lies under this point, so a click here lands unless the cover
    /// holds it back.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    private readonly Dictionary<string, int> _builds = new();
    private int _clicks;

    public SceneManagerExtraTests()
    {
        Register("A");
        Register("B", withButton: true);
        Register("C");
        Register("Title", isStart: true);
    }

    private void Register(string scene, bool isStart = false, bool withButton = false) =>
        SceneManager.RegisterScene(scene, () =>
        {
            // Counting inside the builder counts actual loads, not registrations; Built gives 0
            // for a scene that was never loaded.
            _builds[scene] = Built(scene) + 1;
            FlowTemplates.SceneChanger(isStart);
            if (withButton) BuildButton();
        });

    private void BuildButton()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Button", canvas.transform);
        go.rectTransform!.sizeDelta = new Vector2(300f, 300f);
        go.AddComponent<Image>();
        go.AddComponent<Button>().onClick.AddListener(() => _clicks++);
    }

    private int Built(string scene) => _builds.GetValueOrDefault(scene);

    private static string Showing => SceneManager.GetActiveScene().name;

    private static SceneManagerExtra Changer => SceneManagerExtra.Instance!;

    private static CanvasGroup Cover => Changer.fadeCanvasGroup!;

    /// <summary>
    /// Press and release are queued together and handled by the frame that follows, so each Click
    /// also moves a running fade on by one step.
    /// </summary>
    private void Click()
    {
        Input.PointerDown(0, Centre);
        Input.PointerUp(0, Centre);
        Frames(1, Step);
    }

    [Fact]
    public void A_change_fades_out_on_real_time_then_the_next_scene_fades_in_with_the_pointer_held_back()
    {
        SceneManager.LoadScene("A");
        // Ten frames let A's own fade-in finish, so the fade-out starts from a clear cover.
        Frames(10, Step);
        // Kept in a variable because Changer will give B's changer once the scene has changed.
        var leaving = Changer;
        Time.timeScale = 0f;                                // a paused game still changes scenes

        leaving.TransitionToScene("B");
        Assert.True(Cover.blocksRaycasts);
        Frames(5, Step);
        Assert.Equal("A", Showing);
        Assert.Equal(0.5f, Cover.alpha, 3);
        Frames(5, Step);

        Assert.Equal("B", Showing);
        Assert.NotSame(leaving, Changer);
        Assert.Equal(1f, Cover.alpha);
        Click();
        Assert.Equal(0, _clicks);
        // The frame run by Click took the new cover from 1 to 0.9. Nine more bring it to 0, and
        // only then does the button receive a press.
        Assert.Equal(0.9f, Cover.alpha, 3);

        Frames(9, Step);
        Assert.Equal(0f, Cover.alpha);
        Assert.False(Cover.blocksRaycasts);
        Assert.False(Cover.interactable);
        Click();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Requests_while_a_change_is_under_way_are_dropped()
    {
        SceneManager.LoadScene("A");
        Frames(10, Step);

        Changer.TransitionToScene("B");
        Changer.TransitionToScene("C");
        Frames(5, Step);
        Changer.TransitionToScene("C");
        // Five frames finish the change to B. The other fifteen would be enough for a change to C,
        // had one of the requests been queued.
        Frames(20, Step);

        Assert.Equal("B", Showing);
        Assert.Equal(1, Built("B"));
        Assert.Equal(0, Built("C"));
    }

    [Theory]
    [InlineData(1f, 1f)]        // already opaque: nothing to fade
    [InlineData(0f, 0f)]        // no time to fade in
    [InlineData(0f, -1f)]
    public void A_fade_with_nowhere_to_go_or_no_time_ends_in_its_first_frame(float coverAlpha, float duration)
    {
        SceneManager.LoadScene("Title");
        var changer = Changer;
        int completed = 0;
        // The callback is set on the changer being left, and it has to run exactly once even when
        // there is nothing to fade. A negative duration ends as a zero one does.
        changer.OnFadeComplete = () => completed++;
        changer.fadeCanvasGroup!.alpha = coverAlpha;
        changer.fadeDuration = duration;

        changer.TransitionToScene("A");
        Frames(1, Step);

        Assert.Equal(1, completed);
        Assert.Equal("A", Showing);
    }

    [Fact]
    public void The_start_scene_shows_at_once_and_still_fades_out_when_left()
    {
        SceneManager.LoadScene("Title");
        Assert.Equal(0f, Cover.alpha);
        Assert.False(Cover.blocksRaycasts);
        // Three frames would show a fade-in if one had been started on the start scene.
        Frames(3, Step);
        Assert.Equal(0f, Cover.alpha);

        Changer.TransitionToScene("A");
        Frames(3, Step);
        Assert.Equal(0.3f, Cover.alpha, 3);
    }

    [Fact]
    public void A_scene_left_during_its_fade_in_turns_the_fade_around_and_is_left()
    {
        SceneManager.LoadScene("A");
        Frames(5, Step);
        Assert.Equal(0.5f, Cover.alpha, 3);

        // The fade runs from the present 0.5 to 1 over the full second, so 0.05 a frame: 0.75
        // after five frames and black after ten.
        Changer.TransitionToScene("C");
        Frames(5, Step);
        Assert.Equal(0.75f, Cover.alpha, 3);            // back toward black, over a whole fade's time
        Assert.Equal("A", Showing);
        Frames(5, Step);

        Assert.Equal("C", Showing);
    }

    [Fact]
    public void Without_a_changer_in_the_scene_there_is_none_to_ask()
    {
        SceneManager.RegisterScene("Bare", static () => new GameObject("Nothing"));
        // A is loaded first so that there is an instance to lose; loading a scene without a
        // changer must clear it at once, before any frame runs.
        SceneManager.LoadScene("A");
        Assert.True(SceneManagerExtra.Instance != null);

        SceneManager.LoadScene("Bare");

        Assert.True(SceneManagerExtra.Instance == null);
    }

    [Fact]
    public void A_changer_without_a_cover_says_so_and_still_changes_scenes()
    {
        SceneManager.RegisterScene("Uncovered", static () => new GameObject("Changer").AddComponent<SceneManagerExtra>());
        SceneManager.LoadScene("Uncovered");
        Frames(1, Step);
        Assert.True(Log.Contains(LogLevel.Error, "SceneManagerExtra on 'Changer' has no cover; its scene changes show no fade."));

        // With no cover there is nothing to wait for, so the change is done after a single frame.
        Changer.TransitionToScene("A");
        Frames(1, Step);

        Assert.Equal("A", Showing);
    }
}
