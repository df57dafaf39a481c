using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so every
/// "is it still there?" test in the game is a plain <c>== null</c>. (Use == null, not <c>is null</c>:
/// the pattern form skips the operator.)
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool IsDestroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            if (value) Ended++;
            GameObject.HierarchyChanged();
        }
    }

    private bool _destroyed;

    /// <summary>How many objects have ended so far: a list of objects need be swept for the ended only once this grows.</summary>
    internal static int Ended { get; private set; }

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? x, EngineObject? y)
    {
        bool xAlive = IsAlive(x), yAlive = IsAlive(y);
        if (!xAlive || !yAlive) return xAlive == yAlive;
        return ReferenceEquals(x, y);
    }

    public static bool operator !=(EngineObject? x, EngineObject? y) => !(x == y);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive(this);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    public override string ToString() => name;

    // Unity-style helpers reachable from every component without a qualifier.

    /// <summary>Destroys an object or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => Lifecycle.RequestDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay) => Lifecycle.RequestDestroy(obj, delay);

    /// <summary>Keeps a top-level object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => SceneManager.KeepAcrossLoads(obj);

    public static GameObject Instantiate(Prefab template) => template.Instantiate(null);
    public static GameObject Instantiate(Prefab template, Transform? parent) => template.Instantiate(parent);
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation) =>
        template.Instantiate(position, rotation);
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform? parent) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>The first component of type T on an active object in the loaded scenes, or none.</summary>
    public static T? FindObjectOfType<T>() where T : Component => SceneManager.FindFirstComponent<T>();

    /// <summary>Every component of type T on active objects in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => SceneManager.FindAllComponents<T>();

    /// <summary>Fills <paramref name="results"/> with every component of type T in the loaded scenes, into a list kept by the caller.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : Component =>
        SceneManager.FindAllComponents(results, includeInactive);
}
