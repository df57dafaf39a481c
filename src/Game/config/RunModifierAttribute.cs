namespace Game.config;

/// <summary>
/// Marks a modifier of the run state in <see cref="GameData"/>: the saved run keeps it under <see cref="SaveKey"/>,
/// the state hash takes it in the order the modifiers are declared, and a new run puts it back to 0.
/// <see cref="Effect"/> is the choice effect that sets it, so a save can be held to the values the tables give.
/// </summary>
/// A modifier no choice sets names none and gives its own highest value, <see cref="Most"/>; a saved run
/// written before it existed lacks it and reads it as 0.
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunModifierAttribute : Attribute
{
    public RunModifierAttribute(string saveKey, string effect)
    {
        SaveKey = saveKey;
        Effect = effect;
    }

    public RunModifierAttribute(string saveKey, float most)
    {
        SaveKey = saveKey;
        Effect = "";
        Most = most;
    }

    public string SaveKey { get; }

    /// <summary>The choice effect that sets it, or "" for one the night itself sets.</summary>
    public string Effect { get; }

    /// <summary>For one no choice sets: the highest value the game gives it (the lowest is 0).</summary>
    public float Most { get; }
}
