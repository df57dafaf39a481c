using System.Numerics;
using Engine;
using Game.config;
using Game.flow;
using Game.journal;
using Game.pause;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The title: the game's name over a night-blue field, a start and an end button, and the
/// opening lines that fade in, one at a reading pace, on a dark screen that hides the title once
/// the start button is pressed. The layout is
/// centred, so it holds in both orientations.
/// </summary>
public static class TitleScene
{
    public const string Name = SceneNames.Title;

    private const string StartClip = "Audio/UI/button";
    private const string LanternSprite = "Sprites/Night/lamp";

    private static readonly Color Sky = new(0.03f, 0.04f, 0.09f);
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Color SoftInk = new(0.78f, 0.74f, 0.66f);
    // Opaque: the lines read on a clean dark screen, not over the buttons.
    private static readonly Color Veil = new(0.01f, 0.01f, 0.03f, 1f);
    // Long enough to read a line before the next one comes.
    private const float LineInterval = 1.8f;

    // Portrait stacks the name above the buttons. Landscape is too short for four buttons under
    // the name, so the name stands on the left and the buttons on the right.
    private static readonly Vector2 NameBlock = new(0f, 0f);
    private static readonly Vector2 NameBlockLandscape = new(-440f, -100f);
    private static readonly Vector2 ButtonBlock = new(0f, 0f);
    private static readonly Vector2 ButtonBlockLandscape = new(440f, 380f);

    private static readonly Vector2 LanternSpot = new(0f, 330f);
    private static readonly Vector2 LanternSize = new(220f, 220f);
    // Apart enough that the name and its subtitle keep a gap between them at the largest text size.
    private static readonly Vector2 TitleSpot = new(0f, 145f);
    private static readonly Vector2 SubtitleSpot = new(0f, -20f);
    private const int TitleFontSize = 150;
    private const int SubtitleFontSize = 56;

    private static readonly Vector2 StartSpot = new(0f, -180f);
    // 见闻录 and 设置 sit between the two, so 结束 stays the last way out.
    private static readonly Vector2 JournalSpot = new(0f, -340f);
    private static readonly Vector2 SettingsSpot = new(0f, -500f);
    private static readonly Vector2 EndSpot = new(0f, -660f);
    // With a saved run, 继续 takes the start button's place and the buttons below it step down.
    private const float ContinueRoom = 160f;
    private static readonly Vector2 ContinueSize = new(600f, 120f);
    private static readonly Vector2 ButtonSize = new(420f, 120f);
    private const int ButtonFontSize = 64;
    private static readonly Vector2 FocusMargin = new(28f, 28f);
    // Left of the journal button, past its focus frame, while the journal holds something new:
    // inside the button a larger text size laid it over the button's own word, and the right
    // side is the focus frame's prompt's.
    private static readonly Vector2 NewMarkSize = new(120f, 60f);
    private static readonly Vector2 NewMarkSpot = new(-(ButtonSize.X / 2f + FocusMargin.X + NewMarkSize.X / 2f), 0f);
    private const int NewMarkFontSize = 34;
    private const float PromptHeight = 72f;
    private const float PromptGap = 18f;

    // The language row in the top right corner, clear of the buttons however many the title
    // shows; the globe marks it for a player who reads none of its labels.
    private const string GlobeSprite = "UI/Image/globe";
    private static readonly Vector2 TopRight = new(1f, 1f);
    private const float LanguageRowY = -70f;
    private const float LanguageRowMargin = 40f;
    private static readonly Vector2 GlobeSize = new(76f, 76f);
    private static readonly Vector2 LanguageBox = new(230f, 84f);
    private const float LanguageGap = 18f;
    private const int LanguageFontSize = 44;
    private static readonly Color LanguageFace = new(0.32f, 0.2f, 0.1f, 0.45f);
    private static readonly Color DimInk = new(0.78f, 0.74f, 0.66f, 0.5f);

    // The version in the bottom right corner, small and dim: for a player telling which build they have.
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 VersionSpot = new(-30f, 24f);
    private static readonly Vector2 VersionBox = new(400f, 50f);
    private const int VersionFontSize = 30;

    // The first line's place; each later one is moved a fixed spacing below it by the title.
    private static readonly Vector2 FirstLineSpot = new(0f, 300f);
    private static readonly Vector2 LineBox = new(1000f, 100f);
    private const int LineFontSize = 54;
    private static readonly string[] OpeningLines = { "title.line1", "title.line2", "title.line3", "title.line4" };

    public static void Build()
    {
        ScreenParts.Camera(Sky);
        var canvas = ScreenParts.Canvas("Canvas");
        ScreenParts.Panel("Background", canvas, Sky, blocks: false);

        var name = Screen.IsLandscape ? NameBlockLandscape : NameBlock;
        var lantern = UiParts.Box("Lantern", canvas, name + LanternSpot, LanternSize).gameObject.AddComponent<Image>();
        lantern.sprite = UiParts.LoadSprite(LanternSprite);
        lantern.raycastTarget = false;
        ScreenParts.KeyedLabel("Title", canvas, name + TitleSpot, new Vector2(1000f, 200f), "title.name", TitleFontSize, Ink);
        ScreenParts.KeyedLabel("Subtitle", canvas, name + SubtitleSpot, new Vector2(1000f, 80f), "title.subtitle", SubtitleFontSize, SoftInk);

        // Drawn before the buttons, so it frames the marked one from behind.
        var frame = UiParts.Box("Focus", canvas, Vector2.Zero, ButtonSize);
        UiParts.Panel(frame, ButtonStyle.FocusGlow, catchesPointer: false);
        Prompts.OnFrame(frame, PromptHeight, PromptGap);

        var go = new GameObject("GameStart");
        ScreenParts.Sound(go, StartClip);
        var changer = go.AddComponent<SceneManagerExtra>();
        changer.isStart = true;
        changer.fadeCanvasGroup = FlowTemplates.Cover();
        var title = go.AddComponent<GameStart>();
        var buttons = Screen.IsLandscape ? ButtonBlockLandscape : ButtonBlock;
        title.buttonStart = ScreenParts.KeyedButton("Start", canvas, buttons + StartSpot, ButtonSize, "title.start", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        title.buttonEnd = ScreenParts.KeyedButton("End", canvas, buttons + EndSpot, ButtonSize, "title.end", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        title.textDisplayInterval = LineInterval;
        BuildProgress(go, canvas, title, buttons);

        var languages = BuildLanguageRow(go, canvas);
        BuildVersionMark(canvas);

        // The veil catches the pointer, so the title's buttons rest while the lines run.
        var lines = ScreenParts.Panel("OpeningLines", canvas, Veil, blocks: true).gameObject;
        foreach (var line in OpeningLines)
            title.texts.Add(ScreenParts.KeyedLabel("Line", lines.transform, FirstLineSpot, LineBox, line, LineFontSize, Ink));
        // A click anywhere on the lines is the same press as Enter, Space or A.
        lines.AddComponent<Button>().onClick.AddPersistentListener(title.Press);
        var linesFocus = lines.AddComponent<FocusLayer>();
        linesFocus.onConfirm = title.Press;
        lines.SetActive(false);
        title.gameObjectT = lines;
        BuildFocus(go, frame, title, languages, lines);
    }

    /// <summary>The keys and the gamepad walk the buttons top to bottom, then the languages; with a saved run 继续 is marked first.</summary>
    private static void BuildFocus(GameObject go, RectTransform frame, GameStart title, List<Button> languages, GameObject lines)
    {
        var progress = go.GetComponent<TitleProgress>()!;
        var focus = go.AddComponent<FocusLayer>();
        focus.frame = frame;
        focus.frameMargin = FocusMargin;
        focus.isOpen = () => !lines.activeSelf;
        focus.Add(progress.buttonContinue!);
        focus.Add(title.buttonStart!);
        focus.Add(progress.buttonJournal!);
        focus.Add(progress.buttonSettings!);
        focus.Add(title.buttonEnd!);
        foreach (var button in languages) focus.Add(button);
    }

    private static void BuildProgress(GameObject go, Transform canvas, GameStart title, Vector2 buttons)
    {
        var progress = go.AddComponent<TitleProgress>();
        progress.buttonContinue = ScreenParts.CaptionedButton("Continue", canvas, buttons + StartSpot, ContinueSize, "", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        progress.continueCaption = progress.buttonContinue.GetComponentInChildren<Text>();
        progress.buttonSettings = ScreenParts.KeyedButton("Settings", canvas, buttons + SettingsSpot, ButtonSize, "menu.settings", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        progress.buttonJournal = ScreenParts.KeyedButton("Journal", canvas, buttons + JournalSpot, ButtonSize, "journal.name", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        var mark = ScreenParts.KeyedLabel("New", progress.buttonJournal.transform, NewMarkSpot, NewMarkSize, JournalPanel.NewKey, NewMarkFontSize, ButtonStyle.FocusGlow);
        progress.buttonJournal.gameObject.AddComponent<JournalNewMark>().mark = mark.gameObject;
        progress.belowContinue.Add((RectTransform)title.buttonStart!.transform);
        progress.belowContinue.Add((RectTransform)progress.buttonJournal.transform);
        progress.belowContinue.Add((RectTransform)title.buttonEnd!.transform);
        progress.belowContinue.Add((RectTransform)progress.buttonSettings.transform);
        progress.continueRoom = ContinueRoom;
    }

    private static List<Button> BuildLanguageRow(GameObject owner, Transform canvas)
    {
        var buttons = new List<Button>();
        var choice = owner.AddComponent<LanguageChoice>();
        choice.chosenInk = Ink;
        choice.otherInk = DimInk;
        var codes = Language.Available();
        float x = -LanguageRowMargin - GlobeSize.X - codes.Count * (LanguageGap + LanguageBox.X);
        var globe = Corner(UiParts.Box("Globe", canvas, new Vector2(x + GlobeSize.X / 2f, LanguageRowY), GlobeSize)).gameObject.AddComponent<Image>();
        globe.sprite = UiParts.LoadSprite(GlobeSprite);
        globe.color = SoftInk;
        globe.raycastTarget = false;
        x += GlobeSize.X + LanguageGap;
        foreach (var code in codes)
        {
            // Each language is labelled in its own words, so its readers know it at a glance.
            UiText.Load(code).TryGetValue("language.name", out var ownName);
            var spot = new Vector2(x + LanguageBox.X / 2f, LanguageRowY);
            var button = ScreenParts.CaptionedButton("Language_" + code, canvas, spot, LanguageBox, ownName ?? code, LanguageFontSize, LanguageFace, DimInk);
            Corner((RectTransform)button.transform);
            button.onClick.AddPersistentListener(() => choice.Choose(code));
            choice.codes.Add(code);
            choice.labels.Add(button.GetComponentInChildren<Text>()!);
            buttons.Add(button);
            x += LanguageBox.X + LanguageGap;
        }
        return buttons;
    }

    private static void BuildVersionMark(Transform canvas)
    {
        var box = UiParts.Box("Version", canvas, VersionSpot, VersionBox);
        UiParts.Corner(box, BottomRight);
        UiParts.Words(box, VersionFontSize, DimInk, TextAnchor.LowerRight).text = "v" + Application.version;
    }

    private static RectTransform Corner(RectTransform rect)
    {
        rect.anchorMin = rect.anchorMax = TopRight;
        return rect;
    }
}
