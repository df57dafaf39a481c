namespace Engine;

/// <summary>
/// A button: a press that is released over the same button clicks it. It catches the pointer
/// through the graphics on its object and below it; text inside it clicks it too. The graphic
/// on its own object darkens while pressed, and darkens and half fades while it cannot be clicked.
/// </summary>
public sealed class Button : MonoBehaviour
{
    /// <summary>The button's click notice.</summary>
    public sealed class ButtonClickedEvent : UnityEvent { }

    private static readonly List<Button> _enabled = new();
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public ButtonClickedEvent onClick { get; set; } = new();

    /// <summary>Off: presses on the button do nothing (it still catches them).</summary>
    public bool interactable { get; set; } = true;

    internal static List<Button> Enabled => _enabled;

    /// <summary>How many pointers are held down on the button.</summary>
    internal int PressCount { get; set; }

    /// <summary>What the graphic on the button's object is multiplied by as drawn.</summary>
    internal Color Tint => !IsInteractable() ? DisabledTint : PressCount > 0 ? PressedTint : Color.white;

    public override void OnEnable() => _enabled.Add(this);

    public override void OnDisable() => _enabled.Remove(this);

    internal static void ResetAll() => _enabled.Clear();

    /// <summary>Enabled, on an active object, switched on, and no fading group above has switched interaction off.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Raises the click, reporting a listener's failure in the log rather than passing it on.</summary>
    internal void Click()
    {
        try { onClick.Invoke(); }
        catch (Exception exception) { Log.Exception(exception); }
    }
}
