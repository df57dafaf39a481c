using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// The encounter window's answers for the keys and the gamepad: a bright frame marks one answer,
/// the arrows, the d-pad and the stick move it, and Enter, Space or A press it. Without it the
/// keys could only ever press the first answer, and nothing on screen said so.
/// </summary>
public sealed class ChoiceFocus : MonoBehaviour
{
    /// <summary>The window's fading group: the answers take keys while it takes input.</summary>
    public CanvasGroup? group;
    public RectTransform? marker;
    public Vector2 markerMargin = new(24f, 24f);
    public Button? first;
    public Button? second;

    private readonly MenuKeys _keys = new();
    private MenuFocus? _focus;
    private bool _open;

    public override void Start()
    {
        if (marker == null) return;
        _focus = new MenuFocus(marker, markerMargin);
        if (first != null) _focus.Add(first);
        if (second != null) _focus.Add(second);
        marker.gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (_focus == null || marker == null) return;
        bool open = group != null && group.interactable;
        if (open != _open)
        {
            _open = open;
            marker.gameObject.SetActive(open);
            if (open)
            {
                _focus.Reset();
                PassTheKeys();
            }
        }
        if (!open) return;

        _keys.Read();
        if (_keys.Up || _keys.Left) _focus.Move(-1);
        else if (_keys.Down || _keys.Right) _focus.Move(1);
        else if (Input.GetKeyDown(KeyCode.GamepadA)) _focus.Submit();
        else return;
        PassTheKeys();
    }

    // Enter and Space press a button through the engine's own key rule; the marked answer is the one that takes them.
    private void PassTheKeys()
    {
        if (first != null) first.submitOnKey = ReferenceEquals(_focus!.Focused, first);
        if (second != null) second.submitOnKey = ReferenceEquals(_focus!.Focused, second);
    }
}
