using System.Numerics;

namespace Engine;

/// <summary>
/// A body that carries the colliders on its object and on its children. Its position is its
/// transform's: setting the transform directly moves the body, and each fixed step writes the
/// transform back. Bodies never rotate.
/// </summary>
public sealed class Rigidbody2D : Component, ICreationOrdered
{
    private Vector2 _moveTarget;
    private Vector3 _positionAtRequest;
    private bool _hasMoveRequest;

    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>A body that is not simulated takes no part in steps, contacts or queries, nor do its colliders.</summary>
    public bool simulated { get; set; } = true;

    /// <summary>How much of <see cref="Physics2D.gravity"/> pulls a dynamic body; none by default, the world is seen from above.</summary>
    public float gravityScale { get; set; }

    /// <summary>World units per second, applied at each fixed step to dynamic and kinematic bodies.</summary>
    public Vector2 velocity { get; set; }

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.position = new Vector3(value.X, value.Y, transform.position.Z);
    }

    internal bool IsDynamic => bodyType == RigidbodyType2D.Dynamic;

    internal bool IsMovable => bodyType != RigidbodyType2D.Static;

    /// <summary>Registered with the world (its object is active).</summary>
    internal bool Registered { get; set; }

    internal long Serial { get; } = PhysicsRegistry.NextSerial();

    long ICreationOrdered.Serial => Serial;

    /// <summary>Its place in the registry during the current step.</summary>
    internal int StepIndex;

    /// <summary>Solid and trigger colliders this body carries in the current step.</summary>
    internal List<Collider2D> StepColliders { get; } = new();

    /// <summary>Where the body stands during a step, before it is written to the transform.</summary>
    internal Vector2 StepPosition { get; set; }

    internal Vector2 StepStart { get; set; }

    /// <summary>Where a dynamic body is headed this step, before anything stops it.</summary>
    internal Vector2 StepTarget { get; set; }

    public override void OnEnable() => PhysicsRegistry.Register(this);

    public override void OnDisable()
    {
        // A request made before the object was hidden must not fire when it comes back.
        _hasMoveRequest = false;
        PhysicsRegistry.Unregister(this);
    }

    public override void OnDestroy() => PhysicsRegistry.Unregister(this);

    /// <summary>
    /// Asks the next fixed step to bring the body to <paramref name="target"/>; a dynamic body still
    /// collides on the way. The last request before a step wins. Setting the transform directly
    /// after a request cancels it, so a teleport is never undone.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        _moveTarget = target;
        _positionAtRequest = transform.position;
        _hasMoveRequest = true;
    }

    /// <summary>Takes the pending move request, if the transform has not been moved since it was made.</summary>
    internal bool TakeMoveRequest(out Vector2 target)
    {
        target = _moveTarget;
        bool valid = _hasMoveRequest && transform.position == _positionAtRequest;
        _hasMoveRequest = false;
        return valid;
    }
}
