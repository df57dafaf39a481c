namespace Engine;

/// <summary>A text stored in the resource store (tables, story scripts).</summary>
public sealed class TextAsset : EngineObject
{
    public string text { get; }

    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }
}
