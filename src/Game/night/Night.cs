using Engine;

namespace Game.night;

/// <summary>
/// The loaded night's parts in one place. The night's builder makes it first and fills it, and it
/// goes with the scene. Each part's <c>Instance</c> reads from here, so a part is reached the same
/// way everywhere and nothing of a night outlives it. A find is announced here once, and whatever
/// answers a find (the counters, the arrow, the feedback) listens here rather than being called by
/// the event.
/// </summary>
public class Night : MonoBehaviour
{
    private static Night? _current;

    public PlayerC? player;
    public GameManage? coordinator;
    public EnemyManager? enemies;
    /// <summary>The stretches in which nothing can catch the walker.</summary>
    public NightCalm? calm;
    /// <summary>The lamp's reach, which a choice can widen.</summary>
    public LampReach? lamp;
    /// <summary>The lantern posts a choice lights.</summary>
    public LanternPosts? posts;
    public EventManager? events;
    /// <summary>The encounter window.</summary>
    public UIManager? window;
    public EffectManager? effects;
    /// <summary>The arrow toward the next encounter.</summary>
    public EdgeIndicator? arrow;
    /// <summary>The floating texts.</summary>
    public TextCreator? texts;
    /// <summary>The one owner of floating feedback: every passing message of the night goes through it.</summary>
    public FeedbackQueue? feedback;

    /// <summary>An event found: recorded for the run and out of play, its words risen or its window open.</summary>
    public event Action<Event>? Found;

    /// <summary>The night of the loaded scene, or none.</summary>
    public static Night? Current => _current == null ? null : _current;

    /// <summary>A part of the loaded night, or none: no night is loaded, it has no such part, or the part is gone.</summary>
    public static T? Part<T>(Func<Night, T?> part) where T : Component
    {
        var night = Current;
        if (night == null) return null;
        var found = part(night);
        return found == null ? null : found;
    }

    public override void Awake() => _current = this;

    public override void OnDestroy()
    {
        if (_current == this) _current = null;
    }

    public void Announce(Event find) => Found?.Invoke(find);
}
