using System.Globalization;
using System.Text;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The night's last word, shown when the night is left and before the cover falls: what was found
/// of each kind against the night's total, at which difficulty, and what the night's choices did. The night stands
/// still under it.
/// </summary>
public class NightSummary : MonoBehaviour
{
    private const int MostResults = 3;

    public GameObject? panel;
    public Text? header;
    public Text? counts;
    public Text? difficulty;
    public Text? results;
    public ChoiceResults? choices;
    public string dawnWord = "";
    public string noChoiceText = "";
    public float fadeSeconds = 0.4f;

    private CanvasGroup? _group;
    private float _age = float.PositiveInfinity;
    private bool _shown;

    public bool IsShown => _shown;

    public override void Awake()
    {
        if (panel == null) return;
        _group = panel.GetComponent<CanvasGroup>();
        panel.SetActive(false);
    }

    /// <summary>Fills the summary from the night's counters and choices, shows it and stops the night.</summary>
    public void Show()
    {
        if (_shown) return;
        _shown = true;
        var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
        if (header != null) header.text = level == null ? dawnWord : level.Name + " · " + dawnWord;
        var manager = EventManager.Instance;
        if (counts != null && manager != null)
            counts.text = CountsText(manager.normalNumCur, manager.normalNumMax, manager.xinnianNumCur, manager.xinnianNumMax);
        if (difficulty != null) difficulty.text = NightDifficulty.Line();
        if (results != null) results.text = ResultsText(choices == null ? null : choices.results);
        if (panel != null) panel.SetActive(true);
        _age = 0f;
        Time.timeScale = 0f;
    }

    /// <summary>"见闻 3/5    奇遇 1/3": each kind found against the night's total, in the words of the language.</summary>
    public static string CountsText(int normalFound, int normalTotal, int encountersFound, int encountersTotal) =>
        string.Format(CultureInfo.InvariantCulture, UiText.Get("night.counts"), normalFound, normalTotal, encountersFound, encountersTotal);

    /// <summary>The last few result lines, one a line, or the words for a night without a choice.</summary>
    public string ResultsText(IReadOnlyList<string>? lines)
    {
        if (lines == null || lines.Count == 0) return noChoiceText;
        var text = new StringBuilder();
        for (int i = Math.Max(0, lines.Count - MostResults); i < lines.Count; i++)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(lines[i]);
        }
        return text.ToString();
    }

    public override void Update()
    {
        if (!_shown) return;
        // A choice that ends the night also closes its window, which starts the clock again.
        Time.timeScale = 0f;
        if (_age >= fadeSeconds || _group == null) return;
        _age += Time.unscaledDeltaTime;
        _group.alpha = Math.Clamp(_age / fadeSeconds, 0f, 1f);
    }

    // The next scene starts with a running clock.
    public override void OnDestroy()
    {
        if (_shown) Time.timeScale = 1f;
    }
}
