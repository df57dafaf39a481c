using System.Globalization;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The card that opens the night: its name ("第一夜·巷口"), its goal in finds ("找齐 7 见闻 · 3 奇遇"),
/// the seconds the last night left it, if any, and on the night a scene names, a line about the
/// distance label, and on the first night that the lamp slows what it lights. It is told through
/// the night's feedback, so it never lies over the world's icons. While its lines show, and for a
/// moment after, the night is calm.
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
    /// <summary>After the guide on the first night: the lamp slows what it lights, the one thing that keeps the walker safe.</summary>
    public int lessonLevel = 1;
    public string lessonText = "";

    private bool _told;
    private bool _shown;

    // On the first frame rather than at start: the coordinator's start sets the night's totals.
    public override void Update()
    {
        if (feedback == null) return;
        if (_told)
        {
            // Nothing may strike while the card's lines are up, nor for a moment after they go.
            if (_shown) return;
            _shown = feedback.IsIdle;
            NightCalm.Instance?.Begin(NightTuning.CalmAfterCard, NightTuning.CalmReach);
            return;
        }
        _told = true;
        var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
        if (level != null) feedback.Post(level.Name, FeedbackKind.Title);
        var events = EventManager.Instance;
        if (events != null && goalFormat.Length > 0)
            feedback.Post(string.Format(CultureInfo.InvariantCulture, goalFormat, events.normalNumMax, events.xinnianNumMax), FeedbackKind.Goal);
        if (GameData.BankedTime >= 1f && bankedFormat.Length > 0)
            feedback.Post(string.Format(CultureInfo.InvariantCulture, bankedFormat, WholeSeconds.Ceiling(GameData.BankedTime)), FeedbackKind.Goal);
        if (guideLevel == GameData.playerLevel && guideText.Length > 0) feedback.Post(guideText, FeedbackKind.Goal);
        if (lessonLevel == GameData.playerLevel && lessonText.Length > 0) feedback.Post(lessonText, FeedbackKind.Goal);
        NightCalm.Instance?.Begin(NightTuning.CalmAfterCard, NightTuning.CalmReach);
    }
}
