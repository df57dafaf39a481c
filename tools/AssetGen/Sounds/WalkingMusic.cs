using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>
/// The walking loops: a soft step on every beat under plucked notes on the half beats.
/// The player plays them at half speed while strolling and double speed while hurrying,
/// so they are pitched in the middle: an octave either way still sounds right.
/// </summary>
public static class WalkingMusic
{
    private const float Beat = 0.6f;

    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Night/walk_1", Loop(seed: 101, beats: 4, bass: new[] { D4, A3 },
            melody: new[] { D5, A4, Fs5, A4, E5, A4, D5, B4 }, voice: Synth.Pluck));
        output.Sound("Audio/Night/walk_2", Loop(seed: 102, beats: 4, bass: new[] { B4 / 2f, D4 },
            melody: new[] { B4, Fs5, E5, Rest, D5, Fs5, A5, E5 }, voice: Synth.Pluck));
        output.Sound("Audio/Night/walk_3", Loop(seed: 103, beats: 6, bass: new[] { D4, E4 / 2f, A3 },
            melody: new[] { A5, Rest, Fs5, E5, D5, Rest, E5, Fs5, A5, Rest, D5, Rest }, voice: Synth.Chime));
    }

    /// <summary>
    /// One seamless loop: footsteps on the beats (the second of each pair a little softer),
    /// a bass note every two beats and the melody on the half beats.
    /// </summary>
    private static float[] Loop(ulong seed, int beats, float[] bass, float[] melody, Audio.Partial[] voice)
    {
        var synth = new Synth(beats * Beat, loops: true, seed);
        for (int beat = 0; beat < beats; beat++)
        {
            float step = beat % 2 == 0 ? 1f : 0.75f;
            synth.AddNoise(beat * Beat, 0.09f, 520f, 0.32f * step);
            synth.AddSweep(beat * Beat, 0.13f, 150f, 62f, 0.45f * step);
        }
        for (int i = 0; i < bass.Length; i++)
            synth.AddNote(i * 2f * Beat, bass[i], 0.34f, Synth.Pluck, decayScale: 1.8f);
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] != Rest)
                synth.AddNote(i * Beat / 2f, melody[i], i % 2 == 0 ? 0.3f : 0.22f, voice);
        synth.Normalise(0.5f);
        return synth.ToSamples();
    }
}
