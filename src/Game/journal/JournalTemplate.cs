/*
 * Assembles the journal's widgets under one full-screen board and hands them to a JournalPanel,
 * which receives the arrow, row and Back clicks. Build picks one of two fixed layouts, then makes
 * the board, the focus frame, the panel and its labels, and passes the same board, panel and
 * layout to BuildPageBar, BuildRows and BuildDetail. Those helpers store what they make in the
 * panel's fields, so the panel has to exist before they run. Texts and pictures start empty here,
 * and a row gets its content through JournalRow.Show.
 */
using System.Numerics;
using Engine;
using Game.flow;
using Game.pause;
using Game.ui;

namespace Game.journal;

/// <summary>
/// Builds the journal over the whole screen in the kept menus: the heading and the totals, the
/// page bar, a page's lines and the focused line's detail. Portrait puts the detail under the
/// lines; landscape sets the lines on the left and the detail on the right.
/// </summary>
public static class JournalTemplate
{
    /// <summary>
    /// Fully opaque, so the menus beneath do not show through the board.
    /// </summary>
    private static readonly Color Paper = new(0.06f, 0.05f, 0.08f, 1f);
    private static readonly Color RowFace = new(0.16f, 0.12f, 0.1f, 1f);
    private static readonly Color Ink = ButtonStyle.Ink;
    private static readonly Color SoftInk = new(0.62f, 0.58f, 0.52f, 1f);
    private static readonly Color NewInk = ButtonStyle.FocusGlow;
    private static readonly Vector2 FocusMargin = new(16f, 12f);

    /// <summary>Where each part stands, from the screen's centre, in one orientation.</summary>
    private sealed record Layout(Vector2 Heading, Vector2 Totals, Vector2 PageBar, float PageBarWidth, Vector2 FirstRow, Vector2 RowSize,
        float RowStep, int RowFont, Vector2 Picture, Vector2 PictureSize, Rect Words, Rect WordsAlone, Vector2 Back);

    /// <summary>A rectangle by its centre and size.</summary>
    private sealed record Rect(Vector2 Centre, Vector2 Size);

    /// <summary>
    /// Positions are centres with y growing upward. The picture spans y -305 to -635 and the words
    /// begin at -552 + 495 / 2 = -304.5, so their tops line up. Rows step down from 580 by 68, and
    /// the thirteenth ends at -266; a fourteenth would reach -334 and run into the detail.
    /// </summary>
    private static readonly Layout Portrait = new(new(0f, 860f), new(0f, 765f), new(0f, 680f), 960f, new(0f, 580f), new(960f, 60f),
        68f, 38, new(-320f, -470f), new(330f, 330f), new(new(190f, -552f), new(580f, 495f)), new(new(0f, -552f), new(960f, 495f)), new(0f, -870f));

    // Landscape is short: the heading and the totals share the top line, and the page bar runs the
    // screen's width under them, so a long night's name stays on one line at the largest text size.
    private static readonly Layout Landscape = new(new(-480f, 470f), new(480f, 470f), new(0f, 375f), 1800f, new(-480f, 285f), new(860f, 50f),
        56f, 32, new(480f, 165f), new(280f, 280f), new(new(480f, -195f), new(860f, 460f)), new(new(480f, -55f), new(860f, 740f)), new(750f, -475f));

    private static readonly Vector2 ArrowSize = new(110f, 90f);
    private static readonly Vector2 BackSize = new(360f, 100f);
    private const int HeadingFont = 72;
    private const int TotalsFont = 42;
    private const int PageFont = 46;
    private const int DetailTitleFont = 50;
    private const int DetailBodyFont = 36;
    private const float DetailTitleHeight = 80f;
    private const float DetailGap = 16f;

    /// <summary>The journal, hidden, in the menus' canvas; a story read again is drawn at <paramref name="storySortingOrder"/>.</summary>
    public static JournalPanel Build(Transform canvas, Menus menus, int storySortingOrder, IEnumerable<int> trueEndEvents)
    {
        // Orientation is read once per build, and nothing in this class moves the parts
        // afterwards, so the other layout takes another Build.
        var layout = Screen.IsLandscape ? Landscape : Portrait;
        var board = UiParts.Fill("Journal", canvas);
        UiParts.Panel(board, Paper, catchesPointer: true);
        // Made before the rows and buttons so that they draw over it and only its margin shows as
        // a rim. It ignores the pointer so that it cannot take their clicks.
        var marker = UiParts.Box("Focus", board, Vector2.Zero, layout.RowSize);
        UiParts.Panel(marker, ButtonStyle.FocusGlow, catchesPointer: false);
        var focus = board.gameObject.AddComponent<FocusLayer>();
        focus.frame = marker;
        focus.frameMargin = FocusMargin;

        var panel = board.gameObject.AddComponent<JournalPanel>();
        panel.menus = menus;
        panel.storySortingOrder = storySortingOrder;
        // The ids are copied into the panel's own collection, so the caller's sequence is not
        // kept.
        panel.trueEndEvents.AddRange(trueEndEvents);
        ScreenParts.KeyedLabel("Heading", board, layout.Heading, new Vector2(860f, 110f), "journal.name", HeadingFont, Ink);
        panel.totals = ScreenParts.Label("Totals", board, layout.Totals, new Vector2(860f, 70f), "", TotalsFont, SoftInk);
        BuildPageBar(board, panel, layout);
        BuildRows(board, panel, focus, layout);
        BuildDetail(board, panel, layout);

        // Back joins the focus layer after BuildRows has added the rows, which puts it last in the
        // order of adding.
        var back = ScreenParts.KeyedButton("Back", board, layout.Back, BackSize, "menu.back", PageFont, ButtonStyle.Face, Ink);
        back.onClick.AddPersistentListener(panel.Back);
        focus.Add(back);
        board.gameObject.SetActive(false);
        return panel;
    }

    private static void BuildPageBar(Transform board, JournalPanel panel, Layout layout)
    {
        // Puts each arrow's outer edge flush with the end of the bar: in portrait 960 / 2 - 110 /
        // 2 = 425 either side of the centre. The title gets what lies between, less 20 units of
        // air at each end: 960 - 220 - 40 = 700.
        float arrowX = layout.PageBarWidth / 2f - ArrowSize.X / 2f;
        var previous = ScreenParts.CaptionedButton("Previous", board, layout.PageBar - new Vector2(arrowX, 0f), ArrowSize, "◀", PageFont, ButtonStyle.Face, Ink);
        var next = ScreenParts.CaptionedButton("Next", board, layout.PageBar + new Vector2(arrowX, 0f), ArrowSize, "▶", PageFont, ButtonStyle.Face, Ink);
        previous.onClick.AddPersistentListener(() => panel.Turn(-1));
        next.onClick.AddPersistentListener(() => panel.Turn(1));
        panel.pageTitle = ScreenParts.Label("PageTitle", board, layout.PageBar, new Vector2(layout.PageBarWidth - 2f * ArrowSize.X - 40f, ArrowSize.Y),
            "", PageFont, Ink);
    }

    private static void BuildRows(Transform board, JournalPanel panel, FocusLayer focus, Layout layout)
    {
        // The icon is a square 4 units short of the row's top and bottom, 52 in a portrait row of
        // 60. The mark's width follows the font, 2.6 x 38 = 98.8 there, so a larger row font takes
        // room from the caption.
        float iconSide = layout.RowSize.Y - 8f;
        float markWidth = 2.6f * layout.RowFont;
        for (int i = 0; i < JournalPages.RowsPerPage; i++)
        {
            var spot = layout.FirstRow - new Vector2(0f, layout.RowStep * i);
            var rect = UiParts.Box("Row", board, spot, layout.RowSize);
            UiParts.Panel(rect, RowFace, catchesPointer: true);
            var button = rect.gameObject.AddComponent<Button>();
            var icon = UiParts.Picture(UiParts.Box("Icon", rect, new Vector2(-layout.RowSize.X / 2f + 10f + iconSide / 2f, 0f), new Vector2(iconSide, iconSide)),
                null, Color.white, catchesPointer: false);
            // The caption fills the row between icon and mark. In portrait captionLeft is 20 + 52
            // + 16 = 88, the width 960 - 88 - 98.8 - 10 = 763.2 and the centre -5.4; the centre
            // shifts by half the difference between the two sides' reserved widths.
            float captionLeft = 20f + iconSide + 16f;
            var captionRect = UiParts.Box("Caption", rect, new Vector2((captionLeft - markWidth) / 2f, 0f),
                new Vector2(layout.RowSize.X - captionLeft - markWidth - 10f, layout.RowSize.Y));
            var caption = UiParts.Words(captionRect, layout.RowFont, Ink, TextAnchor.MiddleLeft);
            var mark = ScreenParts.KeyedLabel("New", rect, new Vector2(layout.RowSize.X / 2f - markWidth / 2f - 6f, 0f),
                new Vector2(markWidth, layout.RowSize.Y), JournalPanel.NewKey, layout.RowFont, NewInk);
            // The two inks share a type, so swapping them would still compile: the first colours a
            // known entry's caption, the second an unknown one's.
            var row = new JournalRow(button, icon, caption, mark.gameObject, Ink, SoftInk);
            // The row is declared inside the loop, so each listener captures its own. It passes
            // the row rather than an entry because Show can give the same row another entry later.
            button.onClick.AddPersistentListener(() => panel.Choose(row));
            panel.rows.Add(row);
            focus.Add(button);
        }
    }

    private static void BuildDetail(Transform board, JournalPanel panel, Layout layout)
    {
        panel.detailPicture = UiParts.Picture(UiParts.Box("Picture", board, layout.Picture, layout.PictureSize), null, Color.white, catchesPointer: false);
        // The words hang from the top of their rectangle, which takes the picture's room too when there is none.
        var words = UiParts.Box("Detail", board, layout.Words.Centre, layout.Words.Size);
        panel.detailWords = words;
        // Both placements are kept so the panel can switch between them. In portrait the words
        // alone widen from 580 to 960 at the same height; in landscape they grow upward from 460
        // to 740 while the bottom edge stays at -425.
        panel.wordsBeside = (layout.Words.Centre, layout.Words.Size);
        panel.wordsAlone = (layout.WordsAlone.Centre, layout.WordsAlone.Size);
        var title = UiParts.Fill("DetailTitle", words);
        // Raising the lower anchor to the top edge pins the title there: it keeps the full width,
        // and sizeDelta's y becomes its actual height instead of an inset.
        title.anchorMin = new Vector2(0f, 1f);
        title.pivot = new Vector2(0.5f, 1f);
        title.sizeDelta = new Vector2(0f, DetailTitleHeight);
        panel.detailTitle = UiParts.Words(title, DetailTitleFont, Ink, TextAnchor.MiddleLeft);
        var body = UiParts.Fill("DetailBody", words);
        // The body stays stretched, so a negative size shortens it by title plus gap, 96, and
        // moving it down by half of that, 48, takes the whole cut from the top. In a box 495 tall
        // it is 399 high and ends at the box's bottom, whichever placement the box has.
        body.sizeDelta = new Vector2(0f, -DetailTitleHeight - DetailGap);
        body.anchoredPosition = new Vector2(0f, -(DetailTitleHeight + DetailGap) / 2f);
        panel.detailBody = UiParts.Words(body, DetailBodyFont, SoftInk, TextAnchor.UpperLeft);
    }
}
