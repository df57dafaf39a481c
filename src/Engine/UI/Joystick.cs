using System.Numerics;

namespace Engine;

/// <summary>
/// An on-screen pad: this object's rectangle is the frame, <see cref="content"/> (a direct child,
/// anchored at the frame's centre, at rest at anchored position (0, 0)) is the knob. A press in
/// the frame starts a drag; the knob then follows the pointer from where it pressed, kept inside
/// the frame's round ring, and each move reports the knob's place the way a scroll view reports
/// its content: per axis 0..1, 0.5 at rest, a knob pushed fully right or up giving 0 on that
/// axis. Release ends the drag and the knob returns to rest. The keys and stick of <see cref="binding"/>
/// produce the same notices as a finger would.
/// </summary>
public sealed class Joystick : MonoBehaviour
{
    private static readonly List<Joystick> _enabled = new();

    public RectTransform? content;

    public JoystickBinding binding;

    public UnityEvent onBeginDrag { get; set; } = new();

    /// <summary>The knob's normalised place, on every change during a drag.</summary>
    public UnityEvent<Vector2> onValueChanged { get; set; } = new();

    public UnityEvent onEndDrag { get; set; } = new();

    private int? _pointerId;
    private bool _keyDriven;
    private Vector2 _pressPoint;
    private Vector2 _offsetAtPress;
    private Vector2 _offset;

    public bool isDragging => _pointerId.HasValue || _keyDriven;

    /// <summary>The knob's place in the frame, per axis 0..1 with 0.5 at rest; right and up run toward 0.</summary>
    public Vector2 value
    {
        get
        {
            var range = Range();
            return Vector2.Clamp(new Vector2(0.5f) - _offset / (2f * range), Vector2.Zero, Vector2.One);
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    internal static List<Joystick> Enabled => _enabled;

    /// <summary>Keys or a stick drive the pad now, not a pointer.</summary>
    public bool IsKeyDriven => _keyDriven;

    public override void OnEnable() => _enabled.Add(this);

    /// <summary>A pad hidden during a drag ends it, so its listeners never keep a stale stick.</summary>
    public override void OnDisable()
    {
        _enabled.Remove(this);
        if (isDragging) EndDrag();
    }

    internal static void ResetAll() => _enabled.Clear();

    /// <summary>Takes the drag unless something already drives the pad.</summary>
    internal bool BeginPointerDrag(int pointerId, Vector2 screenPoint)
    {
        if (isDragging) return false;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, out _pressPoint)) return false;
        _pointerId = pointerId;
        _offsetAtPress = _offset;
        Raise(onBeginDrag);
        return true;
    }

    internal bool IsDraggedBy(int pointerId) => _pointerId == pointerId;

    internal void PointerDragTo(Vector2 screenPoint)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, out var local)) return;
        MoveKnob(_offsetAtPress + (local - _pressPoint));
    }

    /// <summary>
    /// One frame of key or stick drive: a direction (each axis -1..1, zero for none) pushes the
    /// knob that far toward the frame's edge. The first push starts a drag, a change moves the
    /// knob, letting go ends it. <paramref name="reachable"/> says whether a press at the pad's
    /// centre would reach it now; a push starts a drag only then, as a finger could.
    /// </summary>
    internal void Drive(Vector2 direction, bool reachable)
    {
        bool pushing = direction != Vector2.Zero;
        if (!_keyDriven)
        {
            if (!pushing || isDragging || !reachable) return;
            _keyDriven = true;
            Raise(onBeginDrag);
            MoveKnob(direction * Range());
            return;
        }
        if (pushing) MoveKnob(direction * Range());
        else EndDrag();
    }

    private void MoveKnob(Vector2 offset)
    {
        offset = InsideRing(offset, Range());
        if (offset == _offset) return;
        _offset = offset;
        if (content != null) content.anchoredPosition = offset;
        var current = value;
        try { onValueChanged.Invoke(current); }
        catch (Exception exception) { Log.Exception(exception); }
    }

    /// <summary>Ends the drag, whoever drives it: the knob goes back to rest and the end is told.</summary>
    internal void EndDrag()
    {
        _pointerId = null;
        _keyDriven = false;
        _offset = Vector2.Zero;
        if (content != null) content.anchoredPosition = Vector2.Zero;
        Raise(onEndDrag);
    }

    /// <summary>
    /// The ring is round (an ellipse in a frame that is not square): a knob clamped to a square
    /// would reach its corners on a diagonal, and the walk would be √2 faster that way.
    /// </summary>
    private static Vector2 InsideRing(Vector2 offset, Vector2 range)
    {
        var reach = offset / range;
        float length = reach.Length();
        return length > 1f ? reach / length * range : offset;
    }

    /// <summary>How far the knob may go from the centre each way: to the frame's edge, or half the frame for a knob as big as it.</summary>
    private Vector2 Range()
    {
        var frame = rectTransform.rect.size;
        var knob = content != null ? content.rect.size : Vector2.Zero;
        var room = (frame - knob) * 0.5f;
        return new Vector2(Room(room.X, frame.X), Room(room.Y, frame.Y));
    }

    private static float Room(float room, float frame)
    {
        if (room > 0f) return room;
        return frame > 0f ? frame * 0.5f : 1f;
    }

    private static void Raise(UnityEvent notice)
    {
        try { notice.Invoke(); }
        catch (Exception exception) { Log.Exception(exception); }
    }
}
