using Engine;

namespace Game.config;

/// <summary>
/// Texts the current language lacks, each reported once: a translator sees every gap in one
/// run's log, and a player sees the Chinese text rather than nothing.
/// </summary>
public static class MissingText
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    /// <summary>A table record without its text in the current language.</summary>
    public static void TableRecord(string table, int id) =>
        Warn("No " + Language.Current + " text for " + table + " id " + id + "; its Chinese text is shown.");

    /// <summary>A UI key without its text in the current language.</summary>
    public static void UiKey(string key) =>
        Warn("No " + Language.Current + " text for UI key " + key + "; its Chinese text is shown.");

    /// <summary>A story without its script in the current language.</summary>
    public static void Script(int id) =>
        Warn("No " + Language.Current + " script for story " + id + "; the Chinese one plays.");

    public static void Warn(string message)
    {
        if (Reported.Add(message)) Log.Warning(message);
    }

    internal static void Forget() => Reported.Clear();
}
