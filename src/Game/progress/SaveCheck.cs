using System.Globalization;
using Game.config;

namespace Game.progress;

/// <summary>
/// Holds a save to what the game itself can write: a night the level table has, finds the event
/// table holds, and modifiers the choices can give. A choice's effect sets its modifier (never
/// adds to it), so a modifier can only be 0, as a run begins, or a value some effect of the
/// tables gives it; anything beyond that range was written by hand or by another program, and
/// could throw the player out of the night or make a night that never ends.
/// </summary>
public static class SaveCheck
{
    /// <summary>Why the game could not have written <paramref name="save"/>, or none.</summary>
    public static string? Unplayable(RunSave save)
    {
        var tables = GameData.tables;
        if (tables.TbLevel.GetOrDefault(save.night) == null) return "its night " + save.night + " is not in the level table";
        foreach (var id in save.events)
            if (tables.TbEvent.GetOrDefault(id) == null) return "its find " + Number(id) + " is no event of the event table";
        for (int i = 0; i < save.modifiers.Count; i++)
        {
            var modifier = RunModifiers.All[i];
            var (low, high) = modifier.Effect.Length == 0 ? (0f, modifier.Most) : Reach(modifier.Effect);
            float value = save.modifiers[i];
            if (value < low || value > high)
                return "its " + modifier.SaveKey + " is " + Number(value) + ", where the choices give " + Number(low) + " to " + Number(high);
        }
        return null;
    }

    /// <summary>The lowest and highest value the event table's effects of this name give, 0 among them.</summary>
    public static (float Low, float High) Reach(string effect)
    {
        float low = 0f, high = 0f;
        foreach (var record in GameData.tables.TbEvent.DataList)
            foreach (var choice in new[] { record.Effect1, record.Effect2 })
                for (int i = 0; i < choice.EName.Count && i < choice.EParam.Count; i++)
                    if (choice.EName[i] == effect)
                    {
                        low = Math.Min(low, choice.EParam[i]);
                        high = Math.Max(high, choice.EParam[i]);
                    }
        return (low, high);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
