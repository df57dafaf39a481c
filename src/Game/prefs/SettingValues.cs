using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.prefs;

/// <summary>
/// Reads one setting from the settings file's object. A missing key keeps its default quietly
/// (an older file, a first run); a key holding something this build cannot use keeps its default
/// with one warning naming the key, so a player who edited the file by hand learns why it did
/// not take.
/// </summary>
public static class SettingValues
{
    /// <summary>A number held to 0..1.</summary>
    public static float Fraction(JsonObject document, string key, float fallback)
    {
        if (!document.TryGetPropertyValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
        {
            double number = value.GetValue<double>();
            if (double.IsFinite(number)) return (float)Math.Clamp(number, 0.0, 1.0);
        }
        return Damaged(key, node, fallback.ToString(CultureInfo.InvariantCulture), fallback);
    }

    public static bool Flag(JsonObject document, string key, bool fallback)
    {
        if (!document.TryGetPropertyValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return value.GetValue<bool>();
        return Damaged(key, node, fallback ? "true" : "false", fallback);
    }

    /// <summary>A word, which <paramref name="accepts"/> says this build can use.</summary>
    public static string Word(JsonObject document, string key, string fallback, Func<string, bool> accepts)
    {
        if (!document.TryGetPropertyValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.TryGetValue(out string? word) && accepts(word)) return word;
        return Damaged(key, node, "\"" + fallback + "\"", fallback);
    }

    private static T Damaged<T>(string key, JsonNode? node, string fallbackShown, T fallback)
    {
        string held = node == null ? "null" : node.ToJsonString();
        if (held.Length > 40) held = held[..40] + "…";
        Log.Warning("The setting " + key + " in " + SettingsStore.FileName + " cannot be used (" + held + "); " + fallbackShown + " is used instead.");
        return fallback;
    }
}
