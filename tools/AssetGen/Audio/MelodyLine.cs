using static AssetGen.Audio.Notes;

namespace AssetGen.Audio;

/// <summary>
/// Writes a section's tune: each chord opens on one of its own tones, the nearest to where the
/// tune stands, and the notes between walk the pentatonic by small steps. The first and third
/// chords share one rhythm and the second and fourth another, so the tune asks and answers
/// instead of wandering; it closes on one held tone of the last chord.
/// </summary>
public static class MelodyLine
{
    private static readonly float[] Scale = { D4, E4, Fs4, A4, B4, D5, E5, Fs5, A5, B5, D6 };
    private const int Lowest = 3; // A4
    private const int Highest = 10; // D6

    /// <summary>The tune as (beat from the section's start, pitch, held) notes.</summary>
    public static List<(float Beat, float Note, bool Held)> Write(Section section)
    {
        var random = new SeededRandom(section.MelodySeed);
        int slots = section.BeatsPerChord * 2;
        var call = Rhythm(random, slots, section.NotesPerChord);
        var answer = Rhythm(random, slots, section.NotesPerChord);
        var notes = new List<(float, float, bool)>();
        int place = (Lowest + Highest) / 2;
        for (int c = 0; c < section.Chords.Length; c++)
        {
            bool last = c == section.Chords.Length - 1;
            var rhythm = c % 2 == 0 ? call : answer;
            // The last chord gets only its opening tone, held: the section closes instead of trailing off.
            int count = last ? 1 : rhythm.Count;
            for (int n = 0; n < count; n++)
            {
                place = n == 0 ? NearestChordTone(section.Chords[c], place) : Step(random, place);
                float beat = c * section.BeatsPerChord + rhythm[n] / 2f;
                notes.Add((beat, Scale[place], last));
            }
        }
        return notes;
    }

    /// <summary>Half-beat slots of one chord's span: the first always sounds, the rest are drawn.</summary>
    private static List<int> Rhythm(SeededRandom random, int slots, int count)
    {
        var chosen = new List<int> { 0 };
        while (chosen.Count < Math.Min(count, slots))
        {
            int slot = 1 + (int)(random.Next() * (slots - 1));
            if (!chosen.Contains(slot)) chosen.Add(slot);
        }
        chosen.Sort();
        return chosen;
    }

    private static int Step(SeededRandom random, int place)
    {
        int size = random.Next() < 0.7f ? 1 : 2;
        // Lean back toward the middle of the range, so the tune neither climbs nor sinks for long.
        float up = place < (Lowest + Highest) / 2 ? 0.65f : 0.35f;
        int next = place + (random.Next() < up ? size : -size);
        return Math.Clamp(next, Lowest, Highest);
    }

    private static int NearestChordTone(float[] chord, int place)
    {
        int best = place, bestDistance = int.MaxValue;
        for (int i = Lowest; i <= Highest; i++)
        {
            if (!IsChordTone(Scale[i], chord)) continue;
            int distance = Math.Abs(i - place);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }

    private static bool IsChordTone(float pitch, float[] chord)
    {
        foreach (float tone in chord)
            for (float octave = tone; octave <= pitch * 1.01f; octave *= 2f)
                if (MathF.Abs(octave / pitch - 1f) < 0.01f) return true;
        return false;
    }
}
