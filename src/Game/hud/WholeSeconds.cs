using System.Globalization;

namespace Game.hud;

/// <summary>
/// A count of seconds as the HUD shows it: the whole number at or above the time, in plain
/// digits. The texts of the usual counts are made once, so a running count allocates nothing.
/// </summary>
public static class WholeSeconds
{
    private const int Kept = 1000;
    private static readonly string?[] _texts = new string?[Kept];

    public static int Ceiling(float seconds)
    {
        double whole = Math.Ceiling((double)seconds);
        if (double.IsNaN(whole)) return 0;
        return (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
    }

    public static string Text(int seconds)
    {
        if (seconds < 0 || seconds >= Kept) return seconds.ToString(CultureInfo.InvariantCulture);
        return _texts[seconds] ??= seconds.ToString(CultureInfo.InvariantCulture);
    }
}
