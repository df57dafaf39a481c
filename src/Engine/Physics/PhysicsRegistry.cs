namespace Engine;

/// <summary>
/// The bodies and colliders taking part in the world, each list kept in creation order so that
/// every step walks them the same way, whatever order they were switched on in.
/// </summary>
internal static class PhysicsRegistry
{
    private static readonly List<Collider2D> _colliders = new();
    private static readonly List<Rigidbody2D> _bodies = new();
    private static long _lastSerial;

    public static List<Collider2D> Colliders => _colliders;

    public static List<Rigidbody2D> Bodies => _bodies;

    /// <summary>Changes whenever a collider comes or goes, which moves the others' places in the list.</summary>
    public static int Version { get; private set; }

    public static void Reset()
    {
        _colliders.Clear();
        _bodies.Clear();
        Version++;
    }

    /// <summary>Creation numbers; never reset, since only their order matters.</summary>
    public static long NextSerial() => ++_lastSerial;

    public static void Register(Collider2D collider)
    {
        if (collider.Registered) return;
        collider.Registered = true;
        Version++;
        _colliders.Insert(InsertionIndex(_colliders, collider.Serial), collider);
    }

    /// <summary>Takes the collider out of the world; what it was touching hears it leave at the next step.</summary>
    public static void Unregister(Collider2D collider)
    {
        if (!collider.Registered) return;
        collider.Registered = false;
        Version++;
        _colliders.Remove(collider);
    }

    public static void Register(Rigidbody2D body)
    {
        if (body.Registered) return;
        body.Registered = true;
        _bodies.Insert(InsertionIndex(_bodies, body.Serial), body);
    }

    public static void Unregister(Rigidbody2D body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        _bodies.Remove(body);
    }

    private static int InsertionIndex<T>(List<T> list, long serial) where T : ICreationOrdered
    {
        int index = list.Count;
        while (index > 0 && list[index - 1].Serial > serial) index--;
        return index;
    }
}
