/*
 * Decodes a PNG file into one RGBA array so that tests can measure how bright parts of a
 * screenshot are. Read walks the file's chunks, joins the compressed IDAT data, inflates it, and
 * undoes each row's filter with Unfilter and Paeth. Luma and MeanLuma then work on the finished
 * array, which does not change after construction. Formats outside the supported ones end in
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>Just enough PNG reading to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes per pixel, rows from the top down, so pixel (x, y) starts at (y * Width + x) * 4.
    /// </summary>
    private readonly byte[] _rgba;

    public int Width { get; }
    public int Height { get; }

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    /// <summary>Brightness 0..255 of a pixel, (0, 0) at the top left.</summary>
    public float Luma(int x, int y)
    {
        // The caller keeps x and y inside the picture: an x equal to Width would land on the first
        // pixel of the next row.
        int i = (y * Width + x) * 4;
        // The weights add up to 1, so white gives 255; alpha plays no part.
        return 0.299f * _rgba[i] + 0.587f * _rgba[i + 1] + 0.114f * _rgba[i + 2];
    }

    /// <summary>Mean brightness of a rectangle, clipped to the picture.</summary>
    public float MeanLuma(int x, int y, int width, int height)
    {
        double sum = 0;
        int count = 0;
        // Clipping at both ends: x = -5 with a width of 20 covers columns 0 to 14. A rectangle
        // wholly outside visits no pixel and yields 0.
        for (int row = Math.Max(0, y); row < Math.Min(Height, y + height); row++)
            for (int column = Math.Max(0, x); column < Math.Min(Width, x + width); column++)
            {
                sum += Luma(column, row);
                count++;
            }
        return count == 0 ? 0 : (float)(sum / count);
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || file[1] != 'P' || file[2] != 'N' || file[3] != 'G') throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        // Chunks start after the 8-byte signature. Each has a 4-byte length, a 4-byte type, the
        // body and a 4-byte CRC, hence the step of 12 + length: the 13-byte IHDR at 8 leads to the
        // next chunk at 33.
        for (int offset = 8; offset + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var body = file.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNG");
                colorType = body[9];
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            offset += 12 + length;
        }
        // Type 2 is RGB and type 6 is RGBA. A file with no IHDR still has 0 here and is refused as
        // well.
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("colour type " + colorType) };

        // The IDAT chunks are pieces of a single zlib stream, so they are inflated only once all
        // have been joined, from the start.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Stays all zero for the first row, which is what the filters expect above the top of the
        // picture.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by one byte that names its filter.
            int filter = inflater.ReadByte();
            inflater.ReadExactly(current);
            Unfilter(filter, current, previous, channels);
            for (int x = 0; x < width; x++)
            {
                int to = (y * width + x) * 4;
                rgba[to] = current[x * channels];
                rgba[to + 1] = current[x * channels + 1];
                rgba[to + 2] = current[x * channels + 2];
                rgba[to + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Works in place from left to right, because the left neighbour must already be decoded when
    /// it is added. bpp is the number of bytes per pixel, so each channel is predicted from the
    /// same channel of its neighbours.
    /// </summary>
    private static void Unfilter(int filter, byte[] row, byte[] above, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            int add = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException("filter " + filter),
            };
            // The cast wraps modulo 256, as the format requires: 250 + 10 is stored as 4.
            row[i] = (byte)(row[i] + add);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
