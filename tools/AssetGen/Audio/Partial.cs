namespace AssetGen.Audio;

/// <summary>One sine of a voice: its frequency as a multiple of the note, its loudness and how fast it dies.</summary>
public readonly record struct Partial(float Ratio, float Gain, float DecaySeconds);
