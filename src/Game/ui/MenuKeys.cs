using System.Numerics;
using Engine;

namespace Game.ui;

/// <summary>
/// What the keys, the d-pad and the stick ask of a menu this frame. The stick counts as one step
/// each time it is pushed past half way, so holding it does not race through the buttons.
/// </summary>
public sealed class MenuKeys
{
    private const float StickPush = 0.5f;

    private Vector2 _stickWas;

    public bool Up { get; private set; }
    public bool Down { get; private set; }
    public bool Left { get; private set; }
    public bool Right { get; private set; }
    public bool Submit { get; private set; }
    /// <summary>Esc or B: one step back.</summary>
    public bool Back { get; private set; }
    /// <summary>Esc, P or Start: opens the pause; Start or P also closes it from anywhere.</summary>
    public bool Pause { get; private set; }
    public bool CloseAll { get; private set; }

    public void Read()
    {
        var stick = Input.GetStick(GamepadStick.Left);
        var pushed = new Vector2(Step(stick.X), Step(stick.Y));
        bool stickUp = pushed.Y > 0 && _stickWas.Y <= 0, stickDown = pushed.Y < 0 && _stickWas.Y >= 0;
        bool stickLeft = pushed.X < 0 && _stickWas.X >= 0, stickRight = pushed.X > 0 && _stickWas.X <= 0;
        _stickWas = pushed;

        Up = Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W) || Input.GetKeyDown(KeyCode.DpadUp) || stickUp;
        Down = Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S) || Input.GetKeyDown(KeyCode.DpadDown) || stickDown;
        Left = Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Input.GetKeyDown(KeyCode.DpadLeft) || stickLeft;
        Right = Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Input.GetKeyDown(KeyCode.DpadRight) || stickRight;
        Submit = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space) ||
                 Input.GetKeyDown(KeyCode.GamepadA);
        Back = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadB);
        CloseAll = Input.GetKeyDown(KeyCode.GamepadStart) || Input.GetKeyDown(KeyCode.P);
        Pause = CloseAll || Input.GetKeyDown(KeyCode.Escape);
    }

    private static float Step(float axis) => axis > StickPush ? 1f : axis < -StickPush ? -1f : 0f;
}
