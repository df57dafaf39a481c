using Engine;

namespace Game.prefs;

/// <summary>
/// Applies the settings the game itself can apply (the sound mix, the brightness and the text size) every time
/// they change; the host applies its own (full screen).
/// </summary>
public static class SettingsEffects
{
    // At full brightness the unlit ground reads about four times as light and the lamp's fringe
    // carries further, yet what no light reaches is still night: the events stay to be found.
    private static readonly Color AmbientLift = new(0.04f, 0.04f, 0.045f, 0f);
    private const float GammaLift = 0.4f;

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
        Text.sizeFactor = settings.textSize / 100f;
    }

    /// <summary>0 keeps the night as drawn; 1 lifts its ambient light and its gamma the most.</summary>
    public static void ApplyBrightness(float brightness)
    {
        // A lift over the scene's own dark, so each night keeps its look, only lighter.
        RenderWorld.ambientLift = AmbientLift * brightness;
        RenderWorld.lightGamma = 1f + GammaLift * brightness;
    }
}
