using Engine;

namespace Game.night;

/// <summary>
/// What being caught costs: seconds off the night, told in red through the night's feedback. A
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
    /// <summary>"−4秒", told at each catch that costs.</summary>
    public string lossText = "";

    private float _grace;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_grace > 0f || collision.gameObject.GetComponent<Enemy>() == null) return;
        if (timer == null || !timer.IsCounting) return;
        _grace = graceSeconds;
        timer.Shorten(secondsLost);
        if (feedback != null) feedback.Post(lossText, FeedbackKind.Loss);
    }

    public override void Update()
    {
        if (_grace > 0f) _grace -= Time.deltaTime;
    }
}
