using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// Hides the on-screen pad while keys or a gamepad drive it, when the player's settings ask for
/// that: someone at a keyboard has no use for a picture of a thumb stick. A pointer on the pad
/// (it still catches one while hidden) shows it again.
/// </summary>
public class PadKeyHiding : MonoBehaviour
{
    private Joystick? _pad;
    private CanvasGroup? _group;
    private bool _keysInUse;

    public override void Awake()
    {
        _pad = GetComponent<Joystick>();
        _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    public override void Update()
    {
        if (_pad == null || _group == null) return;
        if (_pad.IsKeyDriven) _keysInUse = true;
        else if (_pad.isDragging) _keysInUse = false;
        _group.alpha = _keysInUse && !SettingsStore.Current.padWithKeys ? 0f : 1f;
    }
}
