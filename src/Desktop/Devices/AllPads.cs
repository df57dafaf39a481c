using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Devices;

/// <summary>
/// Every connected gamepad read as one, for the one player: a button is down when it is down on
/// any pad, and each stick and trigger reads the pad that pushes it furthest. A pad plugged in
/// second, or a handheld's built-in pad beside a wireless one, plays as well as the first.
/// </summary>
public static class AllPads
{
    private static readonly Buttons[] Faces =
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back, Buttons.LeftShoulder, Buttons.RightShoulder,
    };

    private static readonly GamePadState[] _connected = new GamePadState[GamePad.MaximumGamePadCount];

    /// <summary>The connected pads read as one; not connected when none is.</summary>
    public static GamePadState Read(out int connected)
    {
        connected = 0;
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            var pad = GamePad.GetState(i);
            if (pad.IsConnected) _connected[connected++] = pad;
        }
        return Merge(_connected.AsSpan(0, connected));
    }

    public static GamePadState Merge(ReadOnlySpan<GamePadState> pads)
    {
        if (pads.Length == 0) return GamePadState.Default;
        Buttons held = 0;
        bool up = false, down = false, left = false, right = false;
        Vector2 leftStick = Vector2.Zero, rightStick = Vector2.Zero;
        float leftTrigger = 0f, rightTrigger = 0f;
        foreach (var pad in pads)
        {
            foreach (var face in Faces)
                if (pad.IsButtonDown(face)) held |= face;
            up |= pad.DPad.Up == ButtonState.Pressed;
            down |= pad.DPad.Down == ButtonState.Pressed;
            left |= pad.DPad.Left == ButtonState.Pressed;
            right |= pad.DPad.Right == ButtonState.Pressed;
            leftStick = Furthest(leftStick, pad.ThumbSticks.Left);
            rightStick = Furthest(rightStick, pad.ThumbSticks.Right);
            leftTrigger = MathF.Max(leftTrigger, pad.Triggers.Left);
            rightTrigger = MathF.Max(rightTrigger, pad.Triggers.Right);
        }
        return new GamePadState(new GamePadThumbSticks(leftStick, rightStick), new GamePadTriggers(leftTrigger, rightTrigger),
            new GamePadButtons(held), new GamePadDPad(State(up), State(down), State(left), State(right)));
    }

    private static Vector2 Furthest(Vector2 a, Vector2 b) => b.LengthSquared() > a.LengthSquared() ? b : a;

    private static ButtonState State(bool pressed) => pressed ? ButtonState.Pressed : ButtonState.Released;
}
