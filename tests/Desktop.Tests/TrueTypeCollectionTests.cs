/*
 * Tests pulling one face out of a TrueType collection so that it stands as a font by itself. Two
 * tests feed ExtractFace a small collection that BuildCollection assembles in memory from Bytes:
 * one reads the new table directory back, the other damages the data and expects
 * InvalidDataException. The last loads an installed collection through FontFaces.Load and is
 * skipped where that file is absent.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop.Fonts;

namespace Desktop.Tests;

public class TrueTypeCollectionTests
{
    private const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    [Fact]
    public void First_face_becomes_a_font_of_its_own_with_aligned_tables()
    {
        // Two faces sharing the "glyf" table, tables of odd lengths at odd places.
        var tables = new (string Tag, byte[] Body)[] { ("cmap", Bytes(5, 1)), ("glyf", Bytes(13, 2)), ("head", Bytes(54, 3)) };
        var collection = BuildCollection(tables, out _);

        var font = TrueTypeCollection.ExtractFace(collection, 0);

        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(tables.Length, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        for (int t = 0; t < tables.Length; t++)
        {
            // A 12-byte header comes before records of 16 bytes, with the tag at 0, the offset at
            // 8 and the length at 12. Comparing by index also requires the tables to keep their
            // order.
            var record = font.AsSpan(12 + t * 16, 16);
            Assert.Equal(tables[t].Tag, Encoding.ASCII.GetString(record[..4]));
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.Equal(0u, offset % 4);
            Assert.Equal(tables[t].Body, font.AsSpan((int)offset, (int)length).ToArray());
        }
        // The end must be aligned too: the last body is 54 bytes, so two bytes of padding follow
        // it while its recorded length stays 54.
        Assert.Equal(0, font.Length % 4);
    }

    [Theory]
    [InlineData("header cut short")]
    [InlineData("face offset past the end")]
    [InlineData("table past the end")]
    [InlineData("no faces")]
    public void Broken_collections_are_refused_not_read_past_their_end(string fault)
    {
        var collection = BuildCollection([("cmap", Bytes(8, 1))], out int tableRecord);
        switch (fault)
        {
            // Fourteen bytes end in the middle of the first face offset, which takes up bytes 12
            // to 15.
            case "header cut short": collection = collection[..14]; break;
            case "face offset past the end": BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), (uint)collection.Length); break;
            // Tag and offset stay valid; just the length, 12 bytes into the record, reaches beyond
            // the 85 bytes of data.
            case "table past the end": BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(tableRecord + 12), 1_000_000); break;
            case "no faces": BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 0); break;
        }

        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(collection, 0));
    }

    [SkippableFact]
    public void A_real_collection_loads_with_its_chinese_characters()
    {
        Skip.IfNot(File.Exists(MicroHei), "the Debian package fonts-wqy-microhei is not installed");

        var face = FontFaces.Load(new FontCandidate(MicroHei, Named: true));

        Assert.NotNull(face);
        Assert.True(face.HasChinese);
        Assert.True(face.HasLatin);
    }

    private static byte[] Bytes(int count, byte seed)
    {
        var bytes = new byte[count];
        // The seed sets the first value and the rest count up, so swapped or shifted tables
        // compare unequal: seed 1 gives 31, 32, 33 and seed 2 gives 62, 63, 64.
        for (int i = 0; i < count; i++) bytes[i] = (byte)(seed * 31 + i);
        return bytes;
    }

    /// <summary>A collection of two faces with the same tables; the bodies follow both directories, unaligned.</summary>
    private static byte[] BuildCollection((string Tag, byte[] Body)[] tables, out int firstTableRecord)
    {
        int directory = 12 + tables.Length * 16;
        int faceZero = 20, faceOne = faceZero + directory;
        // The extra byte makes the start odd. With the first test's three tables it is 80 + 60 + 1
        // = 141, so the bodies begin at 141, 146 and 159, none a multiple of four.
        int bodies = faceOne + directory + 1;
        int size = bodies;
        foreach (var table in tables) size += table.Body.Length;
        var data = new byte[size];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(data, 0);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), (uint)faceZero);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), (uint)faceOne);
        foreach (int face in new[] { faceZero, faceOne })
        {
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(face), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(face + 4), (ushort)tables.Length);
            // Starts over for each face, so both directories point at the same bodies and the
            // second pass rewrites identical bytes.
            int at = bodies;
            for (int t = 0; t < tables.Length; t++)
            {
                var record = data.AsSpan(face + 12 + t * 16);
                Encoding.ASCII.GetBytes(tables[t].Tag).CopyTo(record);
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[t].Body.Length);
                tables[t].Body.CopyTo(data, at);
                at += tables[t].Body.Length;
            }
        }
        firstTableRecord = faceZero + 12;
        return data;
    }
}
