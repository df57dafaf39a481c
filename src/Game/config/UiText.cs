using System.Text.Json;

namespace Game.config;

/// <summary>
/// The words of the screens that no table holds (buttons, counters, hints), by key. Each
/// language's file maps keys to texts; Chinese is the one every key must have.
/// </summary>
public static class UiText
{
    private static Dictionary<string, string>? _chinese;
    private static Dictionary<string, string>? _current;
    // The current language's file could not be read: that one warning stands for all its keys.
    private static bool _currentDamaged;

    /// <summary>The text of <paramref name="key"/> in the current language, else in Chinese, else the key itself.</summary>
    public static string Get(string key)
    {
        _chinese ??= Load(Language.Default);
        if (!Language.IsDefault)
        {
            _current ??= Load(Language.Current, out _currentDamaged);
            if (_current.TryGetValue(key, out var text)) return text;
            if (!_currentDamaged) MissingText.UiKey(key);
        }
        if (_chinese.TryGetValue(key, out var chinese)) return chinese;
        MissingText.Warn("No text at all for UI key " + key + ".");
        return key;
    }

    /// <summary>Every key and text of one language's file, for checks; empty when it has none.</summary>
    public static Dictionary<string, string> Load(string language) => Load(language, out _);

    /// <summary>
    /// The file's texts by key. A key or text the game cannot take (not a string, or one holding a
    /// broken escape) is left out, so the Chinese text shows for it, with its one warning.
    /// </summary>
    private static Dictionary<string, string> Load(string language, out bool damaged)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (LanguageFile.Read(language, Language.UiTextFile, out damaged) is not { ValueKind: JsonValueKind.Object } document) return texts;
        foreach (var member in document.EnumerateObject())
            if (JsonText.TryName(member, out var key) && JsonText.TryGet(member.Value, out var text)) texts[key] = text;
        return texts;
    }

    internal static void Forget()
    {
        _chinese = null;
        _current = null;
        _currentDamaged = false;
    }
}
