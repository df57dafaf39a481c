using Engine;

namespace Game.night;

/// <summary>
/// A stretch of the night in which nothing can catch the walker: after an encounter's window
/// closes, while the night's card is up, and when a choice sends the enemies off. An enemy in
/// reach backs away and fades while it lasts, so the player sees why it does not strike. It runs
/// on the night's own clock, so a window that stops the night stops the calm too.
/// </summary>
public class NightCalm : MonoBehaviour
{
    private float _left;
    private float _reach;

    /// <summary>The loaded night's calm, or none.</summary>
    public static NightCalm? Instance => Night.Part(night => night.calm);

    /// <summary>No catch can happen now.</summary>
    public bool IsCalm => _left > 0f;

    /// <summary>Within this of the walker an enemy backs away while it is calm.</summary>
    public float Reach => IsCalm ? _reach : 0f;

    /// <summary>Holds the calm for at least <paramref name="seconds"/> more, driving off enemies within <paramref name="reach"/>.</summary>
    public void Begin(float seconds, float reach)
    {
        if (!(seconds > 0f)) return;
        _reach = IsCalm ? MathF.Max(_reach, reach) : reach;
        _left = MathF.Max(_left, seconds);
    }

    /// <summary>Whether a touch of <paramref name="other"/> counts as a catch: never an enemy's while it is calm.</summary>
    public static bool Spares(GameObject other) =>
        Instance is { IsCalm: true } && other.GetComponent<Enemy>() != null;

    public override void Update()
    {
        if (_left > 0f) _left -= Time.deltaTime;
    }
}
