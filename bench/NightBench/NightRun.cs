using System.Diagnostics;
using Engine;
using Game.config;
using Game;
using Game.scenes;

namespace NightBench;

/// <summary>One night, built afresh, warmed up until its frame cost stops falling, then measured.</summary>
public sealed class NightRun
{
    private const float FrameTime = 1f / 60f;
    private const int WarmupBatch = 500;
    private const int MinimumWarmup = 2_000;
    private const int MaximumWarmup = 30_000;
    // Two batches in a row within this share of each other: the JIT has finished with the frame.
    private const double Steady = 0.05;

    private readonly WalkScript? _walk;
    private readonly EncounterAnswerer _answerer = new();
    private readonly DrawSideWork _draw = new();
    private int _frame;
    private long _tickTicks, _drawTicks;
    private int _paused;

    public readonly record struct Result(int Frames, int WarmupFrames, double TickMicroseconds, double DrawMicroseconds,
        long Bytes, int Collections, int Encounters, int PausedFrames, int Colliders);

    public NightRun(int level, bool still, int extraEnemies, int staticColliders)
    {
        Runtime.Reset();
        GameScenes.RegisterAll();
        Rng.Seed(1);
        GameData.playerLevel = level;
        // The night's clock would end it before the run is measured; stretch the night to outlast it.
        GameData.LevelTime = 1_000_000f;
        SceneManager.LoadScene(NightLevelScene.Name);
        _walk = still ? null : new WalkScript();
        // A frame first, so the night's own enemies are switched on before any are copied.
        Frame();
        if (extraEnemies > 0) Crowd.AddEnemies(extraEnemies);
        if (staticColliders > 0) Crowd.AddStaticColliders(staticColliders);
    }

    public Result Measure(int frames)
    {
        int warmup = WarmUp();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Restart();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        int answeredBefore = _answerer.Answered;
        for (int i = 0; i < frames; i++) Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Result(frames, warmup, Microseconds(_tickTicks, frames), Microseconds(_drawTicks, frames), bytes,
            GC.CollectionCount(0) - collectionsBefore, _answerer.Answered - answeredBefore, _paused,
            EngineObject.FindObjectsOfType<Collider2D>().Length);
    }

    private int WarmUp()
    {
        double previous = double.MaxValue;
        int done = 0;
        while (done < MaximumWarmup)
        {
            Restart();
            for (int i = 0; i < WarmupBatch; i++) Frame();
            done += WarmupBatch;
            double mean = _tickTicks + _drawTicks;
            if (done >= MinimumWarmup && Math.Abs(mean - previous) <= Steady * previous) break;
            previous = mean;
        }
        return done;
    }

    private void Restart()
    {
        _tickTicks = _drawTicks = 0;
        _paused = 0;
    }

    private void Frame()
    {
        _walk?.Apply(_frame++);
        _answerer.Act();
        long start = Stopwatch.GetTimestamp();
        Runtime.Tick(FrameTime);
        long ticked = Stopwatch.GetTimestamp();
        _draw.Run();
        long drawn = Stopwatch.GetTimestamp();
        _tickTicks += ticked - start;
        _drawTicks += drawn - ticked;
        if (Time.timeScale == 0f) _paused++;
    }

    private static double Microseconds(long ticks, int frames) => ticks * 1_000_000.0 / Stopwatch.Frequency / frames;
}
