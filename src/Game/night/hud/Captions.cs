using Game.config;
using Game.prefs;

namespace Game.night;

/// <summary>
/// With the Captions setting on, a short line names each sound that tells the player something:
/// an enemy waking, a catch, a find of either kind, the night's end. It is told through the
/// night's feedback, as a cue, so it takes its turn with everything else the night says and never
/// lies over it (the night's end is captioned by the summary's own dawn line, which follows it).
/// </summary>
public static class Captions
{
    public const string WakeKey = "caption.wake";
    public const string CaughtKey = "caption.caught";
    public const string SightKey = "caption.sight";
    public const string OmenKey = "caption.omen";
    public const string NightEndKey = "caption.night_end";

    /// <summary>Captions the sound named by UI key <paramref name="key"/>, when the player asked for captions.</summary>
    public static void Say(string key)
    {
        if (!SettingsStore.Current.captions) return;
        var feedback = FeedbackQueue.Instance;
        if (feedback != null) feedback.Post(UiText.Get(key), FeedbackKind.Cue);
    }
}
