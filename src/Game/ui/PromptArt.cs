using Engine;

namespace Game.ui;

/// <summary>
/// Which glyph (under <c>UI/Prompt/</c>) and which words on it show an action for a device:
/// the bound key on a key cap, the bound pad button in the pad's own style, or the mouse. The
/// mouse has no back or pause of its own (their buttons are on the screen), so those show none.
/// </summary>
public static class PromptArt
{
    public const string Folder = "UI/Prompt/";

    public readonly record struct Art(string Sprite, string Label, bool Wide);

    /// <summary>How <paramref name="action"/> is given with <paramref name="device"/>, or none.</summary>
    public static Art? For(InputAction action, InputDevice device, PadStyle style) => device switch
    {
        InputDevice.Mouse => action == InputAction.Confirm ? new Art(Folder + "mouse", "", false) : null,
        InputDevice.Gamepad => ForButton(Bindings.Button(action), style),
        _ => ForKey(Bindings.Key(action)),
    };

    /// <summary>How to walk: the walking keys, the left stick, or the mouse on the on-screen pad.</summary>
    public static Art Walk(InputDevice device) => device switch
    {
        InputDevice.Mouse => new Art(Folder + "mouse", "", false),
        InputDevice.Gamepad => new Art(Folder + "pad_stick", "", false),
        _ => new Art(Folder + "key_wide", KeyLabel(Bindings.Key(InputAction.WalkUp)) + KeyLabel(Bindings.Key(InputAction.WalkLeft)) +
                                          KeyLabel(Bindings.Key(InputAction.WalkDown)) + KeyLabel(Bindings.Key(InputAction.WalkRight)), true),
    };

    /// <summary>
    /// How to step a setting's value: the arrow keys (they always do), the d-pad while it walks
    /// left and right, else the left stick (it always does). The mouse clicks the ◀ and ▶ on the
    /// screen, so it shows none.
    /// </summary>
    public static Art? Turn(InputDevice device) => device switch
    {
        InputDevice.Mouse => null,
        InputDevice.Gamepad => Bindings.Button(InputAction.WalkLeft) == KeyCode.DpadLeft && Bindings.Button(InputAction.WalkRight) == KeyCode.DpadRight
            ? new Art(Folder + "pad_dpad", "", false)
            : new Art(Folder + "pad_stick", "", false),
        _ => new Art(Folder + "key_wide", KeyLabel(KeyCode.LeftArrow) + KeyLabel(KeyCode.RightArrow), true),
    };

    public static Art ForKey(KeyCode key)
    {
        string label = KeyLabel(key);
        return new Art(Folder + (label.Length > 1 ? "key_wide" : "key"), label, label.Length > 1);
    }

    public static Art? ForButton(KeyCode button, PadStyle style)
    {
        bool ps = style == PadStyle.PlayStation;
        return button switch
        {
            KeyCode.GamepadA => new Art(Folder + (ps ? "ps_cross" : "xbox_a"), "", false),
            KeyCode.GamepadB => new Art(Folder + (ps ? "ps_circle" : "xbox_b"), "", false),
            KeyCode.GamepadX => new Art(Folder + (ps ? "ps_square" : "xbox_x"), "", false),
            KeyCode.GamepadY => new Art(Folder + (ps ? "ps_triangle" : "xbox_y"), "", false),
            KeyCode.GamepadStart => new Art(Folder + "pad_menu", "", false),
            KeyCode.GamepadBack => new Art(Folder + "pad_view", "", false),
            KeyCode.GamepadLeftShoulder => new Art(Folder + "pad_shoulder", ps ? "L1" : "LB", true),
            KeyCode.GamepadRightShoulder => new Art(Folder + "pad_shoulder", ps ? "R1" : "RB", true),
            KeyCode.GamepadLeftTrigger => new Art(Folder + "pad_trigger", ps ? "L2" : "LT", false),
            KeyCode.GamepadRightTrigger => new Art(Folder + "pad_trigger", ps ? "R2" : "RT", false),
            KeyCode.DpadUp => new Art(Folder + "pad_dpad", "↑", false),
            KeyCode.DpadDown => new Art(Folder + "pad_dpad", "↓", false),
            KeyCode.DpadLeft => new Art(Folder + "pad_dpad", "←", false),
            KeyCode.DpadRight => new Art(Folder + "pad_dpad", "→", false),
            _ => null,
        };
    }

    /// <summary>A pad button's name in the pad's own style, for a line of words.</summary>
    public static string ButtonName(KeyCode button, PadStyle style)
    {
        bool ps = style == PadStyle.PlayStation;
        return button switch
        {
            KeyCode.GamepadA => ps ? "×" : "A",
            KeyCode.GamepadB => ps ? "○" : "B",
            KeyCode.GamepadX => ps ? "□" : "X",
            KeyCode.GamepadY => ps ? "△" : "Y",
            KeyCode.GamepadStart => ps ? "Options" : "Menu",
            KeyCode.GamepadBack => ps ? "Share" : "View",
            KeyCode.GamepadLeftShoulder => ps ? "L1" : "LB",
            KeyCode.GamepadRightShoulder => ps ? "R1" : "RB",
            KeyCode.GamepadLeftTrigger => ps ? "L2" : "LT",
            KeyCode.GamepadRightTrigger => ps ? "R2" : "RT",
            KeyCode.DpadUp => "↑",
            KeyCode.DpadDown => "↓",
            KeyCode.DpadLeft => "←",
            KeyCode.DpadRight => "→",
            _ => "?",
        };
    }

    /// <summary>The short name a key cap shows.</summary>
    public static string KeyLabel(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (1 + (key - KeyCode.F1)),
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.Space => "Space",
        KeyCode.Return or KeyCode.KeypadEnter => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Tab => "Tab",
        KeyCode.Backspace => "Bksp",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        _ => "?",
    };
}
