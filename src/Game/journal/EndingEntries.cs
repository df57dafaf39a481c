/*
 * Builds the entries that JournalPages.Build splits into the journal's endings and closing lines
 * pages. Both lists come from the player's book, the game tables and the texts looked up during
 * the call, so a language change needs them built again. The caller's list of event ids sets which
 * finds the true ending shows, and in what order.
 */
using cfg.EEndText;
using cfg.endText;
using Game.config;
using Game.flow;

namespace Game.journal;

/// <summary>
/// The endings page (the two endings, then the true ending's finds, each found or not yet) and
/// the closing lines page (each line seen, or a hint of what brings it).
/// </summary>
public static class EndingEntries
{
    public static List<JournalEntry> Endings(JournalBook book, IReadOnlySet<string> fresh, IReadOnlyList<int> trueEndEvents)
    {
        var best = StoryEntries.Of(GameEnd.TrueEndStory, UiText.Get("journal.true_ending"), "journal.hint_true_ending", "", book, fresh);
        var entries = new List<JournalEntry>
        {
            best with { Body = best.Body + "\n\n" + Needed(book, trueEndEvents) },
            StoryEntries.Of(GameEnd.NormalEndStory, UiText.Get("journal.normal_ending"), "journal.hint_normal_ending", "", book, fresh),
        };
        foreach (var id in trueEndEvents)
        {
            // FindEntries.Of needs a table record, so an id without one gets no entry here, though
            // Needed still lists it under the unknown name.
            if (GameData.tables.TbEvent.GetOrDefault(id) == null) continue;
            var find = FindEntries.Of(id, book, fresh, NightOf(id), spawned: false);
            // Only the caption gains the mark; the detail's title stays the find's plain name.
            entries.Add(find with { Caption = FindEntries.Format("journal.true_find", find.Caption, Mark(find.Known)) });
        }
        return entries;
    }

    public static List<JournalEntry> Lines(JournalBook book, IReadOnlySet<string> fresh)
    {
        var entries = new List<JournalEntry>();
        foreach (var record in GameData.tables.TbEndText.DataList)
        {
            string name = FindEntries.Format("journal.line_number", record.Id);
            // The caption of a line already seen is its own text, so its number moves to the
            // title; an unseen line is never marked new.
            entries.Add(book.lines.Contains(record.Id)
                ? new JournalEntry(record.EndText, true, fresh.Contains(JournalBook.LineKey(record.Id)), null, name, record.EndText)
                : new JournalEntry(UiText.Get("journal.unseen_line"), false, false, null, name, Hint(record)));
        }
        return entries;
    }

    /// <summary>The true ending's finds, each marked found or not yet.</summary>
    private static string Needed(JournalBook book, IReadOnlyList<int> trueEndEvents)
    {
        var text = UiText.Get("journal.true_needs");
        foreach (var id in trueEndEvents)
        {
            var record = GameData.tables.TbEvent.GetOrDefault(id);
            bool found = book.finds.ContainsKey(id);
            string name = found && record != null ? record.Name : UiText.Get(FindEntries.UnknownKey);
            text += "\n" + FindEntries.Format("journal.true_find", name, Mark(found));
        }
        return text;
    }

    private static string Mark(bool found) => UiText.Get(found ? "journal.found" : "journal.not_yet");

    /// <summary>
    /// The first level listing the event gives the name; an event in no level's list yields an
    /// empty one, which FindEntries.Of puts into its hint.
    /// </summary>
    private static string NightOf(int id)
    {
        foreach (var level in GameData.tables.TbLevel.DataList)
            if (level.EventList.Contains(id)) return level.Name;
        return "";
    }

    /// <summary>
    /// The count shown is AllCollectedAbove plus one, the smallest whole number above it: a value
    /// of 9 would show 10.
    /// </summary>
    private static string Hint(CEndText record) => record.IsAll switch
    {
        EEndTextType.EVENTID => UiText.Get("journal.line_hint_find"),
        EEndTextType.ALLCOLLECTED => FindEntries.Format("journal.line_hint_all", GameEnd.AllCollectedAbove + 1),
        EEndTextType.TRUEEND => UiText.Get("journal.line_hint_true"),
        EEndTextType.NOMALEND => UiText.Get("journal.line_hint_normal"),
        _ => UiText.Get("journal.line_hint_any"),
    };
}
