using Game.prefs;

namespace Game.config;

/// <summary>
/// How long a text stays to be read: a floor for the eye to find it, then a reader's pace,
/// about 15 Latin characters or 7 Chinese characters a second. With the hold setting on, a text
/// stays until a press instead.
/// </summary>
public static class ReadingTime
{
    public const float FloorSeconds = 1.5f;
    public const float LatinPerSecond = 15f;
    public const float ChinesePerSecond = 7f;

    /// <summary>The player asked for texts to wait for a press.</summary>
    public static bool Held => SettingsStore.Current.holdTexts;

    /// <summary>Seconds <paramref name="text"/> needs on screen; spaces count, line breaks do not.</summary>
    public static float For(string? text)
    {
        if (string.IsNullOrEmpty(text)) return FloorSeconds;
        int chinese = 0, latin = 0;
        foreach (char c in text)
        {
            if (c is '\n' or '\r') continue;
            if (IsChinese(c)) chinese++;
            else latin++;
        }
        return FloorSeconds + latin / LatinPerSecond + chinese / ChinesePerSecond;
    }

    // The ideographs, their punctuation and the full-width forms are read at the Chinese pace.
    private static bool IsChinese(char c) =>
        c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFFEF';
}
