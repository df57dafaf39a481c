using System.Numerics;

namespace Engine;

/// <summary>
/// A UI rectangle placed by anchors, pivot, anchored position and size within its parent
/// rectangle, in virtual screen pixels. The anchored position is what a rectangle keeps: its local
/// position follows from it and the parent's rectangle, so a layout survives the parent changing
/// size (a turn of the screen). A rectangle whose parent is not a rectangle lays out against the
/// whole virtual screen. The rectangle of a <see cref="Canvas"/> with no canvas above it is a
/// canvas root: it spans the screen and is placed by its canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _localZ;

    private Canvas? _ownCanvas;
    // Whether this is a canvas root, as the hierarchy stood at the stamp: every placement asks, and walked the parents each time.
    private int _rootStamp = -1;
    private bool _isCanvasRoot;

    /// <summary>The canvas on this object, set when one is added.</summary>
    internal Canvas? OwnCanvas
    {
        get => _ownCanvas;
        set
        {
            _ownCanvas = value;
            // A canvas below or above may have stopped being a root.
            GameObject.HierarchyChanged();
        }
    }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle (0, 0 its bottom left).</summary>
    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }

    /// <summary>The upper-right anchor; apart from the lower-left one, the rectangle stretches with its parent.</summary>
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }

    /// <summary>The point the rectangle is placed, turned and scaled by, as a fraction of its size.</summary>
    public Vector2 pivot { get => _pivot; set => _pivot = value; }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's pixels.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>The size beyond the anchors' span: the plain size when both anchors are one point.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = IsCanvasRoot ? new Vector2(Screen.width, Screen.height) : ParentRect().size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot * size, size);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            if (IsCanvasRoot) return ToParentSpace(OwnCanvas!.RootPosition(this));
            var reference = AnchorReference();
            return new Vector3(reference + _anchoredPosition, _localZ);
        }
        set
        {
            if (IsCanvasRoot) return;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            _localZ = value.Z;
        }
    }

    public override Quaternion localRotation
    {
        get
        {
            if (!IsCanvasRoot) return base.localRotation;
            var rotation = OwnCanvas!.RootRotation();
            return parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * rotation);
        }
        set { if (!IsCanvasRoot) base.localRotation = value; }
    }

    public override Vector3 localScale
    {
        get
        {
            if (!IsCanvasRoot) return base.localScale;
            var scale = new Vector3(OwnCanvas!.RootScale());
            return parent == null ? scale : scale / parent.lossyScale;
        }
        set { if (!IsCanvasRoot) base.localScale = value; }
    }

    /// <summary>The rectangle of a canvas with no canvas above it: its place, turn and size come from the canvas and the screen.</summary>
    internal bool IsCanvasRoot
    {
        get
        {
            if (_rootStamp == GameObject.HierarchyStamp) return _isCanvasRoot;
            _isCanvasRoot = _ownCanvas != null && !UnderACanvas();
            _rootStamp = GameObject.HierarchyStamp;
            return _isCanvasRoot;
        }
    }

    private bool UnderACanvas()
    {
        for (var t = parent; t != null; t = t.parent)
            if (t is RectTransform above && above._ownCanvas != null) return true;
        return false;
    }

    /// <summary>
    /// The rectangle on the virtual screen in pixels, origin bottom left, scale honoured, before any
    /// turn: turn it by <see cref="GetScreenRotation"/> about its pivot point to get the drawn quad.
    /// </summary>
    public Rect GetScreenRect()
    {
        var toScreen = ScreenMatrix();
        var pivotPoint = Vector2.Transform(Vector2.Zero, toScreen);
        var size = rect.size * ScreenAxisLengths(toScreen);
        return new Rect(pivotPoint - size * _pivot, size);
    }

    /// <summary>The rectangle's turn on the screen, in degrees counter-clockwise.</summary>
    public float GetScreenRotation()
    {
        var toScreen = ScreenMatrix();
        return MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;
    }

    /// <summary>Maps this rectangle's local space (pivot at the origin) to virtual screen pixels.</summary>
    internal Matrix3x2 ScreenMatrix()
    {
        if (IsCanvasRoot)
            return Matrix3x2.CreateTranslation(_pivot * new Vector2(Screen.width, Screen.height));
        var local = LocalMatrix();
        // A rectangle under no rectangle is laid out in screen pixels directly.
        return parent is RectTransform parentRect ? local * parentRect.ScreenMatrix() : local;
    }

    private Matrix3x2 LocalMatrix()
    {
        var position = localPosition;
        var scale = localScale;
        var right = Vector3.Transform(Vector3.UnitX, localRotation);
        float angle = MathF.Atan2(right.Y, right.X);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) *
               Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    private static Vector2 ScreenAxisLengths(Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Where the pivot sits, in the parent's local space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parentRect = ParentRect();
        var anchorMinPoint = parentRect.min + parentRect.size * _anchorMin;
        var anchorMaxPoint = parentRect.min + parentRect.size * _anchorMax;
        return anchorMinPoint + (anchorMaxPoint - anchorMinPoint) * _pivot;
    }

    private Rect ParentRect() =>
        parent is RectTransform parentRect ? parentRect.rect : new Rect(0f, 0f, Screen.width, Screen.height);

    private Vector3 ToParentSpace(Vector3 worldPoint) => parent == null ? worldPoint : parent.InverseTransformPoint(worldPoint);
}
