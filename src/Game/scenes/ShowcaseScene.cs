using System.Numerics;
using Engine;

namespace Game.scenes;

/// <summary>
/// A scene that puts on screen everything the host draws: sprites on dark ground, a strong and a
/// weak light, mixed Chinese and Latin text, a button and a pad (two in landscape, walk and aim).
/// The UI boxes follow the screen's shape, so both orientations show everything.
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

    /// <summary>The line of mixed text across the top, and its box in virtual pixels (origin bottom left).</summary>
    public const string Caption = "这里走不下去了…… 0.5 m";
    public static Rect CaptionBox => new(40f, Screen.height - 220f, Screen.width - 80f, 120f);

    /// <summary>The walking pad's frame, bottom left, in virtual pixels.</summary>
    public static Rect PadBox => new(80f, 120f, 320f, 320f);

    /// <summary>The aiming pad's frame, bottom right, shown in landscape only.</summary>
    public static Rect AimPadBox => new(Screen.width - 400f, 120f, 320f, 320f);

    /// <summary>The button, in virtual pixels; it switches the weak light on and off.</summary>
    public static Rect ButtonBox => GameSettings.Landscape
        ? new Rect(Screen.width * 0.5f - 170f, 120f, 340f, 140f)
        : new Rect(Screen.width - 420f, 200f, 340f, 140f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 5f;

        // The ground tile is 2.56 units wide: enough of them to cover the view either way up, and a margin.
        var ground = Resources.Load<Sprite>("Sprites/Night/ground_1");
        for (int x = -4; x <= 4; x++)
            for (int y = -3; y <= 3; y++)
                AddSprite("Tile", ground, new Vector2(x * 2.56f, y * 2.56f), order: -10);

        var enemy = Resources.Load<Sprite>("Sprites/Night/enemy");
        AddSprite("Enemy", enemy, new Vector2(-0.2f, 2.8f), order: 0);
        AddSprite("Enemy", enemy, new Vector2(2.0f, 3.6f), order: 0);
        AddSprite("Player", Resources.Load<Sprite>("Sprites/Night/player"), DimLight + new Vector2(0.3f, 0.3f), order: 1);
        AddSprite("Lamp", Resources.Load<Sprite>("Sprites/Night/lamp"), BrightLight, order: 1);

        AddLight("Bright Light", BrightLight, BrightRadius, 1f, new Color(1f, 0.85f, 0.6f));
        var dim = AddLight("Dim Light", DimLight, DimRadius, 0.45f, new Color(0.6f, 0.75f, 1f));

        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>().transform;
        var caption = AddRect("Caption", canvas, CaptionBox).gameObject.AddComponent<Text>();
        caption.text = Caption;
        caption.fontSize = 64;
        caption.alignment = TextAnchor.MiddleCenter;
        caption.color = new Color(0.95f, 0.92f, 0.85f);

        var buttonRect = AddRect("Light Button", canvas, ButtonBox);
        buttonRect.gameObject.AddComponent<Image>().color = new Color(0.25f, 0.3f, 0.45f, 0.9f);
        var button = buttonRect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => dim.enabled = !dim.enabled);
        var label = AddRect("Label", buttonRect, new Rect(0f, 0f, ButtonBox.width, ButtonBox.height)).gameObject.AddComponent<Text>();
        label.text = "灯 Light";
        label.fontSize = 56;
        label.alignment = TextAnchor.MiddleCenter;

        AddPad("Move Pad", canvas, PadBox, JoystickBinding.Move);
        if (GameSettings.Landscape) AddPad("Aim Pad", canvas, AimPadBox, JoystickBinding.Aim);
    }

    private static void AddPad(string name, Transform canvas, Rect box, JoystickBinding binding)
    {
        var frame = AddRect(name, canvas, box);
        frame.gameObject.AddComponent<Image>().sprite = Resources.Load<Sprite>("UI/Pad/pad_ring");
        var pad = frame.gameObject.AddComponent<Joystick>();
        pad.binding = binding;
        var knob = GameObject.CreateUI("Knob", frame).rectTransform!;
        knob.anchorMin = knob.anchorMax = new Vector2(0.5f, 0.5f);
        knob.sizeDelta = new Vector2(140f, 140f);
        knob.gameObject.AddComponent<Image>().sprite = Resources.Load<Sprite>("UI/Pad/pad_knob");
        pad.content = knob;
    }

    /// <summary>A rectangle placed in plain pixels from its parent's bottom left.</summary>
    private static RectTransform AddRect(string name, Transform parent, Rect box)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform!;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = box.position;
        rect.sizeDelta = box.size;
        return rect;
    }

    private static void AddSprite(string name, Sprite? sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
    }

    private static Light2D AddLight(string name, Vector2 at, float radius, float intensity, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var light = go.AddComponent<Light2D>();
        light.pointLightInnerRadius = radius * 0.25f;
        light.pointLightOuterRadius = radius;
        light.intensity = intensity;
        light.color = color;
        return light;
    }
}
