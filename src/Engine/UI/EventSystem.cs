using System.Numerics;

namespace Engine;

/// <summary>
/// Routes this frame's input to the UI, first thing in every frame. A press goes to the
/// frontmost graphic or pad under it: a pad takes the drag until that pointer is released; a
/// button clicks when the same pointer is released over it again and it can still be clicked.
/// Then keys and sticks drive the pads bound to them, and the frame's confirm, back, pause and
/// steps go to the top focus layer (<see cref="FocusStack"/>).
/// </summary>
public static class EventSystem
{
    private readonly record struct Press(int PointerId, Button? Button, Joystick? Pad);

    private static readonly List<Press> _presses = new();

    internal static void Reset()
    {
        _presses.Clear();
        Canvas.ResetAll();
        Button.ResetAll();
        Joystick.ResetAll();
        FocusStack.Reset();
    }

    internal static void Process()
    {
        Input.BeginFrame();
        var reports = Input.FramePointers;
        for (int i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            switch (report.Phase)
            {
                case PointerPhase.Down: PointerDown(report.PointerId, report.Position); break;
                case PointerPhase.Move: PointerMove(report.PointerId, report.Position); break;
                case PointerPhase.Up: PointerUp(report.PointerId, report.Position, mayClick: true); break;
            }
        }
        DrivePadsFromKeys();
        FocusStack.Route(reports);
    }

    private static void PointerDown(int pointerId, Vector2 position)
    {
        // A second press of a pointer already down means its release was lost: drop the old press.
        PointerUp(pointerId, position, mayClick: false);
        var hit = UIRaycaster.Raycast(position);
        // One press, one consumer: a layer that takes presses as its confirm takes this one whole.
        if (FocusStack.Top is { } top && top.TakesPressOn(hit))
        {
            top.Confirm();
            return;
        }
        var handler = UIRaycaster.HandlerOf(hit);
        if (handler is Joystick pad)
        {
            if (CanvasGroup.AllowsInteraction(pad.transform) && pad.BeginPointerDrag(pointerId, position))
                _presses.Add(new Press(pointerId, null, pad));
        }
        else if (handler is Button button)
        {
            button.PressCount++;
            _presses.Add(new Press(pointerId, button, null));
        }
    }

    private static void PointerMove(int pointerId, Vector2 position)
    {
        int index = IndexOf(pointerId);
        if (index < 0) return;
        var pad = _presses[index].Pad;
        if (pad != null && pad.IsDraggedBy(pointerId)) pad.PointerDragTo(position);
    }

    private static void PointerUp(int pointerId, Vector2 position, bool mayClick)
    {
        int index = IndexOf(pointerId);
        if (index < 0) return;
        var press = _presses[index];
        _presses.RemoveAt(index);

        if (press.Pad != null)
        {
            if (press.Pad.IsDraggedBy(pointerId)) press.Pad.EndDrag();
            return;
        }
        var button = press.Button;
        if (button != null) button.PressCount--;
        if (!mayClick || button == null || !button.IsInteractable()) return;
        if (ReferenceEquals(UIRaycaster.HandlerOf(UIRaycaster.Raycast(position)), button)) button.Click();
    }

    private static int IndexOf(int pointerId)
    {
        for (int i = 0; i < _presses.Count; i++)
            if (_presses[i].PointerId == pointerId) return i;
        return -1;
    }

    private static void DrivePadsFromKeys()
    {
        var pads = Joystick.Enabled;
        // Backwards: a pad's listener may hide a pad, which takes it off the list.
        for (int i = pads.Count - 1; i >= 0; i--)
        {
            if (i >= pads.Count) continue;
            var pad = pads[i];
            if (pad.binding == JoystickBinding.None) continue;
            var direction = PadKeys.Direction(pad.binding);
            bool reachable = direction != Vector2.Zero && !pad.IsKeyDriven &&
                             CanvasGroup.AllowsInteraction(pad.transform) && UIRaycaster.Reaches(pad);
            pad.Drive(direction, reachable);
        }
    }
}
