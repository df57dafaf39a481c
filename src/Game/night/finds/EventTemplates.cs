using System.Numerics;
using Engine;
using Game.ui;

namespace Game.night;

/// <summary>
/// The events' templates and the encounter window, for the scene builder: it picks every size,
/// colour and place; these put the pieces together.
/// </summary>
public static class EventTemplates
{
    /// <summary>Event pictures are drawn this many pixels square.</summary>
    public const float PicturePixels = 256f;

    /// <summary>
    /// An event template drawn <paramref name="worldSize"/> units across, touched within
    /// <paramref name="touchRadius"/> units. An encounter's renderer is set on its
    /// <see cref="Event"/> here, because its picture arrives before the copy starts.
    /// <paramref name="dress"/>, when given, adds the scene's own pieces to each copy last.
    /// </summary>
    public static Prefab Event(string name, bool isYaosu, float worldSize, float touchRadius, int sortingOrder,
        AudioClip? found, Action<GameObject>? dress = null) =>
        new(name, go =>
        {
            float scale = worldSize / (PicturePixels / Sprite.DefaultPixelsPerUnit);
            go.transform.localScale = new Vector3(scale, scale, scale);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sortingOrder = sortingOrder;
            var area = go.AddComponent<CircleCollider2D>();
            area.radius = touchRadius / scale;
            area.isTrigger = true;
            go.AddComponent<AudioSource>().clip = found;
            var spawned = go.AddComponent<Event>();
            spawned.isYaosu = isYaosu;
            if (!isYaosu) spawned.spriteRenderer = renderer;
            dress?.Invoke(go);
        });

    /// <summary>A choice: a tinted button with its caption across it.</summary>
    public static ButtonExtra Choice(string name, Transform parent, Vector2 offset, Vector2 size, Color colour, int fontSize, Color captionColour)
    {
        var rect = UiParts.Box(name, parent, offset, size);
        UiParts.Panel(rect, colour, catchesPointer: true);
        var choice = rect.gameObject.AddComponent<ButtonExtra>();
        choice.button = rect.gameObject.AddComponent<Button>();
        var caption = UiParts.Box(name + "Text", rect, Vector2.Zero, size);
        choice.text = UiParts.Words(caption, fontSize, captionColour, TextAnchor.MiddleCenter);
        return choice;
    }
}
