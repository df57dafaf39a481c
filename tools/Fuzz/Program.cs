using System.Globalization;
using Engine;
using Fuzz;

// Damages the shipped tables and scripts and reads each damaged file as the game does, checks
// it with the content checker, and runs a sample through the built game: every case must end
// in a documented outcome, within a time bound.
int cases = 10_000, seed = 1, every = 10, only = -1;
string? executable = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--cases") cases = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--game-every") every = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--game") executable = args[i + 1];
    else if (args[i] == "--only") only = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else return Usage();
}
if (args.Length % 2 != 0 || cases < 0 || every < 0) return Usage();
executable ??= BuiltGame.Find();
if (every > 0 && (executable == null || !File.Exists(executable)))
{
    Console.Error.WriteLine("Fuzz: no built game" + (executable == null ? "" : " at " + executable)
        + "; build it (dotnet build -c Release src/Desktop), name it with --game PATH, or leave it out with --game-every 0");
    return 2;
}

var shipped = AppContext.BaseDirectory;
var fuzzCases = new FuzzCases(shipped, seed);
var reads = new ContentFuzz(fuzzCases);
using var checks = new CheckerFuzz(fuzzCases, shipped);
// One case alone (--only N), to see a failure again; else every case, and a sample through the game.
var chosen = only >= 0 ? [only] : Enumerable.Range(0, cases).ToList();
var sample = new List<int>();
if (only >= 0) sample.Add(only);
else
// Spread over the cases, so every kind of damage and every file is in the sample.
    for (int i = 0; every > 0 && i < cases; i++) if (unchecked((uint)i * 2654435761u) % (uint)every == 0) sample.Add(i);

int totalPassed = 0, totalFailed = 0;
foreach (var kind in Enum.GetValues<FuzzKind>())
{
    string name = kind.ToString().ToLowerInvariant();
    Console.WriteLine(name + " (seed " + seed + "):");
    var stages = new List<(string Stage, string[] Labels, List<FuzzResult> Results, TimeSpan Limit)>();
    // A translation is read by the game only through its tables and screens: the game stage reads it.
    if (kind != FuzzKind.Translations)
        stages.Add(("read", ["records", "reader errors"], Each(chosen, kind == FuzzKind.Scripts ? reads.Script : reads.Table), TimeSpan.FromSeconds(1)));
    stages.Add(("check", ["playable", "problems"], Each(chosen, kind switch
    {
        FuzzKind.Tables => checks.Table,
        FuzzKind.Scripts => checks.Script,
        _ => checks.Translation,
    }), TimeSpan.FromSeconds(2)));
    if (sample.Count > 0)
        stages.Add(("game", ["played", "refused"], new ExecutableFuzz(executable!, fuzzCases).Run(kind, sample), TimeSpan.MaxValue));
    foreach (var (stage, labels, results, limit) in stages)
    {
        var (passed, failed) = Report(name, stage, labels, results, limit);
        totalPassed += passed;
        totalFailed += failed;
    }
}
Console.WriteLine($"{totalPassed} passed, {totalFailed} failed");
return totalFailed == 0 ? 0 : 1;

static List<FuzzResult> Each(List<int> cases, Func<int, FuzzResult> run)
{
    var results = new List<FuzzResult>(cases.Count);
    foreach (var i in cases)
    {
        results.Add(run(i));
        // The readers log every broken file; only the figures matter here.
        Log.Clear();
    }
    return results;
}

static (int Passed, int Failed) Report(string kind, string stage, string[] labels, List<FuzzResult> results, TimeSpan limit)
{
    var byMutation = new SortedDictionary<Mutation, int[]>();
    var failures = new List<FuzzResult>();
    var slowest = TimeSpan.Zero;
    foreach (var result in results)
    {
        if (!byMutation.TryGetValue(result.Mutation, out var counts)) byMutation[result.Mutation] = counts = new int[3];
        counts[(int)result.Outcome]++;
        if (result.Took > slowest) slowest = result.Took;
        if (result.Outcome == Outcome.Undocumented || result.Took > limit) failures.Add(result);
    }
    Console.WriteLine($"  {stage} ({results.Count} cases):");
    foreach (var (mutation, counts) in byMutation)
        Console.WriteLine($"    {mutation,-14} {counts[0],6} {labels[0]}, {counts[1],6} {labels[1]}, {counts[2],4} other");
    Console.WriteLine($"    slowest {slowest.TotalMilliseconds:F1} ms");
    foreach (var failure in failures.Take(20))
        Console.WriteLine($"    FAILED case {failure.Index}: {failure.File} {failure.Mutation} {failure.Took.TotalMilliseconds:F0} ms {Log.Printable(failure.Detail)}");
    Console.WriteLine($"  {kind} {stage}: {results.Count - failures.Count} passed, {failures.Count} failed");
    return (results.Count - failures.Count, failures.Count);
}

static int Usage()
{
    Console.Error.WriteLine("usage: Fuzz [--cases N] [--seed N] [--game PATH] [--game-every K] [--only CASE]");
    return 2;
}
