using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// One on-screen pad: a drag on it becomes a stick value with each axis in −1..1, kept until the
/// drag ends. The pad's own widget calls the three handlers.
/// </summary>
public class SimpleTouchController : MonoBehaviour
{
    public delegate void TouchDelegate(Vector2 value);
    public delegate void TouchStateDelegate(bool touchPresent);

    public event TouchDelegate? TouchEvent;
    public event TouchStateDelegate? TouchStateEvent;

    /// <summary>The draggable pad content, put back to the centre when a drag ends.</summary>
    public RectTransform? joystickArea;
    public bool touchPresent;
    public Vector2 movementVector;

    public Vector2 GetTouchPosition => movementVector;

    public void BeginDrag()
    {
        touchPresent = true;
        TouchStateEvent?.Invoke(true);
    }

    public void EndDrag()
    {
        touchPresent = false;
        if (joystickArea != null) joystickArea.anchoredPosition = Vector2.Zero;
        movementVector = Vector2.Zero;
        TouchStateEvent?.Invoke(false);
    }

    /// <summary>
    /// <paramref name="value"/> is the content's place in its frame, 0..1 per axis with 0.5 at rest;
    /// the stick runs the other way along each axis. Ignored while no drag is in progress.
    /// </summary>
    public void OnValueChanged(Vector2 value)
    {
        if (!touchPresent) return;
        movementVector = new Vector2(((1f - value.X) - 0.5f) * 2f, ((1f - value.Y) - 0.5f) * 2f);
        TouchEvent?.Invoke(movementVector);
    }
}
