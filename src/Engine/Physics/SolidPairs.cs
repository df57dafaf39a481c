namespace Engine;

/// <summary>
/// The step's candidate pairs of solid shapes, one of them dynamic, found once a step and kept
/// through every separation pass. A body pushed out of the box its neighbours were found in has
/// only its own neighbours found again; those still to come in the pass join it in order, and all
/// of them join the list for the passes after. So each pass meets, in creation order, every pair
/// that may overlap, as walking all of them would, without a rebuild or a sort of the whole list.
/// </summary>
internal static class SolidPairs
{
    private static List<long> _pairs = new();
    private static List<long> _merged = new();
    private static readonly List<long> _foundAgain = new();
    private static readonly List<long> _partners = new();
    private static readonly PairHeap _upcoming = new();
    private static int _next;
    private static long _last;

    /// <summary>
    /// Every pair of the step, those found again included, in creation order, once the last pass
    /// has called <see cref="EndStep"/>.
    /// </summary>
    public static List<long> Pairs => _pairs;

    /// <summary>Finds the step's pairs; call once the bodies have moved, before the first pass.</summary>
    public static void BeginStep()
    {
        _pairs.Clear();
        _foundAgain.Clear();
        MoverPairs.FindSolid(_pairs);
    }

    /// <summary>Starts a pass at the first pair, with every pair found again in the passes before.</summary>
    public static void BeginPass()
    {
        PairKeys.MergeInto(ref _pairs, _foundAgain, ref _merged);
        _foundAgain.Clear();
        _upcoming.Clear();
        _next = 0;
        _last = -1;
    }

    /// <summary>Adds the pairs found again in the last pass to <see cref="Pairs"/>.</summary>
    public static void EndStep()
    {
        PairKeys.MergeInto(ref _pairs, _foundAgain, ref _merged);
        _foundAgain.Clear();
    }

    /// <summary>The next pair of the pass in creation order, each once; false when the pass is done.</summary>
    public static bool Next(out long pair)
    {
        while (true)
        {
            long listed = _next < _pairs.Count ? _pairs[_next] : long.MaxValue;
            long soonest = _upcoming.Peek();
            bool queued = soonest < listed;
            pair = queued ? soonest : listed;
            if (pair == long.MaxValue) return false;
            if (queued) _upcoming.Pop();
            else _next++;
            if (pair <= _last) continue;
            _last = pair;
            return true;
        }
    }

    /// <summary>Finds the neighbours of a body pushed beyond its box, where it stands now.</summary>
    public static void FindAgain(Rigidbody2D body)
    {
        var own = body.StepColliders;
        _partners.Clear();
        for (int i = 0; i < own.Count; i++)
            if (!own[i].isTrigger) MoverPairs.FindNewPartners(own[i], _partners);
        for (int i = 0; i < _partners.Count; i++)
        {
            long pair = _partners[i];
            _foundAgain.Add(pair);
            if (pair > _last) _upcoming.Push(pair);
        }
    }
}
