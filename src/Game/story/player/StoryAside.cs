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
    private bool _over;

    private StoryAside()
    {
        _outer = StoryMgr.Instance;
        _outerHooks = StoryHelpMgr.Ins;
    }

    public bool IsOver => _over;

    /// <summary>Plays story <paramref name="id"/> with its window drawn at <paramref name="sortingOrder"/>.</summary>
    public static StoryAside Play(int id, int sortingOrder)
    {
        var aside = new StoryAside();
        StoryMgr.Instance = aside._player;
        aside._player.Init();
        var canvas = aside.Root?.GetComponent<Canvas>();
        if (canvas != null) canvas.sortingOrder = sortingOrder;
        // The window's layer is the newest, so it takes the keys; back there ends the story, not the pause under it.
        var layer = aside._player.UIWndStory == null ? null : aside._player.UIWndStory.GetComponent<FocusLayer>();
        if (layer != null) layer.onBack = () =>
        {
            aside.Stop();
            return true;
        };
        aside._player.PlayStory(id, aside.Stop);
        return aside;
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
    }

    private GameObject? Root => _player.StoryHelpMgr == null ? null : _player.StoryHelpMgr.gameObject;
}
