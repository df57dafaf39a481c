using Game.prefs;

namespace Game.config;

/// <summary>
/// The Language setting: the language a player chose, kept with their other settings and put in
/// force at start-up and whenever it changes. A code the game has no files for (an older
/// settings file, a language since removed) leaves the language as it is.
/// </summary>
public static class LanguageSetting
{
    // The setting's value last put in force, so a change of another setting leaves alone a
    // language chosen for this launch only (--lang).
    private static string? _applied;

    /// <summary>Puts the setting in force now and after every change of it.</summary>
    public static void Follow()
    {
        _applied = null;
        SettingsStore.Changed -= Apply;
        SettingsStore.Changed += Apply;
        Apply();
    }

    /// <summary>The player's choice: kept in the settings and in force at once, even over a language named for the launch.</summary>
    public static void Choose(string code)
    {
        _applied = code;
        SettingsStore.Change(settings => settings.language = code);
        if (Language.Available().Contains(code)) Language.Set(code);
    }

    /// <summary>The next language after the one in force, for a settings line that steps through them.</summary>
    public static string Step(int by)
    {
        var codes = Language.Available();
        int at = Math.Max(0, codes.IndexOf(Language.Current));
        return codes[((at + by) % codes.Count + codes.Count) % codes.Count];
    }

    private static void Apply()
    {
        var code = SettingsStore.Current.language;
        if (code == _applied) return;
        _applied = code;
        if (Language.Available().Contains(code)) Language.Set(code);
    }

    internal static void Forget() => _applied = null;
}
