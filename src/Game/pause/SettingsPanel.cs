using System.Globalization;
using Engine;
using Game.config;

namespace Game.pause;

/// <summary>
/// The player's settings, a page at a time, each applied and kept the moment it changes. The
/// first line steps through the pages; left and right step the focused line; 返回, Esc or B go
/// back to where the panel was opened from. The board fits the page it shows.
/// </summary>
public class SettingsPanel : MenuPanel
{
    public readonly List<SettingRow> rows = new();
    /// <summary>The line that turns the pages.</summary>
    public SettingRow? pageRow;
    /// <summary>The way to the controls page, under the page's lines.</summary>
    public Button? controls;
    public Button? back;
    public RectTransform? heading;
    public float spacing = 110f;

    private int _page;

    public string Page => SettingLines.Pages[_page];

    public override void Back() => menus?.Pop();

    public override void Turn(int step)
    {
        var focused = focus?.Focused;
        // The pages go round: left from the first is the last.
        if (pageRow != null && ReferenceEquals(pageRow.line, focused)) pageRow.Step(step, wrap: true);
        foreach (var row in rows)
            if (ReferenceEquals(row.line, focused)) row.Step(step, wrap: false);
    }

    /// <summary>The page line's step: <paramref name="by"/> pages on.</summary>
    public void TurnPage(int by, bool wrap) => ShowPage(_page + by, wrap);

    /// <summary>Turns to page <paramref name="index"/> (wrapping round, or held to the ends) and lays the board out for it.</summary>
    public void ShowPage(int index, bool wrap)
    {
        int count = SettingLines.Pages.Count;
        _page = wrap ? ((index % count) + count) % count : Math.Clamp(index, 0, count - 1);
        Layout();
    }

    /// <summary>The page line: "游戏　1/5".</summary>
    public string DescribePage() =>
        UiText.Get(Page) + "  " + (_page + 1).ToString(CultureInfo.InvariantCulture) + "/" + SettingLines.Pages.Count.ToString(CultureInfo.InvariantCulture);

    protected override void Refresh()
    {
        pageRow?.Refresh();
        foreach (var row in rows) row.Refresh();
        Layout();
    }

    private void Layout()
    {
        int shown = 0;
        foreach (var row in rows)
        {
            bool onPage = row.page == Page;
            row.Show(onPage);
            if (onPage) shown++;
        }
        var board = transform as RectTransform;
        if (board == null || heading == null) return;
        // Every page keeps the tallest page's margin, so the page line stays put as they turn.
        int tallest = TallestPage();
        float y = BoardLayout.Fit(board, heading, shown + 3, spacing, margin: BoardLayout.MarginFor(tallest + 3, spacing));
        // The board hangs from the top of the tallest page, so the page line stays under the
        // pointer: a second click on its ▶ turns the page again instead of landing on another line.
        board.anchoredPosition = new System.Numerics.Vector2(board.anchoredPosition.X, (tallest - shown) * spacing / 2f);
        pageRow?.Place(y);
        foreach (var row in rows)
        {
            if (!row.Shown) continue;
            y -= spacing;
            row.Place(y);
        }
        if (controls != null) BoardLayout.PlaceAt((RectTransform)controls.transform, y - spacing);
        if (back != null) BoardLayout.PlaceAt((RectTransform)back.transform, y - 2f * spacing);
    }

    private int TallestPage()
    {
        int tallest = 0;
        foreach (var page in SettingLines.Pages)
        {
            int lines = 0;
            foreach (var row in rows)
                if (row.page == page) lines++;
            tallest = Math.Max(tallest, lines);
        }
        return tallest;
    }

    // A language chosen here turns every line at once, not only the one stepped.
    private Action? _refresh;

    public override void OnEnable()
    {
        _refresh ??= Refresh;
        Language.Changed += _refresh;
    }

    public override void OnDisable() => Language.Changed -= _refresh;
}
