using Engine;

namespace Game.ui;

/// <summary>The one look of a button everywhere in the game: a lantern-amber face with cream words.</summary>
public static class ButtonStyle
{
    public static readonly Color Face = new(0.55f, 0.32f, 0.16f, 1f);
    public static readonly Color Ink = new(1f, 0.93f, 0.78f, 1f);
    /// <summary>The frame that marks the button the keys and the gamepad act on.</summary>
    public static readonly Color FocusGlow = new(1f, 0.78f, 0.32f, 1f);
}
