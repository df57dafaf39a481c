using Engine;
using Game.config;
using Game.pause;

namespace Game.scenes;

/// <summary>
/// A layout chosen in the settings, or a window turned while the layout is Automatic, applies at
/// once where nothing is lost by building the scene again (the title, the showcase): that scene is
/// built again in the new layout, with the open panels left as they are. A night, a story or the
/// ending holds a run in progress, so it keeps its layout, letterboxed, until the next scene.
/// </summary>
public sealed class LayoutFollower : MonoBehaviour
{
    private static readonly string[] Rebuildable = [TitleScene.Name, ShowcaseScene.Name];

    private bool _rebuilt;

    public override void Update()
    {
        if (_rebuilt)
        {
            _rebuilt = false;
            GiveBackKeys();
        }
        if (!ScreenLayout.Pending || SceneManager.PendingLoad != null) return;
        var active = SceneManager.GetActiveScene().name;
        if (Array.IndexOf(Rebuildable, active) < 0) return;
        SceneManager.LoadScene(active);
        _rebuilt = true;
    }

    // The scene built again opened its own focus layer over the panel the layout was chosen on: the panel takes the keys back.
    private static void GiveBackKeys()
    {
        if (Menus.Instance?.Top?.focus is not FocusLayer focus) return;
        focus.enabled = false;
        focus.enabled = true;
    }
}
