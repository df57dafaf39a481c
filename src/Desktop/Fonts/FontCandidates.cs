namespace Desktop.Fonts;

/// <summary>
/// A font file to try; <see cref="Named"/> when the player asked for it, so a miss is worth a
/// warning; <see cref="Shipped"/> when it came with the game, so it is drawn with wherever it runs.
/// </summary>
public readonly record struct FontCandidate(string Path, bool Named, bool Shipped = false);

/// <summary>
/// Where fonts are looked for, in order: the player's --font files, the LANTERN_FONTS list, the
/// faces shipped with the game, then the system's own faces for what those lack.
/// </summary>
public static class FontCandidates
{
    public const string EnvironmentVariable = "LANTERN_FONTS";

    /// <summary>Each file once, in order.</summary>
    public static List<FontCandidate> Find(IEnumerable<string> named, string? environmentList, IEnumerable<string> shippedFaces, IEnumerable<string> systemFaces)
    {
        var found = new List<FontCandidate>();
        var seen = new HashSet<string>();
        var listed = string.IsNullOrEmpty(environmentList)
            ? []
            : environmentList.Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var path in named.Concat(listed))
            if (seen.Add(System.IO.Path.GetFullPath(path))) found.Add(new FontCandidate(System.IO.Path.GetFullPath(path), true));
        foreach (var path in shippedFaces)
            if (seen.Add(System.IO.Path.GetFullPath(path))) found.Add(new FontCandidate(System.IO.Path.GetFullPath(path), false, Shipped: true));
        foreach (var path in systemFaces)
            if (seen.Add(System.IO.Path.GetFullPath(path))) found.Add(new FontCandidate(System.IO.Path.GetFullPath(path), false));
        return found;
    }
}
