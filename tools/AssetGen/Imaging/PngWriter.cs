/*
 * Turns a raw pixel buffer into a complete PNG held in memory. Encode checks the size, then writes
 * the signature and the three chunks in the order the format demands. Compress builds the IDAT
 * body, and WriteChunk wraps each body in its length, type and checksum. No state is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace AssetGen.Imaging;

/// <summary>Encodes 8-bit RGBA pictures as PNG: signature, IHDR, one IDAT, IEND.</summary>
public static class PngWriter
{
    public static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    private const byte ColourTypeRgba = 6;
    private const byte FilterNone = 0;

    /// <summary>PNG bytes of a picture given as row-major RGBA, top row first.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("A picture needs a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel buffer does not match the size.");

        using var file = new MemoryStream();
        file.Write(Signature);

        // IHDR has a fixed length of 13: two big-endian integers, then five single bytes. Bytes 10
        // to 12 stay zero, which means deflate, the standard filter set and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = ColourTypeRgba;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        using var compressed = new MemoryStream();
        // The inner using must end before ToArray, because closing the zlib stream flushes its
        // last block and checksum. leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // PNG expects a filter byte before each row, so a 2 by 2 picture feeds 2 * (1 + 8)
                // = 18 bytes to the compressor.
                zlib.WriteByte(FilterNone);
                zlib.Write(rgba, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers the type and the data but not the length, and it runs on from one to
        // the other.
        uint crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Update(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        file.Write(word);
    }
}
