using System.Diagnostics;
using Engine;
using Game.config;
using Game.night;
using Game.scenes;

namespace NightBench;

/// <summary>One night, built afresh, warmed up until its frame cost stops falling, then measured.</summary>
public sealed class NightRun
{
    private const float FrameTime = 1f / 60f;
    private const int WarmupBatch = 500;
    private const int MinimumWarmup = 2_000;
    private const int MaximumWarmup = 100_000;
    // The runtime recompiles hot code in the background for a while after start; before this
    // long, batches can agree with each other and still be far from the steady cost.
    private static readonly TimeSpan MinimumWarmupTime = TimeSpan.FromSeconds(2);
    // Three batches in a row within this share of each other: the JIT has finished with the frame.
    private const double Steady = 0.04;

    private readonly bool _still;
    private readonly int _level, _extraEnemies, _staticColliders;
    private readonly DrawSideWork _draw = new();
    private WalkScript? _walk;
    private EncounterAnswerer _answerer = new();
    private int _frame;
    private long _tickTicks, _drawTicks;
    private int _paused;

    public readonly record struct Result(int Frames, int WarmupFrames, double TickMicroseconds, double DrawMicroseconds,
        long Bytes, int Collections, int Encounters, int PausedFrames, int Colliders, uint Places);

    public NightRun(int level, bool still, int extraEnemies, int staticColliders)
    {
        _level = level;
        _still = still;
        _extraEnemies = extraEnemies;
        _staticColliders = staticColliders;
    }

    /// <summary>The night from its start, as a player meets it; every build is the same, seed and all.</summary>
    private void Build()
    {
        var scene = new GameBoot { FreshWorld = true, Seed = 1, Night = _level }.Start(NightLevelScene.Name);
        // The night's clock would end it before the run is measured; stretch the night to outlast it.
        GameData.LevelTime = 1_000_000f;
        SceneManager.LoadScene(scene);
        _frame = 0;
        _walk = _still ? null : new WalkScript();
        _answerer = new EncounterAnswerer();
        // A frame first, so the night's own enemies are switched on before any are copied.
        Frame();
        if (_extraEnemies > 0) Crowd.AddEnemies(_extraEnemies);
        if (_staticColliders > 0) Crowd.AddStaticColliders(_staticColliders);
    }

    /// <summary>
    /// Warms the code up on a night of its own until its frames cost the same batch after batch,
    /// then measures <paramref name="frames"/> frames of a fresh night from its start.
    /// </summary>
    public Result Measure(int frames)
    {
        Build();
        int warmup = WarmUp();
        Build();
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
            EngineObject.FindObjectsOfType<Collider2D>().Length, Places());
    }

    /// <summary>
    /// Every body's place at the end, to the bit, as one number: a change meant only to make the
    /// physics faster must leave it as it was.
    /// </summary>
    private static uint Places()
    {
        uint hash = 2166136261;
        foreach (var body in EngineObject.FindObjectsOfType<Rigidbody2D>())
        {
            var p = body.transform.position;
            hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(p.X)) * 16777619;
            hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(p.Y)) * 16777619;
        }
        return hash;
    }

    private int WarmUp()
    {
        var clock = Stopwatch.StartNew();
        double previous = double.MaxValue;
        int done = 0, agreeing = 0;
        while (done < MaximumWarmup)
        {
            Restart();
            for (int i = 0; i < WarmupBatch; i++) Frame();
            done += WarmupBatch;
            double cost = _tickTicks + _drawTicks;
            agreeing = Math.Abs(cost - previous) <= Steady * previous ? agreeing + 1 : 0;
            previous = cost;
            if (done >= MinimumWarmup && clock.Elapsed >= MinimumWarmupTime && agreeing >= 2) break;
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
