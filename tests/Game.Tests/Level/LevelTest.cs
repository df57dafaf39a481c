using Engine;
using Game.config;

namespace Game.Tests.Level;

/// <summary>Every level test starts from a fresh engine, an empty log and a fixed random seed.</summary>
public abstract class LevelTest : IDisposable
{
    protected const float Frame60 = 1f / 60f;

    protected LevelTest()
    {
        Runtime.Reset();
        Log.Clear();
        Rng.Seed(7);
        ResetRun();
    }

    /// <summary>The run state outlives scenes, so each test puts it back to a fresh program's.</summary>
    protected static void ResetRun()
    {
        GameData.playerLevel = 1;
        GameData.CharSpeedAdd = 0;
        GameData.EnemySpeedAdd = 0;
        GameData.EnemySpeedShineAdd = 0;
        GameData.LevelTime = 0;
        GameData.getEvents.Clear();
    }

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count, float deltaTime = Frame60) => Runtime.Run(count, deltaTime);

    protected static bool Logged(LogLevel level, string message) => Log.Contains(level, message);
}
