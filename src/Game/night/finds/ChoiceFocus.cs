using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// The encounter window's answers for the keys and the gamepad: a bright frame marks one answer,
/// the walking keys, the d-pad and the stick move it, and confirm presses it, while the window
/// takes input (fully shown, its choice unmade) and nothing is open over it. Back opens the pause.
/// </summary>
public sealed class ChoiceFocus : MonoBehaviour
{
    /// <summary>The window's fading group: the answers take keys while it takes input.</summary>
    public CanvasGroup? group;
    public RectTransform? marker;
    public Vector2 markerMargin = new(24f, 24f);
    public Button? first;
    public Button? second;

    private FocusLayer? _layer;
    private bool _open;

    public FocusLayer? Layer => _layer;

    public override void Start()
    {
        _layer = gameObject.GetComponent<FocusLayer>() ?? gameObject.AddComponent<FocusLayer>();
        _layer.frame = marker;
        _layer.frameMargin = markerMargin;
        _layer.anyDirection = true;
        _layer.isOpen = () => group != null && group.interactable;
        if (first != null) _layer.Add(first);
        if (second != null) _layer.Add(second);
    }

    public override void Update()
    {
        if (_layer == null) return;
        // Each window opens with its first answer marked, whatever the last one left marked.
        bool open = _layer.IsOpen;
        if (open && !_open) _layer.FocusFirst();
        _open = open;
    }
}
