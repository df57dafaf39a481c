using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.config;
using Game.scenes;

namespace NightBench;

/// <summary>
/// Runs the night headless at 1/60 s frames with the player walking, and reports what a frame
/// costs in time and in allocated bytes once the scene has settled.
/// Usage: NightBench [--frames N] [--warmup N] [--level N] [--still]
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;

    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 10_000);
        int warmup = Option(args, "--warmup", 600);
        int level = Option(args, "--level", 5);
        bool still = Array.IndexOf(args, "--still") >= 0;

        Application.ContentRoot = AppContext.BaseDirectory;
        Log.Sink = entry => { if (entry.Level != LogLevel.Info) Console.WriteLine("[" + entry.Level.ToString().ToLowerInvariant() + "] " + entry.Message); };
        Rng.Seed(1);
        GameData.playerLevel = level;
        // The night's clock would end it before the run is measured; stretch the night to outlast it.
        GameData.LevelTime = (warmup + frames) * FrameTime;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(NightLevelScene.Name);

        var walk = still ? null : new WalkScript();
        for (int i = 0; i < warmup; i++) Frame(walk, i);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(walk, warmup + i);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double meanMicroseconds = clock.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "NightLevel level {0}: {1} frames after {2} warm-up frames; mean frame {3:F1} us; {4:F1} bytes allocated per frame; {5} gen-0 collections",
            level, frames, warmup, meanMicroseconds, bytes / (double)frames, GC.CollectionCount(0) - collectionsBefore));
        return 0;
    }

    private static void Frame(WalkScript? walk, int index)
    {
        walk?.Apply(index);
        Runtime.Tick(FrameTime);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }
}
