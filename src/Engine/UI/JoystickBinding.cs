namespace Engine;

/// <summary>Which keys and stick drive an on-screen pad besides the pointer.</summary>
public enum JoystickBinding
{
    /// <summary>Only the pointer.</summary>
    None,

    /// <summary>The walking keys and buttons (W A S D, the arrows and the d-pad unless rebound) and the left stick.</summary>
    Move,

    /// <summary>The aiming keys (I J K L unless rebound) and the right stick.</summary>
    Aim,
}
