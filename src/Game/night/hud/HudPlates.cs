using System.Numerics;
using Engine;
using Game.prefs;

namespace Game.night;

/// <summary>
/// With the high-contrast setting on, a solid plate stands behind each of the night's HUD texts
/// (the counters, the clock, the label, the cues, the result line and the floating texts), sized
/// to the words rather than to their box, and fading with them. The plates live on a canvas of
/// their own drawn just before the HUD, so they can sit behind texts they do not own.
/// </summary>
public class HudPlates : MonoBehaviour
{
    // A Latin letter is about this share of the font size wide; a Chinese character the whole of it.
    private const float LatinWidth = 0.56f;
    private const float LineHeight = 1.25f;

    public Color plateColour = new(0.02f, 0.02f, 0.04f, 0.9f);
    public Vector2 padding = new(28f, 12f);
    /// <summary>The floating texts, whose pooled objects come and go.</summary>
    public TextCreator? creator;

    private readonly List<Text> _texts = new();
    private readonly List<Image> _plates = new();
    private readonly List<Image> _floating = new();

    /// <summary>Puts a plate behind <paramref name="text"/> whenever the setting is on and the text shows.</summary>
    public void Back(Text? text)
    {
        if (text == null) return;
        _texts.Add(text);
        _plates.Add(NewPlate());
    }

    public override void LateUpdate()
    {
        bool on = SettingsStore.Current.highContrastHud;
        for (int i = 0; i < _texts.Count; i++) Place(_plates[i], on ? _texts[i] : null);
        int live = creator == null || !on ? 0 : creator.LiveCount;
        while (_floating.Count < live) _floating.Add(NewPlate());
        for (int i = 0; i < _floating.Count; i++) Place(_floating[i], i < live ? creator!.LiveText(i) : null);
    }

    /// <summary>The width and height the words of <paramref name="text"/> take, near enough for a plate.</summary>
    public static Vector2 WordsSize(Text text, Vector2 box)
    {
        float longest = 0f, width = 0f;
        int lines = 1;
        foreach (char c in text.text)
        {
            if (c == '\n')
            {
                longest = MathF.Max(longest, width);
                width = 0f;
                lines++;
                continue;
            }
            width += c > '\u2E7F' ? text.fontSize : text.fontSize * LatinWidth;
        }
        longest = MathF.Max(longest, width);
        // A line wider than the box wraps into more of them.
        if (box.X > 0f && longest > box.X)
        {
            lines += (int)(longest / box.X);
            longest = box.X;
        }
        return new Vector2(longest, MathF.Min(lines * text.fontSize * LineHeight, MathF.Max(box.Y, text.fontSize * LineHeight)));
    }

    private Image NewPlate()
    {
        var rect = GameObject.CreateUI("Plate", transform).rectTransform!;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        var image = rect.gameObject.AddComponent<Image>();
        image.color = plateColour;
        image.raycastTarget = false;
        rect.gameObject.SetActive(false);
        return image;
    }

    private void Place(Image plate, Text? text)
    {
        bool shows = text != null && text.gameObject.activeInHierarchy && text.text.Length > 0 && text.color.a > 0.01f;
        if (plate.gameObject.activeSelf != shows) plate.gameObject.SetActive(shows);
        if (!shows) return;
        var box = text!.rectTransform.GetScreenRect();
        var own = text.rectTransform.rect.size;
        if (own.X <= 0f || own.Y <= 0f) return;
        // The words' size in the text's own pixels, then as the screen shows them (a pulse swells both).
        var words = WordsSize(text, own) * (box.size / own) + padding;
        float x = text.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.xMin + words.X / 2f - padding.X / 2f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.xMax - words.X / 2f + padding.X / 2f,
            _ => box.center.X,
        };
        var rect = plate.rectTransform;
        rect.anchoredPosition = new Vector2(x, box.center.Y);
        rect.sizeDelta = words;
        plate.color = plateColour.WithAlpha(plateColour.a * text.color.a);
    }
}
