using System.Globalization;
using Engine;
using Game.config;
using Game.prefs;

namespace Game.pause;

/// <summary>
/// The player's settings, each applied and kept the moment it changes. Left and right step the
/// focused line; 返回, Esc or B go back to where the panel was opened from.
/// </summary>
public class SettingsPanel : MenuPanel
{
    public readonly List<SettingRow> rows = new();
    /// <summary>The way to the controls page.</summary>
    public Button? controls;
    public Button? back;

    public override void Back() => menus?.Pop();

    public override void Turn(int step)
    {
        var focused = focus?.Focused;
        foreach (var row in rows)
            if (ReferenceEquals(row.line, focused)) row.Step(step, wrap: false);
    }

    protected override void Refresh()
    {
        foreach (var row in rows) row.Refresh();
    }

    // A language chosen here turns every line at once, not only the one stepped.
    private Action? _refresh;

    public override void OnEnable()
    {
        _refresh ??= Refresh;
        Language.Changed += _refresh;
    }

    public override void OnDisable() => Language.Changed -= _refresh;

    /// <summary>The lines in the panel's order, each reading and changing one setting; the label is a UI key.</summary>
    public static IEnumerable<(string Label, Func<string> Describe, Action<int, bool> Step)> Lines()
    {
        yield return ("settings.music", () => Percent(SettingsStore.Current.musicVolume),
            (by, wrap) => SettingsStore.Change(s => s.musicVolume = Stepped(s.musicVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return ("settings.sound", () => Percent(SettingsStore.Current.soundVolume),
            (by, wrap) => SettingsStore.Change(s => s.soundVolume = Stepped(s.soundVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return ("settings.fullscreen", () => OnOff(SettingsStore.Current.fullScreen), (_, _) => SettingsStore.Change(s => s.fullScreen = !s.fullScreen));
        yield return ("settings.brightness", () => Percent(SettingsStore.Current.brightness),
            (by, wrap) => SettingsStore.Change(s => s.brightness = Stepped(s.brightness, by, PlayerSettings.BrightnessStep, wrap)));
        yield return ("settings.rumble", () => OnOff(SettingsStore.Current.rumble), (_, _) => SettingsStore.Change(s => s.rumble = !s.rumble));
        yield return ("settings.pad_with_keys", () => OnOff(SettingsStore.Current.padWithKeys),
            (_, _) => SettingsStore.Change(s => s.padWithKeys = !s.padWithKeys));
        yield return ("settings.language", () => UiText.Get("language.name"), (by, _) => LanguageSetting.Choose(LanguageSetting.Step(by)));
    }

    /// <summary>The value one step on, held to 0..1; wrapping goes from the top back to 0.</summary>
    public static float Stepped(float value, int by, float step, bool wrap)
    {
        float next = MathF.Round(value / step + by) * step;
        if (wrap && next > 1f + step / 2f) return 0f;
        return Math.Clamp(next, 0f, 1f);
    }

    private static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => UiText.Get(on ? "settings.on" : "settings.off");
}
