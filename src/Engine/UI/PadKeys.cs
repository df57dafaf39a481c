using System.Numerics;

namespace Engine;

/// <summary>The push that a pad's keys or stick give this frame, each axis -1..1, right and up positive.</summary>
internal static class PadKeys
{
    /// <summary>Stick travel up to this counts as the stick at rest.</summary>
    private const float StickDeadZone = 0.1f;

    /// <summary>The bound keys' and buttons' push when any is held (opposite ones cancel), else the stick's beyond its dead zone.</summary>
    internal static Vector2 Direction(JoystickBinding binding)
    {
        bool move = binding == JoystickBinding.Move;
        bool right = Bindings.Held(move ? InputAction.WalkRight : InputAction.AimRight);
        bool left = Bindings.Held(move ? InputAction.WalkLeft : InputAction.AimLeft);
        bool up = Bindings.Held(move ? InputAction.WalkUp : InputAction.AimUp);
        bool down = Bindings.Held(move ? InputAction.WalkDown : InputAction.AimDown);
        if (right || left || up || down)
            return new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

        var stick = Input.GetStick(move ? GamepadStick.Left : GamepadStick.Right);
        return stick.Length() > StickDeadZone ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
    }
}
