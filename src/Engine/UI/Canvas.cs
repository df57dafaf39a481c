using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a piece of UI. A canvas with no canvas above it spans the whole virtual screen and
/// is drawn with everything under it; such canvases draw by <see cref="sortingOrder"/>, then in
/// hierarchy order, later ones in front. A canvas inside another is laid out as an ordinary
/// rectangle and drawn as part of the outer one; switching it off hides what is under it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> _enabled = new();
    private static readonly Comparison<Canvas> _drawOrder = CompareDrawOrder;

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws later, in front of lower; equal orders keep hierarchy order.</summary>
    public int sortingOrder;

    /// <summary>For a canvas drawn through a camera: that camera; none means the main camera.</summary>
    public Camera? worldCamera;

    /// <summary>For a canvas drawn through a camera: its distance in front of the camera, in world units.</summary>
    public float planeDistance = 100f;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True for a canvas that is drawn on its own, rather than as part of a canvas above it.</summary>
    public bool isRootCanvas => rectTransform.IsCanvasRoot;

    internal override void Attach(GameObject owner)
    {
        base.Attach(owner);
        if (owner.transform is RectTransform rect) rect.OwnCanvas = this;
        else Log.Error("Canvas on '" + owner.name + "' needs a UI object (GameObject.CreateUI); it will not draw.");
    }

    public override void OnEnable()
    {
        if (transform is RectTransform) _enabled.Add(this);
    }

    public override void OnDisable() => _enabled.Remove(this);

    internal static void ResetAll() => _enabled.Clear();

    /// <summary>
    /// Fills <paramref name="into"/> with the canvases to draw, back to front: enabled root canvases
    /// on active objects, by sorting order, then hierarchy order.
    /// </summary>
    public static void CollectAll(List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < _enabled.Count; i++)
            if (_enabled[i].isRootCanvas && _enabled[i].isActiveAndEnabled) into.Add(_enabled[i]);
        into.Sort(_drawOrder);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the graphics of this canvas in drawing order, back to
    /// front: enabled graphics on active objects, depth first, parents before their children.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        CollectGraphics(transform, into);
    }

    private static void CollectGraphics(Transform node, List<Graphic> into)
    {
        if (!node.gameObject.activeSelf || IsSwitchedOff(node.gameObject)) return;
        var graphic = node.gameObject.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled && graphic.transform is RectTransform) into.Add(graphic);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectGraphics(children[i], into);
    }

    /// <summary>A canvas switched off hides what is under it, as its object being inactive would.</summary>
    internal static bool IsSwitchedOff(GameObject go)
    {
        var canvas = go.GetComponent<Canvas>();
        return canvas != null && !canvas.enabled;
    }

    // The root's world placement. Over the screen, world units are screen pixels; in front of a
    // camera, the canvas sits on the camera's view plane, turned with it and scaled so one canvas
    // pixel is one screen pixel. Without a camera a camera canvas lies over the screen.

    internal Vector3 RootPosition(RectTransform root)
    {
        var pivotOnScreen = new Vector3(root.pivot.X * Screen.width, root.pivot.Y * Screen.height, 0f);
        var camera = DrawingCamera();
        if (camera == null) return pivotOnScreen;
        pivotOnScreen.Z = planeDistance;
        return camera.ScreenToWorldPoint(pivotOnScreen);
    }

    internal Quaternion RootRotation()
    {
        var camera = DrawingCamera();
        return camera == null ? Quaternion.Identity : camera.transform.rotation;
    }

    internal float RootScale()
    {
        var camera = DrawingCamera();
        return camera == null ? 1f : 1f / camera.pixelsPerUnit;
    }

    private Camera? DrawingCamera()
    {
        if (renderMode != RenderMode.ScreenSpaceCamera) return null;
        return worldCamera != null ? worldCamera : Camera.main;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : HierarchyOrder.Compare(a.transform, b.transform);
    }
}
