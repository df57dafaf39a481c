using System.Numerics;
using Engine;

namespace Game.scenes;

/// <summary>
/// A scene that puts on screen everything the host draws: sprites on dark ground, a strong and a
/// weak light, mixed Chinese and Latin text, a button and a pad.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Where the strong, warm light stands (world units); the camera looks at the origin.</summary>
    public static readonly Vector2 BrightLight = new(-1.2f, 2f);
    public const float BrightRadius = 2.2f;

    /// <summary>Where the weak, cool light stands.</summary>
    public static readonly Vector2 DimLight = new(1.4f, -1.6f);
    public const float DimRadius = 1.6f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 5f;

        // The ground tile is 2.56 units wide: enough of them to cover the view and a margin.
        var ground = Resources.Load<Sprite>("Sprites/Night/ground_tile");
        for (int x = -2; x <= 2; x++)
            for (int y = -3; y <= 3; y++)
                AddSprite("Tile", ground, new Vector2(x * 2.56f, y * 2.56f), order: -10);

        var enemy = Resources.Load<Sprite>("Sprites/Night/enemy");
        AddSprite("Enemy", enemy, new Vector2(-0.2f, 2.8f), order: 0);
        AddSprite("Enemy", enemy, new Vector2(2.0f, 3.6f), order: 0);
        AddSprite("Player", Resources.Load<Sprite>("Sprites/Night/player"), DimLight + new Vector2(0.3f, 0.3f), order: 1);
        AddSprite("Lamp", Resources.Load<Sprite>("Sprites/Night/lamp"), BrightLight, order: 1);

        AddLight("Bright Light", BrightLight, BrightRadius, 1f, new Color(1f, 0.85f, 0.6f));
        AddLight("Dim Light", DimLight, DimRadius, 0.45f, new Color(0.6f, 0.75f, 1f));
    }

    private static void AddSprite(string name, Sprite? sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
    }

    private static void AddLight(string name, Vector2 at, float radius, float intensity, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var light = go.AddComponent<Light2D>();
        light.pointLightInnerRadius = radius * 0.25f;
        light.pointLightOuterRadius = radius;
        light.intensity = intensity;
        light.color = color;
    }
}
