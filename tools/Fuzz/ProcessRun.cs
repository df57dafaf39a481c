using System.Diagnostics;

namespace Fuzz;

/// <summary>How one run of the game's executable ended: its exit code (none when it was stopped for taking too long) and what it printed.</summary>
public sealed record ProcessResult(int? ExitCode, PrintedLines Output, PrintedLines Errors, TimeSpan Took)
{
    public bool TimedOut => ExitCode == null;
}

/// <summary>What one stream printed: its first lines, its last one, and every line logged as an error.</summary>
public sealed class PrintedLines
{
    private const int Kept = 200;
    private const int KeptLength = 2000;

    public List<string> First { get; } = new();
    public List<string> LoggedErrors { get; } = new();
    public string? Last { get; private set; }
    public int Count { get; private set; }

    public void Add(string? line)
    {
        if (line == null) return;
        lock (this)
        {
            if (line.Length > KeptLength) line = line[..KeptLength];
            Count++;
            Last = line;
            if (First.Count < Kept) First.Add(line);
            if (line.StartsWith("[error]", StringComparison.Ordinal) && LoggedErrors.Count < Kept) LoggedErrors.Add(line);
        }
    }
}

/// <summary>Runs the executable with a time bound, keeping only the first lines it prints, however much it prints.</summary>
public static class ProcessRun
{
    public static ProcessResult Run(string executable, IEnumerable<string> arguments, string playerFolder, TimeSpan limit)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // The player's own files stay out of it: every run gets a folder of its own.
        start.Environment["LANTERN_CONFIG_DIR"] = Path.Combine(playerFolder, "config");
        start.Environment["LANTERN_DATA_DIR"] = Path.Combine(playerFolder, "data");
        start.Environment["DOTNET_DbgEnableMiniDump"] = "0";
        var output = new PrintedLines();
        var errors = new PrintedLines();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => output.Add(e.Data);
        process.ErrorDataReceived += (_, e) => errors.Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new ProcessResult(null, output, errors, clock.Elapsed);
        }
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output, errors, clock.Elapsed);
    }
}
