using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Fuzz;

/// <summary>What a case damages, and so how the game is run on it.</summary>
public enum FuzzKind { Tables, Scripts, Translations }

/// <summary>
/// Runs damaged content through the built game as a player would meet it: "--check-data" on it,
/// then the game itself, headless with the built-in player (the whole run for a table, the story
/// alone for a script, the whole run in English for a translation). The checker must call the content playable and the game play it to its
/// end, or both must refuse it with exit 1 and "file:line: what is wrong" lines; anything else
/// (a crash, a hang, a logged error, a refusal without a place) is a failure.
/// </summary>
public sealed partial class ExecutableFuzz
{
    private static readonly TimeSpan CheckLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan PlayLimit = TimeSpan.FromSeconds(90);
    private const string CannotStart = "LanternNight: cannot start: ";

    private readonly string _executable;
    private readonly FuzzCases _cases;
    private readonly string _shippedContent;

    /// <param name="executable">The built game (LanternNight, or LanternNight.exe); its folder holds the content it ships with.</param>
    public ExecutableFuzz(string executable, FuzzCases cases)
    {
        _executable = executable;
        _cases = cases;
        _shippedContent = Path.GetDirectoryName(Path.GetFullPath(executable))!;
    }

    /// <summary>Every chosen case of one kind, spread over the machine's cores; the results in case order.</summary>
    public List<FuzzResult> Run(FuzzKind kind, IReadOnlyList<int> indices)
    {
        var results = new FuzzResult[indices.Count];
        int next = -1;
        var workers = new Thread[Math.Max(1, Environment.ProcessorCount)];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                using var stage = new ContentCopy(_shippedContent);
                for (int i = Interlocked.Increment(ref next); i < indices.Count; i = Interlocked.Increment(ref next))
                    results[i] = RunCase(stage, kind switch
                    {
                        FuzzKind.Tables => _cases.Table(indices[i]),
                        FuzzKind.Scripts => _cases.Script(indices[i]),
                        _ => _cases.Translation(indices[i]),
                    }, kind);
            });
            workers[w].Start();
        }
        foreach (var worker in workers) worker.Join();
        return [.. results];
    }

    private FuzzResult RunCase(ContentCopy stage, DamagedFile damaged, FuzzKind kind)
    {
        var clock = Stopwatch.StartNew();
        stage.Put(damaged.RelativePath, damaged.Bytes);
        try
        {
            var (outcome, detail) = Judge(stage, damaged, kind);
            return new FuzzResult(damaged.Name, damaged.Mutation, damaged.Index, outcome, detail, clock.Elapsed);
        }
        finally
        {
            stage.Restore(damaged.RelativePath);
        }
    }

    private (Outcome, string) Judge(ContentCopy stage, DamagedFile damaged, FuzzKind kind)
    {
        var check = ProcessRun.Run(_executable, ["--check-data", stage.Root], stage.PlayerFolder, CheckLimit);
        if (check.TimedOut) return (Outcome.Undocumented, "--check-data took over " + CheckLimit.TotalSeconds + " s");
        bool playable = check.ExitCode == 0 && check.Output.Last?.StartsWith("The content in ", StringComparison.Ordinal) == true;
        if (!playable && Refusal(check, "") is { } badCheck) return (Outcome.Undocumented, "--check-data: " + badCheck);
        // Texts another language lacks are the writer's to mend, yet the game shows the Chinese
        // ones and plays: it checks only the language it needs.
        if (!playable && check.Output.First.TrueForAll(line => TranslationProblem().IsMatch(line))) playable = true;

        var seed = damaged.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        List<string> arguments = ["--headless", "--content", stage.Root, "--seed", seed, "--mute"];
        if (!playable) arguments.AddRange(["--frames", "1"]);
        else if (kind == FuzzKind.Scripts) arguments.AddRange(["--autoplay", "--story", Path.GetFileNameWithoutExtension(damaged.Name)]);
        else if (kind == FuzzKind.Translations) arguments.AddRange(["--autoplay", "--lang", "en"]);
        else arguments.Add("--autoplay");
        var game = ProcessRun.Run(_executable, arguments, stage.PlayerFolder, PlayLimit);
        if (game.TimedOut) return (Outcome.Undocumented, "the game took over " + PlayLimit.TotalSeconds + " s");
        if (!playable)
            return Refusal(game, CannotStart) is { } badStart
                ? (Outcome.Undocumented, "the game: " + badStart + "; --check-data said " + check.Output.First.FirstOrDefault())
                : (Outcome.DocumentedError, "");
        if (game.ExitCode != 0 || game.Output.Last?.StartsWith("autoplay seed", StringComparison.Ordinal) != true)
            return (Outcome.Undocumented, "the game on content called playable: exit " + game.ExitCode + ", " + FirstWords(game));
        if (game.Output.LoggedErrors.Count > 0)
            return (Outcome.Undocumented, "the game on content called playable logged " + game.Output.LoggedErrors[0]);
        return (Outcome.Records, "");
    }

    /// <summary>What is wrong with a refusal, or none when it is one: exit 1, and every line a place and a problem.</summary>
    private static string? Refusal(ProcessResult run, string prefix)
    {
        var lines = prefix.Length == 0 ? run.Output : run.Errors;
        if (run.ExitCode != 1) return "exit " + run.ExitCode + ", " + FirstWords(run);
        if (lines.Count == 0) return "exit 1 with nothing said";
        foreach (var line in lines.First)
            if (!line.StartsWith(prefix, StringComparison.Ordinal) || !ProblemLine().IsMatch(line[prefix.Length..]))
                return "a refusal line without its file and line: " + line;
        return null;
    }

    private static string FirstWords(ProcessResult run) =>
        run.Errors.First.Count > 0 ? "said " + run.Errors.First[0] : run.Output.Last ?? "said nothing";

    [GeneratedRegex(@"[/\\](Table|StoryFile)[/\\][a-z]{2,3}[/\\]|: no text in ""[a-z]{2,3}""|: no ""[a-z]{2,3}"" script")]
    private static partial Regex TranslationProblem();

    [GeneratedRegex(@"^.+:\d+: \S")]
    private static partial Regex ProblemLine();
}
