using System.Globalization;
using Engine;
using Game.prefs;

namespace Game.pause;

/// <summary>
/// The player's settings, each applied and kept the moment it changes. Left and right step the
/// focused line; 返回, Esc or B go back to where the panel was opened from.
/// </summary>
public class SettingsPanel : MenuPanel
{
    public readonly List<SettingRow> rows = new();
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

    /// <summary>The lines in the panel's order, each reading and changing one setting.</summary>
    public static IEnumerable<(string Label, Func<string> Describe, Action<int, bool> Step)> Lines()
    {
        yield return ("音乐音量", () => Percent(SettingsStore.Current.musicVolume),
            (by, wrap) => SettingsStore.Change(s => s.musicVolume = Stepped(s.musicVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return ("音效音量", () => Percent(SettingsStore.Current.soundVolume),
            (by, wrap) => SettingsStore.Change(s => s.soundVolume = Stepped(s.soundVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return ("全屏", () => OnOff(SettingsStore.Current.fullScreen), (_, _) => SettingsStore.Change(s => s.fullScreen = !s.fullScreen));
        yield return ("亮度", () => Percent(SettingsStore.Current.brightness),
            (by, wrap) => SettingsStore.Change(s => s.brightness = Stepped(s.brightness, by, PlayerSettings.BrightnessStep, wrap)));
        yield return ("手柄震动", () => OnOff(SettingsStore.Current.rumble), (_, _) => SettingsStore.Change(s => s.rumble = !s.rumble));
        yield return ("用键盘时显示摇杆", () => OnOff(SettingsStore.Current.padWithKeys),
            (_, _) => SettingsStore.Change(s => s.padWithKeys = !s.padWithKeys));
    }

    /// <summary>The value one step on, held to 0..1; wrapping goes from the top back to 0.</summary>
    public static float Stepped(float value, int by, float step, bool wrap)
    {
        float next = MathF.Round(value / step + by) * step;
        if (wrap && next > 1f + step / 2f) return 0f;
        return Math.Clamp(next, 0f, 1f);
    }

    private static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => on ? "开" : "关";
}
