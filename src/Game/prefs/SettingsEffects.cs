using Engine;

namespace Game.prefs;

/// <summary>
/// Applies the settings the game itself can apply (the sound mix and the brightness) every time
/// they change; the host applies its own (full screen).
/// </summary>
public static class SettingsEffects
{
    // At full brightness the unlit night is about three times as light, and its half-tones lifted.
    private static readonly Color AmbientLift = new(0.08f, 0.08f, 0.09f, 0f);
    private const float GammaLift = 0.8f;

    public static void Attach()
    {
        SettingsStore.Changed -= Apply;
        SettingsStore.Changed += Apply;
        Apply();
    }

    public static void Apply()
    {
        var settings = SettingsStore.Current;
        SoundMix.Current?.SetVolumes(settings.musicVolume, settings.soundVolume);
        ApplyBrightness(settings.brightness);
    }

    /// <summary>0 keeps the night as drawn; 1 lifts its ambient light and its gamma the most.</summary>
    public static void ApplyBrightness(float brightness)
    {
        RenderWorld.ambientLight = RenderWorld.DefaultAmbientLight + AmbientLift * brightness;
        RenderWorld.lightGamma = 1f + GammaLift * brightness;
    }
}
