using System.Globalization;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// What being caught costs: seconds off the night (by the difficulty), told in red and marked through the night's feedback. A
/// night is a race to find things before dawn, so time is the one loss every player feels. After
/// a catch the player has a few seconds' grace, so a pursuer cannot drain the night in one clinch.
/// </summary>
public class CaughtCost : MonoBehaviour
{
    public TimeManager? timer;
    public float secondsLost = NightTuning.CaughtSeconds;
    /// <summary>Seconds after a catch in which further catches cost nothing.</summary>
    public float graceSeconds = NightTuning.CaughtGrace;
    public FeedbackQueue? feedback;
    /// <summary>"▼ −{0}秒", told at each catch that costs; the mark reads without the colour.</summary>
    public string lossFormat = "";
    /// <summary>The jolt and the burst of a catch.</summary>
    public CatchFeel? feel;

    private float _grace;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.GetComponent<Enemy>() == null || NightCalm.Spares(collision.gameObject)) return;
        if (timer == null || !timer.IsCounting) return;
        float cost = _grace > 0f ? 0f : NightDifficulty.CatchCost(secondsLost);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Caught on night {GameData.playerLevel} at {Time.time:F2} s, {cost:0.#} s lost"));
        if (_grace > 0f) return;
        _grace = graceSeconds;
        Captions.Say(Captions.CaughtKey);
        if (feel != null) feel.Caught(transform.position);
        if (cost <= 0f) return;
        timer.Shorten(cost);
        if (feedback != null)
            feedback.Post(string.Format(CultureInfo.InvariantCulture, lossFormat, cost.ToString("0", CultureInfo.InvariantCulture)), FeedbackKind.Loss);
    }

    public override void Update()
    {
        if (_grace > 0f) _grace -= Time.deltaTime;
    }
}
