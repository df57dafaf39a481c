/*
 * Tells Input which of its two stick positions is meant.
 */
namespace Engine;

public enum GamepadStick { Left, Right }
