namespace Engine;

/// <summary>
/// Scenes registered by name as builder functions. Loading one replaces the current scene: its
/// objects are disabled and destroyed (kept objects stay), the new scene is built and enabled,
/// and then <see cref="sceneLoaded"/> is raised.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> _builders = new();
    private static Scene _active = new("Untitled");
    private static Scene _kept = new("DontDestroyOnLoad");
    private static string? _pendingLoad;
    private static readonly Scene[] _loaded = { _active, _kept };

    /// <summary>Raised after a scene's objects are built and enabled, so the new scene's subscribers hear it.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene GetActiveScene() => _active;

    internal static Scene ActiveSceneOrDefault => _active;

    /// <summary>The scene named for loading next, if a load was asked for during this frame.</summary>
    public static string? PendingLoad => _pendingLoad;

    public static void RegisterScene(string name, Action builder) => _builders[name] = builder;

    public static bool HasScene(string name) => _builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredScenes => _builders.Keys;

    /// <summary>
    /// Loads the scene of this name: at the end of the frame when asked during one, at once otherwise.
    /// An unknown name is reported and changes nothing.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error("Scene '" + name + "' couldn't be loaded because it has not been registered.");
            return;
        }
        if (Runtime.InFrame) _pendingLoad = name;
        else Load(name);
    }

    internal static void LoadPending()
    {
        if (_pendingLoad == null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        Load(name);
    }

    private static void Load(string name)
    {
        var old = _active;
        var roots = old.Roots.ToArray();
        foreach (var root in roots)
            if (root.activeInHierarchy) Lifecycle.Deactivated(root);
        foreach (var root in roots)
            Lifecycle.DestroyNow(root);
        old.Roots.Clear();
        old.isLoaded = false;
        Lifecycle.ProcessDestroys();

        _active = new Scene(name);
        Lifecycle.BeginDefer();
        try
        {
            _builders[name]();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            Lifecycle.EndDefer(_active.Roots.ToArray());
        }
        try
        {
            sceneLoaded?.Invoke(_active);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void KeepAcrossLoads(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c when EngineObject.IsAlive(c) => c.gameObject,
            _ => null,
        };
        if (!EngineObject.IsAlive(go)) return;
        var root = go.transform.root.gameObject;
        if (ReferenceEquals(root.OwnScene, _kept)) return;
        root.OwnScene?.Roots.Remove(root);
        root.OwnScene = _kept;
        _kept.Roots.Add(root);
    }

    internal static void AddRoot(GameObject go, Scene? scene = null)
    {
        scene ??= go.OwnScene != null && go.OwnScene.isLoaded ? go.OwnScene : _active;
        go.OwnScene = scene;
        scene.Roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go) => go.OwnScene?.Roots.Remove(go);

    internal static void Reset()
    {
        // The old world is gone: anything that still holds one of its objects must see none,
        // or a singleton from before a reset would outlive it.
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                MarkGone(root);
        _builders.Clear();
        _active = new Scene("Untitled");
        _kept = new Scene("DontDestroyOnLoad");
        _pendingLoad = null;
        sceneLoaded = null;
    }

    private static void MarkGone(GameObject go)
    {
        foreach (var component in go.Components) component.IsDestroyed = true;
        go.IsDestroyed = true;
        foreach (var child in go.transform.Children) MarkGone(child.gameObject);
    }

    // Searches walk the active scene, then the kept objects, depth first with parents before children.

    internal static GameObject? FindActiveByName(string name) => FindActive(static (go, n) => go.name == n, name);

    internal static GameObject? FindActiveByTag(string tag) => FindActive(static (go, t) => go.tag == t, tag);

    internal static GameObject[] FindAllActiveByTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots.ToArray())
                CollectByTag(root, tag, results);
        return results.ToArray();
    }

    internal static T? FindFirstComponent<T>() where T : Component
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    internal static T[] FindAllComponents<T>() where T : Component
    {
        var results = new List<T>();
        FindAllComponents(results, includeInactive: false);
        return results.ToArray();
    }

    internal static void FindAllComponents<T>(List<T> results, bool includeInactive) where T : Component
    {
        results.Clear();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                root.CollectInChildren(results, includeInactive);
    }

    /// <summary>Every live top-level object, active scene first; the host draws from these.</summary>
    public static IEnumerable<GameObject> AllRoots()
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed) yield return root;
    }

    // An array rather than an iterator, so searches made every frame allocate nothing.
    private static Scene[] LoadedScenes()
    {
        _loaded[0] = _active;
        _loaded[1] = _kept;
        return _loaded;
    }

    private static GameObject? FindActive(Func<GameObject, string, bool> match, string value)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, match, value);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, string, bool> match, string value)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return null;
        if (match(go, value)) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindIn(child.gameObject, match, value);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectByTag(GameObject go, string tag, List<GameObject> results)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        if (go.tag == tag) results.Add(go);
        foreach (var child in go.transform.Children)
            CollectByTag(child.gameObject, tag, results);
    }
}
