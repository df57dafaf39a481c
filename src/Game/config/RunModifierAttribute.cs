namespace Game.config;

/// <summary>
/// Marks a modifier of the run state in <see cref="GameData"/>: the saved run keeps it under <see cref="SaveKey"/>,
/// the state hash takes it in the order the modifiers are declared, and a new run puts it back to 0.
/// <see cref="Effect"/> is the choice effect that stacks it, never past <see cref="Low"/> or <see cref="High"/>, so a
/// save can be held to the values the tables give.
/// A modifier no choice sets names none and runs from 0 to its own highest value, <see cref="Most"/>; a saved run
/// written before it existed lacks it and reads it as 0.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunModifierAttribute : Attribute
{
    public RunModifierAttribute(string saveKey, string effect, float low, float high)
    {
        SaveKey = saveKey;
        Effect = effect;
        Low = low;
        High = high;
    }

    public RunModifierAttribute(string saveKey, float most)
    {
        SaveKey = saveKey;
        Effect = "";
        High = most;
    }

    public string SaveKey { get; }

    /// <summary>The choice effect that stacks it, or "" for one the night itself sets.</summary>
    public string Effect { get; }

    /// <summary>The bounds the modifier approaches but never reaches, low below 0 and high above; 0 and <see cref="Most"/> for one no choice sets.</summary>
    public float Low { get; }

    public float High { get; }

    /// <summary>For one no choice sets: the highest value the game gives it (the lowest is 0).</summary>
    public float Most => High;
}
