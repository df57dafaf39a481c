using Desktop.Fonts;
using Desktop.Storage;
using Engine;

namespace Desktop.Logging;

/// <summary>
/// Prints the game's log to standard output, one "[level] message" line each, and writes the
/// same lines to this run's log file. Debug lines are for whoever chases a fault: only
/// --verbose shows them.
/// </summary>
public static class HostLog
{
    private static Task<RunLogFile?>? _opening;

    /// <summary>This run's file, or none before <see cref="Start"/> or where no folder can be written.</summary>
    public static RunLogFile? File => _opening?.Result;

    public static bool Verbose { get; private set; }

    // Lines held back while the game is built beside the content check (see Hold).
    private static readonly object _holding = new();
    private static List<string>? _held;

    /// <summary>Takes the game's log and begins opening this run's file.</summary>
    public static void Start(bool verbose)
    {
        Verbose = verbose;
        // The file is made, and the oldest runs' removed, beside the window's making; only a line
        // written before it is ready waits for it.
        _opening = Task.Run(() =>
        {
            var folder = UserFolders.Logs(FontPlatforms.Current, Environment.GetEnvironmentVariable, UserFolders.Home());
            return folder == null ? null : RunLogFile.Open(folder, DateTime.Now, Environment.ProcessId);
        });
        Log.Sink = Print;
    }

    public static void Print(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug && !Verbose) return;
        var line = entry.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            LogLevel.Debug => "[debug] ",
            _ => "[info] ",
        } + entry.Message;
        lock (_holding)
        {
            if (_held != null)
            {
                _held.Add(line);
                return;
            }
        }
        Emit(line);
    }

    /// <summary>Holds the lines back, printed nowhere, until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (_holding) _held = new List<string>();
    }

    /// <summary>Ends the hold: the lines held are printed and written in order with <paramref name="print"/>, else dropped.</summary>
    public static void Release(bool print)
    {
        List<string>? held;
        lock (_holding)
        {
            held = _held;
            _held = null;
        }
        if (print && held != null)
            foreach (var line in held) Emit(line);
    }

    private static void Emit(string line)
    {
        Console.Out.WriteLine(line);
        File?.Write(line);
    }
}
