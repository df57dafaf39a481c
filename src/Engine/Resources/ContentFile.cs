using System.Text;

namespace Engine;

/// <summary>
/// Reads the game's content files (tables, scripts, pictures, sounds) without trusting them:
/// a file is read only from inside the content folder once every link on its way is followed,
/// only when it reports a size, and never past that size or a limit the caller gives. Named pipes
/// and devices report no size, so they are never opened: they read as empty instead of blocking
/// for ever or filling memory.
/// </summary>
public static class ContentFile
{
    // Links followed for one path, far more than any honest folder needs; a loop ends here.
    private const int MaxLinks = 32;

    /// <summary>
    /// The whole file. Raises <see cref="FileNotFoundException"/> when there is none, and
    /// <see cref="ContentFileException"/> when it leads out of the content folder, is larger
    /// than <paramref name="maxBytes"/>, or gives more bytes than its size.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        var real = Confined(path);
        var info = new FileInfo(real);
        if (!info.Exists) throw new FileNotFoundException("No such file: " + path, path);
        long size = info.Length;
        if (size > maxBytes) throw new ContentFileException(path, "larger than " + Describe(maxBytes));
        if (size == 0) return [];
        using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[size];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0) throw new ContentFileException(path, "not a plain file: it gives more than its size");
        return bytes;
    }

    /// <summary>
    /// The first <paramref name="count"/> bytes of the file (fewer when it is shorter), and the
    /// size it reports, under the rules of <see cref="ReadAllBytes"/>: for a header, without
    /// reading the whole file.
    /// </summary>
    public static byte[] ReadStart(string path, long maxBytes, int count, out long size)
    {
        var real = Confined(path);
        var info = new FileInfo(real);
        if (!info.Exists) throw new FileNotFoundException("No such file: " + path, path);
        size = info.Length;
        if (size > maxBytes) throw new ContentFileException(path, "larger than " + Describe(maxBytes));
        if (size == 0) return [];
        using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[Math.Min(size, count)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The whole file as UTF-8 text, a leading byte-order mark dropped; the rules of <see cref="ReadAllBytes"/> hold.</summary>
    public static string ReadAllText(string path, long maxBytes) => DecodeText(ReadAllBytes(path, maxBytes));

    /// <summary>UTF-8 text, a leading byte-order mark dropped; bytes that are not UTF-8 become U+FFFD.</summary>
    public static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The real path of <paramref name="path"/>, which must lie inside the content folder's real path.</summary>
    private static string Confined(string path)
    {
        var root = RealPath(Application.ContentRoot);
        var real = RealPath(path);
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!real.StartsWith(inside, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            throw new ContentFileException(path, "it leads out of the content folder");
        return real;
    }

    /// <summary>The path with every symbolic link on it, folders included, replaced by what it points at.</summary>
    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        int links = 0;
        while (true)
        {
            var resolved = FirstLinkResolved(full);
            if (resolved == null) return full;
            if (++links > MaxLinks) throw new ContentFileException(path, "too many links");
            full = resolved;
        }
    }

    /// <summary>The path with its first link (from the top) replaced by its target, or none when it holds no link.</summary>
    private static string? FirstLinkResolved(string full)
    {
        var top = Path.GetPathRoot(full) ?? "";
        var current = top;
        var rest = full[top.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < rest.Length; i++)
        {
            current = Path.Combine(current, rest[i]);
            var info = new FileInfo(current);
            var link = info.LinkTarget;
            if (link == null)
            {
                if (!info.Exists && !Directory.Exists(current)) return null;
                continue;
            }
            var target = Path.GetFullPath(link, Path.GetDirectoryName(current) ?? top);
            return rest.Length == i + 1 ? target : Path.Combine([target, .. rest[(i + 1)..]]);
        }
        return null;
    }

    private static string Describe(long bytes) =>
        bytes >= 1 << 20
            ? (bytes >> 20).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MiB"
            : bytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";
}
