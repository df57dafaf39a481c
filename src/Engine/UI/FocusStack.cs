namespace Engine;

/// <summary>
/// One press, one consumer. Every frame, before any component's Update, the frame's confirm, back,
/// pause and steps go to the top open <see cref="FocusLayer"/> and to nothing else, one of them
/// a frame: the pause first (to <see cref="onPause"/>), then back (a back no layer takes goes to
/// the pause too), then confirm, then a step. Components read none of these keys themselves, so
/// a panel that closes on a press cannot pass the same press to the one under it. The mouse's
/// hover moves the top layer's focus to the button under it.
/// </summary>
public static class FocusStack
{
    private static readonly List<FocusLayer> _layers = new();
    private static readonly FocusInput _input = new();
    private static long _openings;
    private static FocusLayer? _lastTop;
    private static Action<KeyCode>? _capture;
    private static int _captureFrom;
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    /// <summary>The pause action, and a back that no layer took: the game's pause menu answers.</summary>
    public static Action? onPause;

    /// <summary>The pause action from the screen (a pause button for the mouse or a finger).</summary>
    public static void RequestPause() => onPause?.Invoke();

    /// <summary>The newest enabled layer that is open, or none.</summary>
    public static FocusLayer? Top
    {
        get
        {
            FocusLayer? top = null;
            for (int i = 0; i < _layers.Count; i++)
            {
                var layer = _layers[i];
                if (layer.IsOpen && (top == null || layer.OpenedAt > top.OpenedAt)) top = layer;
            }
            return top;
        }
    }

    internal static void Open(FocusLayer layer)
    {
        layer.OpenedAt = ++_openings;
        if (!_layers.Contains(layer)) _layers.Add(layer);
    }

    internal static void Close(FocusLayer layer) => _layers.Remove(layer);

    /// <summary>
    /// Hands the next key or button that goes down, from the next frame on, to <paramref name="take"/>
    /// instead of to the layers (a control being rebound); a pointer pressed meanwhile hands it
    /// <see cref="KeyCode.None"/>. One key, then routing goes on as before.
    /// </summary>
    public static void Capture(Action<KeyCode> take)
    {
        _capture = take;
        _captureFrom = Time.frameCount + 1;
    }

    public static void CancelCapture() => _capture = null;

    public static bool Capturing => _capture != null;

    internal static void Route(List<PointerEvent> pointers)
    {
        var top = Top;
        if (!ReferenceEquals(top, _lastTop))
        {
            _lastTop = top;
            _input.HoldOver();
        }
        _input.Read();
        if (_capture != null && Time.frameCount >= _captureFrom && Captured(pointers) is KeyCode key)
        {
            var take = _capture;
            _capture = null;
            take(key);
            return;
        }
        if (_capture != null) return;
        if (top != null) Hover(top, pointers);
        if (_input.Pause) onPause?.Invoke();
        else if (_input.Back)
        {
            if (top?.onBack == null || !top.onBack()) onPause?.Invoke();
        }
        else if (top != null && _input.Confirm) top.Confirm();
        else if (top != null && _input.Step != FocusInput.Direction.None) StepOn(top, _input.Step);
    }

    /// <summary>After the frame's Updates: each layer's frame where its focus is now.</summary>
    internal static void PlaceFrames()
    {
        for (int i = 0; i < _layers.Count; i++) _layers[i].PlaceFrame();
    }

    private static KeyCode? Captured(List<PointerEvent> pointers)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].Phase == PointerPhase.Down) return KeyCode.None;
        for (int i = 1; i < AllKeys.Length; i++)
            if (Input.GetKeyDown(AllKeys[i])) return AllKeys[i];
        return null;
    }

    internal static void Reset()
    {
        _capture = null;
        _lastTop = null;
        _layers.Clear();
        _input.Reset();
        onPause = null;
    }

    private static void StepOn(FocusLayer layer, FocusInput.Direction step)
    {
        switch (step)
        {
            case FocusInput.Direction.Up: layer.Move(-1); break;
            case FocusInput.Direction.Down: layer.Move(1); break;
            case FocusInput.Direction.Left when layer.anyDirection: layer.Move(-1); break;
            case FocusInput.Direction.Right when layer.anyDirection: layer.Move(1); break;
            case FocusInput.Direction.Left: layer.onTurn?.Invoke(-1); break;
            case FocusInput.Direction.Right: layer.onTurn?.Invoke(1); break;
        }
    }

    private static void Hover(FocusLayer layer, List<PointerEvent> pointers)
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            var report = pointers[i];
            if (report.PointerId != 0 || report.Phase == PointerPhase.Up) continue;
            if (UIRaycaster.HandlerOf(UIRaycaster.Raycast(report.Position)) is Button button) layer.FocusOn(button);
            return;
        }
    }
}
