using System.Text.Json.Nodes;
using Engine;

namespace Game.prefs;

/// <summary>
/// The player's controls in the settings file, under <see cref="Key"/>: <c>{"keys": {"Confirm":
/// "Space", …}, "pad": {"Confirm": "GamepadA", …}}</c>, every action by its name, "None" for a pad
/// line left without a button. Read back whole: a missing key, a name this build does not know,
/// a key of the wrong device or two actions on one key cost one warning and the defaults.
/// </summary>
public static class ControlsSetting
{
    public const string Key = "controls";
    public const string KeysKey = "keys";
    public const string PadKey = "pad";

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    /// <summary>Puts <paramref name="kept"/> in force; none keeps the defaults without a word. False when it was damaged.</summary>
    public static bool Apply(JsonNode? kept)
    {
        Bindings.RestoreDefaults();
        if (kept == null) return true;
        bool unknown = false;
        if (kept is JsonObject controls && Read(controls[KeysKey], Bindings.DefaultKey, ref unknown) is KeyCode[] keys &&
            Read(controls[PadKey], Bindings.DefaultButton, ref unknown) is KeyCode[] buttons && Bindings.TrySet(keys, buttons))
        {
            if (unknown) Log.Warning("The controls kept in " + SettingsStore.FileName + " name a key or button this build does not know; that line has its default.");
            return true;
        }
        Log.Warning("The controls kept in " + SettingsStore.FileName + " are damaged; the default controls are used.");
        return false;
    }

    /// <summary>The controls in force, as the file keeps them; written over the file's own, what a newer build keeps there stays.</summary>
    public static JsonObject FromBindings()
    {
        var keys = new JsonObject();
        var pad = new JsonObject();
        foreach (var action in Actions)
        {
            keys[action.ToString()] = Bindings.Key(action).ToString();
            pad[action.ToString()] = Bindings.Button(action).ToString();
        }
        return new JsonObject { [KeysKey] = keys, [PadKey] = pad };
    }

    /// <summary>Keeps the controls in force, with the rest of the settings.</summary>
    public static void Keep() => SettingsStore.Change(s => s.controls = FromBindings());

    private static KeyCode[]? Read(JsonNode? node, Func<InputAction, KeyCode> fallback, ref bool unknown)
    {
        if (node is not JsonObject slots) return null;
        var read = new KeyCode[Actions.Length];
        foreach (var action in Actions)
        {
            if (slots[action.ToString()] is not JsonValue value || !value.TryGetValue(out string? name) || name.Length == 0) return null;
            if (Enum.TryParse(name, ignoreCase: false, out KeyCode key) && Enum.IsDefined(key) && !int.TryParse(name, out _))
                read[(int)action] = key;
            else
            {
                // A number is no name a build writes: that is damage, not a newer build.
                if (!IsName(name)) return null;
                unknown = true;
                read[(int)action] = fallback(action);
            }
        }
        return read;
    }

    /// <summary>Written as a key's name would be: a letter, then letters and digits.</summary>
    private static bool IsName(string word)
    {
        if (!char.IsAsciiLetter(word[0])) return false;
        foreach (char c in word)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }
}
