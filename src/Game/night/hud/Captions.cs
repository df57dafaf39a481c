using Engine;
using Game.config;
using Game.prefs;

namespace Game.night;

/// <summary>
/// With the Captions setting on, a short line names each sound that tells the player something:
/// an enemy waking, a catch, a find of either kind, the night's end. It shows on a plate of its
/// own for its reading time, on real time (an encounter's window stops the night's clock), and a
/// newer sound's caption takes the place of an older one.
/// </summary>
public class Captions : MonoBehaviour
{
    public const string WakeKey = "caption.wake";
    public const string CaughtKey = "caption.caught";
    public const string SightKey = "caption.sight";
    public const string OmenKey = "caption.omen";
    public const string NightEndKey = "caption.night_end";

    /// <summary>The plate the caption stands on, with the caption's text inside it.</summary>
    public GameObject? plate;
    public Text? line;
    public float fadeSeconds = 0.25f;

    private CanvasGroup? _group;
    private float _age = float.PositiveInfinity;
    private float _life;

    /// <summary>The loaded night's captions, or none.</summary>
    public static Captions? Instance => Night.Part(night => night.captions);

    public override void Awake()
    {
        if (plate == null) return;
        _group = plate.GetComponent<CanvasGroup>();
        plate.SetActive(false);
    }

    /// <summary>Captions the sound named by UI key <paramref name="key"/>, when the player asked for captions.</summary>
    public static void Say(string key)
    {
        if (!SettingsStore.Current.captions) return;
        var captions = Instance;
        if (captions != null) captions.Show(UiText.Get(key));
    }

    public void Show(string words)
    {
        if (plate == null || line == null) return;
        line.text = words;
        plate.SetActive(true);
        _age = 0f;
        _life = ReadingTime.For(words) + 2f * fadeSeconds;
        Apply();
    }

    public override void Update()
    {
        if (plate == null || _age >= _life) return;
        _age += Time.unscaledDeltaTime;
        Apply();
        if (_age >= _life) plate.SetActive(false);
    }

    private void Apply()
    {
        if (_group != null) _group.alpha = Fade.InHoldOut(MathF.Max(_age, 1e-4f), _life, fadeSeconds);
    }
}
