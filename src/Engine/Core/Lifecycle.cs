/*
 * Turns changes of activity, enabled state and destruction into Awake, OnEnable, OnDisable and
 * OnDestroy calls. Activated and Deactivated walk an object's tree and hand each component to Wake
 * or Disable, which reach user code through Invoke. The Awoken and EnableNotified flags keep Awake
 * to one call and OnEnable and OnDisable in turn, so a walk may meet a component twice.
 * RequestDestroy queues destroys; Runtime.Tick calls AdvanceDelayedDestroys and later
 * ProcessDestroys, which ends the objects and sweeps the behaviour list.
 */
namespace Engine;

/// <summary>
/// Calls the components' lifecycle methods at the right moments and keeps the lists the frame
/// walks. While a scene or a template copy is being built, waking is held back, so every Awake
/// sees the fields its builder set.
/// </summary>
internal static class Lifecycle
{
    private enum Call { Awake, OnEnable, OnDisable, OnDestroy }

    /// <summary>
    /// Filled by Wake in waking order. A destroyed behaviour stays listed until ProcessDestroys
    /// sweeps it, so a reader may still meet one.
    /// </summary>
    private static readonly List<MonoBehaviour> _behaviours = new();
    private static readonly List<EngineObject> _pendingDestroys = new();
    private static readonly List<(EngineObject target, double at)> _delayedDestroys = new();
    private static int _deferDepth;
    /// <summary>
    /// The value of EngineObject.Ended at the last sweep. That count starts at 0, so -1 makes the
    /// next ProcessDestroys sweep.
    /// </summary>
    private static int _sweptAt = -1;

    internal static List<MonoBehaviour> Behaviours => _behaviours;

    /// <summary>Changes whenever a behaviour joins or leaves <see cref="Behaviours"/>.</summary>
    internal static int BehavioursVersion { get; private set; }

    internal static void Reset()
    {
        _behaviours.Clear();
        _sweptAt = -1;
        // The version moves on rather than back to 0, so a reader holding an old number sees that
        // the list changed.
        BehavioursVersion++;
        _pendingDestroys.Clear();
        _delayedDestroys.Clear();
        _deferDepth = 0;
    }

    /// <summary>
    /// Each call needs its EndDefer, which Prefab makes in a finally block; a missed one would hold
    /// back all later waking.
    /// </summary>
    internal static void BeginDefer() => _deferDepth++;

    /// <summary>Ends a build; the outermost one wakes what it built.</summary>
    internal static void EndDefer(IReadOnlyList<GameObject> roots)
    {
        // With a build inside a build the depth goes from 2 to 1 and nothing wakes. At 0 the walk
        // from the roots also reaches inner copies placed beneath them.
        _deferDepth--;
        if (_deferDepth > 0) return;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) Activated(roots[i]);
    }

    internal static void EndDefer(GameObject root)
    {
        _deferDepth--;
        if (_deferDepth == 0 && !root.IsDestroyed) Activated(root);
    }

    internal static void ComponentAdded(Component component)
    {
        if (_deferDepth > 0 || !component.gameObject.activeInHierarchy) return;
        Wake(component);
    }

    /// <summary>The object has just become active in the hierarchy: wake and enable what is in it.</summary>
    internal static void Activated(GameObject go)
    {
        if (_deferDepth > 0 || !go.activeInHierarchy) return;
        var components = go.Components;
        // Count is read afresh on each pass, because an Awake can add components to this same
        // object.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            // An earlier Awake or OnEnable may have switched the object off; components not yet
            // woken wait for its next activation.
            if (!go.activeInHierarchy) return;
            Wake(component);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            Activated(children[i].gameObject);
    }

    /// <summary>The object has just stopped being active in the hierarchy.</summary>
    internal static void Deactivated(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Switching an object off ends its routines for good, whereas clearing only a
            // behaviour's enabled flag leaves them running. Timed calls are not cancelled here.
            if (component is MonoBehaviour behaviour) Routines.StopAll(behaviour);
            Disable(component);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            Deactivated(children[i].gameObject);
    }

    internal static void EnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Awoken || behaviour.IsDestroyed || !behaviour.gameObject.activeInHierarchy) return;
        if (behaviour.enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    private static void Wake(Component component)
    {
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that switches its object off and on again does not
            // run twice.
            component.Awoken = true;
            if (component is MonoBehaviour behaviour)
            {
                _behaviours.Add(behaviour);
                BehavioursVersion++;
            }
            Invoke(component, Call.Awake);
        }
        // Awake may have disabled or destroyed the component or deactivated its object, so all
        // three are checked after it. A disabled component gets Awake but no OnEnable.
        if (component.EnabledFlag && !component.IsDestroyed && component.gameObject.activeInHierarchy) Enable(component);
    }

    private static void Enable(Component component)
    {
        if (component.EnableNotified) return;
        // Set first, so if OnEnable disables its own component, Disable sees the flag and
        // OnDisable still follows.
        component.EnableNotified = true;
        Invoke(component, Call.OnEnable);
    }

    private static void Disable(Component component)
    {
        if (!component.EnableNotified) return;
        component.EnableNotified = false;
        Invoke(component, Call.OnDisable);
    }

    internal static void RequestDestroy(EngineObject? target, float delay)
    {
        if (!EngineObject.IsAlive(target)) return;
        if (target is Transform)
        {
            Log.Error("Destroying the transform component is not permitted; destroy its object instead.");
            return;
        }
        // A delay of 2 asked for at time 10 falls due at 12. The same target may wait here more
        // than once; a request that comes due after its end is dropped by the IsAlive test.
        if (delay > 0f) _delayedDestroys.Add((target, Time.TimeExact + delay));
        else if (!_pendingDestroys.Contains(target)) _pendingDestroys.Add(target);
    }

    /// <summary>Moves the destroys whose delay has run out into this frame's list.</summary>
    internal static void AdvanceDelayedDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.TimeExact < _delayedDestroys[i].at) continue;
            RequestDestroy(_delayedDestroys[i].target, 0f);
            _delayedDestroys.RemoveAt(i);
        }
    }

    internal static void ProcessDestroys()
    {
        // A destroy can ask for more destroys; take them in the same pass.
        for (int i = 0; i < _pendingDestroys.Count; i++)
            DestroyNow(_pendingDestroys[i]);
        _pendingDestroys.Clear();
        // Most frames end nothing: the behaviours are looked through only after an object ended.
        if (EngineObject.Ended == _sweptAt) return;
        _sweptAt = EngineObject.Ended;
        if (_behaviours.RemoveAll(static b => b.IsDestroyed) > 0) BehavioursVersion++;
    }

    internal static void DestroyNow(EngineObject target)
    {
        // A queued child may already have ended with its parent earlier in the same pass.
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                // OnDisable runs through the whole tree before the first OnDestroy; DestroyTree
                // makes no OnDisable calls of its own.
                Deactivated(go);
                go.transform.DetachFromParentForDestroy();
                DestroyTree(go);
                break;
            case Component component:
                if (component is MonoBehaviour behaviour)
                {
                    Routines.StopAll(behaviour);
                    TimedCalls.CancelAll(behaviour);
                }
                Disable(component);
                if (component.Awoken) Invoke(component, Call.OnDestroy);
                // Marked only after OnDestroy, so the component does not yet compare equal to null
                // inside that call.
                component.IsDestroyed = true;
                component.gameObject.DetachComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (component is MonoBehaviour behaviour)
            {
                Routines.StopAll(behaviour);
                TimedCalls.CancelAll(behaviour);
            }
            if (component.Awoken) Invoke(component, Call.OnDestroy);
            component.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            DestroyTree(children[i].gameObject);
    }

    /// <summary>
    /// Exceptions from user code are logged and go no further, so one failing component does not
    /// cut short a tree walk or the queue of destroys.
    /// </summary>
    private static void Invoke(Component component, Call call)
    {
        try
        {
            switch (call)
            {
                case Call.Awake: component.Awake(); break;
                case Call.OnEnable: component.OnEnable(); break;
                case Call.OnDisable: component.OnDisable(); break;
                case Call.OnDestroy: component.OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
