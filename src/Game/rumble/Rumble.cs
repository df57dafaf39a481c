using Engine;
using Game.prefs;

namespace Game.rumble;

/// <summary>
/// Short shakes of the gamepad for what the player should feel: a hard one when an enemy
/// touches them, a soft one when an encounter opens. Nothing happens when rumble is switched off
/// in the settings or no pad can rumble.
/// </summary>
public static class Rumble
{
    public static readonly Shake Contact = new(0.8f, 0.25f);
    public static readonly Shake Encounter = new(0.35f, 0.18f);

    /// <summary>Plugged in by the host; none is silent.</summary>
    public static IRumblePad? Pad { get; set; }

    /// <summary>Real seconds at which the shake under way ends; none when the motors rest.</summary>
    internal static double? EndsAt { get; private set; }

    public static void Play(Shake shake)
    {
        var pad = Pad;
        if (pad == null || !SettingsStore.Current.rumble || !pad.CanRumble) return;
        pad.Set(shake.Strength);
        EndsAt = Time.unscaledTime + shake.Seconds;
    }

    /// <summary>Stops the motors once the shake's time is up, on real time so a pause cannot leave them running.</summary>
    internal static void Tick()
    {
        if (EndsAt is not double end || Time.unscaledTime < end) return;
        EndsAt = null;
        Pad?.Set(0f);
    }

    /// <summary>No pad and no shake under way, as at launch.</summary>
    public static void Reset()
    {
        Pad = null;
        EndsAt = null;
    }

    public readonly record struct Shake(float Strength, float Seconds);
}
