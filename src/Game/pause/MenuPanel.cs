using Engine;
using Game.ui;

namespace Game.pause;

/// <summary>
/// One panel of the menus (pause, settings, a question). While it is the top open panel, the
/// menus hand it this frame's keys; the mouse reaches its buttons directly.
/// </summary>
public abstract class MenuPanel : MonoBehaviour
{
    public MenuFocus? focus;
    public Menus? menus;

    public bool IsOpen => gameObject.activeSelf;

    public virtual void Open()
    {
        gameObject.SetActive(true);
        Refresh();
        focus?.Reset();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>Esc or B on this panel.</summary>
    public abstract void Back();

    /// <summary>Left or right on the focused button; most panels have nothing to turn.</summary>
    public virtual void Turn(int step) { }

    /// <summary>Brings the captions up to date as the panel opens.</summary>
    protected virtual void Refresh() { }

    public virtual void HandleKeys(MenuKeys keys)
    {
        if (focus == null) return;
        if (keys.Up) focus.Move(-1);
        else if (keys.Down) focus.Move(1);
        else if (keys.Left) Turn(-1);
        else if (keys.Right) Turn(1);
        else if (keys.Submit) focus.Submit();
    }
}
