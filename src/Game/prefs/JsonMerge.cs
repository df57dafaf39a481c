using System.Text.Json.Nodes;

namespace Game.prefs;

/// <summary>
/// Writes this build's values over what a file held without losing what it does not know: a
/// newer build's keys survive a run of an older one at every depth, not only at the top.
/// </summary>
public static class JsonMerge
{
    /// <summary>A copy of <paramref name="kept"/> with every key of <paramref name="written"/> set; where both hold an object, the two are merged the same way.</summary>
    public static JsonObject Over(JsonObject kept, JsonObject written)
    {
        var merged = (JsonObject)kept.DeepClone();
        foreach (var (key, value) in written)
            merged[key] = merged[key] is JsonObject inner && value is JsonObject newer ? Over(inner, newer) : value?.DeepClone();
        return merged;
    }
}
