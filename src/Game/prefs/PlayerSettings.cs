using System.Text.Json.Nodes;
using static Game.prefs.SettingValues;

namespace Game.prefs;

/// <summary>
/// The player's choices, as kept in the settings file. A key that is missing or of the wrong
/// kind keeps its default (a damaged one with a warning); keys this build does not know stay in
/// <see cref="Document"/> and are written back, so a newer build's settings survive a run of an
/// older one. The comfort flags are plain fields any part of the game may read at any time.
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
    /// <summary>Sight texts and result lines stay until a press instead of for their reading time.</summary>
    public bool holdTexts;
    /// <summary>No shake, no drifting events or fog, no rising texts, gentler fades.</summary>
    public bool reducedMotion;
    /// <summary>No full-screen flash, and a find's burst of light is softened.</summary>
    public bool reducedFlashing;
    /// <summary>Solid plates behind the night's HUD texts.</summary>
    public bool highContrastHud;
    /// <summary>A short caption for each sound that tells the player something.</summary>
    public bool captions;
    public Difficulty difficulty = Difficulty.Normal;
    public ScreenLayoutChoice layout = ScreenLayoutChoice.Automatic;
    /// <summary>Every text's size, in per cent of the size it is laid out for: one of <see cref="ScreenChoiceWords.TextSizes"/>.</summary>
    public int textSize = 100;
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
        settings.language = Word(document, nameof(language), settings.language, code => code.Length > 0);
        settings.holdTexts = Flag(document, nameof(holdTexts), settings.holdTexts);
        settings.reducedMotion = Flag(document, nameof(reducedMotion), settings.reducedMotion);
        settings.reducedFlashing = Flag(document, nameof(reducedFlashing), settings.reducedFlashing);
        settings.highContrastHud = Flag(document, nameof(highContrastHud), settings.highContrastHud);
        settings.captions = Flag(document, nameof(captions), settings.captions);
        DifficultyWords.TryRead(Word(document, nameof(difficulty), settings.difficulty.Word(), word => DifficultyWords.TryRead(word, out _)), out settings.difficulty);
        ScreenChoiceWords.TryRead(Word(document, nameof(layout), settings.layout.Word(), word => ScreenChoiceWords.TryRead(word, out _)), out settings.layout);
        settings.textSize = ScreenChoiceWords.TextSize(document, nameof(textSize), settings.textSize);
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
            [nameof(holdTexts)] = holdTexts,
            [nameof(reducedMotion)] = reducedMotion,
            [nameof(reducedFlashing)] = reducedFlashing,
            [nameof(highContrastHud)] = highContrastHud,
            [nameof(captions)] = captions,
            [nameof(difficulty)] = difficulty.Word(),
            [nameof(layout)] = layout.Word(),
            [nameof(textSize)] = textSize,
        };
        if (window is WindowPlace place) written[nameof(window)] = place.ToJson();
        if (controls != null) written[nameof(controls)] = controls.DeepClone();
        return JsonMerge.Over(Document, written);
    }
}
