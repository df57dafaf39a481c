using System.Numerics;
using Corvane.Story;
using Desktop.Drawing;
using Desktop.Fonts;
using Engine;
using FontStashSharp;
using Game;
using Game.config;
using Game.flow;
using Game.journal;
using Game.night;
using Game.scenes;

namespace Desktop.Tests;

/// <summary>
/// Every English text in the box the game really draws it in, laid out as the window draws it:
/// sights in the text that rises over the night, encounters and their answers in the encounter
/// window, result lines where they show after a choice and on the night's summary, night names
/// on the night's card and the summary, story lines and story answers in the story window, night
/// names on the journal's page bar (on one line), closing lines and the card of finds at the end.
/// All of it fits with every word whole, before the size reaches its floor, in both layouts and at
/// the default and the largest text size.
/// </summary>
public class EnglishFitTests : IDisposable
{
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    public void Dispose()
    {
        GameWorld.Reset();
        GC.SuppressFinalize(this);
    }

    [SkippableTheory]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    [InlineData(false, 150)]
    [InlineData(true, 150)]
    public void Every_english_text_fits_the_box_it_is_drawn_in(bool landscape, int textSize)
    {
        Skip.IfNot(File.Exists(SystemFontPaths.DebianLatinFace) && File.Exists(Droid), "needs fonts-dejavu-core and fonts-droid-fallback");
        using var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(SystemFontPaths.DebianLatinFace));
        fonts.AddFont(File.ReadAllBytes(Droid));
        GameWorld.Reset();
        ScreenLayout.Forced = landscape;
        Text.sizeFactor = textSize / 100f;
        Language.Set("en");
        GameScenes.RegisterAll();
        var fit = new Fit(fonts);
        var tables = GameData.tables;

        SceneManager.LoadScene(NightLevelScene.Name);
        Runtime.Tick(1f / 60f);
        var window = UIManager.Instance!;
        var plate = FeedbackQueue.Instance!.plates[0];
        foreach (var record in tables.TbEvent.DataList)
        {
            if (record.IsYaosu)
            {
                Check(fit, plate, record.Name, FeedbackKind.Find);
                Check(fit, plate, record.TextMid, FeedbackKind.Words);
                continue;
            }
            fit.Check(window.text!, record.TextMid);
            fit.Check(window.textName!, record.Name);
            fit.Check(window.button1!.text!, record.Select1);
            fit.Check(window.button2!.text!, record.Select2);
            Check(fit, plate, record.TipText1, FeedbackKind.Result);
            Check(fit, plate, record.TipText2, FeedbackKind.Result);
        }
        foreach (var level in tables.TbLevel.DataList) Check(fit, plate, level.Name, FeedbackKind.Title);
        // Landscape is short: the journal's page bar names each night on one line, its count and its New mark too.
        var menus = MenuTemplates.Ensure();
        menus.OpenJournal();
        Runtime.Tick(1f / 60f);
        var pageTitle = ((JournalPanel)menus.journal!).pageTitle!;
        foreach (var level in tables.TbLevel.DataList)
            fit.Check(pageTitle, string.Format(UiText.Get("journal.page_count"), level.Name, 12, 12) + "  " + UiText.Get(JournalPanel.NewKey), oneLine: landscape);
        menus.Resume();
        // The night's own words: the card's lines, and the counters' captions, which must keep their full size.
        foreach (var key in new[] { "night.guide", "night.goal", "night.banked", "night.lantern_lit", "night.caught" })
            Check(fit, plate, string.Format(UiText.Get(key), 30, 12), FeedbackKind.Goal);
        var hud = GameObject.Find("Canvas")!.GetComponentsInChildren<Text>(includeInactive: true);
        foreach (var name in new[] { "NormalLabel", "XinNianLabel" })
        {
            var label = hud.First(t => t.name == name);
            fit.Check(label, label.text, fullSize: true);
        }
        // The night's summary at its fullest: the longest night name, an early dawn with its kept
        // seconds, and the three longest result lines, each line in the box the summary stacks it in.
        GameData.playerLevel = tables.TbLevel.DataList.MaxBy(level => level.Name.Length)!.Id;
        var summary = EngineObject.FindObjectOfType<NightSummary>()!;
        summary.choices!.results.AddRange(tables.TbEvent.DataList.SelectMany(e => new[] { e.TipText1, e.TipText2 }).OrderByDescending(line => line.Length).Take(3));
        summary.timer!.DawnEarly();
        summary.Show();
        foreach (var line in summary.panel!.GetComponentsInChildren<Text>()) fit.Check(line, line.text);

        var story = StoryMgr.Creat();
        story.Init();
        var storyWindow = story.UIWndStory!;
        var scripts = Path.Combine(AppContext.BaseDirectory, StoryMgr.TABLE_STORY_PATH, "en");
        foreach (var file in Directory.GetFiles(scripts, "*.txt"))
            foreach (var line in File.ReadAllLines(file))
            {
                if (line.Length == 0) continue;
                var step = story.AnalysisParam(line);
                if (step is StepBaseData { msg: { Length: > 0 } said }) fit.Check(storyWindow.tmp_Msg, said);
                if (step is StepSelectData { selectList: { } answers })
                    foreach (var answer in answers.Take(2)) fit.Check(storyWindow.tmp_Select1!, answer.msg ?? "");
            }

        SceneManager.LoadScene(EndScene.Name);
        Runtime.Tick(1f / 60f);
        var end = EngineObject.FindObjectOfType<GameEnd>()!;
        var slot = end.gameObjectT!.GetComponentsInChildren<Text>(includeInactive: true)[0];
        foreach (var closing in tables.TbEndText.DataList) fit.Check(slot, closing.EndText);
        var finds = end.findsCard!;
        foreach (var id in EndScene.TrueEndEvents)
            foreach (var key in new[] { FindsCard.FoundKey, FindsCard.MissedKey })
                fit.Check(finds.rows[0], string.Format(UiText.Get("ending.row"), tables.TbEvent.Get(id).Name, UiText.Get(key)));
        int findable = FindsCard.FindableCount();
        foreach (int found in new[] { 0, GameEnd.AllCollectedAbove, findable })
            fit.Check(finds.tally!, FindsCard.TallyLine(found, findable));
        fit.Check(finds.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.name == "Title"), UiText.Get("ending.card_title"));
        var face = ((RectTransform)finds.transform.Find("Face")!).GetScreenRect();
        foreach (var line in finds.GetComponentsInChildren<Text>(includeInactive: true))
            fit.Inside(line, face);

        Assert.True(fit.Checked > 250, fit.Checked + " texts measured");
        Assert.True(fit.Overflows.Count == 0, string.Join("\n", fit.Overflows));
    }

    /// <summary>A plate of the night's feedback, sized for <paramref name="words"/> as the queue sizes it (no taller than its column), holds them.</summary>
    private static void Check(Fit fit, FeedbackPlate plate, string words, FeedbackKind kind)
    {
        plate.Fit(new FeedbackMessage(words, kind), FeedbackQueue.Instance!.Room());
        fit.Check(plate.words!, words);
    }

    private sealed class Fit(FontSystem fonts)
    {
        // A box closer than this to the edge of what holds it puts its letters on the frame.
        private const float Margin = 20f;

        public List<string> Overflows { get; } = new();
        public int Checked { get; private set; }

        public void Check(Text box, string words, bool fullSize = false, bool oneLine = false)
        {
            if (string.IsNullOrEmpty(words)) return;
            Checked++;
            var rect = box.GetScreenRect();
            var layout = new TextLayout();
            layout.Fit(size => fonts.GetFont(size), words, box.drawnFontSize, rect.width, rect.height);
            float height = layout.Lines.Count * fonts.GetFont(layout.FittedSize).LineHeight;
            if (layout.SplitWord || layout.Lines.Count > 1 && (oneLine || height > rect.height + 0.5f) || fullSize && layout.FittedSize < box.fontSize)
                Overflows.Add(box.name + " (" + rect.width + " x " + rect.height + ") at " + layout.FittedSize + " px: " + words);
        }

        /// <summary>The box of <paramref name="text"/> keeps a margin inside <paramref name="holder"/>.</summary>
        public void Inside(Text text, Rect holder)
        {
            var rect = text.GetScreenRect();
            if (rect.xMin < holder.xMin + Margin || rect.xMax > holder.xMax - Margin || rect.yMin < holder.yMin + Margin || rect.yMax > holder.yMax - Margin)
                Overflows.Add(text.name + " " + rect + " is not inside " + holder + " with a margin");
        }
    }
}
