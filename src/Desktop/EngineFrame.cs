using Engine;

namespace Desktop;

/// <summary>Advances the engine one frame the same way in every host.</summary>
public static class EngineFrame
{
    public const float Step = 1f / 60f;

    /// <summary>The longest frame the game is told about: after a stall it slows down rather than jumps.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>Real seconds as the engine should see them: never negative, never more than <see cref="MaxStep"/>.</summary>
    public static float Clamp(double seconds) => seconds > 0 ? (float)Math.Min(seconds, MaxStep) : 0f;

    /// <summary>One engine frame; a fault escaping the engine is logged and the game goes on.</summary>
    public static void Tick(double realSeconds)
    {
        try
        {
            Runtime.Tick(Clamp(realSeconds));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
