using Desktop.Fonts;

namespace Desktop.Storage;

/// <summary>
/// Where each desktop keeps a program's settings, its saved data and its log. LANTERN_CONFIG_DIR,
/// LANTERN_DATA_DIR and LANTERN_LOG_DIR override them, for tests and for players who keep their
/// files elsewhere. Without a home folder (HOME unset, or not a full path) and no override there
/// is no folder at all: never the current one, which may be anything.
/// </summary>
public static class UserFolders
{
    public const string ConfigOverride = "LANTERN_CONFIG_DIR";
    public const string DataOverride = "LANTERN_DATA_DIR";
    public const string LogOverride = "LANTERN_LOG_DIR";
    private const string LinuxName = "lantern-night";
    private const string OtherName = "LanternNight";

    public static string? Config(FontPlatform platform, Func<string, string?> environment, string? home) =>
        Chosen(environment, ConfigOverride) ?? platform switch
        {
            FontPlatform.Windows => Under(Chosen(environment, "APPDATA") ?? Under(home, "AppData", "Roaming"), OtherName),
            FontPlatform.MacOS => Under(home, "Library", "Application Support", OtherName),
            _ => Under(Chosen(environment, "XDG_CONFIG_HOME") ?? Under(home, ".config"), LinuxName),
        };

    public static string? Data(FontPlatform platform, Func<string, string?> environment, string? home) =>
        Chosen(environment, DataOverride) ?? platform switch
        {
            FontPlatform.Linux => Under(Chosen(environment, "XDG_DATA_HOME") ?? Under(home, ".local", "share"), LinuxName),
            // Windows and macOS keep a program's data beside its settings.
            _ => Config(platform, name => name == ConfigOverride ? null : environment(name), home),
        };

    public static string? Logs(FontPlatform platform, Func<string, string?> environment, string? home) =>
        Chosen(environment, LogOverride) ?? platform switch
        {
            FontPlatform.Windows => Under(Chosen(environment, "LOCALAPPDATA") ?? Under(home, "AppData", "Local"), OtherName),
            FontPlatform.MacOS => Under(home, "Library", "Logs", OtherName),
            _ => Under(Chosen(environment, "XDG_STATE_HOME") ?? Under(home, ".local", "state"), LinuxName),
        };

    /// <summary>This user's home folder as a full path, or none: the runtime answers "" or a relative path when HOME is odd.</summary>
    public static string? Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home) ? null : home;
    }

    /// <summary>This machine's folder of the game's settings; none without a home folder (one warning).</summary>
    public static Game.prefs.IUserFiles? Settings()
    {
        var folder = Config(FontPlatforms.Current, Environment.GetEnvironmentVariable, Home());
        if (folder == null) Engine.Log.Warning("No home folder (HOME is not set to a full path): settings and saved runs are not kept.");
        return folder == null ? null : new UserFolder(folder);
    }

    /// <summary>This machine's folder of the player's saved run; none without a home folder.</summary>
    public static Game.prefs.IUserFiles? Saves() =>
        Data(FontPlatforms.Current, Environment.GetEnvironmentVariable, Home()) is string folder ? new UserFolder(folder) : null;

    // The base directory specs ignore a variable that is set but empty, or not an absolute path.
    private static string? Chosen(Func<string, string?> environment, string name)
    {
        var value = environment(name);
        return string.IsNullOrEmpty(value) || !System.IO.Path.IsPathRooted(value) ? null : value;
    }

    private static string? Under(string? folder, params string[] names) =>
        folder == null ? null : System.IO.Path.Combine([folder, .. names]);
}
