using System.Numerics;

namespace Engine;

/// <summary>The push that a pad's keys or stick give this frame, each axis -1..1, right and up positive.</summary>
internal static class PadKeys
{
    /// <summary>Stick travel up to this counts as the stick at rest.</summary>
    private const float StickDeadZone = 0.1f;

    // Right, left, up, down.
    private static readonly KeyCode[][] MoveKeys =
    {
        new[] { KeyCode.D, KeyCode.RightArrow }, new[] { KeyCode.A, KeyCode.LeftArrow },
        new[] { KeyCode.W, KeyCode.UpArrow }, new[] { KeyCode.S, KeyCode.DownArrow },
    };

    private static readonly KeyCode[][] AimKeys =
    {
        new[] { KeyCode.L }, new[] { KeyCode.J }, new[] { KeyCode.I }, new[] { KeyCode.K },
    };

    /// <summary>The keys' push when any of them is held (opposite keys cancel), else the stick's beyond its dead zone.</summary>
    internal static Vector2 Direction(JoystickBinding binding)
    {
        var keys = binding == JoystickBinding.Move ? MoveKeys : AimKeys;
        bool right = AnyHeld(keys[0]), left = AnyHeld(keys[1]), up = AnyHeld(keys[2]), down = AnyHeld(keys[3]);
        if (right || left || up || down)
            return new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

        var stick = Input.GetStick(binding == JoystickBinding.Move ? GamepadStick.Left : GamepadStick.Right);
        return stick.Length() > StickDeadZone ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
    }

    private static bool AnyHeld(KeyCode[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i])) return true;
        return false;
    }
}
