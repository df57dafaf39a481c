using Corvane.Story;
using Engine;
using Game.night;
using Game.flow;
using Game.scenes;

namespace Game.autoplay;

/// <summary>
/// The built-in player. The host calls <see cref="Act"/> before each engine frame, where a
/// person's devices would report: it presses start on the title, reads each story by tapping it,
/// walks each night through the move pad's stick and answers each encounter, and quits when the
/// ending has given the title back. Every answer comes
/// from its own seeded source, so a seed plays the same run and the game's own random numbers are
/// left as a person's play would leave them. It never acts while a scene change covers the screen,
/// and it never touches the game's objects except through input.
/// </summary>
public sealed class Autoplayer
{
    // Taps come no faster than a reader's, and not before a screen has been seen.
    private const float SecondsBetweenTaps = 0.4f;
    // An encounter's picture and words are read before its answer is pressed.
    private const float SecondsReadingAnEncounter = 1f;
    // A start press that led nowhere (the title was not ready) is pressed again after this.
    private const float SecondsBeforePressingAgain = 5f;

    /// <summary>The answers' stream, apart from the game's own.</summary>
    private const ulong AnswerStream = 8017;

    private readonly RandomSource _answers;
    private readonly NightWalker _walker = new();
    private Scene? _scene;
    private float _sinceTap;
    private float _readingFor;
    private bool _startPressed;

    public Autoplayer(long seed)
    {
        _answers = new RandomSource(seed, AnswerStream);
        Summary = new RunSummary(seed);
    }

    public RunSummary Summary { get; }

    /// <summary>Looks at the screen and does what a player would do before the next frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Act(float deltaTime)
    {
        var scene = SceneManager.GetActiveScene();
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sinceTap = 0f;
            _walker.Forget();
            Summary.Entered(scene.name);
            // The ending gives the title back; the built-in player's run is over there.
            if (Summary.ReachedEnding)
            {
                _walker.Release();
                Application.Quit();
                return;
            }
        }
        Summary.Simulated(deltaTime);
        _sinceTap += deltaTime;
        if (Covered())
        {
            _walker.Release();
            return;
        }

        switch (scene.name)
        {
            case TitleScene.Name:
                PressStart();
                break;
            case SceneNames.NightLevel:
                if (!AnswerEncounter(deltaTime)) _walker.Walk(deltaTime);
                break;
            default:
                ReadStory();
                break;
        }
    }

    private static bool Covered()
    {
        var changer = SceneManagerExtra.Instance;
        return changer != null && changer.fadeCanvasGroup != null && changer.fadeCanvasGroup.blocksRaycasts;
    }

    private void PressStart()
    {
        if (_sinceTap < (_startPressed ? SecondsBeforePressingAgain : SecondsBetweenTaps)) return;
        var start = GameObject.Find("Start");
        var button = start == null ? null : start.GetComponent<Button>();
        if (button == null) return;
        Tap.Click(button);
        _startPressed = true;
        _sinceTap = 0f;
    }

    /// <summary>Answers an encounter window once it takes clicks and has been read a moment; true while it waits for the answer.</summary>
    private bool AnswerEncounter(float deltaTime)
    {
        var window = UIManager.Instance;
        if (window == null || window.canvasGroup == null || !window.canvasGroup.interactable)
        {
            _readingFor = 0f;
            return false;
        }
        _walker.Release();
        _readingFor += deltaTime;
        if (_readingFor < SecondsReadingAnEncounter) return true;
        var choice = window.isTwo && _answers.Range(0, 2) == 1 ? window.button2 : window.button1;
        if (choice == null || choice.button == null || !choice.button.gameObject.activeInHierarchy) choice = window.button1;
        if (choice == null || choice.button == null) return true;
        Tap.Click(choice.button);
        _readingFor = 0f;
        Summary.Answered();
        return true;
    }

    /// <summary>Taps the page on, or one of the answers when a question waits for one.</summary>
    private void ReadStory()
    {
        if (_sinceTap < SecondsBetweenTaps) return;
        var story = StoryMgr.Instance == null ? null : StoryMgr.Instance.UIWndStory;
        if (story == null || !story.gameObject.activeInHierarchy) return;
        _sinceTap = 0f;
        Summary.Tapped();
        if (!story.img_Select.gameObject.activeInHierarchy || !story.btn_Select1.gameObject.activeInHierarchy)
        {
            Tap.Click(story.btn_Full);
            return;
        }
        bool second = story.btn_Select2.gameObject.activeInHierarchy && _answers.Range(0, 2) == 1;
        Tap.Click(second ? story.btn_Select2 : story.btn_Select1);
    }
}
