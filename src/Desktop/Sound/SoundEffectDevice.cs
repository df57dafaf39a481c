using Engine;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Sound;

/// <summary>
/// Plays the engine's audio sources through MonoGame's sound effects: one effect per clip, one
/// playing instance per source's voice.
/// </summary>
public sealed class SoundEffectDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();

    private SoundEffectDevice() { }

    /// <summary>
    /// The device, or none when the machine has no sound output; that costs one warning and the
    /// game goes on silent, its sources timed as before.
    /// </summary>
    public static SoundEffectDevice? TryOpen()
    {
        AlsaMessages.Silence();
        try
        {
            // MonoGame opens the output lazily: a one-sample effect shows whether there is one.
            using var probe = new SoundEffect(new byte[2], 44100, AudioChannels.Mono);
            return new SoundEffectDevice();
        }
        catch (Exception exception)
        {
            Log.Warning("No audio device, the game runs silent: " + Reason(exception));
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var instance in _voices.Values) instance.Dispose();
        _voices.Clear();
        foreach (var effect in _effects.Values) effect?.Dispose();
        _effects.Clear();
    }

    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        Stop(voice);
        var effect = EffectFor(clip);
        if (effect == null) return;
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Pitch = SoundPitch.ToOctaves(pitch);
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
        _voices[voice] = instance;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.Pitch = SoundPitch.ToOctaves(pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.IsLooped = loop;
    }

    /// <summary>The clip's effect, made on first use; a clip that cannot be read is reported once and stays silent.</summary>
    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var known)) return known;
        SoundEffect? effect = null;
        try
        {
            if (clip.FilePath != null)
            {
                using var file = new MemoryStream(ContentFile.ReadAllBytes(clip.FilePath, Resources.MaxFileBytes), writable: false);
                effect = SoundEffect.FromStream(file);
            }
            else if (clip.Samples != null && clip.frequency > 0)
            {
                effect = new SoundEffect(ToPcm16(clip.Samples), clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            }
        }
        catch (Exception exception)
        {
            Log.Warning("Sound '" + clip.name + "' cannot be played: " + Reason(exception));
        }
        _effects[clip] = effect;
        return effect;
    }

    private static byte[] ToPcm16(float[] samples)
    {
        var pcm = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short value = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            pcm[i * 2] = (byte)value;
            pcm[i * 2 + 1] = (byte)(value >> 8);
        }
        return pcm;
    }

    private static string Reason(Exception exception)
    {
        // The type initialiser wraps the real cause (no OpenAL device, no library).
        while (exception is TypeInitializationException && exception.InnerException != null) exception = exception.InnerException;
        return exception.GetType().Name + ": " + exception.Message;
    }
}
