using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>An on-screen pad: a ring the finger drags a knob in, wired to the stick it feeds.</summary>
public static class NightLevelPads
{
    public const string RingSprite = "UI/Pad/pad_ring";
    public const string KnobSprite = "UI/Pad/pad_knob";

    /// <summary>
    /// A pad of <paramref name="size"/> pixels, anchored at <paramref name="anchor"/> of the
    /// screen and placed <paramref name="offset"/> from it, so it keeps its corner when the screen turns.
    /// </summary>
    public static SimpleTouchController Pad(string name, Transform canvas, Vector2 anchor, Vector2 offset, float size, float knobSize, JoystickBinding binding)
    {
        var ring = GameObject.CreateUI(name, canvas);
        var frame = ring.rectTransform!;
        frame.anchorMin = anchor;
        frame.anchorMax = anchor;
        frame.anchoredPosition = offset;
        frame.sizeDelta = new Vector2(size, size);
        ring.AddComponent<Image>().sprite = UiParts.LoadSprite(RingSprite);

        var knob = GameObject.CreateUI(name + "Knob", ring.transform);
        knob.rectTransform!.sizeDelta = new Vector2(knobSize, knobSize);
        var knobImage = knob.AddComponent<Image>();
        knobImage.sprite = UiParts.LoadSprite(KnobSprite);
        knobImage.raycastTarget = false;

        var joystick = ring.AddComponent<Joystick>();
        joystick.content = knob.rectTransform;
        joystick.binding = binding;
        var stick = ring.AddComponent<SimpleTouchController>();
        stick.joystickArea = knob.rectTransform;
        joystick.onBeginDrag.AddPersistentListener(stick.BeginDrag);
        joystick.onValueChanged.AddPersistentListener(stick.OnValueChanged);
        joystick.onEndDrag.AddPersistentListener(stick.EndDrag);
        ring.AddComponent<PadKeyHiding>();
        return stick;
    }
}
