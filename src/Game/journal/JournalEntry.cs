namespace Game.journal;

/// <summary>
/// One line of a journal page and what its detail shows: a find, a story, an ending or a closing
/// line. One not yet met shows as a silhouette with a hint of where it is met.
/// </summary>
public sealed record JournalEntry(string Caption, bool Known, bool IsNew, string? Picture, string Title, string Body, int StoryId = 0)
{
    /// <summary>A story read can be read again from the journal.</summary>
    public bool CanReplay => Known && StoryId != 0;
}

/// <summary>A page of the journal: a night's finds, a run of stories, the endings or the closing lines.</summary>
public sealed record JournalPage(string Title, IReadOnlyList<JournalEntry> Entries);
