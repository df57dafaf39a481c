namespace Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log. Lines are kept (tests read them) and handed to the host, which prints them.
/// </summary>
public static class Log
{
    private static readonly List<LogEntry> _entries = new();

    /// <summary>The host's printer; tests leave it unset.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    /// <summary>Every line since the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries => _entries;

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>An exception that escaped a component's step: the message and the stack, as one error line.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Clear() => _entries.Clear();

    public static bool Contains(LogLevel level, string message)
    {
        foreach (var entry in _entries)
            if (entry.Level == level && entry.Message == message)
                return true;
        return false;
    }

    private static void Write(LogLevel level, object? message)
    {
        var entry = new LogEntry(level, message?.ToString() ?? "Null");
        _entries.Add(entry);
        Sink?.Invoke(entry);
    }
}
