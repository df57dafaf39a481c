using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// The night dressing's pictures and templates, for the scene builder: it picks every size and
/// order, these put the pieces together.
/// </summary>
public static class HudTemplates
{
    public const string FootLeftSprite = "Sprites/Night/foot_left";
    public const string FootRightSprite = "Sprites/Night/foot_right";
    public const string Fog1Sprite = "Sprites/Night/fog_1";
    public const string Fog2Sprite = "Sprites/Night/fog_2";
    public const string HintSprite = "Sprites/Night/hint";

    /// <summary>
    /// A footprint template drawn <paramref name="worldWidth"/> units wide whatever the picture's
    /// size. The two feet need names where neither begins the other, or the pool would take a
    /// returned right foot back as a left one.
    /// </summary>
    public static Prefab Footprint(string name, string spritePath, float worldWidth, int sortingOrder) =>
        new(name, go =>
        {
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = UiParts.LoadSprite(spritePath);
            renderer.sortingOrder = sortingOrder;
            go.transform.localScale = ScaleToWidth(renderer.sprite, worldWidth);
        });

    /// <summary>A fog layer <paramref name="worldWidth"/> units wide, see-through by <paramref name="alpha"/>, under <paramref name="parent"/>.</summary>
    public static GameObject FogLayer(string name, string spritePath, float worldWidth, float alpha, int sortingOrder, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = UiParts.LoadSprite(spritePath);
        renderer.color = Color.white.WithAlpha(alpha);
        renderer.sortingOrder = sortingOrder;
        go.transform.localScale = ScaleToWidth(renderer.sprite, worldWidth);
        return go;
    }

    /// <summary>
    /// The floating text template. Its anchor is its parent's bottom-left corner, so under a
    /// creator that spans the screen its anchored position is a screen point, which is what the
    /// creator sets for a text shown at a world point.
    /// </summary>
    public static Prefab FloatingText(int fontSize, Color color, Vector2 size) =>
        new("FloatingText", go =>
        {
            var rect = go.rectTransform!;
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.Zero;
            rect.sizeDelta = size;
            var text = go.AddComponent<Text>();
            text.fontSize = fontSize;
            text.color = color;
            text.alignment = TextAnchor.MiddleCenter;
            text.raycastTarget = false;
        }, ui: true);

    /// <summary>
    /// A text creator spanning the screen under <paramref name="canvas"/>, with its own pool of
    /// <paramref name="textTemplate"/>. Its spot, where texts without a world point rise from, is
    /// the screen's centre.
    /// </summary>
    public static TextCreator TextCreatorLayer(Transform canvas, Prefab textTemplate, int initialSize)
    {
        var go = UiParts.Fill("TextCreator", canvas).gameObject;
        var pool = go.AddComponent<ObjectPool>();
        pool.poolItems.Add(new PoolItem { prefab = textTemplate, initialSize = initialSize });
        pool.poolParents.Add(go.transform);
        // Takes the press that lets a held text go, and only while one waits for it.
        go.AddComponent<FocusLayer>().pressConfirms = true;
        var creator = go.AddComponent<TextCreator>();
        creator.objectPool = pool;
        return creator;
    }

    /// <summary>
    /// The hint image under <paramref name="canvas"/>, anchored at the screen's centre so its
    /// starting place holds when the screen turns, and starting at <paramref name="startAlpha"/>.
    /// </summary>
    public static UpdateFoot Hint(Transform canvas, Vector2 anchoredPosition, Vector2 size, float startAlpha)
    {
        var go = GameObject.CreateUI("Hint", canvas);
        var rect = go.rectTransform!;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = UiParts.LoadSprite(HintSprite);
        image.color = Color.white.WithAlpha(startAlpha);
        image.raycastTarget = false;
        return go.AddComponent<UpdateFoot>();
    }

    /// <summary>The scale that draws <paramref name="sprite"/> <paramref name="worldWidth"/> units wide, keeping its shape.</summary>
    public static Vector3 ScaleToWidth(Sprite? sprite, float worldWidth)
    {
        if (sprite == null || sprite.worldSize.X <= 0f) return Vector3.One;
        float scale = worldWidth / sprite.worldSize.X;
        return new Vector3(scale, scale, scale);
    }
}
