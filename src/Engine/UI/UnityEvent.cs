namespace Engine;

/// <summary>
/// A UI notice without arguments. <see cref="RemoveAllListeners"/> removes only what code added at
/// run time; listeners a scene builder set up with <see cref="AddPersistentListener"/> stay.
/// An exception from a listener stops the raise and reaches the caller.
/// </summary>
public class UnityEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action call) => _listeners.Add(call);

    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.RemoveAll();

    /// <summary>A listener that belongs to the scene's set-up, called before the run-time ones.</summary>
    public void AddPersistentListener(Action call) => _listeners.AddPersistent(call);

    public int GetPersistentEventCount() => _listeners.PersistentCount;

    /// <summary>How many listeners code added at run time.</summary>
    public int GetRuntimeEventCount() => _listeners.RuntimeCount;

    public void Invoke()
    {
        var calls = _listeners.BeginRaise();
        try
        {
            for (int i = 0; i < calls.Count; i++) calls[i]();
        }
        finally
        {
            _listeners.EndRaise();
        }
    }
}

/// <summary>A UI notice with one argument, with the same listener rules as <see cref="UnityEvent"/>.</summary>
public class UnityEvent<T0>
{
    private readonly ListenerList<Action<T0>> _listeners = new();

    public void AddListener(Action<T0> call) => _listeners.Add(call);

    public void RemoveListener(Action<T0> call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.RemoveAll();

    public void AddPersistentListener(Action<T0> call) => _listeners.AddPersistent(call);

    public int GetPersistentEventCount() => _listeners.PersistentCount;

    public int GetRuntimeEventCount() => _listeners.RuntimeCount;

    public void Invoke(T0 arg0)
    {
        var calls = _listeners.BeginRaise();
        try
        {
            for (int i = 0; i < calls.Count; i++) calls[i](arg0);
        }
        finally
        {
            _listeners.EndRaise();
        }
    }
}
