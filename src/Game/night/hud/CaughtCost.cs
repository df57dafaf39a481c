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

    private float _grace;
    private float _cueAge = float.PositiveInfinity;

    public override void Awake()
    {
        if (cue != null) cue.gameObject.SetActive(false);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_grace > 0f || collision.gameObject.GetComponent<Enemy>() == null) return;
        _grace = graceSeconds;
        Captions.Say(Captions.CaughtKey);
        float cost = NightDifficulty.CatchCost(secondsLost);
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
