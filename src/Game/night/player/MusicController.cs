using Engine;

namespace Game.night;

/// <summary>
/// The walking music: short clips at a slow or a fast tempo, one at a time. A clip is chosen only
/// when none plays, so a change of pace is heard from the next clip on. The source is shared with
/// the hurt sound, which therefore also holds the music back while it plays.
/// </summary>
public class MusicController : MonoBehaviour
{
    public float slowPlayRate = 0.5f;
    public float fastPlayRate = 2f;
    public float slowVolume = 1f;
    public float fastVolume = 0.5f;
    public List<AudioClip> clips = new();
    public AudioSource? audioSource;
    public bool isStop;

    private bool _reportedNoClips;

    public override void Start()
    {
        audioSource = GetComponent<AudioSource>();
    }

    public void PlayFastMusic() => PlayClip(fastPlayRate, fastVolume);

    public void PlaySlowMusic() => PlayClip(slowPlayRate, slowVolume);

    /// <summary>Holds the music silent (or lets it go again) and stops what is playing either way.</summary>
    public void Stop(bool isStop)
    {
        this.isStop = isStop;
        if (audioSource != null) audioSource.Stop();
    }

    private void PlayClip(float pitch, float volume)
    {
        if (audioSource == null || audioSource.isPlaying || isStop) return;
        if (clips.Count == 0)
        {
            if (!_reportedNoClips) Log.Error("MusicController on '" + name + "' has no walking clips.");
            _reportedNoClips = true;
            return;
        }
        // The last clip of the list is never drawn; a list of one always gives that one.
        var chosen = clips[Rng.Range(0, clips.Count - 1)];
        audioSource.clip = chosen;
        audioSource.pitch = pitch;
        audioSource.volume = volume;
        audioSource.Play();
    }
}
