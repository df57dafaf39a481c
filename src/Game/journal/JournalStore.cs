using Game.prefs;

namespace Game.journal;

/// <summary>
/// The journal's file in the player's data folder, beside the saved run. Every change is written
/// as it happens, so a crash loses at most the write still under way (the file before it stays
/// whole), behind the game in turn with the save's writes (<see cref="PlayerFileWrites"/>), so a
/// find does not make the night stand still. With no
/// data folder (the built-in player, a replay, a story preview) nothing is read or written and the
/// journal stays empty. Neither the ending nor a new run clears it: it is the one thing that
/// outlives every run.
/// </summary>
public static class JournalStore
{
    public const string FileName = "journal.json";
    private const string What = "journal";

    private static JournalBook? _book;
    private static IUserFiles? _readFrom;

    /// <summary>The player's book, read from the data folder the first time it is asked for (and again if the host plugs in another).</summary>
    public static JournalBook Book
    {
        get
        {
            if (_book == null || !ReferenceEquals(_readFrom, UserFiles.Data))
            {
                _readFrom = UserFiles.Data;
                _book = Read();
            }
            return _book;
        }
    }

    public static void RunBegun() => Change(static book =>
    {
        book.runs++;
        return true;
    });

    public static void Found(IEnumerable<int> ids) => Change(book =>
    {
        bool changed = false;
        foreach (var id in ids) changed |= book.AddFind(id);
        return changed;
    });

    public static void Answered(int id, int answer) => Change(book => book.AddAnswer(id, answer));

    public static void StoryRead(int id) => Change(book => book.AddStory(id));

    public static void LineShown(int id) => Change(book => book.AddLine(id));

    /// <summary>What is new since the journal was last opened; from now on it counts as seen.</summary>
    public static IReadOnlySet<string> TakeUnseen()
    {
        var book = Book;
        var fresh = new HashSet<string>(book.unseen, StringComparer.Ordinal);
        if (fresh.Count > 0) Change(static book =>
        {
            book.unseen.Clear();
            return true;
        });
        return fresh;
    }

    /// <summary>Forgets the book read: tests and a fresh world begin here.</summary>
    public static void Reset()
    {
        _book = null;
        _readFrom = null;
    }

    private static void Change(Func<JournalBook, bool> change)
    {
        var files = UserFiles.Data;
        if (files == null) return;
        if (!change(Book)) return;
        // The book as it stands now is taken here; only its writing may wait.
        var document = Book.ToJson();
        PlayerFileWrites.Run(() => JsonDocumentFile.Write(files, FileName, document, What));
    }

    private static JournalBook Read()
    {
        // What is on disk only once the writes still running have ended.
        PlayerFileWrites.Flush();
        var files = UserFiles.Data;
        if (files == null) return new JournalBook();
        var document = JsonDocumentFile.Read(files, FileName, What);
        if (document == null) return new JournalBook();
        var book = JournalBook.From(document, out string why);
        if (book != null) return book;
        JsonDocumentFile.SetAside(files, FileName, What, why);
        return new JournalBook();
    }
}
