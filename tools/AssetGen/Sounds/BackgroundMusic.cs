using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>
/// The phase music: day, night and end, each a seamless loop of over a minute built from
/// sections (a theme, its answer, the theme again in another voice, a quieter turn), so a whole
/// night or day passes before the piece repeats. Soft chords, a plucked or chimed arpeggio and a
/// tune in the walking music's key. The game plays them very quietly, so they are mixed full and
/// left to the game's volume; the long pieces are kept at half rate.
/// </summary>
public static class BackgroundMusic
{
    private const int R = Section.Rest;

    private static readonly float[] D = { D3, Fs3, A3 };
    private static readonly float[] Bm = { B3, D4, Fs4 };
    private static readonly float[] G = { G3, B3, D4 };
    private static readonly float[] A = { A3, Cs4, E4 };
    private static readonly float[] Em = { E3, G3, B3 };

    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Music/day", Compose(seed: 301, beat: 0.6f, Day()), WavWriter.LongPieceRate);
        output.Sound("Audio/Music/night", Compose(seed: 302, beat: 0.9f, Night()), WavWriter.LongPieceRate);
        output.Sound("Audio/Music/end", Compose(seed: 303, beat: 0.75f, End()), WavWriter.LongPieceRate);
    }

    /// <summary>Bright and walking: seven sections of 9.6 s.</summary>
    private static Section[] Day()
    {
        float[][] theme = { D, Bm, G, A }, answer = { G, D, Em, A }, turn = { Bm, G, D, A }, home = { G, A, D, D };
        int[] rolling = { 0, 2, 1, 2, 0, 2, 1, 2 }, walking = { 0, R, 1, R, 2, R, 1, R };
        return new Section[]
        {
            new(theme, 4, rolling, Synth.Pluck, Synth.Pluck, MelodySeed: 11, NotesPerChord: 4),
            new(answer, 4, walking, Synth.Pluck, Synth.Chime, MelodySeed: 12, NotesPerChord: 3, Pulse: 0.1f),
            new(theme, 4, rolling, Synth.Pluck, Synth.Chime, MelodySeed: 11, NotesPerChord: 4, Pulse: 0.1f),
            new(turn, 4, walking, Synth.Chime, Synth.Pluck, MelodySeed: 13, NotesPerChord: 2, PadGain: 0.18f),
            new(answer, 4, rolling, Synth.Pluck, Synth.Pluck, MelodySeed: 12, NotesPerChord: 3, Pulse: 0.1f),
            new(theme, 4, rolling, Synth.Chime, Synth.Pluck, MelodySeed: 11, NotesPerChord: 5),
            new(home, 4, null, Synth.Pluck, Synth.Chime, MelodySeed: 14, NotesPerChord: 2, PadGain: 0.18f),
        };
    }

    /// <summary>Slow and sparse, opening and turning on a low bell: five sections of 14.4 s.</summary>
    private static Section[] Night()
    {
        float[][] theme = { Bm, G, D, A }, answer = { Em, Bm, G, A };
        int[] sparse = { 0, R, 2, R, 1, R, 2, R }, sparser = { 0, R, R, R, 2, R, R, R };
        return new Section[]
        {
            new(theme, 4, sparser, Synth.Chime, Synth.Chime, MelodySeed: 21, NotesPerChord: 1, PadGain: 0.18f, Bell: true),
            new(theme, 4, sparse, Synth.Chime, Synth.Chime, MelodySeed: 22, NotesPerChord: 3),
            new(answer, 4, sparser, Synth.Pluck, Synth.Bell, MelodySeed: 23, NotesPerChord: 2, PadGain: 0.16f, Bell: true),
            new(theme, 4, sparse, Synth.Pluck, Synth.Chime, MelodySeed: 22, NotesPerChord: 3),
            new(answer, 4, null, Synth.Chime, Synth.Chime, MelodySeed: 24, NotesPerChord: 2, PadGain: 0.2f),
        };
    }

    /// <summary>Gentle and settling, each return of the theme a little fuller: six sections of 12 s.</summary>
    private static Section[] End()
    {
        float[][] theme = { G, A, Bm, D }, answer = { Em, A, D, Bm }, turn = { G, D, A, D };
        int[] rising = { 0, 1, 2, 1, 2, 1, 0, 2 }, open = { 0, R, 2, R, 1, R, 2, R };
        return new Section[]
        {
            new(theme, 4, open, Synth.Chime, Synth.Chime, MelodySeed: 31, NotesPerChord: 2),
            new(answer, 4, open, Synth.Pluck, Synth.Pluck, MelodySeed: 32, NotesPerChord: 3),
            new(theme, 4, rising, Synth.Chime, Synth.Chime, MelodySeed: 31, NotesPerChord: 2),
            new(turn, 4, null, Synth.Pluck, Synth.Bell, MelodySeed: 33, NotesPerChord: 1, PadGain: 0.2f, Bell: true),
            new(answer, 4, rising, Synth.Pluck, Synth.Chime, MelodySeed: 32, NotesPerChord: 3),
            new(theme, 4, rising, Synth.Chime, Synth.Pluck, MelodySeed: 31, NotesPerChord: 4),
        };
    }

    /// <summary>
    /// The sections one after another: each chord held as a pad over its root an octave down, its
    /// tones an octave up picked on the half beats, and the section's tune on top.
    /// </summary>
    private static float[] Compose(ulong seed, float beat, Section[] sections)
    {
        float total = 0f;
        foreach (var section in sections) total += section.Chords.Length * section.BeatsPerChord * beat;
        var synth = new Synth(total, loops: true, seed, WavWriter.LongPieceRate);
        float start = 0f;
        foreach (var section in sections)
        {
            Lay(synth, section, start, beat);
            start += section.Chords.Length * section.BeatsPerChord * beat;
        }
        synth.Normalise(0.8f);
        return synth.ToSamples();
    }

    private static void Lay(Synth synth, Section section, float start, float beat)
    {
        float chordSeconds = section.BeatsPerChord * beat;
        if (section.Bell) synth.AddNote(start, section.Chords[0][0] / 2f, 0.35f, Synth.Bell, decayScale: 2f);
        for (int c = 0; c < section.Chords.Length; c++)
        {
            var chord = section.Chords[c];
            float at = start + c * chordSeconds;
            foreach (float tone in chord) synth.AddPad(at, chordSeconds, tone, section.PadGain);
            synth.AddNote(at, chord[0] / 2f, 0.32f, Synth.Pluck, decayScale: 3f);
            if (section.Arpeggio != null)
                for (int half = 0; half < section.BeatsPerChord * 2; half++)
                {
                    int pick = section.Arpeggio[half % section.Arpeggio.Length];
                    if (pick != Section.Rest) synth.AddNote(at + half * beat / 2f, chord[pick] * 2f, 0.1f, section.ArpeggioVoice);
                }
            if (section.Pulse > 0f)
                for (int b = 0; b < section.BeatsPerChord; b++)
                    synth.AddNoise(at + b * beat, 0.05f, 1800f, section.Pulse * (b % 2 == 0 ? 1f : 0.6f));
        }
        if (section.Lead == null) return;
        foreach (var (at, note, held) in MelodyLine.Write(section))
            synth.AddNote(start + at * beat, note, 0.24f, section.Lead, decayScale: held ? 3f : 1.6f);
    }
}
