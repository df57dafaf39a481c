using Engine;

namespace Game.night;

/// <summary>
/// The far lantern's reward: walked up to, it flares into a wide, warm pool of light that stays
/// for the rest of the night, gives the night's clock more seconds, and says so once.
/// </summary>
public class LanternFlare : MonoBehaviour
{
    public Light2D? glow;
    /// <summary>How near the player must come, in world units.</summary>
    public float reach = NightTuning.LanternReach;
    public float flaredRadius = NightTuning.LanternFlareRadius;
    public float flaredStrength = NightTuning.LanternFlareStrength;
    public float flareSeconds = 1.2f;
    public string message = "";
    /// <summary>The clock the lantern adds its seconds to, once, when it is lit.</summary>
    public TimeManager? timer;
    public float secondsGiven = NightTuning.LanternSeconds;

    private float _age = -1f;
    private float _fromRadius, _fromStrength;

    public bool Flared => _age >= 0f;

    public override void Update()
    {
        if (glow == null) return;
        if (_age < 0f)
        {
            var player = PlayerC.Instance;
            if (player == null || (player.transform.position - transform.position).Length() > reach) return;
            _age = 0f;
            _fromRadius = glow.pointLightOuterRadius;
            _fromStrength = glow.intensity;
            if (timer != null) timer.Lengthen(secondsGiven);
            var creator = TextCreator.Instance;
            if (creator != null && message.Length > 0) creator.CreateText(message, transform.position, 0f);
        }
        if (_age >= flareSeconds) return;
        _age += Time.deltaTime;
        float t = Math.Clamp(_age / flareSeconds, 0f, 1f);
        glow.pointLightOuterRadius = _fromRadius + (flaredRadius - _fromRadius) * t;
        glow.pointLightInnerRadius = glow.pointLightOuterRadius * 0.3f;
        glow.intensity = _fromStrength + (flaredStrength - _fromStrength) * t;
    }
}
