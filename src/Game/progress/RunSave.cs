using System.Text.Json;
using System.Text.Json.Nodes;
using Game.config;

namespace Game.progress;

/// <summary>
/// A run as it stands at the start of a night: the night to play, what was found, the choices'
/// modifiers (in the order of <see cref="RunModifiers.All"/>, each under its own key) and the run's seed.
/// <see cref="FormatVersion"/> changes whenever a field changes meaning, so an old build never misreads a
/// newer save.
/// </summary>
public sealed record RunSave(int night, IReadOnlyList<int> events, IReadOnlyList<float> modifiers, int seed)
{
    public const int FormatVersion = 1;
    private const string VersionKey = "version";

    public JsonObject ToJson()
    {
        var found = new JsonArray();
        foreach (var id in events) found.Add(id);
        var json = new JsonObject
        {
            [VersionKey] = FormatVersion,
            [nameof(night)] = night,
            [nameof(events)] = found,
        };
        for (int i = 0; i < modifiers.Count; i++) json[RunModifiers.All[i].SaveKey] = modifiers[i];
        json[nameof(seed)] = seed;
        return json;
    }

    /// <summary>The save, or none with <paramref name="why"/> saying what makes it unusable.</summary>
    public static RunSave? From(JsonObject json, out string why)
    {
        if (!Whole(json, VersionKey, out int version))
        {
            why = "it has no format version";
            return null;
        }
        if (version != FormatVersion)
        {
            why = "it is of format version " + version + ", this game reads version " + FormatVersion;
            return null;
        }
        var found = new List<int>();
        if (json[nameof(events)] is not JsonArray list)
        {
            why = "its found events are missing";
            return null;
        }
        foreach (var item in list)
        {
            if (item is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out int id))
            {
                why = "a found event is not a whole number";
                return null;
            }
            found.Add(id);
        }
        if (!Whole(json, "night", out int night) || night < 1 || !Whole(json, "seed", out int seed) ||
            !Modifiers(json, out var modifiers))
        {
            why = "a number is missing or out of range";
            return null;
        }
        why = "";
        return new RunSave(night, found, modifiers, seed);
    }

    private static bool Modifiers(JsonObject json, out float[] modifiers)
    {
        modifiers = new float[RunModifiers.All.Count];
        for (int i = 0; i < modifiers.Length; i++)
        {
            var modifier = RunModifiers.All[i];
            // One the night sets itself came later than the format: a save without it has none.
            if (modifier.Effect.Length == 0 && json[modifier.SaveKey] is null) continue;
            if (!Number(json, modifier.SaveKey, out modifiers[i])) return false;
        }
        return true;
    }

    private static bool Whole(JsonObject json, string key, out int value)
    {
        value = 0;
        return json[key] is JsonValue node && node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out value);
    }

    private static bool Number(JsonObject json, string key, out float value)
    {
        value = 0f;
        if (json[key] is not JsonValue node || node.GetValueKind() != JsonValueKind.Number) return false;
        value = (float)node.GetValue<double>();
        return float.IsFinite(value);
    }
}
