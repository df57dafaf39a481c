/*
 * Picks a face from the raw bytes of a font collection without loading any font. ChooseIndex has
 * Describe walk the collection's offset table and read each face's name and OS/2 tables, then
 * keeps the face Score rates highest. Numbers in the data are big-endian, and offsets and lengths
 * are checked against the data before use, so a damaged face yields empty names and default values
 * rather than an exception. The methods share no changing state.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Fonts;

/// <summary>What a collection says of one of its faces: its family, its style, its weight.</summary>
public readonly record struct FaceDescription(int Index, string Family, string Style, int Weight, bool Italic);

/// <summary>
/// Chooses the face of a collection the game draws with. System collections hold several weights
/// (Helvetica, PingFang) and several Chinese scripts (Noto Sans CJK starts with the Japanese face,
/// PingFang holds SC, TC and HK): the game's Chinese is simplified and its text regular.
/// </summary>
public static class CollectionFaces
{
    private const int RegularWeight = 400;
    private static readonly string[] SimplifiedMarks = { "SC", "GB", "CN", "Hans" };

    /// <summary>
    /// Only a strictly higher score replaces the best, so a tie goes to the earlier face; with no
    /// faces described the answer is 0.
    /// </summary>
    public static int ChooseIndex(ReadOnlySpan<byte> collection)
    {
        var faces = Describe(collection);
        int best = 0;
        double bestScore = double.MinValue;
        foreach (var face in faces)
        {
            double score = Score(face);
            if (score > bestScore) (best, bestScore) = (face.Index, score);
        }
        return best;
    }

    public static double Score(FaceDescription face)
    {
        // Marks must match a whole word, case included, so "SC" inside a longer word does not
        // count. A regular "Noto Sans CJK SC" scores 8, its bold (700) -3 + 8 = 5 and the regular
        // Japanese face 0: the right script in the wrong weight still beats the wrong script.
        var words = face.Family.Split([' ', '-', '_'], StringSplitOptions.RemoveEmptyEntries);
        double score = -Math.Abs(face.Weight - RegularWeight) / 100.0;
        if (words.Any(word => SimplifiedMarks.Contains(word))) score += 8;
        if (face.Italic) score -= 4;
        if (words.Contains("Mono")) score -= 2;
        return score;
    }

    public static List<FaceDescription> Describe(ReadOnlySpan<byte> collection)
    {
        var faces = new List<FaceDescription>();
        if (!TrueTypeCollection.IsCollection(collection) || collection.Length < 12) return faces;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(collection[8..]);
        // The count comes from the data and may be too large, so the loop also stops where the
        // offsets run out: 20 bytes hold two, whatever the count says.
        for (int index = 0; index < count && 12 + 4 * index + 4 <= collection.Length; index++)
        {
            uint face = BinaryPrimitives.ReadUInt32BigEndian(collection[(12 + 4 * index)..]);
            faces.Add(DescribeFace(collection, index, face));
        }
        return faces;
    }

    private static FaceDescription DescribeFace(ReadOnlySpan<byte> data, int index, uint face)
    {
        string family = "", style = "";
        int weight = 0;
        bool italic = false;
        var name = FindTable(data, face, "name");
        if (!name.IsEmpty)
        {
            // Ids 16 and 17 hold the typographic family and style; 1 and 2 are the older pair,
            // where a weight may sit in the family name, so they serve only as fallback.
            family = ReadName(name, 16) ?? ReadName(name, 1) ?? "";
            style = ReadName(name, 17) ?? ReadName(name, 2) ?? "";
        }
        var os2 = FindTable(data, face, "OS/2");
        // 64 bytes cover both reads: the weight at 4 and the style flags at 62, whose lowest bit
        // means italic.
        if (os2.Length >= 64)
        {
            weight = BinaryPrimitives.ReadUInt16BigEndian(os2[4..]);
            italic = (BinaryPrimitives.ReadUInt16BigEndian(os2[62..]) & 1) != 0;
        }
        if (weight == 0) weight = WeightFromStyle(style);
        italic |= style.Contains("Italic", StringComparison.OrdinalIgnoreCase) || style.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
        return new FaceDescription(index, family, style, weight, italic);
    }

    /// <summary>
    /// Used when OS/2 gives no weight. The first match wins, so "Semibold" counts as Bold, 700, and
    /// a style with none of these words as 400.
    /// </summary>
    private static int WeightFromStyle(string style) =>
        style.Contains("Thin", StringComparison.OrdinalIgnoreCase) ? 100
        : style.Contains("Light", StringComparison.OrdinalIgnoreCase) ? 300
        : style.Contains("Medium", StringComparison.OrdinalIgnoreCase) ? 500
        : style.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 700
        : style.Contains("Heavy", StringComparison.OrdinalIgnoreCase) || style.Contains("Black", StringComparison.OrdinalIgnoreCase) ? 900
        : RegularWeight;

    /// <summary>The table's bytes, or nothing when the face's directory is damaged or lacks it.</summary>
    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> data, uint face, string tag)
    {
        // Long arithmetic keeps a large unsigned offset from wrapping, and lets data shorter than
        // 12 bytes give a negative limit that every offset exceeds.
        if (face > data.Length - 12L) return default;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[((int)face + 4)..]);
        for (int t = 0; t < tableCount; t++)
        {
            long at = face + 12L + t * 16L;
            if (at + 16 > data.Length) return default;
            var record = data.Slice((int)at, 16);
            if (Encoding.ASCII.GetString(record[..4]) != tag) continue;
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Table offsets count from the start of the whole collection, not of the face. In 1000
            // bytes, offset 900 with length 200 is refused, as only 100 remain.
            return offset <= data.Length && length <= data.Length - offset ? data.Slice((int)offset, (int)length) : default;
        }
        return default;
    }

    /// <summary>The English name of this id: Windows US English first, then Mac Roman.</summary>
    private static string? ReadName(ReadOnlySpan<byte> table, int nameId)
    {
        if (table.Length < 6) return null;
        int count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(table[4..]);
        string? mac = null;
        for (int r = 0; r < count && 6 + r * 12 + 12 <= table.Length; r++)
        {
            var record = table.Slice(6 + r * 12, 12);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]);
            if (BinaryPrimitives.ReadUInt16BigEndian(record[6..]) != nameId) continue;
            int length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            int offset = strings + BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            // A record pointing past the table is skipped rather than ending the search, so a
            // later one can still supply the name.
            if (offset + length > table.Length) continue;
            var bytes = table.Slice(offset, length);
            // The Windows name returns at once; the first Mac one is only remembered, as a Windows
            // record may follow it.
            if (platform == 3 && language == 0x409) return Encoding.BigEndianUnicode.GetString(bytes);
            if (platform == 1 && language == 0) mac ??= Encoding.Latin1.GetString(bytes);
        }
        return mac;
    }
}
