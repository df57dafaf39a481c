using System.Globalization;
using Game.config;

namespace Game.progress;

/// <summary>
/// Holds a save to what the game itself can write: a night the level table has, finds the event
/// table holds, and modifiers the choices can give. A choice's effect stacks onto its modifier,
/// never past the modifier's bound on that side, so a modifier lies between its low bound (when
/// some effect of the tables lowers it, else 0) and its high bound (when some effect raises it,
/// else 0); anything beyond was written by hand or by another program, and could throw the player
/// out of the night or make a night that never ends.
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
            var (low, high) = modifier.Effect.Length == 0 ? (0f, modifier.Most) : Reach(modifier);
            float value = save.modifiers[i];
            if (value < low || value > high)
                return "its " + modifier.SaveKey + " is " + Number(value) + ", where the choices give " + Number(low) + " to " + Number(high);
        }
        return null;
    }

    /// <summary>How low and how high the event table's effects can stack <paramref name="modifier"/>, 0 among them.</summary>
    public static (float Low, float High) Reach(RunModifiers.Modifier modifier)
    {
        bool lowers = false, raises = false;
        foreach (var record in GameData.tables.TbEvent.DataList)
            foreach (var choice in new[] { record.Effect1, record.Effect2 })
                for (int i = 0; i < choice.EName.Count && i < choice.EParam.Count; i++)
                    if (choice.EName[i] == modifier.Effect)
                    {
                        lowers |= choice.EParam[i] < 0f;
                        raises |= choice.EParam[i] > 0f;
                    }
        return (lowers ? modifier.Low : 0f, raises ? modifier.High : 0f);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
