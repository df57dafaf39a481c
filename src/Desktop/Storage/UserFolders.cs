using Desktop.Fonts;

namespace Desktop.Storage;

/// <summary>
/// Where each desktop keeps a program's settings and its saved data. LANTERN_CONFIG_DIR and
/// LANTERN_DATA_DIR override both, for tests and for players who keep their files elsewhere.
/// </summary>
public static class UserFolders
{
    public const string ConfigOverride = "LANTERN_CONFIG_DIR";
    public const string DataOverride = "LANTERN_DATA_DIR";
    private const string LinuxName = "lantern-night";
    private const string OtherName = "LanternNight";

    public static string Config(FontPlatform platform, Func<string, string?> environment, string home) =>
        Chosen(environment, ConfigOverride) ?? platform switch
        {
            FontPlatform.Windows => System.IO.Path.Combine(Chosen(environment, "APPDATA") ?? System.IO.Path.Combine(home, "AppData", "Roaming"), OtherName),
            FontPlatform.MacOS => System.IO.Path.Combine(home, "Library", "Application Support", OtherName),
            _ => System.IO.Path.Combine(Chosen(environment, "XDG_CONFIG_HOME") ?? System.IO.Path.Combine(home, ".config"), LinuxName),
        };

    public static string Data(FontPlatform platform, Func<string, string?> environment, string home) =>
        Chosen(environment, DataOverride) ?? platform switch
        {
            FontPlatform.Linux => System.IO.Path.Combine(Chosen(environment, "XDG_DATA_HOME") ?? System.IO.Path.Combine(home, ".local", "share"), LinuxName),
            // Windows and macOS keep a program's data beside its settings.
            _ => Config(platform, name => name == ConfigOverride ? null : environment(name), home),
        };

    /// <summary>This machine's folder of the game's settings.</summary>
    public static Game.prefs.IUserFiles Settings() =>
        new UserFolder(Config(FontPlatforms.Current, Environment.GetEnvironmentVariable, Home));

    /// <summary>This machine's folder of the player's saved run.</summary>
    public static Game.prefs.IUserFiles Saves() =>
        new UserFolder(Data(FontPlatforms.Current, Environment.GetEnvironmentVariable, Home));

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // The base directory specs ignore a variable that is set but empty, or not an absolute path.
    private static string? Chosen(Func<string, string?> environment, string name)
    {
        var value = environment(name);
        return string.IsNullOrEmpty(value) || !System.IO.Path.IsPathRooted(value) ? null : value;
    }
}
