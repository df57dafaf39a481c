using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>
/// Checks a font file's table directory before the rasterizer sees it: the rasterizer follows
/// the offsets it finds without looking, and a file that is no font would take the game down.
/// </summary>
public static class FontFile
{
    private static readonly string[] RequiredTables = { "cmap", "head", "hhea", "hmtx" };

    /// <summary>Throws <see cref="InvalidDataException"/> unless every table the directory names lies inside the file.</summary>
    public static void EnsureWellFormed(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("too short for a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (1.0 or 'true') or CFF outlines ('OTTO').
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu)) throw new InvalidDataException("not a TrueType or OpenType font");
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (12 + tableCount * 16 > data.Length) throw new InvalidDataException("font table directory is cut short");

        Span<bool> found = stackalloc bool[RequiredTables.Length];
        bool outlines = false;
        for (int t = 0; t < tableCount; t++)
        {
            var record = data.Slice(12 + t * 16, 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > (uint)data.Length || length > (uint)data.Length - offset)
                throw new InvalidDataException("font table lies outside the file");
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            int required = Array.IndexOf(RequiredTables, tag);
            if (required >= 0) found[required] = true;
            outlines |= tag is "glyf" or "CFF ";
        }
        for (int r = 0; r < RequiredTables.Length; r++)
            if (!found[r]) throw new InvalidDataException("font has no '" + RequiredTables[r] + "' table");
        if (!outlines) throw new InvalidDataException("font has no glyph outlines");
    }
}
