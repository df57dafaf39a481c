/*
 * Checks which face CollectionFaces picks from a font collection. The theory builds small
 * collections in memory: BuildCollection gets table bodies from NameTable and Os2Table, then
 * writes the header, the face directories and the bodies, joined by offsets counted from the start
 * of the data. The other test reads an installed Noto collection, where the chosen face must also
 * load through FontFaces and draw both scripts.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop.Fonts;

namespace Desktop.Tests;

public class CollectionFacesTests
{
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>
    /// Each row gives a name for the failure message, the faces in file order and the zero-based
    /// index expected. In the PingFang row the answer is 2: index 0 is Traditional, 1 is Simplified
    /// but Light, and 2 is Simplified and Regular. A weight of 0 means the face gets no OS/2 table.
    /// </summary>
    public static TheoryData<string, (string Family, string Style, int Weight, bool Italic)[], int> Collections => new()
    {
        // Noto Sans CJK opens with its Japanese face.
        { "Noto Sans CJK", [("Noto Sans CJK JP", "Regular", 400, false), ("Noto Sans CJK KR", "Regular", 400, false),
                            ("Noto Sans CJK SC", "Regular", 400, false), ("Noto Sans Mono CJK SC", "Regular", 400, false)], 2 },
        { "PingFang", [("PingFang TC", "Regular", 400, false), ("PingFang SC", "Light", 300, false),
                       ("PingFang SC", "Regular", 400, false), ("PingFang SC", "Semibold", 600, false)], 2 },
        { "Helvetica", [("Helvetica", "Bold", 700, false), ("Helvetica", "Oblique", 400, true), ("Helvetica", "Regular", 400, false)], 2 },
        // No OS/2 table: the weight is read from the style's name.
        { "STHeiti", [("Heiti TC", "Light", 0, false), ("Heiti SC", "Light", 0, false)], 1 },
        { "one face", [("WenQuanYi Micro Hei", "Regular", 400, false)], 0 },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void The_regular_simplified_chinese_face_is_chosen(string collection, (string Family, string Style, int Weight, bool Italic)[] faces, int expected)
    {
        Assert.True(CollectionFaces.ChooseIndex(BuildCollection(faces)) == expected, collection);
    }

    [SkippableFact]
    public void Noto_sans_cjk_gives_its_simplified_face_which_draws_latin_and_chinese()
    {
        Skip.IfNot(File.Exists(NotoCjk), "the Debian package fonts-noto-cjk is not installed");
        var data = File.ReadAllBytes(NotoCjk);

        int index = CollectionFaces.ChooseIndex(data);
        var face = FontFaces.Load(new FontCandidate(NotoCjk, Named: true));

        // The index is checked through the family it leads to, so the test does not depend on
        // where the installed file keeps that face.
        Assert.Equal("Noto Sans CJK SC", CollectionFaces.Describe(data)[index].Family);
        Assert.NotNull(face);
        Assert.True(face.HasLatin && face.HasChinese);
    }

    /// <summary>A collection whose faces hold only a name table and, when a weight is given, an OS/2 table.</summary>
    private static byte[] BuildCollection((string Family, string Style, int Weight, bool Italic)[] faces)
    {
        var bodies = new List<byte>();
        var directories = new List<byte[]>();
        // The header takes 12 bytes (tag, version, face count) and one 4-byte offset per face, so
        // with four faces the directories start at byte 28.
        int directoriesStart = 12 + 4 * faces.Length;
        // A directory is 12 bytes plus 16 for each table record: 28 with the name table alone, 44
        // with OS/2 as well.
        int directorySize(bool os2) => 12 + (os2 ? 2 : 1) * 16;
        // Table records hold absolute offsets, so the size of every directory must be known before
        // the first body is placed. Four faces with weights give 28 + 4 * 44 = 204.
        int bodiesStart = directoriesStart + faces.Sum(face => directorySize(face.Weight > 0));
        foreach (var face in faces)
        {
            var tables = new List<(string Tag, byte[] Body)> { ("name", NameTable(face.Family, face.Style)) };
            // This condition must match the one that sizes the directory, or the records would not
            // fit the space reserved for them.
            if (face.Weight > 0) tables.Add(("OS/2", Os2Table(face.Weight, face.Italic)));
            var directory = new byte[directorySize(face.Weight > 0)];
            BinaryPrimitives.WriteUInt32BigEndian(directory, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(directory.AsSpan(4), (ushort)tables.Count);
            for (int t = 0; t < tables.Count; t++)
            {
                var record = directory.AsSpan(12 + t * 16);
                Encoding.ASCII.GetBytes(tables[t].Tag).CopyTo(record);
                // A record holds the tag, a checksum left at zero, the offset and the length. The
                // offset has to be taken before the body is appended, while the count still marks
                // where that body will begin.
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(bodiesStart + bodies.Count));
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[t].Body.Length);
                bodies.AddRange(tables[t].Body);
            }
            directories.Add(directory);
        }

        var data = new List<byte>(Encoding.ASCII.GetBytes("ttcf"));
        data.AddRange(BigEndian(0x00010000u));
        data.AddRange(BigEndian((uint)faces.Length));
        int at = directoriesStart;
        foreach (var directory in directories)
        {
            data.AddRange(BigEndian((uint)at));
            at += directory.Length;
        }
        foreach (var directory in directories) data.AddRange(directory);
        data.AddRange(bodies);
        return data.ToArray();
    }

    private static byte[] NameTable(string family, string style)
    {
        var strings = new[] { (Id: 1, Text: family), (Id: 2, Text: style) };
        var table = new List<byte>();
        table.AddRange(BigEndian16(0));
        table.AddRange(BigEndian16(strings.Length));
        // The strings start after a 6-byte header and 12 bytes for each name record, at byte 30
        // for these two names.
        table.AddRange(BigEndian16(6 + 12 * strings.Length));
        var storage = new List<byte>();
        foreach (var (id, text) in strings)
        {
            var bytes = Encoding.BigEndianUnicode.GetBytes(text);
            // The fields are platform, encoding, language, name id, length in bytes and offset
            // within the string storage. "PingFang SC" takes 22 bytes in UTF-16, so its style's
            // record has offset 22.
            foreach (int value in new[] { 3, 1, 0x409, id, bytes.Length, storage.Count }) table.AddRange(BigEndian16(value));
            storage.AddRange(bytes);
        }
        table.AddRange(storage);
        return table.ToArray();
    }

    private static byte[] Os2Table(int weight, bool italic)
    {
        var table = new byte[96];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), (ushort)weight);
        // Offset 62 holds the selection flags, where bit 0 marks italic and 0x40 regular; offset 4
        // holds the weight.
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(62), (ushort)(italic ? 1 : 0x40));
        return table;
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Keeps the low 16 bits, high byte first: 0x409 becomes 04 09.
    /// </summary>
    private static byte[] BigEndian16(int value) => [(byte)(value >> 8), (byte)value];
}
