using Engine;
using Game.config;
using Game.flow;

namespace Game.night;

/// <summary>
/// Counts the night down in whole seconds on screen. Its last seconds turn red, and so that they
/// read without the colour, each of them also swells the count and ticks. At zero the night
/// ends: the end sound, the fade to the day and the day music, once. The run's time bonus is read when the night starts,
/// so a bonus won during a night counts from the next one on.
/// </summary>
public class TimeManager : MonoBehaviour
{
    /// <summary>Base length of a night, in seconds, before the run's bonus.</summary>
    public float _totalTime = 60f;
    public Text? timerText;
    private float timeRemaining;
    private bool isCountingDown;
    /// <summary>From this many seconds left, the count shows in <see cref="finalColor"/>.</summary>
    public float leftTime = 10f;
    public Color finalColor = new(1f, 0f, 0f, 1f);
    /// <summary>Sounds once for each of the last seconds.</summary>
    public AudioSource? tick;
    /// <summary>How much larger the count stands as a last second begins, shrinking back over the pulse.</summary>
    public float pulseGrow = 0.3f;
    public float pulseSeconds = 0.35f;
    private float _pulseAge = float.PositiveInfinity;

    private int _shownSeconds;
    private bool _shownAny;

    /// <summary>The night's length: the base, the choices' bonus, the difficulty's and what the last night banked.</summary>
    public float TotalTime => _totalTime + GameData.LevelTime + NightDifficulty.ExtraSeconds + GameData.BankedTime;

    /// <summary>Seconds this night banks for the next: what was left when it dawned early, at most <see cref="GameData.BankedMost"/>.</summary>
    public float Banked { get; private set; }

    /// <summary>The night ended before its time, by a dawn that came early.</summary>
    public bool DawnedEarly { get; private set; }

    /// <summary>
    /// Every find found: dawn comes now, and the seconds left are kept for the next night, so a
    /// quick night is worth something rather than a wait.
    /// </summary>
    public void DawnEarly()
    {
        if (!isCountingDown) return;
        Banked = Math.Clamp(timeRemaining, 0f, GameData.BankedMost);
        DawnedEarly = true;
        isCountingDown = false;
        OnTimerEnd();
    }

    public float TimeRemaining => timeRemaining;

    /// <summary>The night is running: started, and neither run out nor dawned early.</summary>
    public bool IsCounting => isCountingDown;

    /// <summary>Takes <paramref name="seconds"/> off the running count; one that falls to 0 ends the night in the next frame.</summary>
    public void Shorten(float seconds)
    {
        if (isCountingDown && seconds > 0f) timeRemaining -= seconds;
    }

    /// <summary>Adds <paramref name="seconds"/> to the running count.</summary>
    public void Lengthen(float seconds)
    {
        if (isCountingDown && seconds > 0f) timeRemaining += seconds;
    }

    public override void Start()
    {
        timeRemaining = TotalTime;
        isCountingDown = true;
        UpdateTimerText();
    }

    public override void Update()
    {
        StepPulse();
        if (!isCountingDown) return;
        timeRemaining -= Time.deltaTime;
        if (!(timeRemaining > 0f))
        {
            timeRemaining = 0f;
            isCountingDown = false;
            OnTimerEnd();
        }
        UpdateTimerText();
    }

    private void UpdateTimerText()
    {
        if (timerText == null) return;
        int seconds = WholeSeconds.Ceiling(timeRemaining);
        if (!_shownAny || seconds != _shownSeconds)
        {
            timerText.text = WholeSeconds.Text(seconds);
            if (_shownAny && seconds > 0 && seconds <= leftTime) LastSecond();
            _shownSeconds = seconds;
            _shownAny = true;
        }
        // Once shown, the warning colour stays for the rest of the night.
        if (timeRemaining > 0f && timeRemaining <= leftTime) timerText.color = finalColor;
    }

    private void LastSecond()
    {
        _pulseAge = 0f;
        if (tick != null) tick.Play();
    }

    private void StepPulse()
    {
        if (timerText == null || _pulseAge >= pulseSeconds) return;
        _pulseAge += Time.deltaTime;
        float t = Math.Clamp(_pulseAge / pulseSeconds, 0f, 1f);
        timerText.transform.localScale = new System.Numerics.Vector3(1f + pulseGrow * (1f - t) * (1f - t));
    }

    private void OnTimerEnd()
    {
        Captions.Say(Captions.NightEndKey);
        var effects = EffectManager.Instance;
        if (effects != null && effects.audioSource != null) effects.audioSource.Play();
        else Log.Error("TimeManager: no EffectManager with an audio source in the scene; the night ends without its sound.");

        var changer = SceneManagerExtra.Instance;
        if (changer != null) changer.TransitionToScene(SceneNames.Day);
        else Log.Error("TimeManager: the scene has no SceneManagerExtra, so the night cannot end.");

        var music = AudioManager.Instance;
        if (music != null) music.PlayMusic(AudioManager.AudioPlayType.白天);
        else Log.Error("TimeManager: no AudioManager is loaded; the day starts without music.");
    }
}
