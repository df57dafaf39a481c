using System.Numerics;
using Engine;
using Game.flow;
using Game.journal;
using Game.pause;
using Game.rumble;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// Builds the kept menus: a dimmer over the scene and the pause, settings, controls and question panels,
/// from the same parts as every other screen. Made once, the first time a scene loads, and kept
/// over every scene after it.
/// </summary>
public static class MenuTemplates
{
    /// <summary>In front of the scene-change cover, so a pause during a fade still shows.</summary>
    public const int SortingOrder = FlowTemplates.CoverSortingOrder + 100;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.72f);
    private static readonly Color BoardColour = new(0.07f, 0.06f, 0.1f, 0.98f);
    public static readonly Color Face = ButtonStyle.Face;
    public static readonly Color Ink = ButtonStyle.Ink;
    private static readonly Color HintInk = new(0.78f, 0.74f, 0.66f);
    private const float HintHeight = 60f;
    private const float HintSlot = 290f;
    private const int HintFontSize = 40;
    private static readonly Vector2 FocusMargin = new(28f, 28f);

    // Every board is this wide and as tall as what it holds (BoardLayout).
    public static readonly Vector2 BoardSize = new(1000f, 800f);
    public static readonly Vector2 ButtonSize = new(560f, 110f);
    private const float ButtonSpacing = 150f;
    private const float QuestionHeight = 220f;

    // One type scale for every board: a heading size and a body size, used by every line on it.
    public const int HeadingFontSize = 64;
    public const int BodyFontSize = 48;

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
        menus.settings = SettingsTemplate.Build(canvas, menus);
        menus.controls = ControlsTemplate.Build(canvas, menus);
        menus.confirm = Confirm(canvas, menus);
        menus.buildJournal = () => JournalTemplate.Build(canvas, menus, SortingOrder + 50, EndScene.TrueEndEvents);
        return menus;
    }

    private static PausePanel Pause(Transform canvas, Menus menus)
    {
        var board = Board("Pause", canvas, out var focus);
        var panel = board.AddComponent<PausePanel>();
        panel.heading = Heading(board.transform, "menu.pause");
        panel.spacing = ButtonSpacing;
        panel.resume = Add(focus, board.transform, "Resume", "menu.resume", 0f);
        panel.journal = Add(focus, board.transform, "Journal", "journal.name", 0f);
        panel.settings = Add(focus, board.transform, "Settings", "menu.settings", 0f);
        panel.title = Add(focus, board.transform, "Title", "menu.to_title", 0f);
        panel.quit = Add(focus, board.transform, "Quit", "menu.quit", 0f);
        panel.resume.onClick.AddPersistentListener(menus.Resume);
        panel.journal.onClick.AddPersistentListener(menus.OpenJournal);
        panel.settings.onClick.AddPersistentListener(menus.OpenSettings);
        panel.title.onClick.AddPersistentListener(panel.AskBackToTitle);
        panel.quit.onClick.AddPersistentListener(panel.AskQuit);
        Hint(board.transform, (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"), (InputAction.Pause, "prompt.resume"));
        return Finish(panel, focus, menus);
    }

    private static ConfirmPanel Confirm(Transform canvas, Menus menus)
    {
        var board = Board("Confirm", canvas, out var focus);
        var panel = board.AddComponent<ConfirmPanel>();
        // The question stands where a heading would, room for three lines, over its two answers.
        panel.question = ScreenParts.Label("Question", board.transform, Vector2.Zero, new Vector2(860f, QuestionHeight), "", BodyFontSize, Ink);
        panel.yes = Add(focus, board.transform, "Yes", "", 0f);
        panel.yesCaption = panel.yes.GetComponentInChildren<Text>();
        panel.no = Add(focus, board.transform, "No", "menu.cancel", 0f);
        float y = BoardLayout.Fit((RectTransform)board.transform, panel.question.rectTransform, 2, ButtonSpacing, QuestionHeight);
        BoardLayout.PlaceAt((RectTransform)panel.yes.transform, y);
        BoardLayout.PlaceAt((RectTransform)panel.no.transform, y - ButtonSpacing);
        panel.yes.onClick.AddPersistentListener(panel.Agree);
        panel.no.onClick.AddPersistentListener(panel.Back);
        Hint(board.transform, (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"));
        return Finish(panel, focus, menus);
    }

    public static GameObject Board(string name, Transform canvas, out FocusLayer focus)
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

    public static RectTransform Heading(Transform board, string key) =>
        ScreenParts.KeyedLabel("Heading", board, Vector2.Zero, new Vector2(860f, BoardLayout.HeadingHeight), key, HeadingFontSize, Ink).rectTransform;

    /// <summary>A panel button captioned by its UI key; with no key its caption is set where it is used.</summary>
    public static Button Add(FocusLayer focus, Transform board, string name, string key, float y) =>
        Add(focus, board, name, key, new Vector2(0f, y), ButtonSize);

    public static Button Add(FocusLayer focus, Transform board, string name, string key, Vector2 spot, Vector2 size)
    {
        var button = key.Length == 0
            ? ScreenParts.CaptionedButton(name, board, spot, size, "", BodyFontSize, Face, Ink)
            : ScreenParts.KeyedButton(name, board, spot, size, key, BodyFontSize, Face, Ink);
        focus.Add(button);
        return button;
    }

    /// <summary>
    /// The line of what the buttons in hand do, in the room every board keeps along its bottom
    /// edge (<see cref="BoardLayout.HintRoom"/>), so it stays there however tall the board grows.
    /// </summary>
    public static void Hint(Transform board, params Prompts.Entry[] entries)
    {
        var line = UiParts.Box("Hint", board, Vector2.Zero, new Vector2(BoardSize.X, BoardLayout.HintRoom));
        UiParts.Corner(line, new Vector2(0.5f, 0f));
        Prompts.Hint(line, Vector2.Zero, HintHeight, HintSlot, HintFontSize, HintInk, entries);
    }

    public static T Finish<T>(T panel, FocusLayer focus, Menus menus) where T : MenuPanel
    {
        panel.menus = menus;
        panel.gameObject.SetActive(false);
        return panel;
    }
}
