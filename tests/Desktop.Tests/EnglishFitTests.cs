using Corvane.Story;
using Desktop.Drawing;
using Desktop.Fonts;
using Engine;
using FontStashSharp;
using Game.config;
using Game.night;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// Every English event text and story line in the box the game gives it, laid out as the window
/// draws it: all of it fits with every word whole, before the size reaches its floor.
/// </summary>
public class EnglishFitTests : IDisposable
{
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void Every_english_encounter_text_and_story_line_fits_its_box()
    {
        Skip.IfNot(File.Exists(SystemFontPaths.DebianLatinFace) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        using var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(SystemFontPaths.DebianLatinFace));
        fonts.AddFont(File.ReadAllBytes(Droid));
        var overflows = new List<string>();
        int lines = 0;

        new GameBoot { FreshWorld = true, Language = "en" }.Open(NightLevelScene.Name);
        Runtime.Tick(1f / 60f);
        var window = UIManager.Instance!;
        foreach (var record in GameData.tables.TbEvent.DataList)
        {
            Check(fonts, window.text!, record.TextMid, overflows);
            Check(fonts, window.textName!, record.Name, overflows);
        }

        var story = StoryMgr.Creat();
        story.Init();
        var bubble = story.UIWndStory!.tmp_Msg;
        var scripts = Path.Combine(AppContext.BaseDirectory, StoryMgr.TABLE_STORY_PATH, "en");
        foreach (var file in Directory.GetFiles(scripts, "*.txt"))
            foreach (var line in File.ReadAllLines(file))
                if (line.Length > 0 && story.AnalysisParam(line) is StepDialogData { msg: { Length: > 0 } said })
                {
                    Check(fonts, bubble, said, overflows);
                    lines++;
                }

        Assert.True(lines > 50, lines + " story lines read");
        Assert.Empty(overflows);
    }

    private static void Check(FontSystem fonts, Text box, string words, List<string> overflows)
    {
        var rect = box.GetScreenRect();
        var layout = new TextLayout();
        layout.Fit(size => fonts.GetFont(size), words, box.fontSize, rect.width, rect.height);
        float height = layout.Lines.Count * fonts.GetFont(layout.FittedSize).LineHeight;
        if (layout.SplitWord || layout.Lines.Count > 1 && height > rect.height + 0.5f)
            overflows.Add(box.name + " at " + layout.FittedSize + " px: " + words);
    }
}
