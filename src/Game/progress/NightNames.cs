using System.Globalization;
using Game.config;

namespace Game.progress;

/// <summary>
/// How the title names a night: 第一夜, 第四夜, 第十二夜 in Chinese numerals; every other language
/// puts the number in its own words ("Night 4").
/// </summary>
public static class NightNames
{
    private const string Digits = "零一二三四五六七八九";

    public static string Of(int night) => string.Format(CultureInfo.InvariantCulture, UiText.Get("night.numbered"),
        Language.IsDefault ? Numeral(night) : night.ToString(CultureInfo.InvariantCulture));

    private static string Numeral(int n)
    {
        if (n < 0) return n.ToString(CultureInfo.InvariantCulture);
        if (n < 10) return Digits[n].ToString();
        if (n < 20) return "十" + (n % 10 == 0 ? "" : Digits[n % 10].ToString());
        if (n < 100) return Digits[n / 10] + "十" + (n % 10 == 0 ? "" : Digits[n % 10].ToString());
        return n.ToString(CultureInfo.InvariantCulture);
    }
}
