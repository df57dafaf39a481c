using System.Numerics;
using Engine;

namespace Game.ui;

/// <summary>What a prompt shows: one action's key or button, how to walk, or how to step a setting's value.</summary>
public enum PromptKind { Action, Walk, Turn }

/// <summary>
/// A small glyph for one action (or for walking, or stepping a value) in the style of the device the player used
/// last: the key on a key cap, the pad's button, or the mouse. It draws itself again only when
/// the device, the pad's style or a binding changes; with nothing to show it hides its picture
/// and words, and tells <see cref="shown"/> whoever lays out beside it.
/// </summary>
public sealed class PromptGlyph : MonoBehaviour
{
    public InputAction action;
    /// <summary>Whether it shows <see cref="action"/>, or how to walk or step a value.</summary>
    public PromptKind kind;
    public Image? image;
    public Text? label;
    /// <summary>The glyph's height; a wide one is twice as wide as high.</summary>
    public float height = 64f;
    /// <summary>Words beside the glyph that go with it.</summary>
    public Text? caption;
    /// <summary>Shows this device's glyph whatever the player used last (a page of one device's controls).</summary>
    public InputDevice? device;

    private InputDevice? _device;
    private PadStyle _style;
    private int _bindings = -1;

    public bool shown { get; private set; }

    public override void LateUpdate()
    {
        var now = device ?? Input.lastDevice;
        if (_device == now && _style == Input.padStyle && _bindings == Bindings.Version) return;
        _device = now;
        _style = Input.padStyle;
        _bindings = Bindings.Version;
        Show(kind switch
        {
            PromptKind.Walk => PromptArt.Walk(now),
            PromptKind.Turn => PromptArt.Turn(now),
            _ => PromptArt.For(action, now, Input.padStyle),
        });
    }

    private void Show(PromptArt.Art? art)
    {
        shown = art != null;
        if (image != null)
        {
            image.enabled = shown;
            if (art is PromptArt.Art drawn)
            {
                image.sprite = UiParts.LoadSprite(drawn.Sprite);
                image.rectTransform.sizeDelta = new Vector2(drawn.Wide ? 2f * height : height, height);
            }
        }
        if (label != null) label.text = art?.Label ?? "";
        if (caption != null) caption.gameObject.SetActive(shown);
    }
}
