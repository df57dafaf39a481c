using Engine;

namespace Desktop;

/// <summary>Prints the game's log to standard output, one "[level] message" line each.</summary>
public static class HostLog
{
    public static void Print(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        Console.Out.WriteLine(prefix + entry.Message);
    }
}
