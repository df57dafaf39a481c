using cfg.Elevel;
using Game.config;
using Game.progress;
using Game.story;

namespace Game.journal;

/// <summary>
/// The stories in the order a run meets them: the prologue, then each night's day (the endings
/// have a page of their own). One read plays again when chosen; one not yet read names the night
/// after which it is met.
/// </summary>
public static class StoryEntries
{
    public static List<JournalEntry> All(JournalBook book, IReadOnlySet<string> fresh)
    {
        var entries = new List<JournalEntry>();
        var listed = new HashSet<int>();
        Add(entries, listed, book, fresh, XuZhang.PrologueStory, UiText.Get("journal.prologue"), "journal.hint_prologue", "");
        foreach (var level in GameData.tables.TbLevel.DataList)
        {
            int k = 0;
            foreach (var id in level.StoryId)
            {
                if (listed.Contains(id)) continue;
                k++;
                string name = FindEntries.Format("journal.story_of_night", NightNames.Of(level.Id), k);
                var record = GameData.tables.TbStory.GetOrDefault(id);
                bool plain = record != null && record.EventId.Count == 0 && record.EventIdOR.Count == 0;
                Add(entries, listed, book, fresh, id, name, plain ? "journal.hint_story" : "journal.hint_story_find", level.Name);
            }
        }
        return entries;
    }

    /// <summary>The entry of story <paramref name="id"/>, named <paramref name="name"/>; the hint is a UI key given the night's name.</summary>
    public static JournalEntry Of(int id, string name, string hintKey, string nightName, JournalBook book, IReadOnlySet<string> fresh) =>
        book.stories.Contains(id)
            ? new JournalEntry(name, true, fresh.Contains(JournalBook.StoryKey(id)), null, name, UiText.Get("journal.replay"), id)
            : new JournalEntry(name, false, false, null, name, FindEntries.Format(hintKey, nightName), id);

    private static void Add(List<JournalEntry> entries, HashSet<int> listed, JournalBook book, IReadOnlySet<string> fresh,
        int id, string name, string hintKey, string nightName)
    {
        listed.Add(id);
        entries.Add(Of(id, name, hintKey, nightName, book, fresh));
    }
}
