using Engine;

namespace Engine.Tests;

/// <summary>Every test starts from a fresh engine and an empty log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Runtime.Reset();
        Log.Clear();
    }

    public void Dispose()
    {
        Runtime.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count, float deltaTime = 1f / 60f) => Runtime.Run(count, deltaTime);
}
