namespace AssetGen.Audio;

/// <summary>
/// The pitches the game's music uses, all in D major: melodies keep to its pentatonic
/// (D E F# A B), so any walking clip can follow any other and the chimes sit in the same key;
/// G and C# belong to the phase music, whose chords (and a passing melody note) need them.
/// </summary>
public static class Notes
{
    public const float D3 = 146.83f;
    public const float E3 = 164.81f;
    public const float Fs3 = 185.00f;
    public const float G3 = 196.00f;
    public const float A3 = 220.00f;
    public const float B3 = 246.94f;
    public const float Cs4 = 277.18f;
    public const float D4 = 293.66f;
    public const float E4 = 329.63f;
    public const float Fs4 = 369.99f;
    public const float G4 = 392.00f;
    public const float A4 = 440.00f;
    public const float B4 = 493.88f;
    public const float Cs5 = 554.37f;
    public const float D5 = 587.33f;
    public const float E5 = 659.26f;
    public const float Fs5 = 739.99f;
    public const float A5 = 880.00f;
    public const float B5 = 987.77f;
    public const float D6 = 1174.66f;
    public const float Fs6 = 1479.98f;

    /// <summary>No note: a rest in a melody line.</summary>
    public const float Rest = 0f;
}
