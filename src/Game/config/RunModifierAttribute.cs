namespace Game.config;

/// <summary>
/// Marks a modifier of the run state in <see cref="GameData"/>: the saved run keeps it under <see cref="SaveKey"/>,
/// the state hash takes it in the order the modifiers are declared, and a new run puts it back to 0.
/// <see cref="Effect"/> is the choice effect that stacks it, never past <see cref="Low"/> or <see cref="High"/>, so a
/// save can be held to the values the tables give.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunModifierAttribute(string saveKey, string effect, float low, float high) : Attribute
{
    public string SaveKey { get; } = saveKey;

    public string Effect { get; } = effect;

    /// <summary>The bounds the modifier approaches but never reaches; low below 0, high above.</summary>
    public float Low { get; } = low;

    public float High { get; } = high;
}
