namespace Engine;

/// <summary>A picture on a canvas, stretched over its rectangle and tinted by its colour; no sprite draws a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (one virtual pixel per texture pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rect = rectTransform;
        rect.anchorMax = rect.anchorMin;
        rect.sizeDelta = sprite.rectSize;
    }
}
