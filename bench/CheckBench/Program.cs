using System.Diagnostics;
using System.Globalization;
using Game.checker;

// The content check runs on every launch before the window opens, so its cost is launch time.
// The first run in a fresh process is what a player waits for: it includes compiling the JSON
// readers, which the game would otherwise pay when the first story starts.
int runs = args.Length > 1 && args[0] == "--runs" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 50;

var clock = Stopwatch.StartNew();
var report = ContentCheck.Run(languages: false);
double cold = clock.Elapsed.TotalMilliseconds;
if (!report.Playable)
{
    foreach (var problem in report.Problems) Console.WriteLine(problem);
    return 1;
}

long allocated = GC.GetAllocatedBytesForCurrentThread();
clock.Restart();
for (int i = 0; i < runs; i++) ContentCheck.Run(languages: false);
double warm = clock.Elapsed.TotalMilliseconds / runs;
long perRun = (GC.GetAllocatedBytesForCurrentThread() - allocated) / runs;

Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "content check of {0} files: cold {1:F1} ms, warm {2:F2} ms (mean of {3}), {4} KiB allocated per warm run",
    report.CheckedFiles, cold, warm, runs, perRun / 1024));
return 0;
