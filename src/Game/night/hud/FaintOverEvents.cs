using Engine;

namespace Game.night;

/// <summary>
/// A HUD piece that never hides an event: while the picture of one in play lies under any of its
/// parts, the piece is drawn faint, so the event shows through.
/// </summary>
public class FaintOverEvents : MonoBehaviour
{
    public float faintAlpha = 0.2f;

    private CanvasGroup? _group;
    private Graphic[] _parts = [];

    public override void Awake() => _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public override void Start() => _parts = GetComponentsInChildren<Graphic>(includeInactive: true);

    public override void LateUpdate()
    {
        if (_group == null) return;
        _group.alpha = AnyPartOverAnEvent() ? faintAlpha : 1f;
    }

    private bool AnyPartOverAnEvent()
    {
        foreach (var part in _parts)
            if (part.isActiveAndEnabled && part.color.a > 0f && EventIcons.AnyUnder(part.GetScreenRect())) return true;
        return false;
    }
}
