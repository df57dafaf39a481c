using System.Numerics;
using Engine;
using Game.flow;
using Game.pause;
using Game.hud;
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
    public const string Name = "Title";

    private const string StartClip = "Audio/UI/button";
    private const string LanternSprite = "Sprites/Night/lamp";

    private static readonly Color Sky = new(0.03f, 0.04f, 0.09f);
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Color SoftInk = new(0.78f, 0.74f, 0.66f);
    // Opaque: the lines read on a clean dark screen, not over the buttons.
    private static readonly Color Veil = new(0.01f, 0.01f, 0.03f, 1f);
    // Long enough to read a line before the next one comes.
    private const float LineInterval = 1.8f;

    private const string Title = "提灯夜行";
    private const string Subtitle = "Lantern Night";
    private static readonly Vector2 LanternSpot = new(0f, 330f);
    private static readonly Vector2 LanternSize = new(220f, 220f);
    private static readonly Vector2 TitleSpot = new(0f, 130f);
    private static readonly Vector2 SubtitleSpot = new(0f, 10f);
    private const int TitleFontSize = 150;
    private const int SubtitleFontSize = 56;

    private static readonly Vector2 StartSpot = new(0f, -180f);
    // 设置 sits between the two, so 结束 stays the last way out.
    private static readonly Vector2 SettingsSpot = new(0f, -340f);
    private static readonly Vector2 EndSpot = new(0f, -500f);
    // With a saved run, 继续 takes the start button's place and the buttons below it step down.
    private const float ContinueRoom = 160f;
    private static readonly Vector2 ContinueSize = new(600f, 120f);
    private static readonly Vector2 ButtonSize = new(420f, 120f);
    private const int ButtonFontSize = 64;

    // The first line's place; each later one is moved a fixed spacing below it by the title.
    private static readonly Vector2 FirstLineSpot = new(0f, 300f);
    private static readonly Vector2 LineBox = new(1000f, 100f);
    private const int LineFontSize = 54;
    private static readonly string[] OpeningLines =
    {
        "年关近了，村子睡进了夜里。",
        "老灯匠说，这几夜的路上有东西在等。",
        "提起你的灯，别怕黑。",
        "天亮以前，把散落的光找回来。",
    };

    public static void Build()
    {
        ScreenParts.Camera(Sky);
        var canvas = ScreenParts.Canvas("Canvas");
        ScreenParts.Panel("Background", canvas, Sky, blocks: false);

        var lantern = UiParts.Box("Lantern", canvas, LanternSpot, LanternSize).gameObject.AddComponent<Image>();
        lantern.sprite = UiParts.LoadSprite(LanternSprite);
        lantern.raycastTarget = false;
        ScreenParts.Label("Title", canvas, TitleSpot, new Vector2(1000f, 200f), Title, TitleFontSize, Ink);
        ScreenParts.Label("Subtitle", canvas, SubtitleSpot, new Vector2(1000f, 80f), Subtitle, SubtitleFontSize, SoftInk);

        var go = new GameObject("GameStart");
        ScreenParts.Sound(go, StartClip);
        var changer = go.AddComponent<SceneManagerExtra>();
        changer.isStart = true;
        changer.fadeCanvasGroup = FlowTemplates.Cover();
        var title = go.AddComponent<GameStart>();
        title.buttonStart = ScreenParts.CaptionedButton("Start", canvas, StartSpot, ButtonSize, "开始", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        title.buttonStart.submitOnKey = true;
        title.buttonEnd = ScreenParts.CaptionedButton("End", canvas, EndSpot, ButtonSize, "结束", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        title.textDisplayInterval = LineInterval;
        BuildProgress(go, canvas, title);

        // The veil catches the pointer, so the title's buttons rest while the lines run.
        var lines = ScreenParts.Panel("OpeningLines", canvas, Veil, blocks: true).gameObject;
        foreach (var line in OpeningLines)
            title.texts.Add(ScreenParts.Label("Line", lines.transform, FirstLineSpot, LineBox, line, LineFontSize, Ink));
        lines.SetActive(false);
        title.gameObjectT = lines;
    }

    private static void BuildProgress(GameObject go, Transform canvas, GameStart title)
    {
        var progress = go.AddComponent<TitleProgress>();
        progress.buttonContinue = ScreenParts.CaptionedButton("Continue", canvas, StartSpot, ContinueSize, "继续", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        progress.continueCaption = progress.buttonContinue.GetComponentInChildren<Text>();
        progress.buttonSettings = ScreenParts.CaptionedButton("Settings", canvas, SettingsSpot, ButtonSize, "设置", ButtonFontSize, ButtonStyle.Face, ButtonStyle.Ink);
        progress.belowContinue.Add((RectTransform)title.buttonStart!.transform);
        progress.belowContinue.Add((RectTransform)title.buttonEnd!.transform);
        progress.belowContinue.Add((RectTransform)progress.buttonSettings.transform);
        progress.continueRoom = ContinueRoom;
    }
}
