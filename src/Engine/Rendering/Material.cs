namespace Engine;

/// <summary>An effect and the values it is run with: named numbers and named pictures.</summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, EngineObject> _textures = new();

    public Shader shader { get; }

    public Material(Shader shader)
    {
        this.shader = shader;
        name = shader.name;
    }

    public void SetFloat(string propertyName, float value) => _floats[propertyName] = value;

    /// <summary>The number set under this name, or 0 when none is.</summary>
    public float GetFloat(string propertyName) => _floats.TryGetValue(propertyName, out var value) ? value : 0f;

    public bool HasFloat(string propertyName) => _floats.ContainsKey(propertyName);

    public void SetTexture(string propertyName, RenderTexture? texture) => SetTextureObject(propertyName, texture);

    public void SetTexture(string propertyName, Texture2D? texture) => SetTextureObject(propertyName, texture);

    /// <summary>The picture set under this name (a <see cref="Texture2D"/> or a <see cref="RenderTexture"/>), or none.</summary>
    public EngineObject? GetTexture(string propertyName) =>
        _textures.TryGetValue(propertyName, out var texture) && texture != null ? texture : null;

    private void SetTextureObject(string propertyName, EngineObject? texture)
    {
        if (texture == null) _textures.Remove(propertyName);
        else _textures[propertyName] = texture;
    }
}
