using System.Globalization;
using System.Text;

namespace Desktop.Storage;

/// <summary>
/// Reads a file the player or the command line names (settings, a save, a recording, a font)
/// without trusting it: only a plain file that reports a size, never past that size or a cap
/// the caller gives. A named pipe or a device reports no size, so it is never opened and cannot
/// block for ever or fill memory; either, or a file over the cap, is an <see cref="IOException"/>
/// whose message says which, so the caller's one warning can name it.
/// </summary>
public static class BoundedFile
{
    /// <summary>The whole file; <see cref="FileNotFoundException"/> when there is none.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = Open(path, maxBytes, out long size);
        var bytes = new byte[size];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0) throw new IOException(path + " is not a plain file: it gives more than its size");
        return bytes;
    }

    /// <summary>The whole file as UTF-8 text (bytes that are not UTF-8 read as U+FFFD).</summary>
    public static string ReadAllText(string path, long maxBytes) => new UTF8Encoding(false).GetString(ReadAllBytes(path, maxBytes));

    /// <summary>The file open for reading, and the size it reports, after the checks of <see cref="ReadAllBytes"/>; read no further than the size.</summary>
    public static FileStream Open(string path, long maxBytes, out long size)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) throw new IOException(path + " is a folder, not a file");
        if (!info.Exists) throw new FileNotFoundException("No such file: " + path, path);
        size = info.Length;
        if (size == 0) throw new IOException(path + " is empty, or not a plain file (a pipe or a device)");
        if (size > maxBytes) throw new IOException(path + " is larger than " + Describe(maxBytes));
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
    }

    public static string Describe(long bytes) =>
        bytes >= 1 << 20
            ? (bytes >> 20).ToString(CultureInfo.InvariantCulture) + " MiB"
            : (bytes >> 10).ToString(CultureInfo.InvariantCulture) + " KiB";
}
