using AssetGen.Audio;
using static AssetGen.Audio.Notes;

namespace AssetGen.Sounds;

/// <summary>
/// The cues of a night's finds and choices, each its own shape so a player can tell them apart
/// without looking: a small sighting is a quick glint, an encounter a swelling call with a bell
/// under it, a choice a soft settling pair, like a paper charm pressed into place.
/// </summary>
public static class FindSounds
{
    public static void Write(AssetOutput output)
    {
        output.Sound("Audio/Night/find_normal", FindNormal());
        output.Sound("Audio/Night/find_encounter", FindEncounter());
        output.Sound("Audio/Night/choice", Choice());
    }

    /// <summary>Two bright chimes a fifth apart with a breath of frost: short, so many finds never tire.</summary>
    private static float[] FindNormal()
    {
        var synth = new Synth(0.7f, loops: false, seed: 206);
        synth.AddNoise(0f, 0.06f, 6000f, 0.12f);
        synth.AddNote(0f, D6, 0.45f, Synth.Chime, decayScale: 0.35f);
        synth.AddNote(0.07f, A5 * 2f, 0.35f, Synth.Chime, decayScale: 0.4f);
        synth.Normalise(0.5f);
        synth.FadeOut(0.12f);
        return synth.ToSamples();
    }

    /// <summary>
    /// A rising arpeggio of the key over a swelling chord and a low bell: something of the night
    /// has come out to meet the player.
    /// </summary>
    private static float[] FindEncounter()
    {
        var synth = new Synth(1.8f, loops: false, seed: 207);
        synth.AddNote(0f, D3, 0.5f, Synth.Bell, decayScale: 0.8f);
        synth.AddPad(0f, 0.7f, D4, 0.16f, swellSeconds: 0.5f);
        synth.AddPad(0f, 0.7f, Fs4, 0.12f, swellSeconds: 0.5f);
        synth.AddPad(0f, 0.7f, A4, 0.12f, swellSeconds: 0.5f);
        float[] climb = { D5, Fs5, A5, D6 };
        for (int i = 0; i < climb.Length; i++)
            synth.AddNote(0.05f + i * 0.09f, climb[i], 0.34f - i * 0.03f, Synth.Chime, decayScale: 0.7f);
        synth.Normalise(0.6f);
        synth.FadeOut(0.4f);
        return synth.ToSamples();
    }

    /// <summary>A rustle of paper, then a plucked step from the fifth down to the root: settled.</summary>
    private static float[] Choice()
    {
        var synth = new Synth(0.6f, loops: false, seed: 208);
        synth.AddNoise(0f, 0.08f, 2600f, 0.3f);
        synth.AddNote(0.02f, A4, 0.4f, Synth.Pluck, decayScale: 0.5f);
        synth.AddNote(0.14f, D5, 0.45f, Synth.Pluck, decayScale: 0.7f);
        synth.Normalise(0.5f);
        synth.FadeOut(0.1f);
        return synth.ToSamples();
    }
}
