using System.Numerics;
using Engine;

namespace Game.hud;

/// <summary>
/// The night dressing's pictures and templates, for the scene builder: it picks every size and
/// order, these put the pieces together.
/// </summary>
public static class HudTemplates
{
    public const string FootLeftSprite = "Sprites/Night/foot_left";
    public const string FootRightSprite = "Sprites/Night/foot_right";
    public const string GroundTileSprite = "Sprites/Night/ground_tile";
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
            renderer.sprite = LoadSprite(spritePath);
            renderer.sortingOrder = sortingOrder;
            go.transform.localScale = ScaleToWidth(renderer.sprite, worldWidth);
        });

    /// <summary>A fog layer <paramref name="worldWidth"/> units wide, see-through by <paramref name="alpha"/>, under <paramref name="parent"/>.</summary>
    public static GameObject FogLayer(string name, string spritePath, float worldWidth, float alpha, int sortingOrder, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = LoadSprite(spritePath);
        renderer.color = Color.white.WithAlpha(alpha);
        renderer.sortingOrder = sortingOrder;
        go.transform.localScale = ScaleToWidth(renderer.sprite, worldWidth);
        return go;
    }

    /// <summary>The picture at <paramref name="path"/>; a missing one is reported, and draws nothing.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite == null) Log.Warning("Missing picture: " + path);
        return sprite;
    }

    /// <summary>The scale that draws <paramref name="sprite"/> <paramref name="worldWidth"/> units wide, keeping its shape.</summary>
    public static Vector3 ScaleToWidth(Sprite? sprite, float worldWidth)
    {
        if (sprite == null || sprite.worldSize.X <= 0f) return Vector3.One;
        float scale = worldWidth / sprite.worldSize.X;
        return new Vector3(scale, scale, scale);
    }
}
