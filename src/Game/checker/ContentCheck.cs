using System.Text.Json;
using cfg;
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
    /// <summary>How a problem begins when a rule itself failed on the bytes it met; the checker's fault, never the writer's.</summary>
    public const string CheckerFault = "the checker could not read this file";

    /// <param name="languages">Also check that every text exists in every other language found.</param>
    public static ContentReport Run(bool languages)
    {
        // The tables, the sounds and the interface's texts are read side by side, each noting its
        // problems apart; joined in the order below, they make the list reading them in turn makes.
        var items = Read("item_tbitem", "item", Item.DeserializeItem, static r => r.Id);
        var levelsRead = Read("elevel_tblevel", "level", CLevel.DeserializeCLevel, static r => r.Id);
        var eventsRead = Read("eeevent_tbevent", "event", CEvent.DeserializeCEvent, static r => r.Id);
        var storiesRead = Read("estory_tbstory", "story", Cstory.DeserializeCstory, static r => r.Id);
        var endTextsRead = Read("eendtext_tbendtext", "ending text", CEndText.DeserializeCEndText, static r => r.Id);
        var soundProblems = new Problems();
        var soundsRead = Task.Run(() => Sounds.Check(soundProblems));
        var uiProblems = new Problems();
        var uiRead = Task.Run(() => Languages.CheckChineseUi(uiProblems));

        var problems = new Problems();
        var pictures = new Pictures();
        Join(items, problems);
        var levels = Join(levelsRead, problems);
        var events = Join(eventsRead, problems);
        var stories = Join(storiesRead, problems);
        var endTexts = Join(endTextsRead, problems);

        int lastNight = 0;
        problems.Guard(levels.File, () => lastNight = LevelRules.Check(levels, events, stories, problems));
        problems.Guard(events.File, () => EventRules.Check(events, pictures, problems));
        problems.Guard(events.File, () => JournalRules.Check(levels, events, problems));
        problems.Guard(stories.File, () => SelectionRules.CheckStories(stories, events, problems));
        problems.Guard(endTexts.File, () => SelectionRules.CheckEndTexts(endTexts, events, problems));

        var links = new List<ScriptRules.StoryLink>();
        foreach (var row in stories.Rows)
            links.Add(new ScriptRules.StoryLink(row.Record.Id, stories.File, row.Line, "story " + LevelRules.Number(row.Record.Id)));
        int scripts = StoryScripts.Check(links, pictures, problems);
        int sounds = soundsRead.GetAwaiter().GetResult();
        problems.AddAll(soundProblems);
        var uiKeys = uiRead.GetAwaiter().GetResult();
        problems.AddAll(uiProblems);
        if (languages)
            Languages.Check([Languages.Of(levels, "level", static r => r.Id), Languages.Of(events, "event", static r => r.Id),
                Languages.Of(endTexts, "ending text", static r => r.Id)], uiKeys, pictures, problems);

        const int tables = 6;
        return new ContentReport(problems.Sorted(), lastNight, tables + scripts + sounds + pictures.Count);
    }

    private static Task<(CheckedTable<T> Table, Problems Problems)> Read<T>(string fileName, string noun, Func<JsonElement, T> read, Func<T, int> idOf)
        where T : RecordBase =>
        Task.Run(() =>
        {
            var found = new Problems();
            return (CheckedTable<T>.Load(fileName, noun, read, idOf, found), found);
        });

    private static CheckedTable<T> Join<T>(Task<(CheckedTable<T> Table, Problems Problems)> reading, Problems problems) where T : RecordBase
    {
        var (table, found) = reading.GetAwaiter().GetResult();
        problems.AddAll(found);
        return table;
    }
}
