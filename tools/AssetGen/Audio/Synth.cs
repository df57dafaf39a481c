namespace AssetGen.Audio;

/// <summary>
/// A mono mix being built: notes made of decaying sines, pitch sweeps and filtered noise.
/// A looping mix wraps every tail around to its start, so the clip joins itself without a click.
/// </summary>
public sealed class Synth
{
    private const float AttackSeconds = 0.004f;
    private const float Silence = 1e-4f;

    private readonly float[] _samples;
    private readonly int _rate;
    private readonly bool _loops;
    private readonly SeededRandom _random;

    /// <summary>A soft plucked string: bright at first, the upper harmonics dying first.</summary>
    public static readonly Partial[] Pluck =
    {
        new(1f, 1f, 0.55f), new(2f, 0.42f, 0.28f), new(3f, 0.2f, 0.16f), new(4f, 0.09f, 0.1f), new(5.02f, 0.04f, 0.07f),
    };

    /// <summary>A small glass-like chime: the inharmonic modes of a struck bar.</summary>
    public static readonly Partial[] Chime =
    {
        new(1f, 1f, 0.9f), new(2.756f, 0.32f, 0.35f), new(5.404f, 0.12f, 0.16f), new(2f, 0.18f, 0.6f),
    };

    /// <summary>A low church-like bell: hum, prime, minor-third tierce, quint and nominal.</summary>
    public static readonly Partial[] Bell =
    {
        new(0.5f, 0.7f, 1.6f), new(1f, 1f, 1.1f), new(1.19f, 0.45f, 0.8f), new(1.5f, 0.25f, 0.6f),
        new(2f, 0.35f, 0.5f), new(2.52f, 0.12f, 0.3f), new(3.01f, 0.08f, 0.22f),
    };

    /// <summary>The two voices of a pad, a little apart, so held chords shimmer instead of standing still.</summary>
    private static readonly float[] PadDetune = { 0.997f, 1.003f };

    public Synth(float seconds, bool loops, ulong seed, int sampleRate = WavWriter.SampleRate)
    {
        _rate = sampleRate;
        _samples = new float[(int)MathF.Round(seconds * sampleRate)];
        _loops = loops;
        _random = new SeededRandom(seed);
    }

    /// <summary>A note of <paramref name="voice"/> at <paramref name="frequency"/> Hz starting at <paramref name="start"/> seconds.</summary>
    public void AddNote(float start, float frequency, float gain, Partial[] voice, float decayScale = 1f)
    {
        foreach (var partial in voice)
        {
            float decay = partial.DecaySeconds * decayScale;
            float step = 2f * MathF.PI * frequency * partial.Ratio / _rate;
            if (step >= MathF.PI) continue;
            int length = Math.Min(SpanLength(), (int)(decay * -MathF.Log(Silence) * _rate) + 1);
            int first = ToIndex(start);
            // The decay and the sine run by recurrence (a factor per sample, and the two-term sine
            // rule) in double precision: a minute of music holds thousands of long notes, and one
            // exponential and one sine per sample made it slow to generate.
            double fade = Math.Exp(-1.0 / (decay * _rate)), level = 1.0;
            double twoCos = 2.0 * Math.Cos(step), previous = -Math.Sin(step), current = 0.0;
            float attackSamples = AttackSeconds * _rate;
            for (int n = 0; n < length; n++)
            {
                float envelope = MathF.Min(1f, n / attackSamples) * (float)level;
                Mix(first + n, gain * partial.Gain * envelope * (float)current);
                double next = twoCos * current - previous;
                previous = current;
                current = next;
                level *= fade;
            }
        }
    }

    /// <summary>
    /// A held, soft chord tone: two slightly detuned voices with a few harmonics, swelling in and
    /// fading out over <paramref name="swellSeconds"/> at each end, so chords overlap without bumps.
    /// </summary>
    public void AddPad(float start, float seconds, float frequency, float gain, float swellSeconds = 0.8f)
    {
        int length = Math.Min(SpanLength(), ToIndex(seconds + swellSeconds));
        int first = ToIndex(start);
        int swell = Math.Max(1, ToIndex(swellSeconds));
        // Each voice turns a unit phasor by its step per sample; its second and third harmonics
        // come from the phasor by the double- and triple-angle rules, which keeps long pads quick.
        var cos = new double[PadDetune.Length];
        var sin = new double[PadDetune.Length];
        var stepCos = new double[PadDetune.Length];
        var stepSin = new double[PadDetune.Length];
        for (int v = 0; v < PadDetune.Length; v++)
        {
            double step = 2.0 * Math.PI * frequency * PadDetune[v] / _rate;
            (cos[v], sin[v], stepCos[v], stepSin[v]) = (1.0, 0.0, Math.Cos(step), Math.Sin(step));
        }
        for (int n = 0; n < length; n++)
        {
            float envelope = n < swell ? Ease(n / (float)swell) : n > length - swell ? Ease((length - n) / (float)swell) : 1f;
            double value = 0.0;
            for (int v = 0; v < PadDetune.Length; v++)
            {
                double s1 = sin[v], c1 = cos[v];
                value += s1 + 0.25 * (2.0 * s1 * c1) + 0.08 * (3.0 * s1 - 4.0 * s1 * s1 * s1);
                (cos[v], sin[v]) = (c1 * stepCos[v] - s1 * stepSin[v], s1 * stepCos[v] + c1 * stepSin[v]);
            }
            Mix(first + n, gain * envelope * (float)value / PadDetune.Length);
        }
    }

    /// <summary>A sine whose pitch falls from <paramref name="fromHz"/> to <paramref name="toHz"/>: the body of a thud.</summary>
    public void AddSweep(float start, float seconds, float fromHz, float toHz, float gain)
    {
        int length = Math.Min(SpanLength(), ToIndex(seconds));
        int first = ToIndex(start);
        float phase = 0f;
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)length;
            float frequency = fromHz * MathF.Pow(toHz / fromHz, t);
            phase += 2f * MathF.PI * frequency / _rate;
            float envelope = MathF.Min(1f, n / (AttackSeconds * _rate)) * (1f - t) * (1f - t);
            Mix(first + n, gain * envelope * MathF.Sin(phase));
        }
    }

    /// <summary>A burst of noise through a one-pole low-pass, dying over its length: a step, a scuff, a hit.</summary>
    public void AddNoise(float start, float seconds, float cutoffHz, float gain)
    {
        int length = Math.Min(SpanLength(), ToIndex(seconds));
        int first = ToIndex(start);
        float smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / _rate);
        float filtered = 0f;
        for (int n = 0; n < length; n++)
        {
            filtered += smoothing * (_random.Range(-1f, 1f) - filtered);
            float t = n / (float)length;
            float envelope = MathF.Min(1f, n / (AttackSeconds * _rate)) * MathF.Pow(1f - t, 3f);
            Mix(first + n, gain * envelope * filtered);
        }
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        float loudest = 0f;
        foreach (var s in _samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f) return;
        float scale = peak / loudest;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= scale;
    }

    /// <summary>Brings the last <paramref name="seconds"/> smoothly down to silence, so a one-shot ends without a click.</summary>
    public void FadeOut(float seconds)
    {
        int length = Math.Min(_samples.Length, ToIndex(seconds));
        for (int n = 0; n < length; n++)
        {
            float t = (n + 1) / (float)length;
            _samples[_samples.Length - 1 - n] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
        }
    }

    public int SampleRate => _rate;

    public float[] ToSamples() => (float[])_samples.Clone();

    private int SpanLength() => _loops ? _samples.Length : int.MaxValue;

    private void Mix(int index, float value)
    {
        if (_loops) index %= _samples.Length;
        else if (index >= _samples.Length) return;
        _samples[index] += value;
    }

    private static float Ease(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    private int ToIndex(float seconds) => (int)MathF.Round(seconds * _rate);
}
