using AssetGen.Audio;
using AssetGen.Imaging;

namespace AssetGen;

/// <summary>
/// Writes finished pictures and sounds under the resource folder, reading each file back first
/// so that a faulty encoder stops the tool instead of shipping a file the game cannot open.
/// </summary>
public sealed class AssetOutput
{
    private readonly string _root;

    public AssetOutput(string root) => _root = root;

    public int Written { get; private set; }

    /// <returns>The PNG written, for files that hold PNGs of their own.</returns>
    public byte[] Picture(string path, Canvas canvas)
    {
        var rgba = canvas.ToRgba8();
        var png = PngWriter.Encode(canvas.Width, canvas.Height, rgba);
        var (width, height, decoded) = PngReader.Decode(png);
        if (width != canvas.Width || height != canvas.Height || !decoded.AsSpan().SequenceEqual(rgba))
            throw new InvalidDataException($"{path}.png does not read back as the picture that was drawn.");
        File(path + ".png", png, $"{width}x{height}");
        return png;
    }

    public void Sound(string path, float[] samples, int sampleRate = WavWriter.SampleRate)
    {
        var wav = WavWriter.Encode(samples, sampleRate);
        if (WavWriter.CheckedSampleCount(wav, sampleRate) != samples.Length)
            throw new InvalidDataException($"{path}.wav does not read back with its {samples.Length} samples.");
        File(path + ".wav", wav, $"{samples.Length / (float)sampleRate:0.00} s");
    }

    public void File(string relativePath, byte[] bytes, string description)
    {
        var file = Path.Combine(_root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllBytes(file, bytes);
        Written++;
        Console.WriteLine($"{relativePath,-34} {description,-10} {bytes.Length,8} bytes");
    }
}
