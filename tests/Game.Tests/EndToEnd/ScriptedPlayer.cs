using System.Numerics;
using Corvane.Story;
using Engine;
using Game.events;
using Game.flow;
using Game.level;
using Game.scenes;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A player that goes through the game the way a person would, one frame at a time: it presses
/// start on the title, reads each story by tapping it (taking the first answer of a question),
/// walks toward the nearest thing the night shows for a while and then waits for the night to
/// end, and takes the first choice of every encounter it finds. It never acts while a scene
/// change covers the screen.
/// </summary>
public sealed class ScriptedPlayer
{
    // Taps come no faster than a reader's, and not before a screen has been seen.
    private const float SecondsBetweenTaps = 0.4f;
    private const float SecondsOfWalking = 20f;
    // Closer than this on an axis, the player stops pressing that way.
    private const float DeadZone = 0.15f;

    private bool _startPressed;
    private float _sinceTap;
    private float _walked;
    private readonly KeyCode[] _held = new KeyCode[2];
    private Scene? _scene;

    public int Taps { get; private set; }
    public int Encounters { get; private set; }

    /// <summary>Looks at the screen and does what a player would do in this frame.</summary>
    public void Act(float deltaTime)
    {
        var scene = SceneManager.GetActiveScene();
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _walked = 0f;
            _sinceTap = 0f;
        }
        var changer = SceneManagerExtra.Instance;
        if (changer != null && changer.fadeCanvasGroup != null && changer.fadeCanvasGroup.blocksRaycasts) return;

        switch (scene.name)
        {
            case TitleScene.Name:
                _sinceTap += deltaTime;
                if (_startPressed || _sinceTap < SecondsBetweenTaps) return;
                Click(GameObject.Find("Start")!.GetComponent<Button>()!);
                _startPressed = true;
                break;
            case SceneNames.NightLevel:
                Walk(deltaTime);
                AnswerEncounter();
                break;
            default:
                ReadStory(deltaTime);
                break;
        }
    }

    private void Walk(float deltaTime)
    {
        if (Time.timeScale == 0f) return;
        _walked += deltaTime;
        var player = PlayerC.Instance;
        var target = _walked < SecondsOfWalking && player != null ? NearestEvent(player.transform.position) : null;
        var way = target == null ? Vector3.Zero : target.transform.position - player!.transform.position;
        Hold(0, way.X > DeadZone ? KeyCode.D : way.X < -DeadZone ? KeyCode.A : KeyCode.None);
        Hold(1, way.Y > DeadZone ? KeyCode.W : way.Y < -DeadZone ? KeyCode.S : KeyCode.None);
    }

    private static Event? NearestEvent(Vector3 from)
    {
        Event? nearest = null;
        float best = float.MaxValue;
        foreach (var candidate in EngineObject.FindObjectsOfType<Event>())
        {
            float distance = Vector3.DistanceSquared(candidate.transform.position, from);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>Keeps <paramref name="key"/> held on one axis, letting go of the one held before.</summary>
    private void Hold(int axis, KeyCode key)
    {
        if (_held[axis] == key) return;
        if (_held[axis] != KeyCode.None) Input.SetKey(_held[axis], false);
        if (key != KeyCode.None) Input.SetKey(key, true);
        _held[axis] = key;
    }

    private void AnswerEncounter()
    {
        var window = UIManager.Instance;
        if (window == null || window.canvasGroup == null || !window.canvasGroup.interactable || window.canvasGroup.alpha < 1f) return;
        if (window.button1 == null || window.button1.button == null) return;
        Click(window.button1.button);
        Encounters++;
    }

    private void ReadStory(float deltaTime)
    {
        _sinceTap += deltaTime;
        if (_sinceTap < SecondsBetweenTaps) return;
        var story = StoryMgr.Instance == null ? null : StoryMgr.Instance.UIWndStory;
        if (story == null || !story.gameObject.activeInHierarchy) return;
        _sinceTap = 0f;
        Taps++;
        if (story.img_Select.gameObject.activeInHierarchy && story.btn_Select1.gameObject.activeInHierarchy) Click(story.btn_Select1);
        else Click(story.btn_Full);
    }

    private static void Click(Button button)
    {
        var centre = ((RectTransform)button.transform).GetScreenRect().center;
        Input.PointerDown(0, centre);
        Input.PointerUp(0, centre);
    }
}
