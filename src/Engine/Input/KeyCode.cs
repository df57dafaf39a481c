namespace Engine;

/// <summary>The keys the game and the host read.</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, KeypadEnter, Escape, Tab, Backspace, LeftShift, RightShift,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    // The gamepad's buttons, reported like keys so menus read one kind of input.
    GamepadA, GamepadB, GamepadStart, DpadUp, DpadDown, DpadLeft, DpadRight,
    // Added later, after the first pad buttons, so recordings made before keep their numbers.
    GamepadX, GamepadY, GamepadLeftShoulder, GamepadRightShoulder, GamepadBack,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    // The triggers, pressed past a point of their travel (the host decides it).
    GamepadLeftTrigger, GamepadRightTrigger,
}

public static class KeyCodes
{
    /// <summary>A button of the gamepad rather than a key of the keyboard.</summary>
    public static bool IsGamepad(this KeyCode key) =>
        key is >= KeyCode.GamepadA and <= KeyCode.DpadRight or >= KeyCode.GamepadX and <= KeyCode.GamepadBack
            or KeyCode.GamepadLeftTrigger or KeyCode.GamepadRightTrigger;
}
