namespace Engine;

/// <summary>An effect and the pictures it is run with, by name.</summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<string, EngineObject> _textures = new();

    public Shader shader { get; }

    public Material(Shader shader)
    {
        this.shader = shader;
        name = shader.name;
    }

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
