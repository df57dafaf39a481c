using System.Numerics;

namespace Engine;

/// <summary>Placement in the world: position, rotation and scale relative to a parent.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    private static long _lastChange;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // Virtual so a UI rectangle can derive its placement from its anchors and its canvas.
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; ChangedAt = NextChange(); }
    }

    public virtual Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; ChangedAt = NextChange(); }
    }

    public virtual Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; ChangedAt = NextChange(); }
    }

    /// <summary>
    /// When this transform's own placement or parent last changed, on one count shared by every
    /// transform, so the physics can keep a still shape instead of working it out again. A UI
    /// rectangle also moves with its anchors and canvas, which this does not follow.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>The count of changes so far: anything changed later has a larger <see cref="ChangedAt"/>.</summary>
    internal static long LastChange => _lastChange;

    internal static long NextChange() => ++_lastChange;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    internal List<Transform> Children => _children;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(localPosition);
            return _parent == null ? local : local * _parent.localToWorldMatrix;
        }
    }

    public Vector3 position
    {
        get => _parent == null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent == null ? localRotation : _parent.rotation * localRotation;
        set => localRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>Euler angles in degrees, each in 0..360 (z is the 2D turn).</summary>
    public Vector3 eulerAngles
    {
        get => ToEuler(rotation);
        set => rotation = FromEuler(value);
    }

    public Vector3 localEulerAngles
    {
        get => ToEuler(localRotation);
        set => localRotation = FromEuler(value);
    }

    public Vector3 lossyScale => _parent == null ? localScale : localScale * _parent.lossyScale;

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - position;

    public void Translate(Vector3 offset) => position += offset;

    public void Rotate(Vector3 eulers) => localRotation = Quaternion.Normalize(localRotation * FromEuler(eulers));

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (none: the top of its scene). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        for (var t = newParent; t != null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A transform cannot become its own descendant.");

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;

        if (_parent != null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(gameObject);

        _parent = newParent;
        GameObject.HierarchyChanged();
        ChangedAt = NextChange();
        if (newParent != null) newParent._children.Add(this);
        else SceneManager.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        bool isActive = gameObject.activeInHierarchy;
        if (wasActive && !isActive) Lifecycle.Deactivated(gameObject);
        else if (!wasActive && isActive) Lifecycle.Activated(gameObject);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        // Applied z first, then x, then y, so a pure z angle is a plain 2D turn.
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Matrix terms for the z-x-y order used by FromEuler.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        sinX = Math.Clamp(sinX, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    internal void DetachFromParentForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(gameObject);
        _parent = null;
        GameObject.HierarchyChanged();
    }
}
