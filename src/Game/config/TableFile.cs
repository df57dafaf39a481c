using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using cfg;
using Engine;

namespace Game.config;

/// <summary>
/// Where the table files live and how their text becomes a document. A document that is not
/// well-formed JSON in UTF-8 (cut short, empty, too deep, or far larger than any table) is the
/// load error, so a designer's typo never surfaces as some unrelated exception.
/// </summary>
public static class TableFile
{
    /// <summary>No real table comes near this; a file this large is a mistake, not data to hold in memory.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };
    private static readonly char[] NameBreakers = ['/', '\\', ':', '\0'];

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The file of a table under the game's own folder, whatever folder the game was started from.</summary>
    public static string PathOf(string configPath, string fileName) =>
        Path.Combine(Application.ContentRoot, configPath.Replace('/', Path.DirectorySeparatorChar), fileName + ".json");

    /// <summary>A bare table name: no folder, no extension, nothing that could lead out of the table folder.</summary>
    public static bool IsBareName(string fileName) =>
        fileName.Length > 0 && fileName != "." && fileName != ".." && fileName.IndexOfAny(NameBreakers) < 0;

    /// <summary>
    /// Reads and parses a whole file. A missing or unreadable file raises the file system's error,
    /// and so does one that leads out of the game's folder or is no plain file (see <see cref="ContentFile"/>).
    /// </summary>
    public static JsonElement Read(string path)
    {
        if (new FileInfo(path).Length > MaxBytes) throw TooLarge();
        return Parse(ContentFile.ReadAllBytes(path, MaxBytes));
    }

    public static JsonElement Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxBytes) throw TooLarge();
        if (!Utf8.IsValid(utf8)) throw new TableLoadException(new InvalidDataException("not valid UTF-8 text"));
        return Parse(Encoding.UTF8.GetString(WithoutByteOrderMarks(utf8)));
    }

    public static JsonElement Parse(string text)
    {
        if (text.Length > MaxBytes) throw TooLarge();
        // Files pasted together keep each one's mark, as scripts do; every leading one is dropped.
        text = text.TrimStart('\uFEFF');
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return document.RootElement.Clone();
        }
        catch (JsonException exception)
        {
            throw new TableLoadException(exception);
        }
    }

    /// <summary>The text after the byte-order marks it starts with, as the reader sees it.</summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMarks(ReadOnlySpan<byte> utf8)
    {
        while (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
        return utf8;
    }

    private static TableLoadException TooLarge() =>
        new(new InvalidDataException("larger than " + (MaxBytes >> 20).ToString(CultureInfo.InvariantCulture) + " MiB, far beyond any table"));
}
