namespace Game.night;

/// <summary>
/// How long a line takes to read: a reader takes in Latin letters about twice as fast as Chinese
/// characters, so a line's time follows what it is written in, not only its length.
/// </summary>
public static class ReadingTime
{
    public const float LatinPerSecond = 15f;
    public const float HanPerSecond = 7f;

    /// <summary>Seconds to read <paramref name="text"/>; spaces cost nothing.</summary>
    public static float Seconds(string text)
    {
        int han = 0, other = 0;
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c)) continue;
            if (c is >= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff' or >= '\u3000' and <= '\u303f' or >= '\uff00' and <= '\uffef') han++;
            else other++;
        }
        return other / LatinPerSecond + han / HanPerSecond;
    }
}
