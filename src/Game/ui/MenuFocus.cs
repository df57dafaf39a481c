using System.Numerics;
using Engine;

namespace Game.ui;

/// <summary>
/// The button of a panel that the keys and the gamepad act on, marked by a bright frame behind
/// it. Hidden buttons are stepped over; up and down wrap around.
/// </summary>
public sealed class MenuFocus
{
    private readonly List<Button> _buttons = new();
    private readonly RectTransform _marker;
    private readonly Vector2 _markerMargin;
    private int _index;

    public MenuFocus(RectTransform marker, Vector2 markerMargin)
    {
        _marker = marker;
        _markerMargin = markerMargin;
    }

    public void Add(Button button) => _buttons.Add(button);

    public Button? Focused => _buttons.Count == 0 ? null : _buttons[_index];

    /// <summary>Puts the focus on the first shown button.</summary>
    public void Reset()
    {
        _index = 0;
        if (Focused != null && !Focused.gameObject.activeSelf) Move(1);
        Mark();
    }

    /// <summary>Puts the focus on <paramref name="button"/>, as a click on it does.</summary>
    public void Select(Button button)
    {
        int index = _buttons.IndexOf(button);
        if (index < 0) return;
        _index = index;
        Mark();
    }

    public void Move(int step)
    {
        for (int tries = 0; tries < _buttons.Count; tries++)
        {
            _index = (_index + step + _buttons.Count) % _buttons.Count;
            if (_buttons[_index].gameObject.activeSelf) break;
        }
        Mark();
    }

    public void Submit()
    {
        var button = Focused;
        if (button == null || !button.IsInteractable()) return;
        try { button.onClick.Invoke(); }
        catch (Exception exception) { Log.Exception(exception); }
    }

    private void Mark()
    {
        var button = Focused;
        if (button == null) return;
        // The marker is the panel's first child, so it is drawn behind every button it frames.
        var rect = (RectTransform)button.transform;
        _marker.anchorMin = rect.anchorMin;
        _marker.anchorMax = rect.anchorMax;
        _marker.anchoredPosition = rect.anchoredPosition;
        _marker.sizeDelta = rect.sizeDelta + _markerMargin;
    }
}
