using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.prefs;

/// <summary>Where the window stood and how big it was, in the desktop's pixels.</summary>
public readonly record struct WindowPlace(int x, int y, int width, int height)
{
    // A window smaller than this is a damaged record rather than a choice.
    private const int SmallestSide = 100;

    public JsonObject ToJson() => new() { [nameof(x)] = x, [nameof(y)] = y, [nameof(width)] = width, [nameof(height)] = height };

    /// <summary>The place, or none when a number is missing or the size is too small to be a window.</summary>
    public static WindowPlace? From(JsonObject? json)
    {
        if (json == null) return null;
        if (!Whole(json, "x", out int x) || !Whole(json, "y", out int y) ||
            !Whole(json, "width", out int width) || !Whole(json, "height", out int height)) return null;
        if (width < SmallestSide || height < SmallestSide) return null;
        return new WindowPlace(x, y, width, height);
    }

    private static bool Whole(JsonObject json, string key, out int value)
    {
        value = 0;
        return json[key] is JsonValue node && node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out value);
    }
}
