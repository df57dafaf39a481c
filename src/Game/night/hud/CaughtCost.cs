using System.Globalization;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// What being caught costs: seconds off the night (by the difficulty), shown in red and marked by the clock. A night is a race
/// to find things before dawn, so time is the one loss every player feels. After a catch the
/// player has a few seconds' grace, so a pursuer cannot drain the night in one clinch.
/// </summary>
public class CaughtCost : MonoBehaviour
{
    public TimeManager? timer;
    public float secondsLost = NightTuning.CaughtSeconds;
    /// <summary>Seconds after a catch in which further catches cost nothing.</summary>
    public float graceSeconds = NightTuning.CaughtGrace;
    /// <summary>"−5秒" by the clock, hidden at rest.</summary>
    public Text? cue;
    public float cueSeconds = 1.5f;
    /// <summary>The jolt and the burst of a catch.</summary>
    public CatchFeel? feel;

    private float _grace;
    private float _cueAge = float.PositiveInfinity;

    public override void Awake()
    {
        if (cue != null) cue.gameObject.SetActive(false);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.GetComponent<Enemy>() == null || NightCalm.Spares(collision.gameObject)) return;
        float cost = _grace > 0f ? 0f : NightDifficulty.CatchCost(secondsLost);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Caught on night {GameData.playerLevel} at {Time.time:F2} s, {cost:0.#} s lost"));
        if (_grace > 0f) return;
        _grace = graceSeconds;
        Captions.Say(Captions.CaughtKey);
        if (feel != null) feel.Caught(transform.position);
        if (cost <= 0f) return;
        if (timer != null) timer.Shorten(cost);
        if (cue == null) return;
        // The loss is marked as well as red, so it reads without the colour.
        cue.text = string.Format(CultureInfo.InvariantCulture, UiText.Get("night.caught"), cost.ToString("0", CultureInfo.InvariantCulture));
        cue.gameObject.SetActive(true);
        _cueAge = 0f;
    }

    public override void Update()
    {
        if (_grace > 0f) _grace -= Time.deltaTime;
        if (cue == null || _cueAge >= cueSeconds) return;
        _cueAge += Time.deltaTime;
        cue.color = cue.color.WithAlpha(Fade.InHoldOut(_cueAge, cueSeconds, 0.2f));
        if (_cueAge >= cueSeconds) cue.gameObject.SetActive(false);
    }
}
