namespace Engine;

/// <summary>
/// A sound output the host plugs in. Each audio source plays on its own voice, named by a number;
/// playing on a voice replaces whatever that voice was playing. Pitch is a speed factor (2 plays
/// twice as fast, an octave up); volume is 0..1.
/// </summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, float pitch, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
}
