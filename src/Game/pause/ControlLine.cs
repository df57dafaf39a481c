using Engine;
using Game.config;
using Game.ui;

namespace Game.pause;

/// <summary>One line of the controls page: the action's name, and the glyph of what gives it on the device shown.</summary>
public sealed class ControlLine
{
    public readonly InputAction action;
    public readonly Button slot;
    private readonly Text _caption;
    private readonly PromptGlyph _glyph;

    public ControlLine(InputAction action, Button slot, Text caption, PromptGlyph glyph)
    {
        this.action = action;
        this.slot = slot;
        _caption = caption;
        _glyph = glyph;
    }

    public static string LabelKey(InputAction action) => "action." + action;

    public void Show(InputDevice device)
    {
        _glyph.device = device;
        bool bound = device == InputDevice.Gamepad ? Bindings.Button(action) != KeyCode.None : Bindings.Key(action) != KeyCode.None;
        _caption.text = UiText.Get(LabelKey(action)) + (bound ? "" : "　—");
    }
}
