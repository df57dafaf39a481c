using System.Numerics;
using Engine;
using Game.config;

namespace Game.ui;

/// <summary>Builds the prompts: one glyph, or a hint line of glyphs each with its words.</summary>
public static class Prompts
{
    private const float LabelShare = 0.5f;
    // A key's name stays readable on the smallest screen the game is played on (12 px at 1280 x 800).
    private const int SmallestLabel = 29;
    private const float CaptionGap = 14f;
    // A key's name stays inside the cap's rim; a long one at a large text size steps down to fit.
    private const float LabelInset = 6f;

    /// <summary>One hint of a line: what its glyph shows, and its words (a UI key); an action's hint is written as the pair.</summary>
    public readonly record struct Entry(PromptKind Kind, InputAction Action, string Key)
    {
        public static implicit operator Entry((InputAction Action, string Key) hint) => new(PromptKind.Action, hint.Action, hint.Key);

        public string Name => Kind == PromptKind.Action ? Action.ToString() : Kind.ToString();
    }

    /// <summary>A glyph for <paramref name="action"/> (or what <paramref name="kind"/> names) centred <paramref name="offset"/> from its parent's centre.</summary>
    public static PromptGlyph Glyph(string name, Transform parent, Vector2 offset, float height, InputAction action, PromptKind kind = PromptKind.Action)
    {
        var rect = UiParts.Box(name, parent, offset, new Vector2(height, height));
        var glyph = rect.gameObject.AddComponent<PromptGlyph>();
        glyph.image = UiParts.Picture(rect, null, Color.white, catchesPointer: false);
        glyph.image.enabled = false;
        glyph.label = UiParts.Words(UiParts.Fill("Label", rect, LabelInset), Math.Max(SmallestLabel, (int)(height * LabelShare)), Color.white, TextAnchor.MiddleCenter);
        glyph.action = action;
        glyph.kind = kind;
        glyph.height = height;
        return glyph;
    }

    /// <summary>A confirm glyph hanging just outside the right edge of a focus frame, so it goes wherever the frame goes.</summary>
    public static PromptGlyph OnFrame(RectTransform frame, float height, float gap)
    {
        var glyph = Glyph("ConfirmPrompt", frame, Vector2.Zero, height, InputAction.Confirm);
        var rect = (RectTransform)glyph.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(1f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = new Vector2(gap, 0f);
        return glyph;
    }

    /// <summary>
    /// A line of hints centred at <paramref name="centre"/>: each entry's glyph, then its words (a UI
    /// key), in slots of <paramref name="slotWidth"/>. An entry the device has no glyph for hides.
    /// </summary>
    public static void Hint(Transform parent, Vector2 centre, float height, float slotWidth, int fontSize, Color ink,
        params Entry[] entries)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            float x = centre.X + (i - (entries.Length - 1) / 2f) * slotWidth;
            var glyph = Glyph("Hint_" + entries[i].Name, parent, new Vector2(x - slotWidth / 2f + height, centre.Y), height, entries[i].Action, entries[i].Kind);
            // The words keep the gap on both sides: a wide glyph in the next slot starts at the slot's edge.
            var words = UiParts.Box("HintWords", parent, new Vector2(x + height, centre.Y), new Vector2(slotWidth - 2f * height - 2f * CaptionGap, height));
            glyph.caption = LocalizedText.Attach(UiParts.Words(words, fontSize, ink, TextAnchor.MiddleLeft), entries[i].Key);
        }
    }
}
