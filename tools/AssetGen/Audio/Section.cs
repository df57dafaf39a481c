namespace AssetGen.Audio;

/// <summary>
/// One section of a phase piece: its chords (root position, around the third octave), each held
/// for <paramref name="BeatsPerChord"/> beats, and what plays over them. Sections that share a
/// <paramref name="MelodySeed"/> share their tune, so a piece can come back to its theme in
/// another voice.
/// </summary>
/// <param name="Arpeggio">Chord tones picked on the half beats (-1 rests); none leaves the pads alone.</param>
/// <param name="Lead">The melody's voice; none for a section without a tune.</param>
/// <param name="NotesPerChord">How busy the tune is: 1 is a note per chord, 5 almost every half beat.</param>
/// <param name="Pulse">Loudness of a soft tap on every beat; 0 for none.</param>
/// <param name="Bell">A low bell under the first chord, to mark a turn in the piece.</param>
public sealed record Section(
    float[][] Chords,
    int BeatsPerChord,
    int[]? Arpeggio,
    Partial[] ArpeggioVoice,
    Partial[]? Lead,
    ulong MelodySeed,
    int NotesPerChord,
    float PadGain = 0.14f,
    float Pulse = 0f,
    bool Bell = false)
{
    /// <summary>In an arpeggio pattern: no note on this half beat.</summary>
    public const int Rest = -1;
}
