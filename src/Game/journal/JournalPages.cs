using Game.config;

namespace Game.journal;

/// <summary>
/// The journal's pages from the player's book, in the current language: a page per night, the
/// stories (as many pages as they take), the endings, the closing lines.
/// </summary>
public static class JournalPages
{
    /// <summary>The most lines a page holds: the longest night's finds, twelve and one a choice brings out.</summary>
    public const int RowsPerPage = 13;

    public static List<JournalPage> Build(JournalBook book, IReadOnlySet<string> fresh, IReadOnlyList<int> trueEndEvents)
    {
        var pages = new List<JournalPage>();
        foreach (var (night, ids) in FindEntries.ByNight())
        {
            var entries = new List<JournalEntry>();
            int known = 0;
            foreach (var id in ids)
            {
                var entry = FindEntries.Of(id, book, fresh, night.Name, spawned: !night.EventList.Contains(id));
                if (entry.Known) known++;
                entries.Add(entry);
            }
            AddPages(pages, FindEntries.Format("journal.page_count", night.Name, known, entries.Count), entries);
        }
        AddPages(pages, UiText.Get("journal.stories"), StoryEntries.All(book, fresh));
        AddPages(pages, UiText.Get("journal.endings"), EndingEntries.Endings(book, fresh, trueEndEvents));
        AddPages(pages, UiText.Get("journal.lines"), EndingEntries.Lines(book, fresh));
        return pages;
    }

    /// <summary>"58 / 72, over 4 runs": the finds made of all there are, and the runs begun.</summary>
    public static string Totals(JournalBook book)
    {
        int all = 0, found = 0;
        foreach (var (_, ids) in FindEntries.ByNight())
            foreach (var id in ids)
            {
                all++;
                if (book.finds.ContainsKey(id)) found++;
            }
        return FindEntries.Format("journal.totals", found, all, book.runs);
    }

    /// <summary>Adds <paramref name="entries"/> as one page, or as numbered pages when they do not fit on one.</summary>
    private static void AddPages(List<JournalPage> pages, string title, List<JournalEntry> entries)
    {
        int count = (entries.Count + RowsPerPage - 1) / RowsPerPage;
        if (count <= 1)
        {
            pages.Add(new JournalPage(title, entries));
            return;
        }
        for (int i = 0; i < count; i++)
            pages.Add(new JournalPage(FindEntries.Format("journal.page_part", title, i + 1, count),
                entries.GetRange(i * RowsPerPage, Math.Min(RowsPerPage, entries.Count - i * RowsPerPage))));
    }
}
