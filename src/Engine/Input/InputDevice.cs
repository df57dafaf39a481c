namespace Engine;

/// <summary>The kind of device the player last used, so prompts can show its own buttons.</summary>
public enum InputDevice { Keyboard, Mouse, Gamepad }

/// <summary>Which face buttons a gamepad wears: A B X Y, or the PlayStation's cross, circle, square and triangle.</summary>
public enum PadStyle { Xbox, PlayStation }
