using System.Buffers.Binary;
using System.Text;

namespace AssetGen.Audio;

/// <summary>Encodes mono sounds as 16-bit PCM WAV.</summary>
public static class WavWriter
{
    /// <summary>The rate of short sounds, where the highest chimes and clicks live.</summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// The rate of the long phase music: its tones stay well under 11 kHz, and half the rate keeps
    /// a minute of music at half the size.
    /// </summary>
    public const int LongPieceRate = 22050;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    /// <summary>WAV bytes of samples in -1..1; anything beyond is clipped.</summary>
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        int dataSize = samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVE", span[8..]);
        Encoding.ASCII.GetBytes("fmt ", span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float clipped = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(clipped * short.MaxValue));
        }
        return bytes;
    }

    /// <summary>Reads back the header this writer makes and gives the sample count, or throws.</summary>
    public static int CheckedSampleCount(byte[] wav, int sampleRate)
    {
        var span = wav.AsSpan();
        if (wav.Length < 44 || Encoding.ASCII.GetString(wav, 0, 4) != "RIFF" || Encoding.ASCII.GetString(wav, 8, 4) != "WAVE")
            throw new InvalidDataException("The RIFF/WAVE header is missing.");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != Channels
            || BinaryPrimitives.ReadInt32LittleEndian(span[24..]) != sampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != BitsPerSample)
            throw new InvalidDataException($"The format is not 16-bit PCM mono at {sampleRate} Hz.");
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        if (Encoding.ASCII.GetString(wav, 36, 4) != "data" || dataSize != wav.Length - 44)
            throw new InvalidDataException("The data chunk does not match the file.");
        return dataSize / 2;
    }
}
