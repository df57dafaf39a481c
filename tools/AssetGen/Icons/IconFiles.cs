/*
 * Draws the icon at a range of sizes and packs the results into each desktop's container. Write
 * drives the work: a local cache hands the same PNG bytes to the loose files, the .ico and the
 * .icns, so each of those sizes is drawn and written once. The .bmp starts from a fresh canvas
 * instead, because it holds raw pixels rather than a PNG. Ico, Icns and Bmp only build byte arrays
 * in memory; AssetOutput puts them on disk.
 */
using System.Buffers.Binary;
using System.Text;
using AssetGen.Imaging;

namespace AssetGen.Icons;

/// <summary>
/// The icon in each desktop's own file: PNGs in the freedesktop sizes, a Windows .ico and a
/// macOS .icns (both holding PNGs, which every current version reads), and the .bmp the window
/// library puts on the window.
/// </summary>
public static class IconFiles
{
    public const string Name = "lantern-night";
    /// <summary>
    /// The Windows and Mac lists use only sizes found here. A size added to one of them alone would
    /// still be written as a loose hicolor PNG, since Png writes whatever it draws.
    /// </summary>
    private static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];
    /// <summary>
    /// Each type code tells the reader the pixel size to expect, so a code and its size must change
    /// together.
    /// </summary>
    private static readonly (string Type, int Size)[] MacEntries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];
    private const int WindowIconSize = 64;

    public static void Write(AssetOutput output)
    {
        var pngs = new Dictionary<int, byte[]>();
        // On a miss this draws, checks and writes the PNG, then keeps its bytes; on a hit it
        // touches no file, so Written counts each size once.
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = output.Picture($"hicolor/{size}x{size}/apps/{Name}", IconPicture.Draw(size));
        foreach (int size in LinuxSizes) Png(size);
        output.File("LanternNight.ico", Ico(WindowsSizes.Select(size => (size, Png(size)))), $"{WindowsSizes.Length} sizes");
        output.File("LanternNight.icns", Icns(MacEntries.Select(entry => (entry.Type, Png(entry.Size)))), $"{MacEntries.Length} sizes");
        output.File("Icon.bmp", Bmp(IconPicture.Draw(WindowIconSize)), $"{WindowIconSize}x{WindowIconSize}");
    }

    /// <summary>ICONDIR, one ICONDIRENTRY per size, then the PNGs.</summary>
    private static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        // The incoming query is lazy, and the list is needed for the count, the entries and the
        // image data, so it is run once here.
        var list = images.ToList();
        using var file = new MemoryStream();
        var header = new byte[6 + 16 * list.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)list.Count);
        // Image offsets count from the start of the file. Six sizes make a header of 6 + 16 * 6 =
        // 102 bytes, so the first PNG starts at 102 and the second at 102 plus the first one's
        // length.
        int offset = header.Length;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = header.AsSpan(6 + 16 * i);
            // Width and height have one byte each, where 256 does not fit; the format reads 0 as
            // 256.
            entry[0] = entry[1] = (byte)(list[i].Size >= 256 ? 0 : list[i].Size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], list[i].Png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += list[i].Png.Length;
        }
        file.Write(header);
        foreach (var (_, png) in list) file.Write(png);
        return file.ToArray();
    }

    /// <summary>"icns", the whole length, then each entry's type, length and PNG (big-endian lengths).</summary>
    private static byte[] Icns(IEnumerable<(string Type, byte[] Png)> entries)
    {
        using var body = new MemoryStream();
        var length = new byte[4];
        foreach (var (type, png) in entries)
        {
            body.Write(Encoding.ASCII.GetBytes(type));
            // An entry's length includes its own 8 bytes of type and length, so a 1000-byte PNG is
            // recorded as 1008.
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            body.Write(length);
            body.Write(png);
        }
        // The total length comes before the entries, so the body has to be complete before the
        // file can be started.
        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, (int)body.Length + 8);
        file.Write(length);
        body.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>A 32-bit bitmap with an alpha mask (BITMAPV4HEADER, bottom row first), which the window library reads with its transparency.</summary>
    private static byte[] Bmp(Canvas canvas)
    {
        // Pixels begin at 14 + 108 = 122; a 64x64 icon adds 16384 bytes, 16506 in all.
        const int fileHeader = 14, infoHeader = 108;
        int pixels = canvas.Width * canvas.Height * 4;
        var bmp = new byte[fileHeader + infoHeader + pixels];
        var span = bmp.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], fileHeader + infoHeader);
        var info = span[fileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, infoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], canvas.Width);
        // A positive height declares the bottom row first, which the copy loop below must follow
        // or the icon appears upside down.
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], canvas.Height);
        BinaryPrimitives.WriteUInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3); // bit fields
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], pixels);
        // The masks apply to a little-endian 32-bit value, so blue is the first byte in the file,
        // then green, red and alpha. The copy loop writes in that same order.
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FFu);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000u);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x57696E20u); // "Win ": the sRGB colour space
        var rgba = canvas.ToRgba8();
        int at = fileHeader + infoHeader;
        // Four-byte pixels already end each row on the 4-byte boundary BMP requires, so no padding
        // is written.
        for (int y = canvas.Height - 1; y >= 0; y--)
            for (int x = 0; x < canvas.Width; x++, at += 4)
            {
                int from = (y * canvas.Width + x) * 4;
                bmp[at] = rgba[from + 2];
                bmp[at + 1] = rgba[from + 1];
                bmp[at + 2] = rgba[from];
                bmp[at + 3] = rgba[from + 3];
            }
        return bmp;
    }
}
