namespace Engine;

/// <summary>A loaded scene: a name and its top-level objects, in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    internal Scene(string name) => this.name = name;

    public IReadOnlyList<GameObject> GetRootGameObjects() => Roots;

    public override string ToString() => name;
}
