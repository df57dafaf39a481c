using System.Numerics;
using Engine;
using Game.flow;
using Game.journal;
using Game.pause;
using Game.rumble;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// Builds the kept menus: a dimmer over the scene and the pause, settings and question panels,
/// from the same parts as every other screen. Made once, the first time a scene loads, and kept
/// over every scene after it.
/// </summary>
public static class MenuTemplates
{
    /// <summary>In front of the scene-change cover, so a pause during a fade still shows.</summary>
    public const int SortingOrder = FlowTemplates.CoverSortingOrder + 100;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.72f);
    private static readonly Color BoardColour = new(0.07f, 0.06f, 0.1f, 0.98f);
    private static readonly Color Face = ButtonStyle.Face;
    private static readonly Color Ink = ButtonStyle.Ink;
    private static readonly Vector2 FocusMargin = new(28f, 28f);

    private static readonly Vector2 BoardSize = new(960f, 1000f);
    private static readonly Vector2 ButtonSize = new(520f, 110f);
    // Nine lines and the back button fit the board, in landscape too.
    private static readonly Vector2 RowSize = new(600f, 78f);
    private static readonly Vector2 ArrowSize = new(110f, 78f);
    private const float ArrowOffset = 380f;
    private const float RowsTop = 320f;
    private const float RowSpacing = 88f;
    private const int HeadingFontSize = 72;
    private const int ButtonFontSize = 56;
    private const int RowFontSize = 46;

    /// <summary>The kept menus, built when there are none yet.</summary>
    public static Menus Ensure()
    {
        var kept = Menus.Instance;
        if (kept != null) return kept;
        var canvas = ScreenParts.Canvas("Menus", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var menus = canvas.gameObject.AddComponent<Menus>();
        canvas.gameObject.AddComponent<RumbleTimer>();
        canvas.gameObject.AddComponent<LayoutFollower>();
        menus.dimmer = ScreenParts.Panel("Dimmer", canvas, Dim, blocks: true).gameObject;
        menus.dimmer.SetActive(false);
        menus.pause = Pause(canvas, menus);
        menus.settings = Settings(canvas, menus);
        menus.confirm = Confirm(canvas, menus);
        menus.buildJournal = () => JournalTemplate.Build(canvas, menus, SortingOrder + 50, EndScene.TrueEndEvents);
        return menus;
    }

    private static PausePanel Pause(Transform canvas, Menus menus)
    {
        var board = Board("Pause", canvas, out var focus);
        var panel = board.AddComponent<PausePanel>();
        Heading(board.transform, "menu.pause", 360f);
        panel.places.AddRange(new[] { 210f, 70f, -70f, -210f, -350f });
        panel.resume = Add(focus, board.transform, "Resume", "menu.resume", panel.places[0]);
        panel.journal = Add(focus, board.transform, "Journal", "journal.name", panel.places[1]);
        panel.settings = Add(focus, board.transform, "Settings", "menu.settings", panel.places[2]);
        panel.title = Add(focus, board.transform, "Title", "menu.to_title", panel.places[3]);
        panel.quit = Add(focus, board.transform, "Quit", "menu.quit", panel.places[4]);
        panel.resume.onClick.AddPersistentListener(menus.Resume);
        panel.journal.onClick.AddPersistentListener(menus.OpenJournal);
        panel.settings.onClick.AddPersistentListener(menus.OpenSettings);
        panel.title.onClick.AddPersistentListener(panel.AskBackToTitle);
        panel.quit.onClick.AddPersistentListener(panel.AskQuit);
        return Finish(panel, focus, menus);
    }

    private static SettingsPanel Settings(Transform canvas, Menus menus)
    {
        var board = Board("Settings", canvas, out var focus);
        var panel = board.AddComponent<SettingsPanel>();
        Heading(board.transform, "menu.settings", 400f);
        float y = RowsTop;
        foreach (var (label, describe, step) in SettingsPanel.Lines())
        {
            var line = ScreenParts.CaptionedButton("Line", board.transform, new Vector2(0f, y), RowSize, "", RowFontSize, Face, Ink);
            var less = ScreenParts.CaptionedButton("Less", board.transform, new Vector2(-ArrowOffset, y), ArrowSize, "◀", RowFontSize, Face, Ink);
            var more = ScreenParts.CaptionedButton("More", board.transform, new Vector2(ArrowOffset, y), ArrowSize, "▶", RowFontSize, Face, Ink);
            panel.rows.Add(new SettingRow(line, line.GetComponentInChildren<Text>()!, less, more, label, describe, step));
            focus.Add(line);
            y -= RowSpacing;
        }
        panel.back = Add(focus, board.transform, "Back", "menu.back", y - 20f);
        panel.back.onClick.AddPersistentListener(panel.Back);
        return Finish(panel, focus, menus);
    }

    private static ConfirmPanel Confirm(Transform canvas, Menus menus)
    {
        var board = Board("Confirm", canvas, out var focus);
        var panel = board.AddComponent<ConfirmPanel>();
        panel.question = ScreenParts.Label("Question", board.transform, new Vector2(0f, 180f), new Vector2(860f, 260f), "", ButtonFontSize, Ink);
        panel.yes = Add(focus, board.transform, "Yes", "", -60f);
        panel.yesCaption = panel.yes.GetComponentInChildren<Text>();
        panel.no = Add(focus, board.transform, "No", "menu.cancel", -210f);
        panel.yes.onClick.AddPersistentListener(panel.Agree);
        panel.no.onClick.AddPersistentListener(panel.Back);
        return Finish(panel, focus, menus);
    }

    private static GameObject Board(string name, Transform canvas, out FocusLayer focus)
    {
        var board = UiParts.Box(name, canvas, Vector2.Zero, BoardSize);
        UiParts.Panel(board, BoardColour, catchesPointer: true);
        var marker = UiParts.Box("Focus", board, Vector2.Zero, ButtonSize);
        UiParts.Panel(marker, ButtonStyle.FocusGlow, catchesPointer: false);
        focus = board.gameObject.AddComponent<FocusLayer>();
        focus.frame = marker;
        focus.frameMargin = FocusMargin;
        return board.gameObject;
    }

    private static void Heading(Transform board, string key, float y) =>
        ScreenParts.KeyedLabel("Heading", board, new Vector2(0f, y), new Vector2(860f, 120f), key, HeadingFontSize, Ink);

    /// <summary>A panel button captioned by its UI key; with no key its caption is set where it is used.</summary>
    private static Button Add(FocusLayer focus, Transform board, string name, string key, float y)
    {
        var button = key.Length == 0
            ? ScreenParts.CaptionedButton(name, board, new Vector2(0f, y), ButtonSize, "", ButtonFontSize, Face, Ink)
            : ScreenParts.KeyedButton(name, board, new Vector2(0f, y), ButtonSize, key, ButtonFontSize, Face, Ink);
        focus.Add(button);
        return button;
    }

    private static T Finish<T>(T panel, FocusLayer focus, Menus menus) where T : MenuPanel
    {
        panel.menus = menus;
        panel.gameObject.SetActive(false);
        return panel;
    }
}
