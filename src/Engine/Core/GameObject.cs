namespace Engine;

/// <summary>An object in a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // Any object's active flag, parent or end changes this count: until it does, each object's
    // answer to activeInHierarchy holds, and the frame's walks over every behaviour ask it often.
    private static int _hierarchyStamp;
    private int _activeStamp = -1;
    private bool _activeInHierarchy;

    public string tag { get; set; } = "Untagged";

    public Transform transform { get; }

    /// <summary>The transform as a UI rectangle, when this object was made with <see cref="CreateUI"/>.</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The scene the object was made in (its top-level ancestor's scene).</summary>
    public Scene scene => transform.root.gameObject.OwnScene ?? SceneManager.ActiveSceneOrDefault;

    internal Scene? OwnScene { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject") : this(name, ui: false) { }

    private GameObject(string name, bool ui)
    {
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        SceneManager.AddRoot(this);
    }

    /// <summary>An object whose transform is a UI rectangle.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, ui: true);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (_activeStamp == _hierarchyStamp) return _activeInHierarchy;
            _activeInHierarchy = _activeSelf && !IsDestroyed && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);
            _activeStamp = _hierarchyStamp;
            return _activeInHierarchy;
        }
    }

    internal static int HierarchyStamp => _hierarchyStamp;

    /// <summary>Says that an active flag, a parent or an object's end changed, so every object asks again.</summary>
    internal static void HierarchyChanged() => _hierarchyStamp = _hierarchyStamp == int.MaxValue ? 0 : _hierarchyStamp + 1;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        HierarchyChanged();
        bool isActive = activeInHierarchy;
        if (wasActive && !isActive) Lifecycle.Deactivated(this);
        else if (!wasActive && isActive) Lifecycle.Activated(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Lifecycle.ComponentAdded(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Fills <paramref name="results"/> with the components of type T on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>The first T on this object or its descendants, depth first, parents before children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first, parents before children.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results.ToArray();
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>An active object of this name in the loaded scenes, or none.</summary>
    public static GameObject? Find(string name) => SceneManager.FindActiveByName(name);

    /// <summary>An active object with this tag in the loaded scenes, or none.</summary>
    public static GameObject? FindWithTag(string tag) => SceneManager.FindActiveByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneManager.FindAllActiveByTag(tag);

    internal bool ActiveSelfRaw => _activeSelf;
}
