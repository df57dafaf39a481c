using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>One-shot sounds: the hurt thud, the chime of a found event and the bell that ends a night.</summary>
public static class EffectSounds
{
    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Night/hurt", Hurt());
        output.Sound("Audio/Night/event_found", EventFound());
        output.Sound("Audio/Night/night_end", NightEnd());
    }

    /// <summary>A body blow: a falling low thump, a scuff of noise, and a sour low interval that stings.</summary>
    private static float[] Hurt()
    {
        var synth = new Synth(0.4f, loops: false, seed: 201);
        synth.AddSweep(0f, 0.3f, 170f, 45f, 1f);
        synth.AddNoise(0f, 0.12f, 900f, 0.7f);
        synth.AddNote(0.015f, D3, 0.3f, Synth.Pluck, decayScale: 0.45f);
        synth.AddNote(0.015f, D3 * 1.0595f, 0.3f, Synth.Pluck, decayScale: 0.45f);
        synth.Normalise(0.8f);
        synth.FadeOut(0.06f);
        return synth.ToSamples();
    }

    /// <summary>A soft rising chime, three notes of the music's key.</summary>
    private static float[] EventFound()
    {
        var synth = new Synth(0.8f, loops: false, seed: 202);
        synth.AddNote(0f, A5, 0.5f, Synth.Chime, decayScale: 0.5f);
        synth.AddNote(0.11f, D6, 0.42f, Synth.Chime, decayScale: 0.5f);
        synth.AddNote(0.22f, Fs6, 0.36f, Synth.Chime, decayScale: 0.55f);
        synth.Normalise(0.55f);
        synth.FadeOut(0.15f);
        return synth.ToSamples();
    }

    /// <summary>One low bell stroke, left to ring out.</summary>
    private static float[] NightEnd()
    {
        var synth = new Synth(2f, loops: false, seed: 203);
        synth.AddNote(0f, D3, 1f, Synth.Bell);
        synth.AddNoise(0f, 0.03f, 2500f, 0.15f);
        synth.Normalise(0.6f);
        synth.FadeOut(0.5f);
        return synth.ToSamples();
    }
}
