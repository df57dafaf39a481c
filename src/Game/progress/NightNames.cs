namespace Game.progress;

/// <summary>How the title names a night: 第一夜, 第四夜, 第十二夜.</summary>
public static class NightNames
{
    private const string Digits = "零一二三四五六七八九";

    public static string Of(int night) => "第" + Numeral(night) + "夜";

    private static string Numeral(int n)
    {
        if (n < 0) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (n < 10) return Digits[n].ToString();
        if (n < 20) return "十" + (n % 10 == 0 ? "" : Digits[n % 10].ToString());
        if (n < 100) return Digits[n / 10] + "十" + (n % 10 == 0 ? "" : Digits[n % 10].ToString());
        return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
