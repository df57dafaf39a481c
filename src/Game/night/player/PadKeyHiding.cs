using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// How much of an on-screen pad shows. It is hidden while keys or a gamepad drive the pads, when
/// the player's settings ask for that: someone at a keyboard has no use for a picture of a thumb
/// stick (landscape's two pads hide together; a pointer on either, which it still catches while
/// hidden, shows them again). And it never hides an event: with one in play under it, it is
/// drawn faint, so the event shows through.
/// </summary>
public class PadKeyHiding : MonoBehaviour
{
    private const float FaintAlpha = 0.2f;

    private Joystick? _pad;
    private Image? _ring;
    private CanvasGroup? _group;
    private Joystick[] _allPads = [];
    private bool _keysInUse;

    public override void Awake()
    {
        _pad = GetComponent<Joystick>();
        _ring = GetComponent<Image>();
        _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    public override void Start() => _allPads = transform.parent?.GetComponentsInChildren<Joystick>() ?? [];

    public override void Update()
    {
        if (_pad == null || _group == null) return;
        foreach (var pad in _allPads)
        {
            if (pad.IsKeyDriven) _keysInUse = true;
            else if (pad.isDragging) _keysInUse = false;
        }
        if (_keysInUse && !SettingsStore.Current.padWithKeys) _group.alpha = 0f;
        else _group.alpha = !_pad.isDragging && EventUnder() ? FaintAlpha : 1f;
    }

    private bool EventUnder() => _ring != null && EventIcons.AnyUnder(_ring.GetScreenRect());
}
