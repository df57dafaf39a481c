using System.Reflection;

namespace Game.config;

/// <summary>The run's modifiers, read once off the fields of <see cref="GameData"/> marked <see cref="RunModifierAttribute"/>.</summary>
public static class RunModifiers
{
    public sealed class Modifier(FieldInfo source, string saveKey, string effect, float most)
    {
        public string SaveKey { get; } = saveKey;

        /// <summary>The name of the choice effect that sets it, or "" for one the night sets itself.</summary>
        public string Effect { get; } = effect;

        /// <summary>For one no choice sets, the highest value it can have.</summary>
        public float Most { get; } = most;

        public float Value
        {
            get => (float)source.GetValue(null)!;
            set => source.SetValue(null, value);
        }
    }

    /// <summary>In the order GameData declares them, which the state hash and the save keep.</summary>
    public static readonly IReadOnlyList<Modifier> All = Find();

    /// <summary>Every modifier back to 0, as a run from nothing has them.</summary>
    public static void Clear()
    {
        foreach (var modifier in All) modifier.Value = 0f;
    }

    private static Modifier[] Find()
    {
        var found = new List<Modifier>();
        // Metadata tokens follow the declaration order; the order reflection lists fields in is not promised.
        var fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
            if (field.GetCustomAttribute<RunModifierAttribute>() is { } marked)
            {
                if (field.FieldType != typeof(float)) throw new InvalidOperationException("GameData." + field.Name + " is a run modifier but not a float");
                found.Add(new Modifier(field, marked.SaveKey, marked.Effect, marked.Most));
            }
        return found.ToArray();
    }
}
