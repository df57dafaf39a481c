using Engine;

namespace Game.checker;

/// <summary>Whether the resource store would find a picture, asked once per path.</summary>
internal sealed class Pictures
{
    private readonly Dictionary<string, bool> _found = new(StringComparer.Ordinal);

    /// <summary>Distinct pictures asked about.</summary>
    public int Count => _found.Count;

    public bool Has(string path)
    {
        if (!_found.TryGetValue(path, out var found))
        {
            found = Resources.FindFile(path, ".png") != null;
            _found[path] = found;
        }
        return found;
    }

    /// <summary>The line for a picture no file provides; the path is quoted as the game asks for it.</summary>
    public static string Missing(string path) => "no picture file provides \"" + path + "\" (a .png under a Resources folder)";
}
