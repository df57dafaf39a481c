namespace Engine;

/// <summary>
/// Plays one clip at a time. It counts as playing for the clip's length divided by |pitch| of real
/// time from <see cref="Play"/> (a looping clip until stopped), whether or not a sound device is
/// plugged in, and whatever the time scale: sounds run on while the game is paused, as they would
/// from a speaker. Switching the source or its object off stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int _nextVoice;

    private AudioClip? _clip;
    private float _pitch = 1f;
    private float _volume = 1f;
    private bool _loop;
    private bool _playing;
    // Position in the clip, in clip seconds, at _anchorTime (real seconds); pitch and loop changes
    // move the anchor so the position carries on from where it was.
    private double _anchorPosition;
    private double _anchorTime;

    /// <summary>The voice this source plays on at the audio device.</summary>
    public int voice { get; } = ++_nextVoice;

    /// <summary>Plays when the source is switched on (when its object wakes, and on every later enable).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Changing the clip stops what was playing, as a new record would.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Speed factor: 2 plays twice as fast (and an octave up), 0.5 half as fast.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value) || value == _pitch) return;
            Reanchor();
            _pitch = value;
            if (_playing) AudioDevice.SetPitch(voice, value);
        }
    }

    public float volume
    {
        get => _volume;
        set
        {
            float clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (clamped == _volume) return;
            _volume = clamped;
            if (_playing) AudioDevice.SetVolume(voice, clamped);
        }
    }

    /// <summary>Turning looping off lets the clip play out its current round and end.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            if (value == _loop) return;
            // A clip that has already played out stays ended: looping starts only with Play.
            if (!isPlaying) _playing = false;
            Reanchor();
            if (!value && _clip != null && _clip.length > 0f) _anchorPosition %= _clip.length;
            _loop = value;
            if (_playing) AudioDevice.SetLoop(voice, value);
        }
    }

    public bool isPlaying
    {
        get
        {
            if (!_playing) return false;
            if (_loop) return true;
            return _clip != null && Position() < _clip.length;
        }
    }

    /// <summary>Seconds into the clip while it plays, 0 otherwise.</summary>
    public float time
    {
        get
        {
            if (!isPlaying || _clip == null) return 0f;
            double position = Position();
            return (float)(_loop && _clip.length > 0f ? position % _clip.length : position);
        }
    }

    public override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start, replacing whatever this source was playing. Without a clip nothing plays.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Log.Warning("Can not play a disabled audio source: " + name);
            return;
        }
        if (_clip == null)
        {
            Stop();
            return;
        }
        _playing = true;
        _anchorPosition = 0;
        _anchorTime = Time.UnscaledTimeExact;
        AudioDevice.Play(voice, _clip, _pitch, _volume, _loop);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        AudioDevice.Stop(voice);
    }

    private double Position() => _anchorPosition + (Time.UnscaledTimeExact - _anchorTime) * Math.Abs(_pitch);

    private void Reanchor()
    {
        if (!_playing) return;
        _anchorPosition = Position();
        _anchorTime = Time.UnscaledTimeExact;
    }
}
