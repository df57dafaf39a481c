using System.Numerics;

namespace Engine;

/// <summary>
/// A template: a named builder that fills a fresh object. Copies are named after the template
/// followed by "(Clone)" and are woken only once fully built.
/// </summary>
public sealed class Prefab : EngineObject
{
    private readonly Action<GameObject> _build;
    private readonly bool _ui;

    /// <param name="build">Adds the components and children and sets the root's own local placement.</param>
    /// <param name="ui">The copy's root is a UI rectangle.</param>
    public Prefab(string name, Action<GameObject> build, bool ui = false)
    {
        this.name = name;
        _build = build;
        _ui = ui;
    }

    /// <summary>A copy under <paramref name="parent"/> (none: the top of the scene), keeping the template's local placement.</summary>
    internal GameObject Instantiate(Transform? parent)
    {
        Lifecycle.BeginDefer();
        var copy = _ui ? GameObject.CreateUI(name + "(Clone)") : new GameObject(name + "(Clone)");
        try
        {
            if (parent != null) copy.transform.SetParent(parent, false);
            _build(copy);
        }
        finally
        {
            Lifecycle.EndDefer(copy);
        }
        return copy;
    }

    /// <summary>A copy at a world position and rotation, at the top of the scene or under a parent.</summary>
    internal GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginDefer();
        var copy = _ui ? GameObject.CreateUI(name + "(Clone)") : new GameObject(name + "(Clone)");
        try
        {
            _build(copy);
            copy.transform.position = position;
            copy.transform.rotation = rotation;
            if (parent != null) copy.transform.SetParent(parent, true);
        }
        finally
        {
            Lifecycle.EndDefer(copy);
        }
        return copy;
    }
}
