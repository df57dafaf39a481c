using Corvane.Story;
using Engine;
using Game.config;
using Game.pause;

namespace Game.journal;

/// <summary>
/// The journal (见闻录): one page at a time, its lines on one side and the focused (or hovered)
/// line's detail on the other. Up and down move along the lines, left and right (or the arrows)
/// turn the page, and choosing a story read plays it again over the journal, whose window then
/// takes the keys; back ends that story, or closes the journal. Opening it is what makes new
/// entries count as seen.
/// </summary>
public class JournalPanel : MenuPanel
{
    public const string NewKey = "journal.new";

    public readonly List<JournalRow> rows = new();
    public Text? pageTitle;
    public Text? totals;
    public Image? detailPicture;
    public Text? detailTitle;
    public Text? detailBody;
    /// <summary>The detail's words, beside the picture, or in its room too when the entry has none.</summary>
    public RectTransform? detailWords;
    public (System.Numerics.Vector2 Centre, System.Numerics.Vector2 Size) wordsBeside;
    public (System.Numerics.Vector2 Centre, System.Numerics.Vector2 Size) wordsAlone;
    public readonly List<int> trueEndEvents = new();
    /// <summary>Where a story read again is drawn: over the journal and the menus.</summary>
    public int storySortingOrder;

    private static readonly IReadOnlySet<string> Nothing = new HashSet<string>();

    private List<JournalPage> _pages = new();
    private IReadOnlySet<string> _fresh = Nothing;
    private int _page;
    private Button? _shown;
    private StoryAside? _replay;
    private Action? _refresh;

    public IReadOnlyList<JournalPage> Pages => _pages;
    public int PageIndex => _page;
    public bool IsReplaying => _replay != null && !_replay.IsOver;
    public JournalEntry? Shown { get; private set; }

    public override void OnEnable()
    {
        _refresh ??= Refresh;
        Language.Changed += _refresh;
    }

    public override void OnDisable()
    {
        Language.Changed -= _refresh;
        _replay?.Stop();
    }

    public override void Update()
    {
        if (focus != null && !ReferenceEquals(focus.Focused, _shown)) ShowFocused();
    }

    public override void Open()
    {
        _fresh = JournalStore.TakeUnseen();
        base.Open();
        ShowFocused();
    }

    public override void Back()
    {
        if (IsReplaying) _replay!.Stop();
        else menus?.Pop();
    }

    public override void Turn(int step)
    {
        if (IsReplaying || _pages.Count == 0) return;
        _page = (_page + step + _pages.Count) % _pages.Count;
        ShowPage();
    }

    /// <summary>A line pressed: the first press shows its detail, a press on the line shown plays its story again.</summary>
    public void Choose(JournalRow row)
    {
        if (focus == null || IsReplaying) return;
        if (!ReferenceEquals(focus.Focused, row.button))
        {
            focus.FocusOn(row.button);
            ShowFocused();
        }
        else if (row.Entry is { CanReplay: true } entry) _replay = StoryAside.Play(entry.StoryId, storySortingOrder);
    }

    protected override void Refresh()
    {
        _pages = JournalPages.Build(JournalStore.Book, _fresh, trueEndEvents);
        _page = Math.Clamp(_page, 0, Math.Max(0, _pages.Count - 1));
        if (totals != null) totals.text = JournalPages.Totals(JournalStore.Book);
        ShowPage();
    }

    private void ShowPage()
    {
        if (_pages.Count == 0) return;
        var page = _pages[_page];
        bool anyNew = false;
        for (int i = 0; i < rows.Count; i++)
        {
            var entry = i < page.Entries.Count ? page.Entries[i] : null;
            rows[i].Show(entry);
            anyNew |= entry is { IsNew: true };
        }
        if (pageTitle != null) pageTitle.text = anyNew ? page.Title + "  " + UiText.Get(NewKey) : page.Title;
        focus?.FocusFirst();
        ShowFocused();
    }

    private void ShowFocused()
    {
        _shown = focus?.Focused;
        foreach (var row in rows)
            if (ReferenceEquals(row.button, _shown) && row.Entry != null) Show(row.Entry);
    }

    private void Show(JournalEntry entry)
    {
        Shown = entry;
        if (detailTitle != null) detailTitle.text = entry.Title;
        if (detailBody != null) detailBody.text = entry.Body;
        if (detailWords != null)
        {
            var (centre, size) = entry.Picture == null ? wordsAlone : wordsBeside;
            detailWords.anchoredPosition = centre;
            detailWords.sizeDelta = size;
        }
        if (detailPicture == null) return;
        detailPicture.gameObject.SetActive(entry.Picture != null);
        if (entry.Picture == null) return;
        detailPicture.sprite = Resources.Load<Sprite>(entry.Picture);
        detailPicture.color = entry.Known ? Color.white : JournalRow.Silhouette;
    }
}
