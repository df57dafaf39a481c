using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D shape on an object. It belongs to the body on its object or on the nearest parent; without
/// one it is static. A trigger only reports overlaps and never blocks.
/// </summary>
public abstract class Collider2D : Behaviour, ICreationOrdered
{
    /// <summary>The shape in the world during the current step; moved along with its body.</summary>
    internal WorldShape StepShape;

    /// <summary>Changing it ends the collider's contacts or overlaps at the next step, which finds them anew as the other kind.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Where the shape sits relative to the object, in the object's own units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    private Vector2 _offset;
    private long _ownChangeAt;

    /// <summary>The size of the shape was set: the next step works it out again.</summary>
    private protected void ShapeChanged() => _ownChangeAt = Transform.NextChange();

    /// <summary>
    /// Whether the shape may differ from the one worked out at change count <paramref name="since"/>:
    /// the collider or a transform above it changed later, or it hangs under a UI rectangle.
    /// </summary>
    internal bool ShapeChangedSince(long since)
    {
        if (_ownChangeAt > since) return true;
        for (var t = transform; t != null; t = t.parent)
            if (t.ChangedAt > since || t is RectTransform) return true;
        return false;
    }

    /// <summary>The body that carries this collider, or none for a static one.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    internal long Serial { get; } = PhysicsRegistry.NextSerial();

    long ICreationOrdered.Serial => Serial;

    /// <summary>Registered with the world (enabled, on an active object).</summary>
    internal bool Registered { get; set; }

    /// <summary>Its place in the registry during the current step.</summary>
    internal int StepIndex;

    /// <summary>In the broad phase's grid of shapes that do not move.</summary>
    internal bool InGrid;

    /// <summary>A still shape moved since the grid was built, so the grid's cells for it are out of date.</summary>
    internal bool Restless;

    /// <summary>The change count when its still shape was last worked out; -1 when it has none.</summary>
    internal long FixedShapeAt = -1;

    /// <summary>Its slot among the step's solid moving shapes.</summary>
    internal int MoverSlot;

    /// <summary>The box the broad phase last looked for neighbours in.</summary>
    internal Vector2 BroadMin, BroadMax;

    /// <summary>Taking part in the current step.</summary>
    internal bool StepActive { get; set; }

    /// <summary>The simulated body carrying this collider in the current step, or none.</summary>
    internal Rigidbody2D? StepBody { get; set; }

    internal bool IsSolidInStep => StepActive && !isTrigger;

    internal bool IsDynamicInStep => StepBody != null && StepBody.IsDynamic;

    /// <summary>Carried by a body that can move (dynamic or kinematic) in the current step.</summary>
    internal bool IsMovableInStep => StepBody != null && StepBody.IsMovable;

    // What this side was told about each collider it has touched. A Collision2D holds nothing but
    // the two colliders, so handing out the same one again is the same as a new one, and bodies
    // bumping into each other again and again allocate nothing. Kept by partner, since one of a
    // crowd touches many.
    private readonly Dictionary<Collider2D, Collision2D> _collisions = new(ReferenceEqualityComparer.Instance);

    internal Collision2D CollisionWith(Collider2D other)
    {
        if (_collisions.TryGetValue(other, out var told)) return told;
        // Partners destroyed since are let go before the table grows.
        foreach (var partner in _collisions.Keys)
            if (partner == null) _collisions.Remove(partner!);
        var collision = new Collision2D(other, this);
        _collisions[other] = collision;
        return collision;
    }

    public override void OnEnable() => PhysicsRegistry.Register(this);

    public override void OnDisable() => PhysicsRegistry.Unregister(this);

    public override void OnDestroy() => PhysicsRegistry.Unregister(this);

    /// <summary>The shape where the transform places it now.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>A registered collider takes part unless the body carrying it is left out of simulation.</summary>
    internal bool TakesPart(out Rigidbody2D? body)
    {
        body = attachedRigidbody;
        if (body != null && !body.Registered) body = null;
        return body == null || body.simulated;
    }

    /// <summary>Parts of one body never meet each other.</summary>
    internal static bool ShareBody(Collider2D a, Collider2D b) => a.StepBody != null && ReferenceEquals(a.StepBody, b.StepBody);

    private protected Vector2 WorldCenter()
    {
        var center = transform.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(center.X, center.Y);
    }

    private protected Vector2 WorldScale()
    {
        var scale = transform.lossyScale;
        return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }
}
