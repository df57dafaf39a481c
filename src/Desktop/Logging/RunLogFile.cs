using System.Globalization;
using System.Text;

namespace Desktop.Logging;

/// <summary>
/// One run's log on disk, for the player who started the game with a double-click and never saw
/// a terminal. Each run writes a file of its own, named by its start and its process, so runs
/// side by side never write into each other's file; the oldest beyond the last few are removed,
/// and a file stops growing at its cap with one line that says so.
/// </summary>
public sealed class RunLogFile
{
    public const int KeptRuns = 5;
    public const long LargestFile = 1 << 20;
    public const string Prefix = "run-";
    public const string Suffix = ".log";

    private readonly object _writing = new();
    private readonly StreamWriter _writer;
    private long _written;
    private bool _full;

    public string Path { get; }

    private RunLogFile(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    /// <summary>A fresh file in <paramref name="folder"/>, or none when the folder cannot be written (then the log is only printed).</summary>
    public static RunLogFile? Open(string folder, DateTime started, int processId)
    {
        try
        {
            Directory.CreateDirectory(folder);
            RemoveOldRuns(folder);
            var name = Prefix + started.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + processId.ToString(CultureInfo.InvariantCulture) + Suffix;
            var path = System.IO.Path.Combine(folder, name);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            return new RunLogFile(path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Lines come from the game and from the font search at once.</summary>
    public void Write(string line)
    {
        lock (_writing)
        {
            if (_full) return;
            try
            {
                if (_written + line.Length * 3L > LargestFile)
                {
                    _writer.WriteLine("[warn] The log file is full at " + (LargestFile >> 20) + " MiB; later lines are only printed.");
                    _full = true;
                    return;
                }
                _writer.WriteLine(line);
                _written += Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (IOException)
            {
                // A full disk ends the file, never the game.
                _full = true;
            }
        }
    }

    /// <summary>Leaves room for this run among the last <see cref="KeptRuns"/>; names sort by their start.</summary>
    private static void RemoveOldRuns(string folder)
    {
        var runs = Directory.GetFiles(folder, Prefix + "*" + Suffix).Order(StringComparer.Ordinal).ToList();
        foreach (var old in runs.Take(Math.Max(0, runs.Count - (KeptRuns - 1))))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another run may be removing it too, or still holds it open on Windows.
            }
        }
    }
}
