using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.prefs;

/// <summary>
/// The player's choices, as kept in the settings file. A key that is missing or of the wrong
/// kind keeps its default; keys this build does not know stay in <see cref="Document"/> and are
/// written back, so a newer build's settings survive a run of an older one.
/// </summary>
public sealed class PlayerSettings
{
    public const float VolumeStep = 0.1f;
    public const float BrightnessStep = 0.25f;

    /// <summary>0..1, a factor on every music voice.</summary>
    public float musicVolume = 1f;
    /// <summary>0..1, a factor on every other voice.</summary>
    public float soundVolume = 1f;
    public bool fullScreen;
    /// <summary>0 is the night as drawn; 1 lifts its dark the most.</summary>
    public float brightness;
    /// <summary>The language of the texts, by the code its folder of texts is named by ("zh", "en").</summary>
    public string language = "zh";
    public bool rumble = true;
    /// <summary>Whether the on-screen pad stays drawn while keys or a gamepad drive it.</summary>
    public bool padWithKeys = true;
    /// <summary>The player's controls as the file keeps them (<see cref="ControlsSetting"/>); none until the player changes one.</summary>
    public JsonObject? controls;
    /// <summary>The window's place and size when it last closed, none before the first close.</summary>
    public WindowPlace? window;

    /// <summary>Everything the file held, the unknown keys included.</summary>
    public JsonObject Document { get; private set; } = new();

    public static PlayerSettings From(JsonObject document)
    {
        var settings = new PlayerSettings { Document = document };
        settings.musicVolume = Fraction(document, nameof(musicVolume), settings.musicVolume);
        settings.soundVolume = Fraction(document, nameof(soundVolume), settings.soundVolume);
        settings.brightness = Fraction(document, nameof(brightness), settings.brightness);
        settings.fullScreen = Flag(document, nameof(fullScreen), settings.fullScreen);
        settings.rumble = Flag(document, nameof(rumble), settings.rumble);
        settings.padWithKeys = Flag(document, nameof(padWithKeys), settings.padWithKeys);
        if (document[nameof(language)] is JsonValue languageValue && languageValue.TryGetValue(out string? code) && code.Length > 0)
            settings.language = code;
        settings.window = WindowPlace.From(document[nameof(window)] as JsonObject);
        settings.controls = document[nameof(controls)]?.DeepClone() as JsonObject;
        return settings;
    }

    /// <summary>The file's object: what was read, with this build's keys set to their values now, inside <c>window</c> too.</summary>
    public JsonObject ToDocument()
    {
        var written = new JsonObject
        {
            [nameof(musicVolume)] = musicVolume,
            [nameof(soundVolume)] = soundVolume,
            [nameof(fullScreen)] = fullScreen,
            [nameof(brightness)] = brightness,
            [nameof(language)] = language,
            [nameof(rumble)] = rumble,
            [nameof(padWithKeys)] = padWithKeys,
        };
        if (window is WindowPlace place) written[nameof(window)] = place.ToJson();
        if (controls != null) written[nameof(controls)] = controls.DeepClone();
        return JsonMerge.Over(Document, written);
    }

    private static float Fraction(JsonObject document, string key, float fallback)
    {
        if (document[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number) return fallback;
        double number = value.GetValue<double>();
        return double.IsFinite(number) ? (float)Math.Clamp(number, 0.0, 1.0) : fallback;
    }

    private static bool Flag(JsonObject document, string key, bool fallback) =>
        document[key] is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? value.GetValue<bool>()
            : fallback;
}
