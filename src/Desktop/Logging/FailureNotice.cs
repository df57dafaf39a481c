using Desktop.Window;

namespace Desktop.Logging;

/// <summary>
/// Why the game will not start, or why it stopped: one line on standard error and in the log
/// file, and for a player who started it from a desktop, a message box with the same line and
/// where the log file is.
/// </summary>
public static class FailureNotice
{
    public const string BoxTitle = "Lantern Night";

    /// <summary>Shows a box with a title and a text; tests put their own here to read what the player would.</summary>
    public static Action<string, string> ShowBox { get; set; } = SdlMessageBox.ShowError;

    /// <param name="withBox">Whether a player may be looking at a desktop rather than at this program's output.</param>
    public static void Tell(string line, bool withBox)
    {
        Console.Error.WriteLine(line);
        HostLog.File?.Write("[error] " + line);
        if (!withBox) return;
        var text = line + (HostLog.File is { } file ? "\n\nThe log file: " + file.Path : "");
        ShowBox(BoxTitle, text);
    }

    /// <summary>
    /// A box is for a player, not for a program reading the output: none when standard error is
    /// a pipe or a file (a script, a test, a terminal's redirect), which Linux tells; elsewhere always.
    /// </summary>
    public static bool PlayerMayBeWatching()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var target = File.ResolveLinkTarget("/proc/self/fd/2", returnFinalTarget: false)?.FullName ?? "";
            return !target.Contains("pipe:", StringComparison.Ordinal) && !(File.Exists(target) && !target.StartsWith("/dev/", StringComparison.Ordinal));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
