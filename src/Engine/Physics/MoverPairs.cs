using System.Numerics;

namespace Engine;

/// <summary>
/// The pairs a step's moving shapes may make. Solid ones sit in a <see cref="MoverGrid"/>, their
/// boxes widened by <see cref="BroadPhase.Slack"/> when dynamic; the separation's pairs come from
/// it, and so do the contacts' solid pairs, since a dynamic shape never leaves its box. Still shapes
/// meet the moving ones from whichever side is fewer: each still shape asks the grid, or each
/// moving shape asks the grid of still shapes.
/// </summary>
internal static class MoverPairs
{
    private static readonly MoverGrid _grid = new();
    private static readonly MoverSweep _triggerSweep = new();
    private static readonly List<Collider2D> _solid = new();
    private static readonly List<Collider2D> _triggers = new();
    private static readonly List<int> _slots = new();
    private static readonly List<long> _triggerPairs = new();
    private static List<long> _merged = new();
    private static List<long> _touching = new();
    private static int _dynamicCount;

    /// <summary>This step's candidate touching pairs, in creation order, once <see cref="FindTouching"/> ran.</summary>
    public static List<long> Touching => _touching;

    public static void Reset()
    {
        _solid.Clear();
        _triggers.Clear();
        _touching.Clear();
        _dynamicCount = 0;
    }

    /// <summary>
    /// Fills <paramref name="into"/>, in creation order, with the pairs of solid shapes of two
    /// bodies, one of them dynamic, whose boxes overlap, the dynamic ones' widened by the slack.
    /// </summary>
    public static void FindSolid(List<long> into)
    {
        var movers = BroadPhase.Movers;
        _solid.Clear();
        _triggers.Clear();
        _dynamicCount = 0;
        _grid.Clear(movers.Count);
        for (int i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            if (mover.isTrigger)
            {
                _triggers.Add(mover);
                continue;
            }
            bool dynamic = mover.IsDynamicInStep;
            if (dynamic) _dynamicCount++;
            BroadPhase.Widen(mover, dynamic ? BroadPhase.Slack : 0f);
            mover.MoverSlot = _grid.Add(mover.StepIndex, mover.StepBody!.StepIndex, dynamic, mover.BroadMin, mover.BroadMax);
            _solid.Add(mover);
        }
        _grid.Build();
        _grid.FindPairs(into);
        if (BroadPhase.FixedSolid.Count <= _dynamicCount) AskFromFixed(BroadPhase.FixedSolid, into, trigger: false);
        else
            for (int i = 0; i < _solid.Count; i++)
                if (_solid[i].IsDynamicInStep) BroadPhase.PairWithFixed(_solid[i], into, BroadPhase.FixedSide.Solid);
        PairKeys.Sort(into, PhysicsRegistry.Colliders.Count);
    }

    /// <summary>
    /// Stretches a dynamic shape's box over where it stands now, on each side the shape went past,
    /// to three times the slack beyond it, and adds to <paramref name="into"/>, in no order, its pairs
    /// with the solid shapes whose boxes it reaches now and did not reach before: the others were
    /// found with its box before. The box keeps where the shape was, since those pairs are kept
    /// anyway, so a shape pushed to and fro in a crowd leaves its box less often; and it grows only
    /// where the shape went, so only that fringe of cells is looked at.
    /// </summary>
    public static void FindNewPartners(Collider2D shape, List<long> into)
    {
        var oldMin = shape.BroadMin;
        var oldMax = shape.BroadMax;
        // A shape pushed out of its box once is being pushed on: give it room for more.
        const float slack = 3f * BroadPhase.Slack;
        var now = shape.StepShape;
        shape.BroadMin = new Vector2(Lower(oldMin.X, now.Min.X, slack), Lower(oldMin.Y, now.Min.Y, slack));
        shape.BroadMax = new Vector2(Raise(oldMax.X, now.Max.X, slack), Raise(oldMax.Y, now.Max.Y, slack));
        _slots.Clear();
        _grid.Regive(shape.MoverSlot, shape.BroadMin, shape.BroadMax, oldMin, oldMax, _slots);
        for (int i = 0; i < _slots.Count; i++) into.Add(PairKeys.Key(shape.StepIndex, _grid.IndexOf(_slots[i])));
        BroadPhase.PairWithFixed(shape, into, BroadPhase.FixedSide.Solid, oldMin, oldMax);
    }

    // A side the shape stayed within keeps its place. MathF keeps a NaN shape's box NaN, which meets
    // every box, as the plain widening does.
    private static float Lower(float side, float edge, float slack) => edge >= side ? side : MathF.Min(side, edge - slack);

    private static float Raise(float side, float edge, float slack) => edge <= side ? side : MathF.Max(side, edge + slack);

    /// <summary>
    /// Every pair with a moving shape whose boxes come within <paramref name="reach"/>, for the
    /// step's contacts, in creation order: <paramref name="solidPairs"/>, the separation's own, and
    /// those with a trigger side.
    /// </summary>
    public static void FindTouching(float reach, List<long> solidPairs)
    {
        _touching.Clear();
        _touching.AddRange(solidPairs);
        _triggerPairs.Clear();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            BroadPhase.Widen(trigger, reach);
            _slots.Clear();
            _grid.Query(trigger.BroadMin, trigger.BroadMax, _slots);
            for (int k = 0; k < _slots.Count; k++) _triggerPairs.Add(PairKeys.Key(trigger.StepIndex, _grid.IndexOf(_slots[k])));
            BroadPhase.PairWithFixed(trigger, _triggerPairs, BroadPhase.FixedSide.Any);
        }
        if (_triggers.Count > 1) _triggerSweep.Find(_triggers, _triggerPairs);
        if (BroadPhase.FixedTriggers.Count <= _solid.Count) AskFromFixed(BroadPhase.FixedTriggers, _triggerPairs, trigger: true);
        else
            for (int i = 0; i < _solid.Count; i++)
            {
                BroadPhase.Widen(_solid[i], reach);
                BroadPhase.PairWithFixed(_solid[i], _triggerPairs, BroadPhase.FixedSide.Trigger);
            }
        PairKeys.MergeInto(ref _touching, _triggerPairs, ref _merged);
    }

    /// <summary>
    /// Each still shape of one kind asks the grid for the solid moving boxes it reaches; a solid
    /// still shape meets only dynamic ones, a trigger any.
    /// </summary>
    private static void AskFromFixed(List<Collider2D> still, List<long> into, bool trigger)
    {
        for (int i = 0; i < still.Count; i++)
        {
            var shape = still[i];
            _slots.Clear();
            _grid.Query(shape.StepShape.Min, shape.StepShape.Max, _slots);
            for (int k = 0; k < _slots.Count; k++)
                if (trigger || _grid.IsDynamic(_slots[k])) into.Add(PairKeys.Key(shape.StepIndex, _grid.IndexOf(_slots[k])));
        }
    }
}
