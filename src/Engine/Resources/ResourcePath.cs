namespace Engine;

/// <summary>
/// Resource paths are relative, '/'-separated and without extension. Anything that could leave
/// the content folder (rooted, a drive, a backslash, '..' or '.', a NUL) is refused.
/// </summary>
public static class ResourcePath
{
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        if (path.Contains('\0') || path.Contains('\\') || path.Contains(':')) return false;
        if (path.StartsWith('/') || Path.IsPathRooted(path)) return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }
}
