namespace Engine;

/// <summary>
/// Something attached to a game object. The lifecycle methods are called by the engine in the
/// order the README gives; override the ones you need.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject != null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal bool Awoken { get; set; }

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool EnableNotified { get; set; }

    internal virtual void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Whether the component takes part when its object is active (behaviours can be switched off).</summary>
    internal virtual bool EnabledFlag => true;

    /// <summary>Runs once, when the component is created on an active object or its object is first activated.</summary>
    public virtual void Awake() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>Runs when the component or its object is destroyed, if it ever woke.</summary>
    public virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => gameObject.tag == value;
}
