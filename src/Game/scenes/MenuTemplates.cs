using System.Numerics;
using Engine;
using Game.flow;
using Game.journal;
using Game.pause;
using Game.rumble;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// Builds the kept menus: a dimmer over the scene and the pause, settings, controls and question
/// panels, from the same parts as every other screen. Made once, the first time a scene loads,
/// and kept over every scene after it.
/// </summary>
public static class MenuTemplates
{
    /// <summary>In front of the scene-change cover, so a pause during a fade still shows.</summary>
    public const int SortingOrder = FlowTemplates.CoverSortingOrder + 100;

    public static readonly Color Face = ButtonStyle.Face;
    public static readonly Color Ink = ButtonStyle.Ink;
    public static readonly Vector2 ButtonSize = new(520f, 110f);
    public const int ButtonFontSize = 56;
    public const int HintFontSize = 40;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.72f);
    private static readonly Color BoardColour = new(0.07f, 0.06f, 0.1f, 0.98f);
    private static readonly Color HintInk = new(0.78f, 0.74f, 0.66f);
    private static readonly Vector2 FocusMargin = new(28f, 28f);
    private static readonly Vector2 BoardSize = new(960f, 1000f);
    private const int HeadingFontSize = 72;
    private const float HintHeight = 60f;
    private const float HintSlot = 290f;
    /// <summary>The hint line's height above the board's bottom edge.</summary>
    public const float HintRise = 60f;

    /// <summary>The kept menus, built when there are none yet.</summary>
    public static Menus Ensure()
    {
        var kept = Menus.Instance;
        if (kept != null) return kept;
        var canvas = ScreenParts.Canvas("Menus", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var menus = canvas.gameObject.AddComponent<Menus>();
        canvas.gameObject.AddComponent<RumbleTimer>();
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
        var board = Board("Pause", canvas, BoardSize, out var focus);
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
        Hint(board.transform, BoardSize, (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"), (InputAction.Pause, "prompt.resume"));
        return Finish(panel, menus);
    }

    private static ConfirmPanel Confirm(Transform canvas, Menus menus)
    {
        var board = Board("Confirm", canvas, BoardSize, out var focus);
        var panel = board.AddComponent<ConfirmPanel>();
        panel.question = ScreenParts.Label("Question", board.transform, new Vector2(0f, 180f), new Vector2(860f, 260f), "", ButtonFontSize, Ink);
        panel.yes = Add(focus, board.transform, "Yes", "", -60f);
        panel.yesCaption = panel.yes.GetComponentInChildren<Text>();
        panel.no = Add(focus, board.transform, "No", "menu.cancel", -210f);
        panel.yes.onClick.AddPersistentListener(panel.Agree);
        panel.no.onClick.AddPersistentListener(panel.Back);
        Hint(board.transform, BoardSize, (InputAction.Confirm, "prompt.choose"), (InputAction.Back, "prompt.back"));
        return Finish(panel, menus);
    }

    /// <summary>A board of <paramref name="size"/> whose focus layer marks its buttons with a glowing frame, a confirm glyph at its end.</summary>
    public static GameObject Board(string name, Transform canvas, Vector2 size, out FocusLayer focus)
    {
        var board = UiParts.Box(name, canvas, Vector2.Zero, size);
        UiParts.Panel(board, BoardColour, catchesPointer: true);
        var marker = UiParts.Box("Focus", board, Vector2.Zero, ButtonSize);
        UiParts.Panel(marker, ButtonStyle.FocusGlow, catchesPointer: false);
        focus = board.gameObject.AddComponent<FocusLayer>();
        focus.frame = marker;
        focus.frameMargin = FocusMargin;
        return board.gameObject;
    }

    public static void Heading(Transform board, string key, float y) =>
        ScreenParts.KeyedLabel("Heading", board, new Vector2(0f, y), new Vector2(860f, 120f), key, HeadingFontSize, Ink);

    /// <summary>The line of what the buttons in hand do, along the board's bottom edge.</summary>
    public static void Hint(Transform board, Vector2 boardSize, params (InputAction Action, string Key)[] entries) =>
        Prompts.Hint(board, new Vector2(0f, -boardSize.Y / 2f + HintRise), HintHeight, HintSlot, HintFontSize, HintInk, entries);

    /// <summary>A panel button captioned by its UI key; with no key its caption is set where it is used.</summary>
    public static Button Add(FocusLayer focus, Transform board, string name, string key, float y) =>
        Add(focus, board, name, key, new Vector2(0f, y), ButtonSize);

    public static Button Add(FocusLayer focus, Transform board, string name, string key, Vector2 spot, Vector2 size)
    {
        var button = key.Length == 0
            ? ScreenParts.CaptionedButton(name, board, spot, size, "", ButtonFontSize, Face, Ink)
            : ScreenParts.KeyedButton(name, board, spot, size, key, ButtonFontSize, Face, Ink);
        focus.Add(button);
        return button;
    }

    public static T Finish<T>(T panel, Menus menus) where T : MenuPanel
    {
        panel.menus = menus;
        panel.gameObject.SetActive(false);
        return panel;
    }
}
