using System.Numerics;
using Engine;

namespace Game.ui;

/// <summary>
/// The pieces every window and screen is built from: rectangles stretched over their parent or
/// placed from its centre, pictures, plain tinted panels and words. Callers give every place,
/// size and colour.
/// </summary>
public static class UiParts
{
    public const string WhiteSprite = "UI/Image/white";

    /// <summary>The picture at <paramref name="path"/>; a missing one is reported, and draws nothing.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite == null) Log.Warning("Missing picture: " + path);
        return sprite;
    }

    /// <summary>A rectangle stretched over the whole of its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform!;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    /// <summary>A rectangle of <paramref name="size"/> placed <paramref name="offset"/> from its parent's centre.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform!;
        rect.anchoredPosition = offset;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>Hangs a rectangle from one corner (or edge point) of its parent, by the same point of its own.</summary>
    public static void Corner(RectTransform rect, Vector2 corner)
    {
        rect.anchorMin = corner;
        rect.anchorMax = corner;
        rect.pivot = corner;
    }

    /// <summary>A picture over the rectangle; <paramref name="catchesPointer"/> off lets touches through it.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color colour, bool catchesPointer)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = colour;
        image.raycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A plain tinted panel over the rectangle.</summary>
    public static Image Panel(RectTransform rect, Color colour, bool catchesPointer) =>
        Picture(rect, LoadSprite(WhiteSprite), colour, catchesPointer);

    /// <summary>Words over the rectangle; they let the pointer through.</summary>
    public static Text Words(RectTransform rect, int fontSize, Color colour, TextAnchor alignment)
    {
        var text = rect.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = colour;
        text.alignment = alignment;
        text.raycastTarget = false;
        return text;
    }
}
