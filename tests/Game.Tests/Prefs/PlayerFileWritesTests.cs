/*
 * Checks that saves and journal entries written in the background reach the disk in the order
 * asked for, and that reading or flushing waits for them. The constructor puts HeldFiles in as the
 * data folder and turns background writing on. A test then closes the gate with HoldNext, asks for
 * writes, sees that none has landed, and opens it with Release. HeldFiles.Done lists what reached
 * the disk; the tests read it while the writer is held or after Flush, when nothing is being
 * added.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.journal;
using Game.prefs;
using Game.progress;
using Game.Tests.Config;

namespace Game.Tests.Prefs;

/// <summary>The saved run and the journal written behind the game, as the hosts write them.</summary>
public class PlayerFileWritesTests : PlayerFilesTest
{
    /// <summary>
    /// Upper limit on a held write: if a failing test never calls Release, the writer goes on after
    /// this time instead of hanging.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(10);

    private readonly HeldFiles _files = new();

    public PlayerFileWritesTests()
    {
        TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true) });
        // Replaces the plain folder that the base constructor has just set, and comes before
        // RunBehind so that the background writes go to the held one.
        UserFiles.Data = _files;
        PlayerFileWrites.RunBehind();
    }

    [Fact]
    public void The_game_does_not_wait_for_a_save_and_a_later_one_or_a_clearing_is_never_overtaken_by_an_earlier_one()
    {
        _files.HoldNext();
        SaveStore.Write(1);
        SaveStore.Write(2);
        SaveStore.Clear();
        SaveStore.Write(3);
        // Every call came back while the first write still waits at the disk.
        Assert.Empty(_files.Done);

        _files.Release();
        PlayerFileWrites.Flush();
        // Only the first write was held, but the three behind it had to wait their turn, so the
        // order is that of the calls.
        Assert.Equal(new[] { "night 1", "night 2", "cleared", "night 3" }, _files.Done);
        Assert.Equal(3, SaveStore.Read()!.night);

        _files.HoldNext();
        SaveStore.Write(2);
        SaveStore.Clear();
        _files.Release();
        // Reading must wait for the write and for the clearing behind it; after the write alone it
        // would find night 2.
        Assert.Null(SaveStore.Read());
    }

    [Fact]
    public async Task Reading_the_save_and_quitting_wait_for_the_write_still_running()
    {
        _files.HoldNext();
        SaveStore.Write(2);
        var reading = Task.Run(SaveStore.Read);
        // The 200 ms delay finishing first shows that the read is blocked by the held write.
        Assert.NotSame(reading, await Task.WhenAny(reading, Task.Delay(200)));
        _files.Release();
        Assert.Equal(2, (await reading)!.night);

        _files.HoldNext();
        SaveStore.Write(3);
        var quitting = Task.Run(PlayerFileWrites.Flush);
        Assert.NotSame(quitting, await Task.WhenAny(quitting, Task.Delay(200)));
        _files.Release();
        await quitting;
        // Looks straight into the folder, because SaveStore.Read waits for writes itself and would
        // hide a Flush that returned too early.
        Assert.Equal(3, JsonNode.Parse(_files.Files[SaveStore.FileName])!["night"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_journal_is_written_in_turn_with_the_save_as_it_stood_and_reading_it_waits_for_its_write()
    {
        // Read as a launch reads it, before any write is held.
        Assert.Empty(JournalStore.Book.finds);
        _files.HoldNext();
        SaveStore.Write(1);
        JournalStore.Found(new[] { 101 });
        SaveStore.Write(2);
        // Changed after its write was asked for: that write still keeps the book as it stood.
        JournalStore.Found(new[] { 102 });
        Assert.Empty(_files.Done);
        _files.Release();
        PlayerFileWrites.Flush();
        Assert.Equal(new[] { "night 1", "journal 101", "night 2", "journal 101 102" }, _files.Done);

        _files.HoldNext();
        JournalStore.RunBegun();
        // Drops the book in memory, so the next use of Book must load the file and therefore wait
        // for the held write. Read too early, the file would not yet count the run.
        JournalStore.Reset();
        var reading = Task.Run(() => JournalStore.Book.runs);
        Assert.NotSame(reading, await Task.WhenAny(reading, Task.Delay(200)));
        _files.Release();
        Assert.Equal(1, await reading);
    }

    [Fact]
    public void A_write_that_breaks_costs_one_error_line_not_the_writes_after_it_nor_the_quit()
    {
        SaveStore.Write(1);
        // Night 1 must be on disk before the fault is set, or the fault could strike that write
        // instead of night 2.
        PlayerFileWrites.Flush();
        _files.BreakNext();
        SaveStore.Write(2);
        SaveStore.Write(3);
        PlayerFileWrites.Flush();

        Assert.Equal(new[] { "night 1", "night 3" }, _files.Done);
        Assert.Equal(1, Log.Count(LogLevel.Error));
        Assert.Equal(3, SaveStore.Read()!.night);
    }

    /// <summary>A save folder in memory whose next write can be held at the disk, or break, noting in turn what reached it.</summary>
    private sealed class HeldFiles : IUserFiles
    {
        private readonly MemoryFiles _inner = new();
        private readonly ManualResetEventSlim _gate = new(true);
        private bool _holdNext, _breakNext;

        public List<string> Done { get; } = new();

        public Dictionary<string, string> Files => _inner.Files;

        /// <summary>
        /// The gate closes before the flag is raised, so a write that sees the flag cannot slip
        /// through a gate still open.
        /// </summary>
        public void HoldNext()
        {
            _gate.Reset();
            _holdNext = true;
        }

        public void Release() => _gate.Set();

        public void BreakNext() => _breakNext = true;

        /// <summary>
        /// Reads pass the gate freely, so any waiting the tests observe is done by the stores.
        /// </summary>
        public string? Read(string name) => _inner.Read(name);

        public void Write(string name, string text)
        {
            Arrive();
            _inner.Write(name, text);
            var document = JsonNode.Parse(text)!;
            // Noted only after the inner write, so a held or broken write leaves no entry. The
            // label comes from the text itself, as in "journal 101 102" for a book with two finds.
            Done.Add(name == JournalStore.FileName
                ? "journal " + string.Join(' ', document["finds"]!.AsArray().Select(find => find!["id"]))
                : "night " + document["night"]);
        }

        public void MoveAside(string name, string newName) => _inner.MoveAside(name, newName);

        public void Delete(string name)
        {
            Arrive();
            _inner.Delete(name);
            Done.Add("cleared");
        }

        /// <summary>
        /// Each flag is cleared before it acts, so it strikes a single write or deletion. The fault
        /// is not an I/O error, which shows that the writer survives other exceptions too.
        /// </summary>
        private void Arrive()
        {
            if (_breakNext)
            {
                _breakNext = false;
                throw new InvalidOperationException("a fault in the writing");
            }
            if (!_holdNext) return;
            _holdNext = false;
            _gate.Wait(Long);
        }
    }
}
