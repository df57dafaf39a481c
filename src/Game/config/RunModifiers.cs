using System.Reflection;

namespace Game.config;

/// <summary>The run's modifiers, read once off the fields of <see cref="GameData"/> marked <see cref="RunModifierAttribute"/>.</summary>
public static class RunModifiers
{
    public sealed class Modifier(FieldInfo source, RunModifierAttribute mark)
    {
        public string SaveKey { get; } = mark.SaveKey;

        /// <summary>The name of the choice effect that stacks it, or "" for one the night sets itself.</summary>
        public string Effect { get; } = mark.Effect;

        public float Low { get; } = mark.Low;

        public float High { get; } = mark.High;

        /// <summary>For one no choice sets, the highest value it can have.</summary>
        public float Most { get; } = mark.Most;

        public float Value
        {
            get => (float)source.GetValue(null)!;
            set => source.SetValue(null, value);
        }

        /// <summary>
        /// Adds <paramref name="value"/>, scaled by the share of the way to the bound it heads for that
        /// is still left: a first boon gives its whole value, each like one after it less, so a
        /// second "faster" is still faster, and no number of them passes the bound.
        /// </summary>
        public void Stack(float value) => Value = Stacked(Value, value, Low, High);

        public static float Stacked(float old, float value, float low, float high)
        {
            if (value > 0f) return old >= high ? old : old + value * (high - old) / high;
            if (value < 0f) return old <= low ? old : old + value * (old - low) / -low;
            return old;
        }
    }

    /// <summary>The modifier the choice effect <paramref name="effect"/> stacks.</summary>
    public static Modifier ByEffect(string effect)
    {
        foreach (var modifier in All)
            if (modifier.Effect == effect) return modifier;
        throw new ArgumentException("no run modifier is stacked by the effect " + effect, nameof(effect));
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
                if (marked.Effect.Length > 0 && !(marked.Low < 0f && marked.High > 0f))
                    throw new InvalidOperationException("GameData." + field.Name + " needs bounds either side of 0");
                found.Add(new Modifier(field, marked));
            }
        return found.ToArray();
    }
}
