using System.Globalization;
using Engine;
using Game.config;

namespace NightBench;

/// <summary>
/// Runs the night headless at 1/60 s frames, the player walking and answering every encounter,
/// and reports what a frame costs once the run is steady: the engine's tick, the engine work the
/// window does to draw it, and the bytes allocated. With --scale it runs the night again with
/// more enemies and with a field of static colliders, and prints the tick for each.
/// Usage: NightBench [--frames N] [--level N] [--still] [--enemies N] [--statics N] [--scale]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 10_000);
        int level = Option(args, "--level", 5);
        bool still = Array.IndexOf(args, "--still") >= 0;

        Application.ContentRoot = AppContext.BaseDirectory;
        Log.Sink = entry => { if (entry.Level is LogLevel.Warning or LogLevel.Error) Console.WriteLine("[" + entry.Level.ToString().ToLowerInvariant() + "] " + entry.Message); };

        if (Array.IndexOf(args, "--scale") >= 0)
        {
            int scaleFrames = Option(args, "--frames", 3_000);
            Report("night as built", new NightRun(level, still, 0, 0).Measure(scaleFrames));
            Report("10 x its enemies (+27)", new NightRun(level, still, 27, 0).Measure(scaleFrames));
            Report("+100 enemies", new NightRun(level, still, 100, 0).Measure(scaleFrames));
            Report("100 x its enemies (+297)", new NightRun(level, still, 297, 0).Measure(scaleFrames));
            Report("+1000 enemies", new NightRun(level, still, 1000, 0).Measure(scaleFrames));
            Report("+1000 static colliders", new NightRun(level, still, 0, 1000).Measure(scaleFrames));
            Report("+10000 static colliders", new NightRun(level, still, 0, 10_000).Measure(scaleFrames));
            return 0;
        }

        var run = new NightRun(level, still, Option(args, "--enemies", 0), Option(args, "--statics", 0));
        var result = run.Measure(frames);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "NightLevel level {0}{1}: {2} frames after {3} warm-up frames (steady); tick {4:F1} us + draw-side {5:F1} us = {6:F1} us a frame; " +
            "{7:F1} bytes allocated per frame ({8} in all); {9} gen-0 collections; {10} encounters answered, {11} frames paused; places {12:x8}",
            level, still ? " (still)" : " (walking)", result.Frames, result.WarmupFrames, result.TickMicroseconds, result.DrawMicroseconds,
            result.TickMicroseconds + result.DrawMicroseconds, result.Bytes / (double)result.Frames, result.Bytes, result.Collections,
            result.Encounters, result.PausedFrames, result.Places));
        return 0;
    }

    private static void Report(string label, NightRun.Result result) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,-26} {1,4} colliders: tick {2,7:F1} us, draw-side {3,6:F1} us, {4:F1} bytes/frame ({5} warm-up frames), places {6:x8}",
            label, result.Colliders, result.TickMicroseconds, result.DrawMicroseconds, result.Bytes / (double)result.Frames, result.WarmupFrames, result.Places));

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }
}
