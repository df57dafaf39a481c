using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// A find answered on screen: a flash of light that blooms where the event stood, and a "+1"
/// that rises beside the counter it added to. Both run on real time, so an encounter's window,
/// which stops the night, does not freeze them half-way.
/// </summary>
public class FindFeedback : MonoBehaviour
{
    /// <summary>The flash, kept switched off between finds.</summary>
    public Light2D? burst;
    public float burstSeconds = 0.7f;
    public float burstRadius = 3f;
    public float burstStrength = 2.2f;
    /// <summary>"+1 见闻" under the floating-text counter, "+1 奇遇" under the encounter counter.</summary>
    public Text? normalCue;
    public Text? encounterCue;
    public float cueSeconds = 1.4f;
    /// <summary>Pixels a cue rises over its life.</summary>
    public float cueRise = NightTuning.CueRise;

    private const float SoftBurstShare = 0.35f;
    private float _burstAge = float.PositiveInfinity;
    private readonly Cue _normal = new();
    private readonly Cue _encounter = new();

    public override void Awake()
    {
        _normal.Bind(normalCue);
        _encounter.Bind(encounterCue);
        if (burst != null) burst.enabled = false;
    }

    /// <summary>Answers the night's notice of a find where it stood.</summary>
    public void Found(Event find) => Found(find.isYaosu, find.transform.position);

    /// <summary>Flashes at <paramref name="worldPoint"/> and counts the find by its kind.</summary>
    public void Found(bool isYaosu, Vector3 worldPoint)
    {
        if (burst != null)
        {
            burst.transform.position = new Vector3(worldPoint.X, worldPoint.Y, 0f);
            burst.enabled = true;
            _burstAge = 0f;
        }
        (isYaosu ? _normal : _encounter).Restart();
        Captions.Say(isYaosu ? Captions.SightKey : Captions.OmenKey);
    }

    public override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        StepBurst(dt);
        _normal.Step(dt, cueSeconds, cueRise);
        _encounter.Step(dt, cueSeconds, cueRise);
    }

    private void StepBurst(float dt)
    {
        if (burst == null || _burstAge >= burstSeconds) return;
        _burstAge += dt;
        float t = Math.Clamp(_burstAge / burstSeconds, 0f, 1f);
        float grow = 1f - (1f - t) * (1f - t);
        burst.pointLightOuterRadius = burstRadius * (0.25f + 0.75f * grow);
        burst.pointLightInnerRadius = burst.pointLightOuterRadius * 0.3f;
        // With reduced flashing the burst opens gently and to a fraction of its light.
        burst.intensity = SettingsStore.Current.reducedFlashing ? burstStrength * SoftBurstShare * t * (1f - t) * 4f : burstStrength * (1f - t);
        if (t >= 1f) burst.enabled = false;
    }

    /// <summary>One rising, fading cue text, hidden at rest.</summary>
    private sealed class Cue
    {
        private Text? _text;
        private Vector2 _home;
        private float _age = float.PositiveInfinity;

        public void Bind(Text? text)
        {
            _text = text;
            if (text == null) return;
            _home = text.rectTransform.anchoredPosition;
            text.gameObject.SetActive(false);
        }

        public void Restart()
        {
            if (_text == null) return;
            _age = 0f;
            _text.gameObject.SetActive(true);
        }

        public void Step(float dt, float seconds, float rise)
        {
            if (_text == null || _age >= seconds) return;
            _age += dt;
            float t = Math.Clamp(_age / seconds, 0f, 1f);
            _text.rectTransform.anchoredPosition = _home + new Vector2(0f, SettingsStore.Current.reducedMotion ? 0f : rise * t);
            // Full for the first half, then gone by the end.
            _text.color = _text.color.WithAlpha(t < 0.5f ? 1f : 2f * (1f - t));
            if (t >= 1f) _text.gameObject.SetActive(false);
        }
    }
}
