using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// How a burst of light blooms over its life: it opens from a quarter of its radius, easing out,
/// and fades from full strength. With reduced flashing it swells and ebbs gently at a share of
/// its strength instead of striking at once.
/// </summary>
public static class Burst
{
    /// <summary>Shapes <paramref name="light"/> at <paramref name="t"/> (0 to 1) of its life, and switches it off at the end.</summary>
    public static void Shape(Light2D light, float t, float radius, float strength)
    {
        float grow = 1f - (1f - t) * (1f - t);
        light.pointLightOuterRadius = radius * (0.25f + 0.75f * grow);
        light.pointLightInnerRadius = light.pointLightOuterRadius * 0.3f;
        light.intensity = SettingsStore.Current.reducedFlashing
            ? strength * NightTuning.SoftBurstShare * t * (1f - t) * 4f
            : strength * (1f - t);
        if (t >= 1f) light.enabled = false;
    }
}
