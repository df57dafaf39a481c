namespace Engine;

/// <summary>
/// Something drawn on a canvas: a coloured rectangle that may catch the pointer. The host draws
/// each graphic at <see cref="GetScreenRect"/>, turned by <see cref="GetScreenRotation"/>, in
/// <see cref="EffectiveColor"/>.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer stops here; off lets it through to what lies behind.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas this graphic is drawn with, or none when no canvas is above it.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t != null; t = t.parent)
                if (t is RectTransform rect && rect.OwnCanvas != null) found = rect.OwnCanvas;
            return found;
        }
    }

    /// <summary>The colour as drawn: tinted by a button on the same object, its alpha multiplied by every fading group above.</summary>
    public Color EffectiveColor
    {
        get
        {
            var drawn = color;
            var button = gameObject.GetComponent<Button>();
            if (button != null && button.enabled)
            {
                var tint = button.Tint;
                drawn = new Color(drawn.r * tint.r, drawn.g * tint.g, drawn.b * tint.b, drawn.a * tint.a);
            }
            return drawn.WithAlpha(drawn.a * CanvasGroup.AlphaAt(transform));
        }
    }

    public Rect GetScreenRect() => rectTransform.GetScreenRect();

    public float GetScreenRotation() => rectTransform.GetScreenRotation();

    internal override void Attach(GameObject owner)
    {
        base.Attach(owner);
        if (owner.transform is not RectTransform)
            Log.Error(GetType().Name + " on '" + owner.name + "' needs a UI object (GameObject.CreateUI); it will not draw.");
    }
}
