using System.Numerics;
using Engine;
using Game.config;
using Game.ui;

namespace Game.ui;

/// <summary>
/// What the menu-like screens add to the UI parts: a camera over nothing, full-screen panels,
/// centred labels, captioned buttons and sounds. Callers give every place, size and colour.
/// </summary>
public static class ScreenParts
{

    /// <summary>A camera for a screen without a world, so story windows have one to draw through.</summary>
    public static Camera Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = background;
        return camera;
    }

    /// <summary>A top canvas spanning the screen.</summary>
    public static Transform Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go.transform;
    }

    /// <summary>A tinted full-screen panel that catches the pointer when <paramref name="blocks"/>.</summary>
    public static Image Panel(string name, Transform parent, Color colour, bool blocks) =>
        UiParts.Panel(UiParts.Fill(name, parent), colour, blocks);

    /// <summary>A centred label that lets the pointer through.</summary>
    public static Text Label(string name, Transform parent, Vector2 offset, Vector2 size, string words, int fontSize, Color colour)
    {
        var text = UiParts.Words(UiParts.Box(name, parent, offset, size), fontSize, colour, TextAnchor.MiddleCenter);
        text.text = words;
        return text;
    }

    /// <summary>A centred label showing the words of a UI key in the current language.</summary>
    public static Text KeyedLabel(string name, Transform parent, Vector2 offset, Vector2 size, string key, int fontSize, Color colour) =>
        LocalizedText.Attach(Label(name, parent, offset, size, "", fontSize, colour), key);

    /// <summary>A tinted button captioned with the words of a UI key in the current language.</summary>
    public static Button KeyedButton(string name, Transform parent, Vector2 offset, Vector2 size, string key,
        int fontSize, Color face, Color ink)
    {
        var button = CaptionedButton(name, parent, offset, size, "", fontSize, face, ink);
        LocalizedText.Attach(button.GetComponentInChildren<Text>()!, key);
        return button;
    }

    /// <summary>A tinted button with its caption centred on it.</summary>
    public static Button CaptionedButton(string name, Transform parent, Vector2 offset, Vector2 size, string caption,
        int fontSize, Color face, Color ink)
    {
        var rect = UiParts.Box(name, parent, offset, size);
        UiParts.Panel(rect, face, catchesPointer: true);
        var button = rect.gameObject.AddComponent<Button>();
        Label("Caption", rect, Vector2.Zero, size, caption, fontSize, ink);
        return button;
    }

    /// <summary>An audio source holding <paramref name="clipPath"/>, warning when the sound is missing.</summary>
    public static AudioSource Sound(GameObject owner, string clipPath)
    {
        var source = owner.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>(clipPath);
        if (source.clip == null) Log.Warning("Missing sound: " + clipPath);
        return source;
    }
}
