using System.Numerics;

namespace Engine;

/// <summary>
/// Which shapes may touch, found without checking every pair. Shapes that cannot move in a step
/// (no body, or a static one) sit in a grid, rebuilt only when colliders come or go or many of
/// them have moved; a still shape moved since is looked at on its own until then. Moving shapes
/// find their pairs in <see cref="MoverPairs"/>. Every list it hands out is in creation order, so the
/// solver meets pairs in exactly the order it would walking all of them, and gets the same results.
/// </summary>
internal static class BroadPhase
{
    /// <summary>How far a dynamic shape may be pushed in one pass before its neighbours are looked for again.</summary>
    public const float Slack = 0.3f;

    /// <summary>Still shapes moved since the grid was built, past which it is built again.</summary>
    private const int MostRestless = 32;

    private static readonly UniformGrid _grid = new();
    private static readonly List<Collider2D> _fixed = new();
    private static readonly List<Collider2D> _restless = new();
    private static readonly List<Collider2D> _movers = new();
    private static readonly List<Collider2D> _solidKinematic = new();
    private static readonly List<int> _others = new();
    private static readonly List<int> _found = new();
    private static readonly List<Collider2D> _fixedSolid = new();
    private static readonly List<Collider2D> _fixedTriggers = new();
    private static int _builtForRegistry = -1;
    private static bool _indicesMoved;
    private static bool _gridStale = true;

    /// <summary>This step's shapes that move: every active one with a dynamic or kinematic body.</summary>
    public static List<Collider2D> Movers => _movers;

    /// <summary>This step's shapes that stay still, the solid ones and the triggers.</summary>
    public static List<Collider2D> FixedSolid => _fixedSolid;

    public static List<Collider2D> FixedTriggers => _fixedTriggers;

    /// <summary>This step's candidates, by their index in the registry.</summary>
    public static List<int> Found => _found;

    public static void Reset()
    {
        _fixed.Clear();
        _movers.Clear();
        _solidKinematic.Clear();
        _others.Clear();
        _fixedSolid.Clear();
        _fixedTriggers.Clear();
        MoverPairs.Reset();
        ForgetRestless();
        _builtForRegistry = -1;
        _gridStale = true;
    }

    /// <summary>
    /// Sorts one collider at the step's start, after <see cref="BeginPrepare"/>: a shape that stays still keeps the one worked out
    /// before unless it or a transform above it changed since. Call for every collider in order.
    /// </summary>
    public static void BeginPrepare()
    {
        _fixed.Clear();
        _movers.Clear();
        _solidKinematic.Clear();
        _others.Clear();
        _fixedSolid.Clear();
        _fixedTriggers.Clear();
        StepBoxes.Prepare(PhysicsRegistry.Colliders.Count);
        _indicesMoved = _builtForRegistry != PhysicsRegistry.Version;
        if (_indicesMoved) _gridStale = true;
        _builtForRegistry = PhysicsRegistry.Version;
    }

    public static void Prepare(Collider2D collider, int index)
    {
        collider.StepIndex = index;
        bool isFixed = collider.StepActive && !collider.IsMovableInStep;
        if (isFixed != collider.InGrid) _gridStale = true;
        collider.InGrid = isFixed;
        if (!collider.StepActive)
        {
            collider.FixedShapeAt = -1;
            _others.Add(index);
            return;
        }
        if (!isFixed)
        {
            collider.FixedShapeAt = -1;
            collider.StepShape = collider.ComputeShape();
            StepBoxes.Set(index, collider.StepShape);
            _movers.Add(collider);
            if (!collider.isTrigger && !collider.IsDynamicInStep) _solidKinematic.Add(collider);
            _others.Add(index);
            return;
        }
        if (collider.FixedShapeAt < 0 || collider.ShapeChangedSince(collider.FixedShapeAt))
        {
            // A shape new to the grid comes with a rebuild; a moved one is looked at on its own until then.
            if (collider.FixedShapeAt >= 0 && !collider.Restless)
            {
                collider.Restless = true;
                _restless.Add(collider);
            }
            collider.FixedShapeAt = Transform.LastChange;
            collider.StepShape = collider.ComputeShape();
            StepBoxes.Set(index, collider.StepShape);
        }
        // A still shape's box holds from step to step while its place in the registry does.
        else if (_indicesMoved) StepBoxes.Set(index, collider.StepShape);
        _fixed.Add(collider);
        (collider.isTrigger ? _fixedTriggers : _fixedSolid).Add(collider);
    }

    /// <summary>Rebuilds the grid of still shapes when it is out of date; call once every collider is prepared.</summary>
    public static void FinishPrepare(int colliderCount)
    {
        if (!_gridStale && _restless.Count <= MostRestless) return;
        ForgetRestless();
        _grid.Clear(colliderCount);
        for (int i = 0; i < _fixed.Count; i++) _grid.Add(_fixed[i].StepIndex, _fixed[i].StepShape.Min, _fixed[i].StepShape.Max);
        _gridStale = false;
    }

    /// <summary>
    /// Fills <see cref="Found"/> with the solid shapes that do not move while <paramref name="shape"/>'s
    /// body is pushed out of them and whose boxes come within <see cref="Slack"/> of it, in creation
    /// order, only those after index <paramref name="after"/>.
    /// </summary>
    public static void FindBlockers(Collider2D shape, int after)
    {
        _found.Clear();
        Widen(shape, Slack);
        QueryFixed(shape.BroadMin, shape.BroadMax, _found);
        for (int i = _found.Count - 1; i >= 0; i--)
        {
            int index = _found[i];
            if (index <= after || PhysicsRegistry.Colliders[index].isTrigger) _found.RemoveAt(i);
        }
        for (int i = 0; i < _solidKinematic.Count; i++)
            if (_solidKinematic[i].StepIndex > after) _found.Add(_solidKinematic[i].StepIndex);
        if (_found.Count > 1) _found.Sort();
    }

    /// <summary>Whether the shape is still inside the box it was last widened to: its neighbours found then still hold.</summary>
    public static bool StillInside(Collider2D shape) =>
        shape.StepShape.Min.X >= shape.BroadMin.X && shape.StepShape.Min.Y >= shape.BroadMin.Y &&
        shape.StepShape.Max.X <= shape.BroadMax.X && shape.StepShape.Max.Y <= shape.BroadMax.Y;

    /// <summary>
    /// Fills <see cref="Found"/> with the index of every collider a query over the box may meet, in
    /// creation order: the still shapes near it, any changed since the step, and all the others.
    /// False when colliders came or went since the last step: then every collider must be asked.
    /// </summary>
    public static bool FindForQuery(Vector2 min, Vector2 max)
    {
        if (_builtForRegistry != PhysicsRegistry.Version || _gridStale) return false;
        _found.Clear();
        QueryFixed(min, max, _found);
        int fromGrid = _found.Count;
        for (int i = 0; i < _fixed.Count; i++)
            if (_fixed[i].ShapeChangedSince(_fixed[i].FixedShapeAt)) _found.Add(_fixed[i].StepIndex);
        _found.AddRange(_others);
        _found.Sort();
        // A changed still shape may also have been found in the grid: keep it once.
        if (_found.Count > fromGrid)
        {
            int kept = 0;
            for (int i = 0; i < _found.Count; i++)
                if (kept == 0 || _found[kept - 1] != _found[i]) _found[kept++] = _found[i];
            _found.RemoveRange(kept, _found.Count - kept);
        }
        return true;
    }

    /// <summary>Adds the still shapes the box may meet: by the grid's cells, and by its own box each one moved since.</summary>
    private static void QueryFixed(Vector2 min, Vector2 max, List<int> into)
    {
        int first = into.Count;
        _grid.Query(min, max, into);
        if (_restless.Count == 0) return;
        var colliders = PhysicsRegistry.Colliders;
        int kept = first;
        for (int i = first; i < into.Count; i++)
            if (!colliders[into[i]].Restless) into[kept++] = into[i];
        into.RemoveRange(kept, into.Count - kept);
        for (int i = 0; i < _restless.Count; i++)
        {
            var shape = _restless[i].StepShape;
            if (shape.Min.X > max.X || min.X > shape.Max.X || shape.Min.Y > max.Y || min.Y > shape.Max.Y) continue;
            into.Add(_restless[i].StepIndex);
        }
    }

    private static void ForgetRestless()
    {
        for (int i = 0; i < _restless.Count; i++) _restless[i].Restless = false;
        _restless.Clear();
    }

    public static void Widen(Collider2D shape, float by)
    {
        var margin = new Vector2(by);
        shape.BroadMin = shape.StepShape.Min - margin;
        shape.BroadMax = shape.StepShape.Max + margin;
    }

    public enum FixedSide { Any, Solid, Trigger }

    /// <summary>Adds the mover's pairs with the still shapes of the chosen kind whose boxes its box reaches.</summary>
    public static void PairWithFixed(Collider2D mover, List<long> into, FixedSide side) =>
        PairWithFixed(mover, into, side, new Vector2(float.NaN), new Vector2(float.NaN));

    /// <summary>The same, leaving out those the box from <paramref name="beforeMin"/> to <paramref name="beforeMax"/> reached.</summary>
    public static void PairWithFixed(Collider2D mover, List<long> into, FixedSide side, Vector2 beforeMin, Vector2 beforeMax)
    {
        _found.Clear();
        QueryFixed(mover.BroadMin, mover.BroadMax, _found);
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < _found.Count; i++)
        {
            var other = colliders[_found[i]];
            if (side == FixedSide.Solid ? other.isTrigger : side == FixedSide.Trigger && !other.isTrigger) continue;
            var shape = other.StepShape;
            if (shape.Min.X > mover.BroadMax.X || mover.BroadMin.X > shape.Max.X ||
                shape.Min.Y > mover.BroadMax.Y || mover.BroadMin.Y > shape.Max.Y) continue;
            if (Overlap(shape.Min, shape.Max, beforeMin, beforeMax)) continue;
            into.Add(PairKeys.Key(mover.StepIndex, other.StepIndex));
        }
    }

    // False when either box is NaN, so an empty "before" box leaves nothing out.
    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;

}
