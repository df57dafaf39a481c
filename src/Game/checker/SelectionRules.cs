/*
 * Matches ids between tables that are already loaded and adds a line to the shared problem list
 * for each mismatch. Stories are held against the event table, ending texts against both that
 * table and the range of line slots. The two checks share no other state, so neither depends on
 * the other having run.
 */
using cfg.EEevent;
using cfg.EEndText;
using cfg.endText;
using cfg.EStory;
using Game.scenes;

namespace Game.checker;

/// <summary>The events that the story choices and the ending lines wait for, and the ending's line slots.</summary>
internal static class SelectionRules
{
    public static void CheckStories(CheckedTable<Cstory> stories, CheckedTable<CEvent> events, Problems problems)
    {
        // Without a readable event table, a missing event cannot be told from one that is merely
        // unread.
        if (!stories.Read || !events.Read) return;
        foreach (var row in stories.Rows)
        {
            string name = "story " + LevelRules.Number(row.Record.Id);
            foreach (var id in row.Record.EventId)
                if (!events.Holds(id))
                    problems.Add(stories.File, row.LineOf("eventId"), name + ", \"eventId\": event " + LevelRules.Number(id) + " has no record in the event table");
            foreach (var id in row.Record.EventIdOR)
                if (!events.Holds(id))
                    problems.Add(stories.File, row.LineOf("eventIdOR"), name + ", \"eventIdOR\": event " + LevelRules.Number(id) + " has no record in the event table");
        }
    }

    public static void CheckEndTexts(CheckedTable<CEndText> endTexts, CheckedTable<CEvent> events, Problems problems)
    {
        // Unread events skip only the event test below; the slot tests still run.
        if (!endTexts.Read) return;
        foreach (var row in endTexts.Rows)
        {
            var line = row.Record;
            string name = "ending text " + LevelRules.Number(line.Id);
            // Slot i of the ending shows the text with id i.
            if (line.Id < 1 || line.Id > EndScene.LineSlots)
                problems.Add(endTexts.File, row.LineOf("id"), name + ": the ending has line slots 1 to " + LevelRules.Number(EndScene.LineSlots) + ", so it never shows");
            // The event id is checked only for this type.
            if (line.IsAll == EEndTextType.EVENTID && events.Read && !events.Holds(line.EventId))
                problems.Add(endTexts.File, row.LineOf("eventId"), name + ", \"eventId\": event " + LevelRules.Number(line.EventId) + " has no record in the event table");
        }
        for (int slot = 1; slot <= EndScene.LineSlots; slot++)
            if (!endTexts.Holds(slot))
                problems.Add(endTexts.File, 1, "no ending text " + LevelRules.Number(slot) + ": its line slot would stay empty");
    }
}
