using System.Numerics;

namespace Engine;

/// <summary>
/// What the player asks of the focused panel this frame: a step in one of four directions, to
/// confirm, to go back, to pause. Walking keys, the d-pad and the stick step; held, they step
/// again after a pause and then at a steady pace, on real time, so a paused game still scrolls.
/// </summary>
public sealed class FocusInput
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    private const float StickPush = 0.5f;

    private Direction _held;
    // A direction held over from before a new panel opened: it steps the new one only once let go.
    private bool _heldOver;
    private float _heldFor;
    private float _nextStep;

    public enum Direction { None, Up, Down, Left, Right }

    /// <summary>The step asked for this frame, if any.</summary>
    public Direction Step { get; private set; }
    public bool Confirm { get; private set; }
    public bool Back { get; private set; }
    public bool Pause { get; private set; }

    public void Read()
    {
        Confirm = Bindings.Down(InputAction.Confirm);
        Back = Bindings.Down(InputAction.Back);
        Pause = Bindings.Down(InputAction.Pause);

        var pressed = Pressed();
        var held = Held();
        Step = Direction.None;
        if (_heldOver && pressed == Direction.None)
        {
            if (held == Direction.None) _heldOver = false;
            Restart(held);
            return;
        }
        _heldOver = false;
        if (pressed != Direction.None)
        {
            Step = pressed;
            Restart(pressed);
        }
        else if (held != _held)
        {
            // A direction newly held steps (the stick pushed from rest); letting go of one of two keys does not.
            if (_held == Direction.None) Step = held;
            Restart(held);
        }
        else if (held != Direction.None)
        {
            _heldFor += Time.unscaledDeltaTime;
            if (_heldFor >= _nextStep)
            {
                Step = held;
                _nextStep += RepeatEvery;
            }
        }
    }

    /// <summary>A new panel is on top: a direction still held from walking does not scroll it.</summary>
    public void HoldOver() => _heldOver = _held != Direction.None;

    private void Restart(Direction held)
    {
        _held = held;
        _heldFor = 0f;
        _nextStep = RepeatDelay;
    }

    private static Direction Pressed() =>
        Bindings.Down(InputAction.WalkUp) ? Direction.Up
        : Bindings.Down(InputAction.WalkDown) ? Direction.Down
        : Bindings.Down(InputAction.WalkLeft) ? Direction.Left
        : Bindings.Down(InputAction.WalkRight) ? Direction.Right
        : Direction.None;

    private static Direction Held()
    {
        if (Bindings.Held(InputAction.WalkUp)) return Direction.Up;
        if (Bindings.Held(InputAction.WalkDown)) return Direction.Down;
        if (Bindings.Held(InputAction.WalkLeft)) return Direction.Left;
        if (Bindings.Held(InputAction.WalkRight)) return Direction.Right;
        var stick = Input.GetStick(GamepadStick.Left);
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) <= StickPush) return Direction.None;
        if (MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0 ? Direction.Up : Direction.Down;
        return stick.X > 0 ? Direction.Right : Direction.Left;
    }

    internal void Reset()
    {
        Restart(Direction.None);
        _heldOver = false;
        Step = Direction.None;
        Confirm = Back = Pause = false;
    }
}
