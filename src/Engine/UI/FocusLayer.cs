using System.Numerics;

namespace Engine;

/// <summary>
/// A panel's claim on the keys and the gamepad. While it is the top open layer (the newest one
/// enabled whose <see cref="isOpen"/> holds) it alone hears confirm, back and the steps; nothing
/// under it does. Its buttons are stepped through in the order added, hidden ones stepped over;
/// <see cref="frame"/>, a sibling drawn behind them, marks the focused one from the layer's
/// first frame, and the mouse moves it by hovering.
/// </summary>
public sealed class FocusLayer : MonoBehaviour
{
    private readonly List<Button> _buttons = new();
    private int _index = -1;

    /// <summary>The focus mark, placed over the focused button each frame; hidden while the layer is not open.</summary>
    public RectTransform? frame;
    public Vector2 frameMargin = new(24f, 24f);
    /// <summary>Off: up and down step, left and right turn the focused button. On: all four step.</summary>
    public bool anyDirection;
    /// <summary>More than being enabled: say, a window that takes input only once it has faded in.</summary>
    public Func<bool>? isOpen;
    /// <summary>Back on this layer; false (or none) hands it to the pause.</summary>
    public Func<bool>? onBack;
    /// <summary>Left or right on the focused button, -1 or 1.</summary>
    public Action<int>? onTurn;
    /// <summary>Confirm on a layer with no button to press (a card to move past).</summary>
    public Action? onConfirm;
    /// <summary>
    /// A press anywhere is this layer's confirm while it is the top open layer with no button
    /// shown (a held text a click lets go): the press reaches nothing else on this layer's canvas
    /// or under it, so it neither walks nor chooses; what a canvas over it draws (the pause
    /// button, a window) still takes its own presses.
    /// </summary>
    public bool pressConfirms;

    /// <summary>When the layer was enabled; the newest open one is on top.</summary>
    internal long OpenedAt { get; set; }

    public bool IsOpen => isActiveAndEnabled && (isOpen == null || isOpen());

    public Button? Focused => _index >= 0 && _index < _buttons.Count ? _buttons[_index] : null;

    public IReadOnlyList<Button> Buttons => _buttons;

    public void Add(Button button)
    {
        _buttons.Add(button);
        if (_index < 0) FocusFirst();
    }

    public void Clear()
    {
        _buttons.Clear();
        _index = -1;
    }

    /// <summary>Puts the focus on <paramref name="button"/> if it is one of this layer's.</summary>
    public void FocusOn(Button? button)
    {
        int index = button == null ? -1 : _buttons.IndexOf(button);
        if (index >= 0) _index = index;
    }

    /// <summary>Puts the focus on the first shown button.</summary>
    public void FocusFirst()
    {
        _index = _buttons.Count == 0 ? -1 : 0;
        if (Focused != null && !Shown(Focused)) Move(1);
    }

    public void Move(int step)
    {
        if (_buttons.Count == 0) return;
        if (_index < 0) _index = 0;
        for (int tries = 0; tries < _buttons.Count; tries++)
        {
            _index = (_index + step + _buttons.Count) % _buttons.Count;
            if (Shown(_buttons[_index])) break;
        }
    }

    /// <summary>Presses the focused button, if it shows, can be clicked and nothing covers it; with no button, the card's own confirm.</summary>
    public void Confirm()
    {
        var button = Focused;
        if (button == null || !Shown(button))
        {
            onConfirm?.Invoke();
            return;
        }
        if (button.IsInteractable() && UIRaycaster.Reaches(button)) button.Click();
    }

    /// <summary>Whether a press on <paramref name="hit"/> is this layer's confirm rather than the hit's.</summary>
    internal bool TakesPressOn(Component? hit) =>
        pressConfirms && (Focused == null || !Shown(Focused)) && !UIRaycaster.DrawnOver(hit, this);

    public override void OnEnable()
    {
        FocusStack.Open(this);
        if (Focused == null || !Shown(Focused)) FocusFirst();
    }

    public override void OnDisable()
    {
        FocusStack.Close(this);
        if (frame != null) frame.gameObject.SetActive(false);
    }

    /// <summary>Shows the frame over the focused button while the layer is open.</summary>
    internal void PlaceFrame()
    {
        if (frame == null) return;
        // A button hidden since (继续 without a saved run, an answer a question lacks) hands the mark on.
        if (Focused is Button focused && !Shown(focused)) FocusFirst();
        var button = Focused;
        bool shown = button != null && Shown(button) && IsOpen;
        if (frame.gameObject.activeSelf != shown) frame.gameObject.SetActive(shown);
        if (!shown) return;
        var rect = (RectTransform)button!.transform;
        frame.anchorMin = rect.anchorMin;
        frame.anchorMax = rect.anchorMax;
        frame.pivot = rect.pivot;
        frame.anchoredPosition = rect.anchoredPosition;
        frame.sizeDelta = rect.sizeDelta + frameMargin;
    }

    private static bool Shown(Button button) => button.gameObject.activeInHierarchy && button.enabled;
}
