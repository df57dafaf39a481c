using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads a PCM WAV file's header into a clip; the host reads its samples when it plays. Chunk
/// sizes come from the file, so the walk counts in 64 bits and a size past the end is cut to the
/// end; a header the host's player could not play (not PCM, no data, a rate or sample size out of
/// its range) is refused here, so it costs its one warning at load and is named by the checker.
/// </summary>
public static class WavFile
{
    private const int PcmFormat = 1;
    private const int LowestRate = 8000;
    private const int HighestRate = 48000;
    // The format and the start of the data always lie within this; the samples are not read here.
    private const int HeaderBytes = 4096;

    /// <summary>The clip of <paramref name="file"/>; raises <see cref="InvalidDataException"/> for one that is no playable sound, or the errors of <see cref="ContentFile"/>.</summary>
    public static AudioClip Read(string file, string name)
    {
        var bytes = ContentFile.ReadStart(file, Resources.MaxFileBytes, HeaderBytes, out long fileSize);
        if (bytes.Length < 12 || bytes[0] != 'R' || bytes[1] != 'I' || bytes[2] != 'F' || bytes[3] != 'F'
            || bytes[8] != 'W' || bytes[9] != 'A' || bytes[10] != 'V' || bytes[11] != 'E')
            throw new InvalidDataException("not a WAV sound");
        int channels = 0, frequency = 0, blockAlign = 0;
        long offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            int at = (int)offset;
            long body = offset + 8;
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            if (body + size > fileSize) size = Math.Max(0, fileSize - body);
            var id = bytes.AsSpan(at, 4);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length) throw new InvalidDataException("a WAV sound whose format is cut short");
                (channels, frequency, blockAlign) = Format(bytes.AsSpan((int)body, 16));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException("a WAV sound whose data comes before its format");
                if (size < blockAlign) throw new InvalidDataException("a WAV sound without samples");
                float length = size / ((float)frequency * blockAlign);
                return new AudioClip(name, length, file, null, channels, frequency);
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("a WAV sound without data" + (bytes.Length < fileSize ? " near its start" : ""));
    }

    private static (int Channels, int Frequency, int BlockAlign) Format(ReadOnlySpan<byte> format)
    {
        int kind = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        long frequency = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (kind != PcmFormat) throw new InvalidDataException("a WAV sound that is not plain PCM");
        if (channels is not (1 or 2)) throw new InvalidDataException("a WAV sound of " + channels + " channels (1 or 2 play)");
        if (frequency is < LowestRate or > HighestRate)
            throw new InvalidDataException("a WAV sound at " + frequency + " Hz (" + LowestRate + " to " + HighestRate + " play)");
        if (bits is not (8 or 16) || blockAlign != channels * bits / 8)
            throw new InvalidDataException("a WAV sound of " + bits + "-bit samples in blocks of " + blockAlign + " bytes (8 or 16 bits play)");
        return (channels, (int)frequency, blockAlign);
    }
}
