using Engine;

namespace Desktop.Sound;

/// <summary>
/// The sound output while the real one is not open yet (it opens only once the graphics device
/// is made, or that takes far longer): what the game plays meanwhile is kept in order and played
/// into it when it opens, so the sources a first scene starts on waking are heard from its first
/// frame. From then on every call goes straight through.
/// </summary>
public sealed class SoundLater : IAudioDevice
{
    private List<Action<IAudioDevice>>? _waiting = new();
    private IAudioDevice? _output;

    /// <summary>Plays what waited into <paramref name="output"/> (none: silence) and sends it all that follows.</summary>
    public void Open(IAudioDevice? output)
    {
        var waiting = _waiting!;
        _waiting = null;
        _output = output;
        if (output == null) return;
        foreach (var call in waiting)
        {
            try
            {
                call(output);
            }
            catch (Exception exception)
            {
                Log.Error("Audio device failed: " + exception.Message);
            }
        }
    }

    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        if (_waiting != null) _waiting.Add(output => output.Play(voice, clip, pitch, volume, loop));
        else _output?.Play(voice, clip, pitch, volume, loop);
    }

    public void Stop(int voice)
    {
        if (_waiting != null) _waiting.Add(output => output.Stop(voice));
        else _output?.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_waiting != null) _waiting.Add(output => output.SetVolume(voice, volume));
        else _output?.SetVolume(voice, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_waiting != null) _waiting.Add(output => output.SetPitch(voice, pitch));
        else _output?.SetPitch(voice, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_waiting != null) _waiting.Add(output => output.SetLoop(voice, loop));
        else _output?.SetLoop(voice, loop);
    }
}
