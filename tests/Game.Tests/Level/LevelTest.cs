using Engine;
using Game.config;
using Game.scenes;

namespace Game.Tests.Level;

/// <summary>Every level test starts from a fresh engine and run state, an empty log and a fixed random seed.</summary>
public abstract class LevelTest : IDisposable
{
    protected const float Frame60 = 1f / 60f;

    protected LevelTest()
    {
        // The run state outlives scenes, so each test starts from a fresh program's.
        GameWorld.Reset();
        Rng.Seed(7);
    }

    public virtual void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count, float deltaTime = Frame60) => Runtime.Run(count, deltaTime);

    protected static bool Logged(LogLevel level, string message) => Log.Contains(level, message);
}
