namespace Engine;

/// <summary>A sound: a name, a length in seconds, and the samples or the file that hold it.</summary>
public sealed class AudioClip : EngineObject
{
    public float length { get; }

    /// <summary>The WAV file behind the clip, when it came from the content folder.</summary>
    public string? FilePath { get; }

    /// <summary>Mono or interleaved samples in -1..1, when the clip was made in code.</summary>
    public float[]? Samples { get; }

    public int channels { get; }
    public int frequency { get; }

    public AudioClip(string name, float length, string? filePath = null, float[]? samples = null, int channels = 1, int frequency = 44100)
    {
        this.name = name;
        this.length = length;
        FilePath = filePath;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public static AudioClip Create(string name, float[] samples, int channels, int frequency) =>
        new(name, samples.Length / (float)(channels * frequency), null, samples, channels, frequency);
}
