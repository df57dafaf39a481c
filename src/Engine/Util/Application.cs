namespace Engine;

/// <summary>Facts about where the game runs, and the way out.</summary>
public static class Application
{
    /// <summary>True on the phone build; false on desktop. Tests set it to reach the phone branches.</summary>
    public static bool IsPhonePlatform { get; set; }

    /// <summary>The folder that holds the game's content (tables, scripts, pictures, sounds).</summary>
    public static string ContentRoot { get; set; } = AppContext.BaseDirectory;

    /// <summary>The game's version, as its builds are named ("0.9.0").</summary>
    public static string version { get; } =
        System.Reflection.CustomAttributeExtensions.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(typeof(Application).Assembly)
            ?.InformationalVersion ?? "0";

    /// <summary>Set by <see cref="Quit"/>; the host closes the window when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit()
    {
        QuitRequested = true;
    }

    internal static void Reset()
    {
        IsPhonePlatform = false;
        ContentRoot = AppContext.BaseDirectory;
        QuitRequested = false;
    }
}
