using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game.prefs;

/// <summary>How the screen is laid out: from the window's shape, or held to one shape whatever the window is.</summary>
public enum ScreenLayoutChoice { Automatic, Portrait, Landscape }

/// <summary>The words the settings file keeps a layout and a text size as.</summary>
public static class ScreenChoiceWords
{
    /// <summary>The text sizes a player may choose, in per cent of the size each text is laid out for.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    public static string Word(this ScreenLayoutChoice choice) => choice switch
    {
        ScreenLayoutChoice.Portrait => "portrait",
        ScreenLayoutChoice.Landscape => "landscape",
        _ => "automatic",
    };

    /// <summary>The UI key of the choice's name on the settings panel.</summary>
    public static string UiKey(this ScreenLayoutChoice choice) => "settings.layout." + choice.Word();

    public static bool TryRead(string word, out ScreenLayoutChoice choice)
    {
        foreach (var each in Enum.GetValues<ScreenLayoutChoice>())
            if (each.Word() == word)
            {
                choice = each;
                return true;
            }
        choice = ScreenLayoutChoice.Automatic;
        return false;
    }

    /// <summary>The text size the file keeps under <paramref name="key"/>; anything but a size there is costs a warning.</summary>
    public static int TextSize(JsonObject document, string key, int fallback)
    {
        if (!document.TryGetPropertyValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int size) && TextSizes.Contains(size))
            return size;
        Log.Warning("The setting " + key + " in " + SettingsStore.FileName + " cannot be used (" + (node?.ToJsonString() ?? "null") + "); "
                    + fallback + " is used instead.");
        return fallback;
    }

    /// <summary>The text size <paramref name="by"/> steps on from <paramref name="size"/>, held to the ends unless wrapping.</summary>
    public static int StepTextSize(int size, int by, bool wrap)
    {
        int count = TextSizes.Count;
        int next = Math.Max(0, IndexOf(size)) + by;
        next = wrap ? ((next % count) + count) % count : Math.Clamp(next, 0, count - 1);
        return TextSizes[next];
    }

    /// <summary>The layout <paramref name="by"/> steps on, held to the ends unless wrapping.</summary>
    public static ScreenLayoutChoice Step(ScreenLayoutChoice choice, int by, bool wrap)
    {
        int count = Enum.GetValues<ScreenLayoutChoice>().Length;
        int next = (int)choice + by;
        next = wrap ? ((next % count) + count) % count : Math.Clamp(next, 0, count - 1);
        return (ScreenLayoutChoice)next;
    }

    private static int IndexOf(int size)
    {
        for (int i = 0; i < TextSizes.Count; i++)
            if (TextSizes[i] == size) return i;
        return -1;
    }
}
