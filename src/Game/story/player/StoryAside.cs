using Engine;

namespace Corvane.Story;

/// <summary>
/// A story played in a window of its own over whatever is on screen (a story read again from the
/// journal, even while a day's story waits under the pause). The player and the window that were
/// current stay as they stood and are current again when it is over.
/// </summary>
public sealed class StoryAside
{
    private readonly StoryMgr? _outer;
    private readonly StoryHelpMgr? _outerHooks;
    private readonly StoryMgr _player = new();
    private readonly Action _done;
    private bool _over;

    private StoryAside(Action done)
    {
        _outer = StoryMgr.Instance;
        _outerHooks = StoryHelpMgr.Ins;
        _done = done;
    }

    public bool IsOver => _over;

    /// <summary>Plays story <paramref name="id"/> with its window drawn at <paramref name="sortingOrder"/>; <paramref name="done"/> runs once it is over.</summary>
    public static StoryAside Play(int id, int sortingOrder, Action done)
    {
        var aside = new StoryAside(done);
        StoryMgr.Instance = aside._player;
        aside._player.Init();
        var canvas = aside.Root?.GetComponent<Canvas>();
        if (canvas != null) canvas.sortingOrder = sortingOrder;
        aside._player.PlayStory(id, aside.Stop);
        return aside;
    }

    /// <summary>Presses what Enter would press in the story's window: the page, or the first answer.</summary>
    public void Submit()
    {
        var root = Root;
        if (_over || root == null) return;
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            if (!button.submitOnKey || !button.IsInteractable()) continue;
            button.onClick.Invoke();
            return;
        }
    }

    /// <summary>Ends the story where it stands (or as it ran out), takes its window away and gives the screen back.</summary>
    public void Stop()
    {
        if (_over) return;
        _over = true;
        var root = Root;
        if (ReferenceEquals(StoryMgr.Instance, _player))
        {
            StoryMgr.Instance = _outer;
            StoryHelpMgr.Ins = _outerHooks;
        }
        if (root != null) EngineObject.Destroy(root);
        _done();
    }

    private GameObject? Root => _player.StoryHelpMgr == null ? null : _player.StoryHelpMgr.gameObject;
}
