/*
 * Pins the order and the waiting rules of saves that run behind the game. SaveStore.Write and
 * Clear hand their work to SaveWrites, which carries it out against the HeldFiles folder set up
 * here, while SaveWrites.Flush and SaveStore.Read wait until what was handed over is finished. The
 * tests hold or break one write in HeldFiles, then compare its Done list, which records the work
 * in the order it was completed. A held write has to be released before the test's own thread
 * flushes or reads.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.prefs;
using Game.progress;
using Game.Tests.Config;
using Game.Tests.Prefs;

namespace Game.Tests.Progress;

/// <summary>The saved run written behind the game, as the hosts write it.</summary>
public class SaveWritesTests : PlayerFilesTest
{
    /// <summary>
    /// Limits how long a held write waits, so a test that fails before its release does not leave
    /// the writer stuck for good.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(10);

    private readonly HeldFiles _files = new();

    public SaveWritesTests()
    {
        TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true) });
        UserFiles.Data = _files;
        // From here on Write and Clear may return before the folder has changed, so a test must
        // flush or read before it looks at the result.
        SaveWrites.RunBehind();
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
        SaveWrites.Flush();
        Assert.Equal(new[] { "night 1", "night 2", "cleared", "night 3" }, _files.Done);
        Assert.Equal(3, SaveStore.Read()!.night);

        // This time no Flush comes between: Read alone has to wait for both the write and the
        // clearing, or it would still find a night. The release stands before it because Read
        // blocks this thread.
        _files.HoldNext();
        SaveStore.Write(2);
        SaveStore.Clear();
        _files.Release();
        Assert.Null(SaveStore.Read());
    }

    [Fact]
    public async Task Reading_the_save_and_quitting_wait_for_the_write_still_running()
    {
        _files.HoldNext();
        SaveStore.Write(2);
        // Run on another thread, so this one stays free to open the gate.
        var reading = Task.Run(SaveStore.Read);
        // WhenAny returns whichever task ends first. Getting the 200 ms delay back means the read
        // was still waiting for the held write.
        Assert.NotSame(reading, await Task.WhenAny(reading, Task.Delay(200)));
        _files.Release();
        Assert.Equal(2, (await reading)!.night);

        _files.HoldNext();
        SaveStore.Write(3);
        var quitting = Task.Run(SaveWrites.Flush);
        Assert.NotSame(quitting, await Task.WhenAny(quitting, Task.Delay(200)));
        _files.Release();
        await quitting;
        // Looks straight into the folder, since SaveStore.Read would itself wait for the write and
        // so hide a Flush that returned too early.
        Assert.Equal(3, JsonNode.Parse(_files.Files[SaveStore.FileName])!["night"]!.GetValue<int>());
    }

    [Fact]
    public void A_write_that_breaks_costs_one_error_line_not_the_writes_after_it_nor_the_quit()
    {
        SaveStore.Write(1);
        // The first write has to be through before the break is armed, or the fault could strike
        // night 1 in place of night 2.
        SaveWrites.Flush();
        _files.BreakNext();
        SaveStore.Write(2);
        SaveStore.Write(3);
        SaveWrites.Flush();

        // Night 2 is missing because Arrive throws before anything is stored or noted, and night 3
        // shows that the writer went on after the fault.
        Assert.Equal(new[] { "night 1", "night 3" }, _files.Done);
        Assert.Equal(1, Log.Count(LogLevel.Error));
        Assert.Equal(3, SaveStore.Read()!.night);
    }

    /// <summary>A save folder in memory whose next write can be held at the disk, or break, noting in turn what reached it.</summary>
    private sealed class HeldFiles : IUserFiles
    {
        private readonly MemoryFiles _inner = new();
        /// <summary>
        /// Starts open, so writes pass freely until HoldNext closes it.
        /// </summary>
        private readonly ManualResetEventSlim _gate = new(true);
        private bool _holdNext, _breakNext;

        public List<string> Done { get; } = new();

        public Dictionary<string, string> Files => _inner.Files;

        public void HoldNext()
        {
            // The gate closes before the flag goes up. The other way round, a write arriving in
            // between would take the flag and pass through a gate still open.
            _gate.Reset();
            _holdNext = true;
        }

        public void Release() => _gate.Set();

        public void BreakNext() => _breakNext = true;

        public string? Read(string name) => _inner.Read(name);

        public void Write(string name, string text)
        {
            Arrive();
            _inner.Write(name, text);
            // Noted only after the text is stored, so an entry in Done means finished work, not
            // work begun.
            Done.Add("night " + JsonNode.Parse(text)!["night"]);
        }

        public void MoveAside(string name, string newName) => _inner.MoveAside(name, newName);

        public void Delete(string name)
        {
            Arrive();
            _inner.Delete(name);
            Done.Add("cleared");
        }

        /// <summary>
        /// Stands at the head of Write and Delete, so a held or broken call has not touched the
        /// folder yet. Each flag is lowered as it is used, which limits its effect to one call.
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
