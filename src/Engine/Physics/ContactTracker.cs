namespace Engine;

/// <summary>
/// Which colliders touch, step to step, and the enter and exit notices that follow. Pairs are kept
/// sorted, so comparing two steps is a merge and the notices come in the same order every run.
/// A collider switched off, hidden or destroyed is simply missing from the next step's pairs: its
/// partners hear it leave then, and a scene being torn down hears nothing, since its components are gone.
/// </summary>
internal static class ContactTracker
{
    private static List<ContactPair> _current = new();
    private static List<ContactPair> _next = new();
    private static readonly List<ContactNotice> _pending = new();

    public static void Reset()
    {
        _current.Clear();
        _next.Clear();
        _pending.Clear();
    }

    /// <summary>Starts gathering this step's pairs; add them in sorted order.</summary>
    public static void BeginStep() => _next.Clear();

    public static void Add(ContactPair pair) => _next.Add(pair);

    /// <summary>Compares this step's pairs with the last step's and tells both sides of every change.</summary>
    public static void EndStep()
    {
        int oldIndex = 0, newIndex = 0;
        while (oldIndex < _current.Count || newIndex < _next.Count)
        {
            int order = oldIndex == _current.Count ? 1
                : newIndex == _next.Count ? -1
                : _current[oldIndex].CompareTo(_next[newIndex]);
            if (order == 0) { oldIndex++; newIndex++; }
            else if (order < 0) _pending.Add(ContactNotice.Exit(_current[oldIndex++]));
            else _pending.Add(ContactNotice.Enter(_next[newIndex++]));
        }
        (_current, _next) = (_next, _current);
        // Notices are taken out first: a handler may switch colliders off, which only shows next step.
        try
        {
            for (int i = 0; i < _pending.Count; i++)
                ContactNotices.Tell(_pending[i]);
        }
        finally
        {
            _pending.Clear();
        }
    }
}
