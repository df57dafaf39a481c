using Game.config;
using Game.prefs;

namespace Game.night;

/// <summary>
/// How hard the night presses, by the player's Difficulty setting: Gentle costs nothing for a
/// catch and gives every night half a minute more; Hard sends the enemies faster and costs more
/// for a catch; Normal is the night as tuned. Read where it is used, so a change in the pause
/// takes at once for the enemies and the catches, and from the next night for its length.
/// </summary>
public static class NightDifficulty
{
    public static Difficulty Current => SettingsStore.Current.difficulty;

    /// <summary>Seconds a catch costs, from what it costs on Normal.</summary>
    public static float CatchCost(float normal) => Current switch
    {
        Difficulty.Gentle => 0f,
        Difficulty.Hard => normal * NightTuning.HardCatchShare,
        _ => normal,
    };

    /// <summary>Seconds added to every night.</summary>
    public static float ExtraSeconds => Current == Difficulty.Gentle ? NightTuning.GentleExtraSeconds : 0f;

    /// <summary>A factor on every enemy's speed.</summary>
    public static float EnemyPace => Current == Difficulty.Hard ? NightTuning.HardEnemyPace : 1f;

    /// <summary>"难度：温和", for the night's summary.</summary>
    public static string Line() => string.Format(System.Globalization.CultureInfo.InvariantCulture, UiText.Get("night.difficulty"), UiText.Get(Current.UiKey()));
}
