using System.Globalization;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The card that opens the night: its name ("第一夜·巷口"), its goal in finds ("找齐 7 见闻 · 3 奇遇"),
/// the seconds the last night left it, if any, and on the night a scene names, a line about the
/// distance label. It is told through the night's feedback, so it never lies over the world's icons.
/// </summary>
public class NightCard : MonoBehaviour
{
    public FeedbackQueue? feedback;
    /// <summary>"找齐 {0} 见闻 · {1} 奇遇": the finds of each kind the night holds.</summary>
    public string goalFormat = "";
    /// <summary>"+{0} 秒，昨夜留下的": the seconds banked by an early dawn, shown when there are any.</summary>
    public string bankedFormat = "";
    /// <summary>The night whose card carries the guide line; 0 for none.</summary>
    public int guideLevel = 1;
    public string guideText = "";

    private bool _told;

    // On the first frame rather than at start: the coordinator's start sets the night's totals.
    public override void Update()
    {
        if (_told || feedback == null) return;
        _told = true;
        var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
        if (level != null) feedback.Post(level.Name, FeedbackKind.Title);
        var events = EventManager.Instance;
        if (events != null && goalFormat.Length > 0)
            feedback.Post(string.Format(CultureInfo.InvariantCulture, goalFormat, events.normalNumMax, events.xinnianNumMax), FeedbackKind.Goal);
        if (GameData.BankedTime >= 1f && bankedFormat.Length > 0)
            feedback.Post(string.Format(CultureInfo.InvariantCulture, bankedFormat, WholeSeconds.Ceiling(GameData.BankedTime)), FeedbackKind.Goal);
        if (guideLevel == GameData.playerLevel && guideText.Length > 0) feedback.Post(guideText, FeedbackKind.Goal);
    }
}
