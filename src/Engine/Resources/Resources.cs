using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The resource store: pictures (.png), sounds (.wav), texts (.txt, .json) and templates, by path.
/// Files are looked up in every folder named "Resources" in the content folder (its own
/// "Resources" and those of its packages); templates are registered by the game. Loads are cached.
/// </summary>
public static class Resources
{
    /// <summary>No picture, sound or text of the game comes near this; a larger file is refused.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private static readonly Dictionary<string, Prefab> _templates = new();
    private static readonly Dictionary<(string, Type), object?> _cache = new();
    private static List<string>? _roots;

    /// <summary>
    /// Told of each picture read from a file, as it is loaded: a host that draws may start
    /// decoding it then, rather than when it is first drawn.
    /// </summary>
    public static Action<Texture2D>? PictureLoaded { get; set; }

    internal static void Reset()
    {
        _templates.Clear();
        _cache.Clear();
        _roots = null;
    }

    /// <summary>Makes a template loadable at <paramref name="path"/>.</summary>
    public static void RegisterPrefab(string path, Prefab template) => _templates[path] = template;

    /// <summary>The resource of kind T at <paramref name="path"/>, or none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!ResourcePath.IsSafe(path)) return null;
        var key = (path, typeof(T));
        if (_cache.TryGetValue(key, out var cached)) return cached as T;
        var loaded = LoadUncached(path, typeof(T)) as T;
        _cache[key] = loaded;
        return loaded;
    }

    /// <summary>The full path of the content file for <paramref name="path"/> with one of the extensions, or none.</summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        if (!ResourcePath.IsSafe(path)) return null;
        foreach (var root in Roots())
            foreach (var extension in extensions)
            {
                var candidate = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar) + extension);
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }

    private static object? LoadUncached(string path, Type type)
    {
        if (type == typeof(Prefab) || type == typeof(EngineObject) || type == typeof(object))
            if (_templates.TryGetValue(path, out var template)) return template;
        string? file = null;
        try
        {
            if (type == typeof(Sprite) || type == typeof(Texture2D))
            {
                file = FindFile(path, ".png");
                var texture = file == null ? null : ReadPngTexture(file, Path.GetFileName(path));
                if (texture == null) return null;
                PictureLoaded?.Invoke(texture);
                return type == typeof(Sprite) ? new Sprite(texture) : texture;
            }
            if (type == typeof(AudioClip))
            {
                file = FindFile(path, ".wav");
                return file == null ? null : WavFile.Read(file, Path.GetFileName(path));
            }
            if (type == typeof(TextAsset))
            {
                file = FindFile(path, ".txt", ".json");
                return file == null ? null : new TextAsset(Path.GetFileName(path), ContentFile.ReadAllText(file, MaxFileBytes));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // One damaged or refused file costs its own resource, never the scene being built.
            Log.Warning("Resource '" + path + "' cannot be read (" + file + "): " + exception.Message);
        }
        return null;
    }

    private static List<string> Roots()
    {
        if (_roots != null) return _roots;
        var roots = new List<string>();
        var contentRoot = Application.ContentRoot;
        var own = Path.Combine(contentRoot, "Resources");
        if (Directory.Exists(own)) roots.Add(own);
        var packages = Path.Combine(contentRoot, "Packages");
        if (Directory.Exists(packages))
        {
            var found = Directory.GetDirectories(packages, "Resources", SearchOption.AllDirectories);
            Array.Sort(found, StringComparer.Ordinal);
            roots.AddRange(found);
        }
        _roots = roots;
        return roots;
    }

    /// <summary>Reads the size from a PNG header; the host decodes the pixels when it draws.</summary>
    private static Texture2D ReadPngTexture(string file, string name)
    {
        // Only the header: the host reads the whole file again when it decodes it.
        var bytes = ContentFile.ReadStart(file, MaxFileBytes, 24, out _);
        if (bytes.Length < 24 || bytes[1] != (byte)'P' || bytes[2] != (byte)'N' || bytes[3] != (byte)'G')
            throw new InvalidDataException("not a PNG picture");
        int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        if (width <= 0 || height <= 0) throw new InvalidDataException("a PNG picture without a size");
        return new Texture2D(name, width, height, file);
    }
}
