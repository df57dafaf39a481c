using Engine;

namespace Game.night;

/// <summary>
/// Ends the night once everything it holds is found: every find of each kind against the
/// counters' totals, with no encounter window still waiting for its choice (a choice may bring
/// out one more find). The clock then dawns early and banks what is left.
/// </summary>
public class EarlyDawn : MonoBehaviour
{
    public TimeManager? timer;

    private bool _dawned;

    public override void Update()
    {
        if (_dawned || timer == null) return;
        var events = EventManager.Instance;
        var window = UIManager.Instance;
        if (events == null || events.normalNumMax + events.xinnianNumMax == 0) return;
        if (events.normalNumCur < events.normalNumMax || events.xinnianNumCur < events.xinnianNumMax) return;
        if (window != null && !window.CanOpen) return;
        _dawned = true;
        timer.DawnEarly();
    }
}
