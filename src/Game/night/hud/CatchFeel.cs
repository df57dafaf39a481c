using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// A catch felt as well as counted: the view jolts for a moment and a red burst blooms at the
/// walker. With reduced motion the view stays still; with reduced flashing the burst is soft
/// (see <see cref="Burst"/>). Both run on real time, like the find's burst.
/// </summary>
public class CatchFeel : MonoBehaviour
{
    /// <summary>The red burst, kept switched off between catches.</summary>
    public Light2D? burst;
    public float burstSeconds = NightTuning.CatchBurstSeconds;
    public float burstRadius = NightTuning.CatchBurstRadius;
    public float burstStrength = NightTuning.CatchBurstStrength;
    public FollowPlayerMove? view;
    public float shakeSeconds = NightTuning.CatchShakeSeconds;
    public float shakeReach = NightTuning.CatchShakeReach;

    private float _age = float.PositiveInfinity;

    public override void Awake()
    {
        if (burst != null) burst.enabled = false;
    }

    /// <summary>Jolts the view and blooms the burst at <paramref name="worldPoint"/>.</summary>
    public void Caught(Vector3 worldPoint)
    {
        _age = 0f;
        if (view != null && !SettingsStore.Current.reducedMotion) view.Shake(shakeSeconds, shakeReach);
        if (burst == null) return;
        burst.transform.position = new Vector3(worldPoint.X, worldPoint.Y, 0f);
        burst.enabled = true;
    }

    public override void Update()
    {
        if (burst == null || _age >= burstSeconds) return;
        _age += Time.unscaledDeltaTime;
        Burst.Shape(burst, Math.Clamp(_age / burstSeconds, 0f, 1f), burstRadius, burstStrength);
    }
}
