using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a piece of UI. A canvas on a top UI object spans the whole virtual screen and is
/// drawn with everything under it; canvases draw by <see cref="sortingOrder"/>, then in hierarchy
/// order, later ones in front. A canvas below another UI rectangle is laid out as an ordinary
/// rectangle and drawn as part of the canvas above it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> _enabled = new();
    private static readonly IComparer<Canvas> _drawOrder = Comparer<Canvas>.Create(CompareDrawOrder);

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws later, in front of lower; equal orders keep hierarchy order.</summary>
    public int sortingOrder;

    /// <summary>For a canvas drawn through the camera: its distance in front of the camera, in world units.</summary>
    public float planeDistance = 100f;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True for a canvas that is drawn on its own, rather than as part of a canvas above it.</summary>
    public bool isRootCanvas => rectTransform.parent is not RectTransform;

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
        if (!node.gameObject.activeSelf) return;
        var graphic = node.gameObject.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled && graphic.transform is RectTransform) into.Add(graphic);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectGraphics(children[i], into);
    }

    internal Vector3 RootPosition(RectTransform root) =>
        new(root.pivot.X * Screen.width, root.pivot.Y * Screen.height, 0f);

    internal Quaternion RootRotation() => Quaternion.Identity;

    internal float RootScale() => 1f;

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySorting != 0 ? bySorting : HierarchyOrder.Compare(a.transform, b.transform);
    }
}
