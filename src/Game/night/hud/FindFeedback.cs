using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// A find answered on screen: a flash of light that blooms where the event stood, and a pulse of
/// the count it added to, up in the HUD band (the find's name and words are told through the
/// night's feedback). Both run on real time, so an encounter's window, which stops the night,
/// does not freeze them half-way.
/// </summary>
public class FindFeedback : MonoBehaviour
{
    /// <summary>The flash, kept switched off between finds.</summary>
    public Light2D? burst;
    public float burstSeconds = 0.7f;
    public float burstRadius = 3f;
    public float burstStrength = 2.2f;
    /// <summary>The floating-text count and the encounter count, which swell for a moment at a find.</summary>
    public Text? normalCount;
    public Text? encounterCount;
    public float pulseSeconds = 0.6f;
    /// <summary>The share a count swells by at the top of its pulse.</summary>
    public float pulseGrowth = 0.25f;

    private float _burstAge = float.PositiveInfinity;
    private readonly Pulse _normal = new();
    private readonly Pulse _encounter = new();

    public override void Awake()
    {
        _normal.Bind(normalCount);
        _encounter.Bind(encounterCount);
        if (burst != null) burst.enabled = false;
    }

    /// <summary>Answers the night's notice of a find where it stood.</summary>
    public void Found(Event find) => Found(find.isYaosu, find.transform.position);

    /// <summary>Flashes at <paramref name="worldPoint"/> and pulses the count of the find's kind.</summary>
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
        _normal.Step(dt, pulseSeconds, pulseGrowth);
        _encounter.Step(dt, pulseSeconds, pulseGrowth);
    }

    private void StepBurst(float dt)
    {
        if (burst == null || _burstAge >= burstSeconds) return;
        _burstAge += dt;
        Burst.Shape(burst, Math.Clamp(_burstAge / burstSeconds, 0f, 1f), burstRadius, burstStrength);
    }

    /// <summary>One count's swell, at rest at its own size.</summary>
    private sealed class Pulse
    {
        private Text? _text;
        private float _age = float.PositiveInfinity;

        public void Bind(Text? text) => _text = text;

        public void Restart() => _age = 0f;

        public void Step(float dt, float seconds, float growth)
        {
            if (_text == null || _age >= seconds) return;
            _age += dt;
            float t = Math.Clamp(_age / seconds, 0f, 1f);
            // With reduced motion the count changes without swelling.
            float scale = SettingsStore.Current.reducedMotion ? 1f : 1f + growth * MathF.Sin(MathF.PI * t);
            _text.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
