namespace Engine;

/// <summary>
/// A running value animation: from the value it had when started to an end value over a duration.
/// Advanced by the engine once per frame, after LateUpdate.
/// </summary>
public sealed class Tween
{
    /// <summary>The easing used when none is named.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly Action<float> _apply;
    private Action? _onComplete;
    private float _elapsed;

    internal Tween(float duration, Ease ease, bool realTime, Action<float> apply)
    {
        Duration = duration;
        Ease = ease;
        RealTime = realTime;
        _apply = apply;
    }

    public float Duration { get; }
    public Ease Ease { get; }
    public bool RealTime { get; }

    /// <summary>Finished or killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Animates a number from <paramref name="getter"/>'s current value to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration,
        Ease ease = DefaultEase, bool realTime = false)
    {
        float start = getter();
        return Tweens.Add(new Tween(duration, ease, realTime, t => setter(start + (end - start) * t)));
    }

    /// <summary>Animates a colour from <paramref name="getter"/>'s current value to <paramref name="end"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration,
        Ease ease = DefaultEase, bool realTime = false)
    {
        var start = getter();
        return Tweens.Add(new Tween(duration, ease, realTime, t => setter(Color.LerpUnclamped(start, end, t))));
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the animation where it stands; the completion action does not run.</summary>
    public void Kill() => IsDone = true;

    internal void Advance()
    {
        if (IsDone) return;
        _elapsed += RealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float progress = Duration <= 0f ? 1f : Math.Clamp(_elapsed / Duration, 0f, 1f);
        _apply(Easing.Apply(Ease, progress));
        if (progress < 1f) return;
        IsDone = true;
        _onComplete?.Invoke();
    }
}
