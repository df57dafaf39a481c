using System.Globalization;

namespace Game.night;

/// <summary>
/// A count of seconds as the HUD shows it: the whole number at or above the time, in plain
/// digits. The texts of the usual counts are all made up front, so a running count allocates nothing.
/// </summary>
public static class WholeSeconds
{
    private const int Kept = 1000;
    private static readonly string[] _texts = Counted("");

    public static int Ceiling(float seconds)
    {
        double whole = Math.Ceiling((double)seconds);
        if (double.IsNaN(whole)) return 0;
        return (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
    }

    public static string Text(int seconds) => Text(seconds, _texts, "");

    /// <summary>The texts of the usual counts, each followed by <paramref name="unit"/>.</summary>
    public static string[] Counted(string unit)
    {
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + unit;
        return texts;
    }

    /// <summary>A count from <paramref name="texts"/> when it holds one, else made now.</summary>
    public static string Text(int count, string[] texts, string unit) =>
        count >= 0 && count < texts.Length ? texts[count] : count.ToString(CultureInfo.InvariantCulture) + unit;
}
