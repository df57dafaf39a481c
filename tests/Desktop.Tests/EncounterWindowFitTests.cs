/*
 * Opens one encounter in the night scene and measures its window against the screen, then lays out
 * the words of the other encounters in the same boxes without reopening it. Inside compares
 * rectangles and Fits runs the text layout; both add to one fault list, so a failed run reports
 * the misfits together. Layout, language and text size are static settings, so they are set before
 * the scene is loaded and the window built.
 */
using Desktop.Drawing;
using Desktop.Fonts;
using Desktop.Window;
using Engine;
using FontStashSharp;
using Game.config;
using Game.night;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// A landscape screen is short, a portrait one narrow: the encounter window keeps a margin of the
/// screen, its picture, name, words, both answers, the frame of the marked one and its prompt glyph
/// (a wide key cap too) all stand inside the window, and every shipped
/// encounter's words fit their boxes with every word whole and no line under 12 px on a
/// 1280 x 720 screen in landscape (1280 x 800 in portrait), in both languages and at every text size.
/// </summary>
public class EncounterWindowFitTests : IDisposable
{
    private const float Smallest = 12f;
    // Edge to edge it reads as the screen, not as a window over the stopped night.
    private const float ScreenMargin = 60f;

    /// <summary>
    /// The game world is static and outlives the test, so it is reset for whatever runs next.
    /// </summary>
    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(true, "zh", 100, 1280, 720)]
    [InlineData(true, "zh", 125, 1280, 720)]
    [InlineData(true, "zh", 150, 1280, 720)]
    [InlineData(true, "en", 100, 1280, 720)]
    [InlineData(true, "en", 125, 1280, 720)]
    [InlineData(true, "en", 150, 1280, 720)]
    [InlineData(false, "zh", 150, 1280, 800)]
    [InlineData(false, "en", 150, 1280, 800)]
    public void The_encounter_window_and_its_longest_texts_fit_the_screen(bool landscape, string language, int textSize, int screenWidth, int screenHeight)
    {
        using var fonts = new FontSystem();
        // Only the shipped faces are added, in the chain's order, so the measurements do not
        // depend on the fonts installed on the machine.
        foreach (var path in FontChain.Shipped()) fonts.AddFont(File.ReadAllBytes(path));
        GameWorld.Reset();
        ScreenLayout.Forced = landscape;
        Language.Set(language);
        GameScenes.RegisterAll();
        Text.sizeFactor = textSize / 100f;
        SceneManager.LoadScene(NightLevelScene.Name);
        Runtime.Tick(1f / 60f);
        // Records with IsYaosu set are left out, so the first one left can open the window and the
        // loop below measures only this kind.
        var encounters = GameData.tables.TbEvent.DataList.Where(record => !record.IsYaosu).ToList();
        var window = UIManager.Instance!;
        window.CreateUI(encounters[0].Id);
        // Sixty ticks of a sixtieth give the window one second to open; its answers must be live
        // before its boxes are measured.
        for (int frame = 0; frame < 60; frame++) Runtime.Tick(1f / 60f);
        Assert.True(window.button1!.button!.IsInteractable(), "the window is open and takes its answers");

        var faults = new List<string>();
        // The margin comes off both sides, so the allowed area starts at (60, 60) and is 120 units
        // narrower and shorter than the screen.
        var screen = new Rect(ScreenMargin, ScreenMargin, Screen.width - 2f * ScreenMargin, Screen.height - 2f * ScreenMargin);
        var panel = ((RectTransform)window.text!.transform.parent!).GetScreenRect();
        Inside(faults, "the panel, with a margin of the screen,", panel, screen);
        var marker = GameObjectNamed(window, "ChoiceMarker");
        var parts = new (string Name, Rect Rect)[]
        {
            ("the picture", ((RectTransform)window.image!.transform.parent!).GetScreenRect()),
            ("the name", window.textName!.GetScreenRect()),
            ("the words", window.text.GetScreenRect()),
            ("the first answer", window.button1.text!.GetScreenRect()),
            ("the second answer", window.button2!.text!.GetScreenRect()),
            ("the marked answer's frame", marker.GetScreenRect()),
            ("its prompt", ((RectTransform)marker.transform.Find("ConfirmPrompt")!).GetScreenRect()),
        };
        foreach (var (name, rect) in parts) Inside(faults, name, rect, panel);

        var shown = Letterbox.Fit(screenWidth, screenHeight, Screen.width, Screen.height);
        float pixelsPerUnit = shown.Width / (float)Screen.width;
        foreach (var record in encounters)
        {
            Fits(faults, fonts, pixelsPerUnit, window.textName, record.Name);
            Fits(faults, fonts, pixelsPerUnit, window.text, record.TextMid);
            Fits(faults, fonts, pixelsPerUnit, window.button1.text, record.Select1);
            Fits(faults, fonts, pixelsPerUnit, window.button2.text, record.Select2);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static RectTransform GameObjectNamed(UIManager window, string name) =>
        window.GetComponentsInChildren<RectTransform>(includeInactive: true).First(rect => rect.name == name);

    /// <summary>
    /// Half a unit of overhang is forgiven on each side: against an outer left edge at 60, an inner
    /// one at 59.6 passes and one at 59.4 is reported.
    /// </summary>
    private static void Inside(List<string> faults, string name, Rect inner, Rect outer)
    {
        if (inner.xMin < outer.xMin - 0.5f || inner.yMin < outer.yMin - 0.5f || inner.xMax > outer.xMax + 0.5f || inner.yMax > outer.yMax + 0.5f)
            faults.Add(name + " " + inner + " is not inside " + outer);
    }

    private static void Fits(List<string> faults, FontSystem fonts, float pixelsPerUnit, Text box, string words)
    {
        if (string.IsNullOrEmpty(words)) return;
        var rect = box.GetScreenRect();
        var layout = new TextLayout();
        layout.Fit(size => fonts.GetFont(size), words, box.drawnFontSize, rect.width, rect.height);
        var font = fonts.GetFont(layout.FittedSize);
        float height = layout.Lines.Count * font.LineHeight;
        // The && binds before the ||, so a split word is a fault at any line count, while height
        // is judged only from two lines up.
        if (layout.SplitWord || layout.Lines.Count > 1 && height > rect.height + 0.5f)
            faults.Add(box.name + " (" + rect.width + " x " + rect.height + ") does not hold at " + layout.FittedSize + ": " + words);
        if (font.LineHeight * pixelsPerUnit < Smallest)
            faults.Add(box.name + " drawn at " + (font.LineHeight * pixelsPerUnit).ToString("0.0") + " px: " + words);
    }
}
