using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A fresh engine plus small builders for canvases and rectangles in virtual pixels.</summary>
public abstract class UITest : EngineTest
{
    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle with both anchors at the parent's bottom left, so its place is plain screen pixels inside a full-screen parent.</summary>
    protected static RectTransform MakeRect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform!;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    protected static Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        var rect = MakeRect(name, parent, position, size);
        rect.gameObject.AddComponent<Image>();
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    protected static void Tap(Vector2 at, int pointerId = 0)
    {
        Input.PointerDown(pointerId, at);
        Input.PointerUp(pointerId, at);
        Frames(1);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
