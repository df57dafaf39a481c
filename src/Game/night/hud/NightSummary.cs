using System.Globalization;
using System.Text;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The night's last word. When the night is left it stops at once, and once the encounter window
/// and the night's feedback have gone, so nothing lies under it, the summary shows: the night's
/// name and how its dawn came, what was found of each kind against the night's total, at which
/// difficulty, what the
/// night's choices did, and, after an early dawn, the seconds kept for the next night.
/// </summary>
public class NightSummary : MonoBehaviour
{
    private const int MostResults = 3;

    public GameObject? panel;
    public Text? header;
    public Text? dawn;
    public Text? counts;
    public Text? difficulty;
    public Text? results;
    public ChoiceResults? choices;
    public TimeManager? timer;
    public string dawnWord = "";
    public string earlyDawnWord = "";
    /// <summary>"Everything found: {0} s kept for the next night", after an early dawn.</summary>
    public string bankedFormat = "";
    public string noChoiceText = "";
    public float fadeSeconds = 0.4f;
    /// <summary>The board's lines, from the panel's centre: the top of the first and the least room kept under the last.</summary>
    public float top = 400f;
    public float bottomMargin = 160f;
    public float lineGap = 24f;
    /// <summary>Real seconds the summary waits at most for the window and the feedback to go.</summary>
    public float longestWait = 10f;

    private CanvasGroup? _group;
    private float _age = float.PositiveInfinity;
    private float _waited;
    private bool _leaving;
    private bool _shown;

    public bool IsShown => _shown;

    public override void Awake()
    {
        if (panel == null) return;
        _group = panel.GetComponent<CanvasGroup>();
        panel.SetActive(false);
    }

    /// <summary>The night is being left: it stops here, what it banks is kept, and the summary shows when the screen is clear.</summary>
    public void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        Time.timeScale = 0f;
        GameData.BankedTime = timer == null ? 0f : timer.Banked;
        // The summary tells what the night said in passing; it need not wait for all of it to be read.
        var feedback = FeedbackQueue.Instance;
        if (feedback != null) feedback.Hurry();
    }

    /// <summary>Fills the summary from the night's counters and choices and shows it.</summary>
    public void Show()
    {
        if (_shown) return;
        _shown = true;
        _leaving = true;
        bool early = timer != null && timer.DawnedEarly;
        var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
        if (header != null) header.text = level == null ? "" : level.Name;
        if (dawn != null) dawn.text = early ? earlyDawnWord : dawnWord;
        var manager = EventManager.Instance;
        if (counts != null && manager != null)
            counts.text = CountsText(manager.normalNumCur, manager.normalNumMax, manager.xinnianNumCur, manager.xinnianNumMax);
        if (difficulty != null) difficulty.text = NightDifficulty.Line();
        string banked = early && timer!.Banked >= 1f && bankedFormat.Length > 0
            ? string.Format(CultureInfo.InvariantCulture, bankedFormat, WholeSeconds.Ceiling(timer.Banked)) + "\n"
            : "";
        Lay();
        if (results != null) results.text = banked + FittingResults(banked);
        if (panel != null) panel.SetActive(true);
        _age = 0f;
        Time.timeScale = 0f;
    }

    // Each line as tall as it reads at the player's text size, so none lies over the next.
    private void Lay()
    {
        if (panel == null || header == null || dawn == null || counts == null || difficulty == null || results == null) return;
        float bottom = -((RectTransform)panel.transform).rect.height / 2f + bottomMargin;
        TextStack.Lay(new[] { header, dawn, counts, difficulty, results }, top, bottom, lineGap);
    }

    // As many of the last result lines as the room left under the other lines holds (one at least): at
    // the largest text size in the short wide view, three long ones would not fit even set small.
    private string FittingResults(string banked)
    {
        var lines = choices == null ? null : choices.results;
        string told = ResultsText(lines);
        for (int most = MostResults - 1; most >= 1 && results != null && !TextStack.Fits(results, banked + told); most--)
            told = ResultsText(lines, most);
        return told;
    }

    /// <summary>"见闻 3/5    奇遇 1/3": each kind found against the night's total, in the words of the language.</summary>
    public static string CountsText(int normalFound, int normalTotal, int encountersFound, int encountersTotal) =>
        string.Format(CultureInfo.InvariantCulture, UiText.Get("night.counts"), normalFound, normalTotal, encountersFound, encountersTotal);

    /// <summary>The last few result lines, one a line, or the words for a night without a choice.</summary>
    public string ResultsText(IReadOnlyList<string>? lines, int most = MostResults)
    {
        if (lines == null || lines.Count == 0) return noChoiceText;
        var text = new StringBuilder();
        for (int i = Math.Max(0, lines.Count - most); i < lines.Count; i++)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(lines[i]);
        }
        return text.ToString();
    }

    public override void Update()
    {
        if (!_leaving) return;
        // A choice that ends the night also closes its window, which starts the clock again.
        Time.timeScale = 0f;
        if (!_shown)
        {
            _waited += Time.unscaledDeltaTime;
            if (ScreenIsClear() || _waited >= longestWait) Show();
            return;
        }
        if (_age >= fadeSeconds || _group == null) return;
        _age += Time.unscaledDeltaTime;
        _group.alpha = Math.Clamp(_age / fadeSeconds, 0f, 1f);
    }

    private static bool ScreenIsClear()
    {
        var window = UIManager.Instance;
        var feedback = FeedbackQueue.Instance;
        return (window == null || !window.IsShowing) && (feedback == null || feedback.IsIdle);
    }

    // The next scene starts with a running clock.
    public override void OnDestroy()
    {
        if (_leaving) Time.timeScale = 1f;
    }
}
