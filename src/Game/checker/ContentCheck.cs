using cfg.EEevent;
using cfg.EEndText;
using cfg.Elevel;
using cfg.EStory;
using cfg.item;

namespace Game.checker;

/// <summary>
/// The content rules in one place: the tables, the scripts they lead to and the pictures they
/// name, read from the content folder the game plays (<see cref="Engine.Application.ContentRoot"/>).
/// Unlike the game, which stops at the first broken table, it goes on and reports every problem,
/// so a writer gets the whole list at once. The game runs it before its window opens; the
/// "--check-data" command runs it with the other languages' texts too.
/// </summary>
public static class ContentCheck
{
    /// <param name="languages">Also check that every text exists in every other language found.</param>
    public static ContentReport Run(bool languages)
    {
        var problems = new Problems();
        var pictures = new Pictures();
        CheckedTable<Item>.Load("item_tbitem", "item", Item.DeserializeItem, static r => r.Id, problems);
        var levels = CheckedTable<CLevel>.Load("elevel_tblevel", "level", CLevel.DeserializeCLevel, static r => r.Id, problems);
        var events = CheckedTable<CEvent>.Load("eeevent_tbevent", "event", CEvent.DeserializeCEvent, static r => r.Id, problems);
        var stories = CheckedTable<Cstory>.Load("estory_tbstory", "story", Cstory.DeserializeCstory, static r => r.Id, problems);
        var endTexts = CheckedTable<CEndText>.Load("eendtext_tbendtext", "ending text", CEndText.DeserializeCEndText, static r => r.Id, problems);

        int lastNight = LevelRules.Check(levels, events, stories, problems);
        EventRules.Check(events, pictures, problems);
        JournalRules.Check(levels, events, problems);
        SelectionRules.CheckStories(stories, events, problems);
        SelectionRules.CheckEndTexts(endTexts, events, problems);

        var links = new List<ScriptRules.StoryLink>();
        foreach (var row in stories.Rows)
            links.Add(new ScriptRules.StoryLink(row.Record.Id, stories.File, row.Line, "story " + LevelRules.Number(row.Record.Id)));
        int scripts = StoryScripts.Check(links, pictures, problems);
        if (languages) Languages.Check(events, endTexts, problems);

        const int tables = 5;
        return new ContentReport(problems.Sorted(), lastNight, tables + scripts + pictures.Count);
    }
}
