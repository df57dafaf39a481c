using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>
/// One-shot sounds: the hurt thud, the chime of a found event, the hiss of an enemy waking, the call
/// that starts a night, the bell that ends one, the tick of its last seconds, and the tap of a
/// button. Finds and choices have cues of their own
/// (see <see cref="FindSounds"/>).
/// </summary>
public static class EffectSounds
{
    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Night/hurt", Hurt());
        output.Sound("Audio/Night/event_found", EventFound());
        output.Sound("Audio/Night/enemy_wake", EnemyWake());
        output.Sound("Audio/Night/night_start", NightStart());
        output.Sound("Audio/Night/night_end", NightEnd());
        output.Sound("Audio/Night/tick", Tick());
        output.Sound("Audio/UI/button", Button());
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

    /// <summary>Something wakes in the dark: a breathy hiss that swells, over a low groan bending upward.</summary>
    private static float[] EnemyWake()
    {
        var synth = new Synth(0.7f, loops: false, seed: 206);
        synth.AddNoise(0f, 0.45f, 1800f, 0.5f);
        synth.AddSweep(0f, 0.5f, 70f, 140f, 0.9f);
        synth.AddSweep(0.05f, 0.4f, 105f, 210f, 0.4f);
        synth.Normalise(0.6f);
        synth.FadeOut(0.2f);
        return synth.ToSamples();
    }

    /// <summary>A dry wooden knock, like a watchman's clapper: short enough to sound once a second for ten.</summary>
    private static float[] Tick()
    {
        var synth = new Synth(0.12f, loops: false, seed: 209);
        synth.AddNoise(0f, 0.02f, 3200f, 0.5f);
        synth.AddNote(0f, A4 * 2f, 0.5f, Synth.Pluck, decayScale: 0.15f);
        synth.Normalise(0.45f);
        synth.FadeOut(0.03f);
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

    /// <summary>A soft rising call over a swell: the lanterns are lit, off into the night.</summary>
    private static float[] NightStart()
    {
        var synth = new Synth(1.4f, loops: false, seed: 204);
        synth.AddPad(0f, 0.5f, D4, 0.25f, swellSeconds: 0.5f);
        synth.AddPad(0f, 0.5f, A4, 0.18f, swellSeconds: 0.5f);
        synth.AddNote(0.1f, D5, 0.4f, Synth.Pluck, decayScale: 1.4f);
        synth.AddNote(0.25f, Fs5, 0.36f, Synth.Pluck, decayScale: 1.4f);
        synth.AddNote(0.4f, A5, 0.34f, Synth.Chime, decayScale: 0.8f);
        synth.Normalise(0.55f);
        synth.FadeOut(0.3f);
        return synth.ToSamples();
    }

    /// <summary>A short wooden tap with a hint of pitch, quiet enough to hear on every press.</summary>
    private static float[] Button()
    {
        var synth = new Synth(0.18f, loops: false, seed: 205);
        synth.AddNoise(0f, 0.025f, 3200f, 0.6f);
        synth.AddNote(0f, A5, 0.35f, Synth.Pluck, decayScale: 0.12f);
        synth.Normalise(0.5f);
        synth.FadeOut(0.04f);
        return synth.ToSamples();
    }

    /// <summary>
    /// The night is over: a low bell stroke and a softer answer a fifth up, while a warm chord
    /// swells under them toward the day.
    /// </summary>
    private static float[] NightEnd()
    {
        var synth = new Synth(3f, loops: false, seed: 203);
        synth.AddNote(0f, D3, 1f, Synth.Bell);
        synth.AddNoise(0f, 0.03f, 2500f, 0.15f);
        synth.AddNote(0.9f, A3, 0.55f, Synth.Bell);
        synth.AddPad(0.3f, 1.4f, D4, 0.14f, swellSeconds: 0.9f);
        synth.AddPad(0.3f, 1.4f, Fs4, 0.1f, swellSeconds: 0.9f);
        synth.AddPad(0.3f, 1.4f, A4, 0.1f, swellSeconds: 0.9f);
        synth.Normalise(0.6f);
        synth.FadeOut(0.6f);
        return synth.ToSamples();
    }
}
