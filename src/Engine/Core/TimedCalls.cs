/*
 * Runs a component's methods by name once scaled time reaches a due moment. Schedule resolves the
 * name to a method and queues it, and FireDue runs what is due from a copy of the queue.
 * Cancelling, firing and finding a destroyed owner all set the same Cancelled flag, which later
 * sweeps entries out of the queue.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls of a component's method by name after a delay of scaled time (Invoke).</summary>
internal static class TimedCalls
{
    private sealed class Call
    {
        public required MonoBehaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double At;
        public int NotBeforeFrame;
        /// <summary>
        /// Also set just before firing, so it means finished as well as called off.
        /// </summary>
        public bool Cancelled;
    }

    private static readonly List<Call> _pending = new();
    private static readonly List<Call> _snapshot = new();

    internal static void Reset()
    {
        _pending.Clear();
        _snapshot.Clear();
    }

    internal static void Schedule(MonoBehaviour owner, string methodName, float delay)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            Log.Error("Trying to Invoke method: " + owner.GetType().Name + "." + methodName + " couldn't be called.");
            return;
        }
        // With delay 0.5 at time 2.0 in frame 10, At is 2.5 and NotBeforeFrame 11; a negative
        // delay counts as 0 but still waits a frame.
        _pending.Add(new Call
        {
            Owner = owner, Name = methodName, Method = method,
            At = Time.TimeExact + Math.Max(0f, delay), NotBeforeFrame = Time.frameCount + 1,
        });
    }

    internal static void Cancel(MonoBehaviour owner, string methodName)
    {
        // The flag matters as well as the removal: FireDue's snapshot may still hold the call.
        foreach (var call in _pending)
            if (ReferenceEquals(call.Owner, owner) && call.Name == methodName)
                call.Cancelled = true;
        _pending.RemoveAll(static c => c.Cancelled);
    }

    internal static void CancelAll(MonoBehaviour owner)
    {
        foreach (var call in _pending)
            if (ReferenceEquals(call.Owner, owner))
                call.Cancelled = true;
        _pending.RemoveAll(static c => c.Cancelled);
    }

    internal static bool IsPending(MonoBehaviour owner, string methodName)
    {
        foreach (var call in _pending)
            if (ReferenceEquals(call.Owner, owner) && call.Name == methodName && !call.Cancelled)
                return true;
        return false;
    }

    internal static void FireDue()
    {
        if (_pending.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_pending);
        // Goes in scheduling order, not by due time; the copy lets called methods schedule or
        // cancel freely.
        foreach (var call in _snapshot)
        {
            if (call.Cancelled || Time.frameCount < call.NotBeforeFrame || Time.TimeExact < call.At) continue;
            if (call.Owner.IsDestroyed) { call.Cancelled = true; continue; }
            // Set before invoking, so the method sees itself as no longer pending and can schedule
            // itself again.
            call.Cancelled = true;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException exception)
            {
                Log.Exception(exception.InnerException ?? exception);
            }
        }
        _pending.RemoveAll(static c => c.Cancelled);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Walks up from the most derived type, since reflection does not return a base class's
        // private methods.
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (method != null) return method;
        }
        return null;
    }
}
