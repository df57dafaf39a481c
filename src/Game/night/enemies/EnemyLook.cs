using Engine;

namespace Game.night;

/// <summary>
/// How an enemy shows in the dark: a cold glow of its own that lights its pale eyes on any
/// ground, a flare and a hiss the moment the lamp first wakes it, and a fade while it backs away
/// from a calm walker.
/// </summary>
public class EnemyLook : MonoBehaviour
{
    public Enemy? enemy;
    public SpriteRenderer? sprite;
    public Light2D? glow;
    public float glowStrength = NightTuning.EnemyGlow;
    public float glowRadius = NightTuning.EnemyGlowRadius;
    /// <summary>How much brighter and wider the glow flares as the enemy wakes, fading over the seconds.</summary>
    public float wakeFlare = NightTuning.EnemyWakeFlare;
    public float wakeSeconds = NightTuning.EnemyWakeSeconds;
    public AudioSource? wakeSound;
    /// <summary>The share of its look an enemy keeps while it backs away.</summary>
    public float calmShade = NightTuning.CalmFade;
    /// <summary>Shares of full look a second the fade moves.</summary>
    public float fadeRate = 3f;

    private bool _sawWake;
    private float _wakeAge = float.PositiveInfinity;
    private float _shade = 1f;

    public override void Update()
    {
        if (enemy == null) return;
        if (enemy.woken && !_sawWake)
        {
            _sawWake = true;
            _wakeAge = 0f;
            if (wakeSound != null) wakeSound.Play();
        }
        float dt = Time.deltaTime;
        if (_wakeAge < wakeSeconds) _wakeAge += dt;
        float shadeTo = enemy.backingOff ? calmShade : 1f;
        _shade = shadeTo < _shade ? MathF.Max(shadeTo, _shade - fadeRate * dt) : MathF.Min(shadeTo, _shade + fadeRate * dt);

        float flare = _wakeAge < wakeSeconds ? wakeFlare * (1f - _wakeAge / wakeSeconds) : 0f;
        if (glow != null)
        {
            glow.intensity = glowStrength * (1f + flare) * _shade;
            glow.pointLightOuterRadius = glowRadius * (1f + flare);
            glow.pointLightInnerRadius = glow.pointLightOuterRadius * 0.2f;
        }
        if (sprite != null) sprite.color = sprite.color.WithAlpha(_shade);
    }
}
