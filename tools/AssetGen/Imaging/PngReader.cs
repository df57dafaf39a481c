/*
 * Decodes a PNG in two stages. It first walks the chunks from byte 8 to IEND, checking each CRC
 * before using the data, taking the size from IHDR and collecting the IDAT bytes; then it inflates
 * those bytes and drops the filter byte that leads each row. AssetOutput.Picture compares the
 * result with the canvas it encoded.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace AssetGen.Imaging;

/// <summary>
/// Reads back the pictures this tool writes (8-bit RGBA, unfiltered rows), checking every chunk's CRC,
/// so a broken encoder is caught here rather than in the game.
/// </summary>
public static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(PngWriter.Signature))
            throw new InvalidDataException("The PNG signature is missing.");

        int width = 0, height = 0;
        using var idat = new MemoryStream();
        int offset = 8;
        bool ended = false;
        while (!ended)
        {
            // Twelve bytes is the smallest chunk: length, type and CRC at four each, with no data.
            if (offset + 12 > png.Length) throw new InvalidDataException("The PNG ends inside a chunk.");
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = Encoding.ASCII.GetString(png, offset + 4, 4);
            var data = png.AsSpan(offset + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            // The CRC covers the type and the data but not the length, so the two spans are fed in
            // one after the other.
            uint actual = Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, png.AsSpan(offset + 4, 4)), data));
            if (stored != actual) throw new InvalidDataException($"The {type} chunk fails its CRC.");

            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[9] != 6) throw new InvalidDataException("Only 8-bit RGBA is expected.");
                    break;
                case "IDAT":
                    // IDAT chunks are slices of one zlib stream, so they are joined here and
                    // inflated only after the loop.
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            offset += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = width * 4;
        // Each row carries one extra filter byte: a 16x16 picture must inflate to 16 * (64 + 1) =
        // 1040 bytes.
        if (rows.Length != height * (stride + 1)) throw new InvalidDataException("The pixel data has the wrong length.");

        var rgba = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            if (rows[y * (stride + 1)] != 0) throw new InvalidDataException("Only unfiltered rows are expected.");
            Buffer.BlockCopy(rows, y * (stride + 1) + 1, rgba, y * stride, stride);
        }
        return (width, height, rgba);
    }
}
