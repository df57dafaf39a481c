/*
 * Checks how JournalStore keeps the player's journal as versioned JSON in Data, the inherited
 * in-memory data folder. The tests call the static store as a game would, then look at the Book it
 * holds, at the text under File, and at the warnings logged. JournalStore.Reset plays the part of
 * a new launch: it drops what is in memory, so whatever Book gives afterwards must have been read
 * back. Static state is shared, so the order of calls within a test matters.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.journal;
using Game.prefs;
using Game.progress;
using Game.Tests.Prefs;

namespace Game.Tests.Journal;

public class JournalStoreTests : PlayerFilesTest
{
    private const string File = JournalStore.FileName;

    [Fact]
    public void Every_entry_is_kept_at_once_comes_back_in_a_new_launch_and_counts_as_new_until_the_journal_is_opened()
    {
        JournalStore.RunBegun();
        JournalStore.Found(new[] { 104, 101 });
        JournalStore.Answered(104, 2);
        JournalStore.StoryRead(1002);
        JournalStore.LineShown(3);
        Assert.Equal(1, JsonNode.Parse(Data.Files[File])!["version"]!.GetValue<int>());

        // From here nothing is left in memory, so the asserts below prove that the five entries
        // above reached the file without a separate save call.
        JournalStore.Reset();
        var book = JournalStore.Book;
        Assert.Equal(1, book.runs);
        // The finds went in as 104, 101 and come back in ascending order.
        Assert.Equal(new[] { 101, 104 }, book.finds.Keys);
        Assert.Equal(new[] { 2 }, book.finds[104]);
        Assert.Equal(new[] { 1002 }, book.stories);
        Assert.Equal(new[] { 3 }, book.lines);

        Assert.Equal(new[] { "find:101", "find:104", "line:3", "story:1002" }, JournalStore.TakeUnseen().Order());
        Assert.Empty(JournalStore.TakeUnseen());
        // Something seen before is not new again; another answer to it is.
        JournalStore.Found(new[] { 101 });
        // Find 104 already has answer 2, so only the new answer 1 makes its key unseen again;
        // finding 101 a second time adds nothing.
        JournalStore.Answered(104, 1);
        Assert.Equal(new[] { "find:104" }, JournalStore.TakeUnseen());

        // A new run and the ending clear the saved run, never the journal.
        SaveStore.BeginNewRun();
        SaveStore.Clear();
        Assert.True(Data.Files.ContainsKey(File));
    }

    [Theory]
    [InlineData("not json at all", "cannot be used")]
    [InlineData("""{"version": 2, "runs": 1, "finds": [], "stories": [], "lines": [], "unseen": []}""", "format version 2")]
    [InlineData("""{"runs": 1, "finds": [], "stories": [], "lines": [], "unseen": []}""", "no format version")]
    [InlineData("""{"version": 1, "runs": 1, "finds": [{"id": "fox", "answers": []}], "stories": [], "lines": [], "unseen": []}""", "wrong kind")]
    [InlineData("""{"version": 1, "runs": -3, "finds": [], "stories": [], "lines": [], "unseen": []}""", "wrong kind")]
    public void A_damaged_journal_costs_one_warning_is_moved_aside_and_a_fresh_one_is_kept_from_then_on(string text, string reason)
    {
        Data.Files[File] = text;

        Assert.Empty(JournalStore.Book.finds);
        JournalStore.Found(new[] { 101 });

        // Both Book and Found have gone through the store by now, yet the damaged text is reported
        // once.
        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout(reason), string.Join("\n", Log.Entries));
        Assert.Equal(text, Data.Files[File + JsonDocumentFile.AsideSuffix]);
        JournalStore.Reset();
        Assert.Equal(new[] { 101 }, JournalStore.Book.finds.Keys);
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_read_or_written()
    {
        // The folder holds a journal with 5 runs before it is taken away, so an empty Book proves
        // nothing was read and the unchanged text proves nothing was written.
        Data.Files[File] = """{"version": 1, "runs": 5, "finds": [{"id": 101, "answers": []}], "stories": [], "lines": [], "unseen": []}""";
        UserFiles.Data = null;

        JournalStore.Found(new[] { 104 });
        JournalStore.RunBegun();

        Assert.Empty(JournalStore.Book.finds);
        Assert.Equal(0, JournalStore.Book.runs);
        Assert.Single(Data.Files);
        Assert.Contains("\"runs\": 5", Data.Files[File]);
    }
}
