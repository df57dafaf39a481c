using Engine;

namespace Game.config;

/// <summary>
/// The language the player reads. Chinese is the game's own and always there; every other
/// language is a folder of files beside the Chinese ones, so adding one adds files, not code.
/// Texts that a language lacks fall back to Chinese (<see cref="MissingText"/>).
/// </summary>
public static class Language
{
    public const string Default = "zh";

    /// <summary>The file every language folder holds: its UI texts, its own name among them.</summary>
    public const string UiTextFile = "ui_text";

    public static string Current { get; private set; } = Default;

    public static bool IsDefault => Current == Default;

    /// <summary>Raised after the language changes, so texts on screen can be shown anew.</summary>
    public static event Action? Changed;

    /// <summary>Chinese first, then every language whose folder holds its UI texts, by code.</summary>
    public static List<string> Available()
    {
        var codes = new List<string>();
        var root = Path.Combine(Application.ContentRoot, GameData.CONFIG_PATH.Replace('/', Path.DirectorySeparatorChar));
        if (Directory.Exists(root))
            foreach (var folder in Directory.GetDirectories(root))
            {
                var code = Path.GetFileName(folder);
                if (IsCode(code) && code != Default && File.Exists(Path.Combine(folder, UiTextFile + ".json"))) codes.Add(code);
            }
        codes.Sort(StringComparer.Ordinal);
        codes.Insert(0, Default);
        return codes;
    }

    /// <summary>A language code as the folders are named: two or three lower-case letters.</summary>
    public static bool IsCode(string code)
    {
        if (code.Length is < 2 or > 3) return false;
        foreach (char c in code)
            if (c is < 'a' or > 'z') return false;
        return true;
    }

    /// <summary>
    /// Switches the language. The tables are read again on their next use, so the texts of a
    /// night, a story or the ending come in the new language from then on.
    /// </summary>
    public static void Set(string code)
    {
        if (!IsCode(code) || code == Current) return;
        Current = code;
        UiText.Forget();
        MissingText.Forget();
        GameData.ForgetTables();
        Changed?.Invoke();
    }

    /// <summary>Back to Chinese with nothing remembered and no one listening, as at a fresh program start.</summary>
    public static void Reset()
    {
        Current = Default;
        Changed = null;
        LanguageSetting.Forget();
        UiText.Forget();
        MissingText.Forget();
    }
}
