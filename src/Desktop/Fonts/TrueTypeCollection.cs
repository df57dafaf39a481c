/*
 * Rebuilds one face of a collection as a file that starts at offset 0. A caller tests the bytes
 * with IsCollection, then ExtractFace finds the face's table directory, checks and places each
 * table, and only then allocates the result and copies. Table offsets in a collection count from
 * the start of the whole file, so each one is rewritten for the new layout. Malformed input throws
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>
/// Turns one face of a TrueType collection (.ttc) into a standalone font file. The font
/// rasterizer only reads a face that starts at offset 0, and most system CJK faces come as
/// collections.
/// </summary>
public static class TrueTypeCollection
{
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    /// <summary>The face at this index as a font file of its own: its table directory, then each table 4-byte aligned.</summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data)) throw new InvalidDataException("not a TrueType collection");
        if (data.Length < 16) throw new InvalidDataException("collection header is cut short");
        uint faceCount = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faceCount == 0) throw new InvalidDataException("collection holds no face");
        // Index 2 needs bytes 20 to 23, so the file must hold 16 + 4 * 2 = 24; long arithmetic
        // keeps a huge index from wrapping.
        if (index < 0 || index >= faceCount || 16L + 4L * index > data.Length) throw new InvalidDataException("collection has no face " + index);
        int face = CheckedOffset(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index)), OffsetTableSize, data.Length);
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(face + 4));
        int directorySize = OffsetTableSize + tableCount * TableRecordSize;
        // The first check covered only the 12 bytes needed to read the table count; this one
        // covers the whole directory.
        CheckedOffset((uint)face, directorySize, data.Length);

        var placed = new (int Source, int Length, int Target)[tableCount];
        int size = directorySize;
        for (int t = 0; t < tableCount; t++)
        {
            var record = data.AsSpan(face + OffsetTableSize + t * TableRecordSize, TableRecordSize);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (length > int.MaxValue) throw new InvalidDataException("font table is too long");
            int source = CheckedOffset(offset, (int)length, data.Length);
            // With two tables the directory takes 12 + 2 * 16 = 44 bytes; a first table of 5 bytes
            // ends at 49, so the second starts at 52.
            size = Align4(size);
            placed[t] = (source, (int)length, size);
            size += (int)length;
        }

        var result = new byte[Align4(size)];
        data.AsSpan(face, directorySize).CopyTo(result);
        for (int t = 0; t < tableCount; t++)
        {
            var (source, length, target) = placed[t];
            // Only the offset field, 8 bytes into the record, changes; tag, checksum and length
            // stay as copied.
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(OffsetTableSize + t * TableRecordSize + 8), (uint)target);
            data.AsSpan(source, length).CopyTo(result.AsSpan(target));
        }
        return result;
    }

    private static int Align4(int value) => (value + 3) & ~3;

    private static int CheckedOffset(uint offset, int length, int total)
    {
        // The offset is compared unsigned first, so the cast cannot go negative. With a total of
        // 100, offset 90 allows a length of 10 but not 11.
        if (offset > (uint)total || length > total - (int)offset)
            throw new InvalidDataException("font table lies outside the file");
        return (int)offset;
    }
}
