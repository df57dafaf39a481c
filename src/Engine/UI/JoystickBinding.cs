namespace Engine;

/// <summary>Which keys and stick drive an on-screen pad besides the pointer.</summary>
public enum JoystickBinding
{
    /// <summary>Only the pointer.</summary>
    None,

    /// <summary>W A S D, the arrow keys and the left stick.</summary>
    Move,

    /// <summary>I J K L and the right stick.</summary>
    Aim,
}
