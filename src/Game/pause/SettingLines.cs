using System.Globalization;
using Game.config;
using Game.prefs;

namespace Game.pause;

/// <summary>One line of the settings: the page it is on, its caption's UI key, its value as shown, and how it steps.</summary>
/// <param name="Step">Steps the value by its first argument; the flag says whether to wrap past either end.</param>
public readonly record struct SettingLine(string Page, string Label, Func<string> Describe, Action<int, bool> Step);

/// <summary>
/// The settings, page by page, each line reading and changing one setting. A page is a UI key;
/// a new setting is one more line here, on the page a player would look for it on.
/// </summary>
public static class SettingLines
{
    public const string GamePage = "settings.page.game";
    public const string DisplayPage = "settings.page.display";
    public const string SoundPage = "settings.page.sound";
    public const string ControlsPage = "settings.page.controls";
    public const string ComfortPage = "settings.page.comfort";

    /// <summary>The pages in the order the page line steps through them.</summary>
    public static readonly IReadOnlyList<string> Pages = new[] { GamePage, DisplayPage, SoundPage, ControlsPage, ComfortPage };

    public static IEnumerable<SettingLine> All()
    {
        yield return new(GamePage, "settings.language", () => UiText.Get("language.name"), (by, _) => LanguageSetting.Choose(LanguageSetting.Step(by)));
        yield return new(GamePage, "settings.difficulty", () => UiText.Get(SettingsStore.Current.difficulty.UiKey()),
            (by, wrap) => SettingsStore.Change(s => s.difficulty = Stepped(s.difficulty, by, wrap)));

        yield return new(DisplayPage, "settings.fullscreen", () => OnOff(SettingsStore.Current.fullScreen), Toggle(s => s.fullScreen = !s.fullScreen));
        yield return new(DisplayPage, "settings.brightness", () => Percent(SettingsStore.Current.brightness),
            (by, wrap) => SettingsStore.Change(s => s.brightness = Stepped(s.brightness, by, PlayerSettings.BrightnessStep, wrap)));
        yield return new(DisplayPage, "settings.layout", () => UiText.Get(SettingsStore.Current.layout.UiKey()),
            (by, wrap) => SettingsStore.Change(s => s.layout = ScreenChoiceWords.Step(s.layout, by, wrap)));
        yield return new(DisplayPage, "settings.text_size", () => SettingsStore.Current.textSize.ToString(CultureInfo.InvariantCulture) + "%",
            (by, wrap) => SettingsStore.Change(s => s.textSize = ScreenChoiceWords.StepTextSize(s.textSize, by, wrap)));

        yield return new(SoundPage, "settings.music", () => Percent(SettingsStore.Current.musicVolume),
            (by, wrap) => SettingsStore.Change(s => s.musicVolume = Stepped(s.musicVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return new(SoundPage, "settings.sound", () => Percent(SettingsStore.Current.soundVolume),
            (by, wrap) => SettingsStore.Change(s => s.soundVolume = Stepped(s.soundVolume, by, PlayerSettings.VolumeStep, wrap)));
        yield return new(SoundPage, "settings.captions", () => OnOff(SettingsStore.Current.captions), Toggle(s => s.captions = !s.captions));

        yield return new(ControlsPage, "settings.rumble", () => OnOff(SettingsStore.Current.rumble), Toggle(s => s.rumble = !s.rumble));
        yield return new(ControlsPage, "settings.pad_with_keys", () => OnOff(SettingsStore.Current.padWithKeys), Toggle(s => s.padWithKeys = !s.padWithKeys));

        yield return new(ComfortPage, "settings.hold_texts", () => OnOff(SettingsStore.Current.holdTexts), Toggle(s => s.holdTexts = !s.holdTexts));
        yield return new(ComfortPage, "settings.reduced_motion", () => OnOff(SettingsStore.Current.reducedMotion), Toggle(s => s.reducedMotion = !s.reducedMotion));
        yield return new(ComfortPage, "settings.reduced_flashing", () => OnOff(SettingsStore.Current.reducedFlashing), Toggle(s => s.reducedFlashing = !s.reducedFlashing));
        yield return new(ComfortPage, "settings.high_contrast", () => OnOff(SettingsStore.Current.highContrastHud), Toggle(s => s.highContrastHud = !s.highContrastHud));
    }

    /// <summary>The value one step on, held to 0..1; wrapping goes from the top back to 0.</summary>
    public static float Stepped(float value, int by, float step, bool wrap)
    {
        float next = MathF.Round(value / step + by) * step;
        if (wrap && next > 1f + step / 2f) return 0f;
        return Math.Clamp(next, 0f, 1f);
    }

    /// <summary>The difficulty one step on, held to its ends unless wrapping.</summary>
    public static Difficulty Stepped(Difficulty value, int by, bool wrap)
    {
        int count = Enum.GetValues<Difficulty>().Length;
        int next = (int)value + by;
        next = wrap ? ((next % count) + count) % count : Math.Clamp(next, 0, count - 1);
        return (Difficulty)next;
    }

    private static Action<int, bool> Toggle(Action<PlayerSettings> flip) => (_, _) => SettingsStore.Change(flip);

    private static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => UiText.Get(on ? "settings.on" : "settings.off");
}
