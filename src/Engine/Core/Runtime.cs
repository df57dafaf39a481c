namespace Engine;

/// <summary>
/// The engine's frame. The host calls <see cref="Tick"/> once per frame with the real frame time;
/// everything else follows from that, in the order written here.
/// </summary>
public static class Runtime
{
    /// <summary>At most this many fixed steps per frame, so one slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static double _fixedAccumulator;

    internal static bool InFrame { get; private set; }

    /// <summary>Changes whenever a behaviour wakes or is destroyed: a search for behaviours made since still holds while it stays.</summary>
    public static int behavioursVersion => Lifecycle.BehavioursVersion;

    /// <summary>Clears every scene, object, routine, clock and registry: a fresh engine (tests start here).</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        Lifecycle.Reset();
        BehaviourWalks.Reset();
        Routines.Reset();
        TimedCalls.Reset();
        Time.Reset();
        Tweens.Reset();
        Physics2D.Reset();
        EventSystem.Reset();
        Input.Reset();
        Screen.Reset();
        Text.sizeFactor = 1f;
        Resources.Reset();
        Application.Reset();
        Rng.Seed(0);
        Recorder.Stop();
        Log.Clear();
        RenderWorld.Reset();
        AudioDevice.Reset();
        _fixedAccumulator = 0;
        InFrame = false;
    }

    /// <summary>One frame, given the real seconds since the last one.</summary>
    public static void Tick(float unscaledDeltaTime)
    {
        Recorder.Frame(unscaledDeltaTime);
        Time.BeginFrame(unscaledDeltaTime);
        InFrame = true;
        try
        {
            // 1. Pointers reach the UI; keys and sticks reach the pads.
            EventSystem.Process();

            // 2. Start, before each component's first Update.
            BehaviourWalks.Refresh();
            if (BehaviourWalks.BeginStartWalk())
            {
                foreach (var behaviour in BehaviourWalks.Unstarted)
                {
                    if (behaviour.Started || !behaviour.isActiveAndEnabled) continue;
                    behaviour.Started = true;
                    try { behaviour.Start(); } catch (Exception exception) { Log.Exception(exception); }
                }
                BehaviourWalks.EndStartWalk();
            }

            // 3. Fixed physics steps of scaled time.
            _fixedAccumulator += Time.deltaTime;
            int steps = 0;
            while (_fixedAccumulator >= Time.FixedStep - 1e-7 && steps < MaxFixedStepsPerFrame)
            {
                _fixedAccumulator -= Time.FixedStep;
                steps++;
                BehaviourWalks.Refresh();
                foreach (var behaviour in BehaviourWalks.Fixed)
                    if (behaviour.Started && behaviour.isActiveAndEnabled)
                        try { behaviour.FixedUpdate(); } catch (Exception exception) { Log.Exception(exception); }
                Physics2D.Step(Time.FixedStep);
            }
            if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > Time.FixedStep) _fixedAccumulator = 0;

            // 4. Update.
            BehaviourWalks.Refresh();
            foreach (var behaviour in BehaviourWalks.Updating)
                if (behaviour.Started && behaviour.isActiveAndEnabled)
                    try { behaviour.Update(); } catch (Exception exception) { Log.Exception(exception); }

            // 5. Timed routines resume, timed calls fire, delayed destroys fall due.
            Routines.ResumeAll();
            TimedCalls.FireDue();
            Lifecycle.AdvanceDelayedDestroys();

            // 6. LateUpdate.
            BehaviourWalks.Refresh();
            foreach (var behaviour in BehaviourWalks.Late)
                if (behaviour.Started && behaviour.isActiveAndEnabled)
                    try { behaviour.LateUpdate(); } catch (Exception exception) { Log.Exception(exception); }

            FocusStack.PlaceFrames();

            // 7. Value animations.
            Tweens.Advance();

            // 8. Destroys, then a scene change asked for during the frame.
            Lifecycle.ProcessDestroys();
        }
        finally
        {
            InFrame = false;
        }
        SceneManager.LoadPending();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    public static void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Tick(deltaTime);
    }
}
