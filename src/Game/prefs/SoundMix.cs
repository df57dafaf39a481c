using Engine;

namespace Game.prefs;

/// <summary>
/// Sits between the audio sources and the host's sound output and sets how loud each voice is
/// heard: the music voices at the music volume, the rest at the sound volume, and the music
/// lower still while the game is paused. The sources keep their own volumes; only what reaches
/// the speaker changes, so a setting applies at once to what already plays.
/// </summary>
public sealed class SoundMix : IAudioDevice
{
    /// <summary>How loud the music stays under the pause panel, as a share of its volume.</summary>
    public const float PausedMusicShare = 0.3f;

    private readonly IAudioDevice? _output;
    private readonly Dictionary<int, float> _playing = new();
    private static readonly HashSet<int> MusicVoices = new();

    private float _music = 1f;
    private float _sound = 1f;
    private bool _paused;

    public SoundMix(IAudioDevice? output) => _output = output;

    /// <summary>The mix in force, when the host plugged one in.</summary>
    public static SoundMix? Current => AudioDevice.Current as SoundMix;

    /// <summary>Counts the source's voice as music from now on (the phase music, the walking music).</summary>
    public static void MarkMusic(AudioSource source) => MusicVoices.Add(source.voice);

    private static bool IsMusic(int voice) => MusicVoices.Contains(voice);

    /// <summary>The settings' volumes, applied at once to every voice that plays.</summary>
    public void SetVolumes(float music, float sound)
    {
        _music = music;
        _sound = sound;
        Refresh();
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            Refresh();
        }
    }

    /// <summary>What the speaker is given for <paramref name="voice"/> asked to play at <paramref name="volume"/>.</summary>
    private float Heard(int voice, float volume) =>
        IsMusic(voice) ? volume * _music * (_paused ? PausedMusicShare : 1f) : volume * _sound;

    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        _playing[voice] = volume;
        _output?.Play(voice, clip, pitch, Heard(voice, volume), loop);
    }

    public void Stop(int voice)
    {
        _playing.Remove(voice);
        _output?.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_playing.ContainsKey(voice)) _playing[voice] = volume;
        _output?.SetVolume(voice, Heard(voice, volume));
    }

    public void SetPitch(int voice, float pitch) => _output?.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => _output?.SetLoop(voice, loop);

    private void Refresh()
    {
        if (_output == null) return;
        foreach (var (voice, volume) in _playing) _output.SetVolume(voice, Heard(voice, volume));
    }
}
