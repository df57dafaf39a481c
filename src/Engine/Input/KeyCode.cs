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
}
