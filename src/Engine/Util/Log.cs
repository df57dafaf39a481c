namespace Engine;

/// <summary>How much a line matters; <see cref="LogLevel.Debug"/> lines are for whoever is chasing a fault, not for the player.</summary>
public enum LogLevel { Info, Warning, Error, Debug }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log. Every line goes to the host, which prints it; the most recent lines are also
/// kept for tests, so a long run (one line per story step) does not grow the log without end.
/// Lines carry names and texts from the content files, so control characters are escaped: a
/// newline or a NUL in a file can never forge or break a line of the output.
/// </summary>
public static class Log
{
    /// <summary>How many of the latest lines <see cref="Entries"/> keeps.</summary>
    public const int KeptEntries = 4096;

    private static readonly LogRing _entries = new(KeptEntries);
    private static readonly int[] _counts = new int[4];

    /// <summary>The host's printer; tests leave it unset.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    /// <summary>The latest lines since the last <see cref="Clear"/> (at most <see cref="KeptEntries"/>), oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>How many lines of a level were written since the last <see cref="Clear"/>, kept or not.</summary>
    public static int Count(LogLevel level) => _counts[(int)level];

    /// <summary>The longest line printed; a text from a file can be any length, and a terminal is no place for megabytes.</summary>
    public const int MaxLineLength = 2000;

    public static void Debug(object? message) => Write(LogLevel.Debug, Printable(message?.ToString() ?? "Null"));
    public static void Info(object? message) => Write(LogLevel.Info, Printable(message?.ToString() ?? "Null"));
    public static void Warning(object? message) => Write(LogLevel.Warning, Printable(message?.ToString() ?? "Null"));
    public static void Error(object? message) => Write(LogLevel.Error, Printable(message?.ToString() ?? "Null"));

    /// <summary>
    /// An exception that escaped a component's step, as one error entry: its messages on the
    /// first line (escaped, since they may quote data) and the stack below.
    /// </summary>
    public static void Exception(Exception exception)
    {
        var summary = exception.GetType().FullName + ": " + exception.Message;
        for (var inner = exception.InnerException; inner != null; inner = inner.InnerException)
            summary += " ---> " + inner.GetType().FullName + ": " + inner.Message;
        Write(LogLevel.Error, Printable(summary) + Environment.NewLine + exception.StackTrace);
    }

    public static void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
            Array.Clear(_counts);
        }
    }

    public static bool Contains(LogLevel level, string message)
    {
        foreach (var entry in _entries)
            if (entry.Level == level && entry.Message == message)
                return true;
        return false;
    }

    /// <summary>
    /// The text as one line fit to print: escaped (see <see cref="Escape"/>) and cut after
    /// <see cref="MaxLineLength"/> characters, saying how many were left out.
    /// </summary>
    public static string Printable(string text)
    {
        var escaped = Escape(text);
        if (escaped.Length <= MaxLineLength) return escaped;
        int cut = MaxLineLength;
        // Never split a surrogate pair, nor an escape.
        if (char.IsHighSurrogate(escaped[cut - 1])) cut--;
        int backslash = escaped.LastIndexOf('\\', cut - 1, Math.Min(cut, 6));
        if (backslash >= 0 && cut - backslash < 6) cut = backslash;
        return escaped[..cut] + "… (" + (escaped.Length - cut).ToString(System.Globalization.CultureInfo.InvariantCulture) + " more characters)";
    }

    /// <summary>
    /// The text with every control character (and the Unicode line and paragraph separators)
    /// written as an escape: \n, \r, \t, \0 or \uXXXX. Text without any comes back as it is.
    /// </summary>
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first])) first++;
        if (first == text.Length) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        escaped.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\0' => "\\0",
                _ => "\\u" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';

    // Lines come from the game's thread and from work behind it (the fonts, the save), each whole and in turn.
    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_entries)
        {
            _entries.Add(entry);
            _counts[(int)level]++;
            Sink?.Invoke(entry);
        }
    }
}
