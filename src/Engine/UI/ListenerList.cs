namespace Engine;

/// <summary>
/// The calls behind a UI event: the persistent ones a scene builder set up, then the ones added at
/// run time. A call made while the event is being raised waits for the next raise, as does a
/// removal, so listeners may rebind the event they are answering.
/// </summary>
internal sealed class ListenerList<TCall> where TCall : Delegate
{
    private readonly List<TCall> _persistent = new();
    private readonly List<TCall> _runtime = new();
    private readonly List<TCall> _raising = new();
    private int _raiseDepth;

    internal int PersistentCount => _persistent.Count;

    internal int RuntimeCount => _runtime.Count;

    internal void AddPersistent(TCall call) => _persistent.Add(call);

    internal void Add(TCall call) => _runtime.Add(call);

    internal void Remove(TCall call)
    {
        for (int i = _runtime.Count - 1; i >= 0; i--)
            if (_runtime[i].Equals(call)) _runtime.RemoveAt(i);
    }

    internal void RemoveAll() => _runtime.Clear();

    /// <summary>
    /// The calls to make now, in order. The list is reused between raises; a raise from inside a
    /// listener gets its own copy.
    /// </summary>
    internal List<TCall> BeginRaise()
    {
        var calls = _raiseDepth == 0 ? _raising : new List<TCall>();
        _raiseDepth++;
        calls.Clear();
        calls.AddRange(_persistent);
        calls.AddRange(_runtime);
        return calls;
    }

    internal void EndRaise() => _raiseDepth--;
}
