namespace Engine;

/// <summary>The frame's clocks. The host feeds real frame times; nothing here reads a clock.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    private static float _timeScale = 1f;
    private static readonly List<object> _holds = new();

    /// <summary>Scaled seconds of this frame (0 while the time scale is 0).</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started, at the start of this frame.</summary>
    public static float time => (float)TimeExact;

    /// <summary>Real seconds since the game started, at the start of this frame.</summary>
    public static float unscaledTime => (float)UnscaledTimeExact;

    public static float realtimeSinceStartup => unscaledTime;

    public static float fixedDeltaTime => FixedStep;

    public static int frameCount { get; private set; }

    /// <summary>How fast game time runs: 0 stops it (and physics and scaled waits), 1 is normal. Held, it reads 0 whatever was set.</summary>
    public static float timeScale
    {
        get => _holds.Count > 0 ? 0f : _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// Stops game time for <paramref name="owner"/> until that owner lets go. What others set
    /// meanwhile waits underneath: a window closed beneath a pause cannot start the clock the
    /// pause holds, and the pause letting go leaves the scale as they left it.
    /// </summary>
    public static void Hold(object owner)
    {
        if (!_holds.Contains(owner)) _holds.Add(owner);
    }

    public static void Release(object owner) => _holds.Remove(owner);

    public static bool IsHeldBy(object owner) => _holds.Contains(owner);

    internal static double TimeExact { get; private set; }
    internal static double UnscaledTimeExact { get; private set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f)) unscaledDelta = 0f;
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        deltaTime = unscaledDelta * timeScale;
        TimeExact += deltaTime;
        UnscaledTimeExact += unscaledDelta;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        _holds.Clear();
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        frameCount = 0;
        TimeExact = 0;
        UnscaledTimeExact = 0;
    }
}
