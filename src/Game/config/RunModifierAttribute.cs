namespace Game.config;

/// <summary>
/// Marks a modifier of the run state in <see cref="GameData"/>: the saved run keeps it under <see cref="SaveKey"/>,
/// the state hash takes it in the order the modifiers are declared, and a new run puts it back to 0.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunModifierAttribute(string saveKey) : Attribute
{
    public string SaveKey { get; } = saveKey;
}
