using System.Numerics;

namespace Engine;

/// <summary>
/// Finds what the pointer lands on, front to back: later canvases before earlier ones, within a
/// canvas later siblings and children before what they cover. Only graphics that are raycast
/// targets and pads count; a fading group that does not block raycasts lets the pointer through
/// its whole subtree.
/// </summary>
internal static class UIRaycaster
{
    private static readonly List<Canvas> _canvases = new();

    /// <summary>The frontmost graphic or pad under the point, or none.</summary>
    internal static Component? Raycast(Vector2 screenPoint)
    {
        Canvas.CollectAll(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = Walk(_canvases[i].transform, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The button or pad that answers a hit: the nearest one on the hit object or above it.</summary>
    internal static Component? HandlerOf(Component? hit)
    {
        if (hit == null) return null;
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var pad = t.gameObject.GetComponent<Joystick>();
            if (pad != null && pad.enabled) return pad;
            var button = t.gameObject.GetComponent<Button>();
            if (button != null && button.enabled) return button;
        }
        return null;
    }

    /// <summary>Whether a press at the rectangle's centre would reach <paramref name="handler"/> now.</summary>
    internal static bool Reaches(Component handler)
    {
        if (handler.transform is not RectTransform rect) return false;
        var centre = Vector2.Transform(rect.rect.center, rect.ScreenMatrix());
        return ReferenceEquals(HandlerOf(Raycast(centre)), handler);
    }

    /// <summary>Whether <paramref name="hit"/> is on a canvas drawn over <paramref name="under"/>'s.</summary>
    internal static bool DrawnOver(Component? hit, Component under)
    {
        if (hit == null) return false;
        var over = RootCanvas(hit.transform);
        var beneath = RootCanvas(under.transform);
        if (over == null || beneath == null || ReferenceEquals(over, beneath)) return false;
        Canvas.CollectAll(_canvases);
        return _canvases.IndexOf(over) > _canvases.IndexOf(beneath);
    }

    private static Canvas? RootCanvas(Transform node)
    {
        Canvas? root = null;
        for (var t = node; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas && canvas.isRootCanvas) root = canvas;
        return root;
    }

    private static Component? Walk(Transform node, Vector2 screenPoint)
    {
        var go = node.gameObject;
        if (!go.activeSelf || Canvas.IsSwitchedOff(go) || CanvasGroup.PassesPointer(go)) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Walk(children[i], screenPoint);
            if (hit != null) return hit;
        }
        if (node is not RectTransform rect) return null;

        var graphic = go.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled && graphic.raycastTarget && Contains(rect, screenPoint)) return graphic;
        var pad = go.GetComponent<Joystick>();
        if (pad != null && pad.enabled && Contains(rect, screenPoint)) return pad;
        return null;
    }

    private static bool Contains(RectTransform rect, Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint);
}
