namespace Game.config;

/// <summary>
/// Marks a modifier of the run state in <see cref="GameData"/>: the saved run keeps it under <see cref="SaveKey"/>,
/// the state hash takes it in the order the modifiers are declared, and a new run puts it back to 0.
/// <see cref="Effect"/> is the choice effect that sets it, so a save can be held to the values the tables give.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunModifierAttribute(string saveKey, string effect) : Attribute
{
    public string SaveKey { get; } = saveKey;

    public string Effect { get; } = effect;
}
