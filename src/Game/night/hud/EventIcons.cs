using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>Where the night's events in play are drawn on the screen, for the HUD pieces that must not hide them.</summary>
public static class EventIcons
{
    /// <summary>The screen rectangle <paramref name="renderer"/>'s picture covers.</summary>
    public static Rect ScreenBox(Camera camera, SpriteRenderer renderer) => ScreenBox(camera.screenMapping, renderer);

    /// <summary>The same through a mapping taken once for many pictures.</summary>
    public static Rect ScreenBox(in ScreenMapping view, SpriteRenderer renderer)
    {
        var at = renderer.transform.position;
        var size = renderer.worldSize;
        var half = new Vector3(size.X, size.Y, 0f) / 2f;
        var low = view.WorldToScreenPoint(at - half);
        var high = view.WorldToScreenPoint(at + half);
        float xMin = MathF.Min(low.X, high.X), yMin = MathF.Min(low.Y, high.Y);
        return new Rect(xMin, yMin, MathF.Max(low.X, high.X) - xMin, MathF.Max(low.Y, high.Y) - yMin);
    }

    /// <summary>Whether the picture of an event still in play lies under <paramref name="area"/> (screen pixels).</summary>
    public static bool AnyUnder(Rect area)
    {
        var camera = Camera.main;
        var events = EventManager.Instance;
        if (camera == null || events == null) return false;
        var view = camera.screenMapping;
        foreach (var placed in events.placed)
            if (placed != null && placed.spriteRenderer is { enabled: true } renderer && Overlap(ScreenBox(view, renderer), area)) return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
