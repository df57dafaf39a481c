using Engine;

namespace Game.prefs;

/// <summary>
/// The player's settings for this run: read once from the settings folder, changed by the
/// settings panel and the window, and written back at once after every change, so what the
/// player chose is never lost to a crash.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static PlayerSettings _current = new();

    /// <summary>The settings in force. Change them through <see cref="Change"/>, so they are applied and kept.</summary>
    public static PlayerSettings Current => _current;

    /// <summary>Raised after every change, for what applies a setting (sound mix, window, brightness).</summary>
    public static event Action? Changed;

    /// <summary>Reads the file of <see cref="UserFiles.Config"/>; none, or a damaged one, leaves the defaults.</summary>
    public static void Load()
    {
        var files = UserFiles.Config;
        var document = files == null ? null : JsonDocumentFile.Read(files, FileName, "settings");
        _current = document == null ? new PlayerSettings() : PlayerSettings.From(document);
        // Damaged controls are not written back: the defaults in force are what the file keeps next.
        if (!ControlsSetting.Apply(document?[ControlsSetting.Key])) _current.controls = null;
        Changed?.Invoke();
    }

    /// <summary>Applies <paramref name="change"/> to the settings, keeps them and tells whoever applies them.</summary>
    public static void Change(Action<PlayerSettings> change)
    {
        change(_current);
        var files = UserFiles.Config;
        if (files != null) JsonDocumentFile.Write(files, FileName, _current.ToDocument(), "settings");
        Changed?.Invoke();
    }

    /// <summary>Back to the defaults with no listeners: tests begin here.</summary>
    public static void Reset()
    {
        _current = new PlayerSettings();
        Changed = null;
    }
}
