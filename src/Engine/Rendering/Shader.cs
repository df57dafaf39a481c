namespace Engine;

/// <summary>
/// Names a full-screen effect. The engine only carries the name; the host owns the effect itself
/// and leaves the frame unchanged for a name it does not know.
/// </summary>
public sealed class Shader : EngineObject
{
    public Shader(string name) => this.name = name;
}
