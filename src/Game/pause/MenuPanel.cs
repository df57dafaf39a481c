using Engine;

namespace Game.pause;

/// <summary>
/// One panel of the menus (pause, settings, a question). Its focus layer gives it the keys and
/// the gamepad while it is the top open panel; the mouse reaches its buttons directly.
/// </summary>
public abstract class MenuPanel : MonoBehaviour
{
    public FocusLayer? focus;
    public Menus? menus;

    public bool IsOpen => gameObject.activeSelf;

    public override void Awake()
    {
        focus ??= GetComponent<FocusLayer>();
        if (focus == null) return;
        focus.onBack = () =>
        {
            Back();
            return true;
        };
        focus.onTurn = Turn;
    }

    public virtual void Open()
    {
        gameObject.SetActive(true);
        Refresh();
        focus?.FocusFirst();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>Esc or B on this panel.</summary>
    public abstract void Back();

    /// <summary>Left or right on the focused button; most panels have nothing to turn.</summary>
    public virtual void Turn(int step) { }

    /// <summary>Brings the captions up to date as the panel opens.</summary>
    protected virtual void Refresh() { }
}
