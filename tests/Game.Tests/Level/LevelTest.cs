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

    /// <summary>Plays on until the calm that opens a night (and follows a window) is over, so a touch can catch.</summary>
    public static void PastTheCalm()
    {
        while (Game.night.NightCalm.Instance is { IsCalm: true }) Runtime.Run(1, Frame60);
    }

    protected static bool Logged(LogLevel level, string message) => Log.Contains(level, message);
}
