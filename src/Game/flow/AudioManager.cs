using Engine;

namespace Game.flow;

/// <summary>
/// The background music of each phase of the run, on one source that outlives scene changes. A
/// phase's music starts from silence and swells to a low, steady level, so it never drowns the
/// night's own sounds.
/// </summary>
public class AudioManager : MonoBehaviour
{
    public enum AudioPlayType
    {
        白天 = 0,
        黑夜 = 1,
        结束 = 2,
    }

    private const float SwellPerSecond = 0.1f;
    private const float SteadyVolume = 0.15f;

    private static AudioManager? _instance;

    /// <summary>The clip of each phase at the index of its <see cref="AudioPlayType"/>.</summary>
    public List<AudioClip?> audioClips = new();
    private AudioSource? audioSource;
    private bool isToPlay;

    /// <summary>The kept music player: the one found last time while it lasts, else the first active one.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<AudioManager>();
            return _instance;
        }
    }

    public override void Start()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource != null) prefs.SoundMix.MarkMusic(audioSource);
        DontDestroyOnLoad(gameObject);
        isToPlay = false;
    }

    public override void Update()
    {
        if (!isToPlay || audioSource == null) return;
        audioSource.volume += SwellPerSecond * Time.deltaTime;
        if (audioSource.volume >= SteadyVolume) isToPlay = false;
    }

    /// <summary>Stops what plays and starts the music of <paramref name="audioPlayType"/> from silence; a phase without a clip stays silent.</summary>
    public void PlayMusic(AudioPlayType audioPlayType)
    {
        // Asked for before its first frame, the source is still to be taken.
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource == null)
        {
            Log.Error("AudioManager on '" + name + "' has no audio source.");
            return;
        }
        isToPlay = false;
        audioSource.clip = null;
        int index = (int)audioPlayType;
        if (index >= 0 && index <= (int)AudioPlayType.结束 && index < audioClips.Count) audioSource.clip = audioClips[index];
        if (audioSource.clip == null) return;
        // Silent before it starts, so the swell begins from nothing.
        audioSource.volume = 0f;
        audioSource.Play();
        isToPlay = true;
    }
}
