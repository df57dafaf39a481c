namespace Engine;

/// <summary>What the player can ask for, whatever the device: the game reads actions, the bindings say which keys give them.</summary>
public enum InputAction
{
    WalkUp, WalkDown, WalkLeft, WalkRight,
    AimUp, AimDown, AimLeft, AimRight,
    Confirm, Back, Pause,
}
