/*
 * Loads the title scene inside the test process, opens the pause and settings boards, and lays out
 * their texts with real fonts to see whether each keeps its size on one line. The test hands each
 * text to Check, which adds the misfits to a shared list, so one failure names them all. GameWorld
 * is static state, so it is reset before the scene is loaded and again on Dispose.
 */
using Desktop.Drawing;
using Desktop.Fonts;
using Engine;
using FontStashSharp;
using Game;
using Game.config;
using Game.pause;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// Every board keeps one type scale: each line of the settings, on every page, each pause button,
/// and the questions' answers stand at the board's own size in both languages, none stepping down
/// because its words are too long for its box.
/// </summary>
public class MenuTypeScaleTests : IDisposable
{
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [SkippableTheory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_line_of_every_board_stands_at_the_boards_size(string language)
    {
        Skip.IfNot(File.Exists(SystemFontPaths.DebianLatinFace) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        using var fonts = new FontSystem();
        // Order matters: a glyph is looked for in the fonts in the order they were added, so Latin
        // letters come from the first and Chinese characters fall through to Droid.
        fonts.AddFont(File.ReadAllBytes(SystemFontPaths.DebianLatinFace));
        fonts.AddFont(File.ReadAllBytes(Droid));
        GameWorld.Reset();
        Language.Set(language);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TitleScene.Name);
        Runtime.Tick(1f / 60f);
        var menus = MenuTemplates.Ensure();
        menus.OpenPause();
        menus.OpenSettings();
        Runtime.Tick(1f / 60f);
        var shrunk = new List<string>();
        var settings = menus.settings!;
        foreach (var _ in SettingLines.Pages)
        {
            foreach (var text in settings.GetComponentsInChildren<Text>())
                Check(fonts, text, shrunk);
            // The page is turned only after its texts are measured, so the page shown at first is
            // covered too.
            settings.TurnPage(1, wrap: true);
        }
        foreach (var text in menus.pause!.GetComponentsInChildren<Text>(includeInactive: true)) Check(fonts, text, shrunk);
        // The test does not open this board, so includeInactive is needed to reach its texts. The
        // question itself is left out, as only the answers are held to one line.
        foreach (var text in menus.confirm!.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.name != "Question") Check(fonts, text, shrunk);
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
        // Check compares a text with its own fontSize, so a row set smaller from the start would
        // pass it; this holds the rows to the common size.
        Assert.All(settings.rows, row => Assert.Equal(MenuTemplates.BodyFontSize, row.line.GetComponentsInChildren<Text>(includeInactive: true)[0].fontSize));
    }

    /// <summary>
    /// Reports a text that was fitted below its fontSize or broken into several lines: one of 40 px
    /// fitted at 36 is listed, and so is one that keeps 40 but takes two lines.
    /// </summary>
    private static void Check(FontSystem fonts, Text text, List<string> shrunk)
    {
        if (text.text.Length == 0) return;
        var rect = text.GetScreenRect();
        var layout = new TextLayout();
        layout.Fit(size => fonts.GetFont(size), text.text, text.fontSize, rect.width, rect.height);
        if (layout.FittedSize < text.fontSize || layout.Lines.Count > 1)
            shrunk.Add(text.name + " (" + rect.width + " x " + rect.height + ") at " + layout.FittedSize + " of " + text.fontSize + " px: " + text.text);
    }
}
