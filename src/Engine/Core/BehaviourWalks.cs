namespace Engine;

/// <summary>
/// The behaviours each of the frame's walks visits, in the order they woke, taken again only when
/// behaviours came or went: those not yet started for the Start walk, and for the FixedUpdate,
/// Update and LateUpdate walks only those whose type has that method. Most behaviours are the
/// pictures, texts and buttons of the UI, which have none, and need not be asked every walk of
/// every frame whether they are active.
/// </summary>
internal static class BehaviourWalks
{
    internal static readonly List<MonoBehaviour> Unstarted = new();
    internal static readonly List<MonoBehaviour> Fixed = new();
    internal static readonly List<MonoBehaviour> Updating = new();
    internal static readonly List<MonoBehaviour> Late = new();

    private static readonly Dictionary<Type, Walks> _walksOf = new();
    private static int _version = -1;

    // What decides whether a behaviour not yet started may start: the list, and every active flag,
    // parent, end and enabled flag. While none of them changed since a Start walk that changed
    // none itself, the behaviours it left (switched off, or on inactive objects) still cannot start.
    private static (int version, int hierarchy, int enabled) _startWalkBegun, _startsSettled = (-1, -1, -1);

    [Flags]
    private enum Walks : byte
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    internal static void Reset()
    {
        _version = -1;
        _startsSettled = (-1, -1, -1);
        Unstarted.Clear();
        Fixed.Clear();
        Updating.Clear();
        Late.Clear();
    }

    /// <summary>The lists as the behaviours stand, for the walk about to start: those added during it wait for the next.</summary>
    internal static void Refresh()
    {
        if (_version == Lifecycle.BehavioursVersion) return;
        _version = Lifecycle.BehavioursVersion;
        Unstarted.Clear();
        Fixed.Clear();
        Updating.Clear();
        Late.Clear();
        foreach (var behaviour in Lifecycle.Behaviours)
        {
            if (!behaviour.Started) Unstarted.Add(behaviour);
            var walks = WalksOf(behaviour.GetType());
            if ((walks & Walks.Fixed) != 0) Fixed.Add(behaviour);
            if ((walks & Walks.Update) != 0) Updating.Add(behaviour);
            if ((walks & Walks.Late) != 0) Late.Add(behaviour);
        }
    }

    /// <summary>Whether the Start walk may start anything this frame; when it may, its walk begins.</summary>
    internal static bool BeginStartWalk()
    {
        _startWalkBegun = StartStamp();
        return _startWalkBegun != _startsSettled;
    }

    /// <summary>Drops those the Start walk started: only a behaviour that wakes later joins the list again.</summary>
    internal static void EndStartWalk()
    {
        Unstarted.RemoveAll(static behaviour => behaviour.Started);
        if (StartStamp() == _startWalkBegun) _startsSettled = _startWalkBegun;
    }

    private static (int, int, int) StartStamp() => (Lifecycle.BehavioursVersion, GameObject.HierarchyStamp, Behaviour.EnabledFlips);

    private static Walks WalksOf(Type type)
    {
        if (_walksOf.TryGetValue(type, out var walks)) return walks;
        walks = (Has(type, nameof(MonoBehaviour.FixedUpdate)) ? Walks.Fixed : Walks.None)
                | (Has(type, nameof(MonoBehaviour.Update)) ? Walks.Update : Walks.None)
                | (Has(type, nameof(MonoBehaviour.LateUpdate)) ? Walks.Late : Walks.None);
        _walksOf[type] = walks;
        return walks;
    }

    private static bool Has(Type type, string method) => type.GetMethod(method, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);
}
