using System.Globalization;
using Engine;
using Fuzz;

// Damages the shipped tables and scripts and reads each damaged file as the game does:
// every read must end in records or in one of the readers' own errors, within a second.
int cases = 10_000, seed = 1;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--cases") cases = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else
    {
        Console.Error.WriteLine("usage: Fuzz [--cases N] [--seed N]");
        return 2;
    }
}

var limit = TimeSpan.FromSeconds(1);
var fuzz = new ContentFuzz(AppContext.BaseDirectory, seed);
int totalPassed = 0, totalFailed = 0;
foreach (var (kind, read) in new (string, Func<int, FuzzResult>)[] { ("tables", fuzz.Table), ("scripts", fuzz.Script) })
{
    var byMutation = new SortedDictionary<Mutation, int[]>();
    var failures = new List<FuzzResult>();
    var slowest = TimeSpan.Zero;
    for (int i = 0; i < cases; i++)
    {
        var result = read(i);
        // The readers log every broken file; only the figures matter here.
        Log.Clear();
        if (!byMutation.TryGetValue(result.Mutation, out var counts)) byMutation[result.Mutation] = counts = new int[3];
        counts[(int)result.Outcome]++;
        if (result.Took > slowest) slowest = result.Took;
        if (result.Outcome == Outcome.Undocumented || result.Took > limit) failures.Add(result);
    }
    Console.WriteLine(kind + " (seed " + seed + "):");
    foreach (var (mutation, counts) in byMutation)
        Console.WriteLine($"  {mutation,-14} {counts[0],6} records, {counts[1],6} reader errors, {counts[2],4} other");
    Console.WriteLine($"  slowest read {slowest.TotalMilliseconds:F1} ms");
    foreach (var failure in failures.Take(20))
        Console.WriteLine($"  FAILED case {failure.Index}: {failure.File} {failure.Mutation} {failure.Took.TotalMilliseconds:F0} ms {failure.Detail}");
    Console.WriteLine($"{kind}: {cases - failures.Count} passed, {failures.Count} failed");
    totalPassed += cases - failures.Count;
    totalFailed += failures.Count;
}
Console.WriteLine($"{totalPassed} passed, {totalFailed} failed");
return totalFailed == 0 ? 0 : 1;
