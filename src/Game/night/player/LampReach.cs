using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// How far the lamp reaches, which a choice can widen for the rest of the night: the cone and the
/// area in which it slows an enemy grow together, so what looks lit is lit. Each widening adds
/// its share of the lamp's first reach, up to the widest the night allows.
/// </summary>
public class LampReach : MonoBehaviour
{
    public Light2D? lamp;
    public BoxCollider2D? area;
    public float widest = NightTuning.LampWidest;

    private float _radius;
    private float _inner;
    private Vector2 _size;
    private Vector3 _ahead;
    private float _share = 1f;

    /// <summary>The loaded night's lamp reach, or none.</summary>
    public static LampReach? Instance => Night.Part(night => night.lamp);

    /// <summary>The lamp's reach now, as a share of its first.</summary>
    public float Share => _share;

    public override void Awake()
    {
        if (lamp != null) (_radius, _inner) = (lamp.pointLightOuterRadius, lamp.pointLightInnerRadius);
        if (area != null) (_size, _ahead) = (area.size, area.transform.localPosition);
    }

    /// <summary>Widens the lamp by <paramref name="share"/> of its first reach; false when it is already as wide as it goes.</summary>
    public bool Widen(float share)
    {
        float next = Math.Clamp(_share + share, 1f, widest);
        if (next <= _share) return false;
        _share = next;
        if (lamp != null)
        {
            lamp.pointLightOuterRadius = _radius * _share;
            lamp.pointLightInnerRadius = _inner * _share;
        }
        if (area != null)
        {
            area.size = _size * _share;
            area.transform.localPosition = _ahead * _share;
        }
        return true;
    }
}
