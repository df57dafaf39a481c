using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>
/// The phase music: day, night and end, each a seamless loop of soft chords, a plucked
/// arpeggio and a slow melody in the walking music's key. The game plays them very quietly,
/// so they are mixed full and left to the game's volume.
/// </summary>
public static class BackgroundMusic
{
    /// <summary>In an arpeggio pattern: no note on this half beat.</summary>
    private const int Rest = -1;

    private static readonly float[] D = { D3, Fs3, A3 };
    private static readonly float[] Bm = { B3, D4, Fs4 };
    private static readonly float[] G = { G3, B3, D4 };
    private static readonly float[] A = { A3, Cs4, E4 };

    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Music/day", Compose(seed: 301, beat: 0.625f, beatsPerChord: 8, new[] { D, Bm, G, A },
            arpeggio: new[] { 0, 2, 1, 2, 0, 2, 1, 2 }, Synth.Pluck, melody: new[]
            {
                (0f, Fs5), (2f, E5), (3f, D5), (4f, A4), (6f, B4),
                (8f, D5), (10f, Fs5), (11f, E5), (12f, D5), (14f, B4),
                (16f, B4), (18f, D5), (19f, E5), (20f, D5), (22f, B4),
                (24f, A4), (26f, E5), (27f, Fs5), (28f, E5), (30f, A4),
            }));
        output.Sound("Audio/Music/night", Compose(seed: 302, beat: 0.9f, beatsPerChord: 4, new[] { Bm, G, D, A },
            arpeggio: new[] { 0, Rest, 2, Rest, 1, Rest, 2, Rest }, Synth.Chime, melody: new[]
            {
                (0f, Fs5), (2.5f, E5), (4f, D5), (6f, B4), (8f, A4), (10.5f, B4), (12f, E5), (13.5f, A4),
            }));
        output.Sound("Audio/Music/end", Compose(seed: 303, beat: 0.75f, beatsPerChord: 6, new[] { G, A, Bm, D },
            arpeggio: new[] { 0, 1, 2, 1, 2, 1 }, Synth.Chime, melody: new[]
            {
                (0f, B4), (2f, D5), (4f, E5), (6f, Cs5), (8f, E5), (10f, A4),
                (12f, Fs5), (14f, E5), (16f, D5), (18f, A4), (20f, D5),
            }));
    }

    /// <summary>
    /// One loop: each chord held as a pad for <paramref name="beatsPerChord"/> beats over its root an
    /// octave down, its tones an octave up picked on the half beats by <paramref name="arpeggio"/>,
    /// and the melody's notes (beat, pitch) laid on top in <paramref name="voice"/>.
    /// </summary>
    private static float[] Compose(ulong seed, float beat, int beatsPerChord, float[][] chords, int[] arpeggio,
        Partial[] voice, (float Beat, float Note)[] melody)
    {
        float chordSeconds = beatsPerChord * beat;
        var synth = new Synth(chords.Length * chordSeconds, loops: true, seed);
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * chordSeconds;
            foreach (float tone in chords[c]) synth.AddPad(start, chordSeconds, tone, 0.14f);
            synth.AddNote(start, chords[c][0] / 2f, 0.32f, Synth.Pluck, decayScale: 3f);
            for (int half = 0; half < beatsPerChord * 2; half++)
            {
                int pick = arpeggio[half % arpeggio.Length];
                if (pick != Rest) synth.AddNote(start + half * beat / 2f, chords[c][pick] * 2f, 0.1f, Synth.Pluck);
            }
        }
        foreach (var (at, note) in melody) synth.AddNote(at * beat, note, 0.24f, voice, decayScale: 1.6f);
        synth.Normalise(0.8f);
        return synth.ToSamples();
    }
}
