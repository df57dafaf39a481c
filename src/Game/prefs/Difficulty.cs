namespace Game.prefs;

/// <summary>How hard the nights press the player; kept in the settings by its word.</summary>
public enum Difficulty
{
    Gentle,
    Normal,
    Hard,
}

public static class DifficultyWords
{
    public static string Word(this Difficulty difficulty) => difficulty switch
    {
        Difficulty.Gentle => "gentle",
        Difficulty.Hard => "hard",
        _ => "normal",
    };

    /// <summary>The UI key of its name: "settings.difficulty.gentle".</summary>
    public static string UiKey(this Difficulty difficulty) => "settings.difficulty." + difficulty.Word();

    public static bool TryRead(string word, out Difficulty difficulty)
    {
        foreach (var each in Enum.GetValues<Difficulty>())
        {
            if (each.Word() != word) continue;
            difficulty = each;
            return true;
        }
        difficulty = Difficulty.Normal;
        return false;
    }
}
