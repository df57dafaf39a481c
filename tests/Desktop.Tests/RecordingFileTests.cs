/*
 * Runs the game as a separate process and checks how it replays and writes recording files. The
 * tests hand-write a recording or ask for one with --record, then judge the run by its exit code,
 * its error text and what is left on disk. The middle test is a chain: the file written by its
 * first run is replayed, then used as the old content that a failed second write must leave alone.
 * The temporary folder is the only state the steps share.
 */
namespace Desktop.Tests;

/// <summary>Recordings through the built game: what a recorded start may ask for, and what a failed write leaves.</summary>
public sealed class RecordingFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets a folder of its own
    /// and run.txt never meets one left by another row.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("lantern-recordings").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // A recorded start goes through the command line's checks: nights from 1, and only with a scene that takes one.
    [InlineData("option scene NightLevel\noption level -5\n", "its start is refused: --level takes a whole number from 1")]
    [InlineData("option scene NightLevel\noption level 0\n", "its start is refused: --level takes a whole number from 1")]
    [InlineData("option scene Title\noption level 2\n", "its start is refused: --level needs --scene NightLevel or --scene Day")]
    [InlineData("option scene NightLevel\noption level 99\n", "--level 99: the level table has nights 1 to 6")]
    public void A_recorded_start_the_command_line_would_refuse_is_refused_in_one_line(string options, string words)
    {
        var file = Path.Combine(_folder, "run.txt");
        // The refused options sit between a header, a seed and one frame, so the replay has a run
        // to start if the options get through.
        File.WriteAllText(file, "lantern-night-recording 1\nseed 1\n" + options + "frame 0.1\n");

        var result = GameProcess.RunWithoutDisplay("--headless", "--replay", file);

        Assert.NotEqual(0, result.ExitCode);
        // Only the first line of the errors is searched, so the reason has to come before anything
        // else the game prints there.
        Assert.Contains(words, result.Errors.Split('\n')[0]);
        Assert.DoesNotContain("[error]", result.Output);
    }

    [Fact]
    public void A_recording_is_written_whole_or_not_at_all_and_a_path_that_cannot_be_written_is_refused_before_the_run()
    {
        var file = Path.Combine(_folder, "run.txt");
        var first = GameProcess.RunWithoutDisplay("--headless", "--scene", "NightLevel", "--level", "1", "--seed", "4", "--frames", "30", "--record", file);
        Assert.Equal(0, first.ExitCode);
        var kept = File.ReadAllText(file);
        Assert.StartsWith("lantern-night-recording 2\n", kept);
        // The last line carries the frame count asked for, 30, then 16 lowercase hex digits and a
        // newline. A recording cut off part way would lack it, which is how this shows the file is
        // whole.
        Assert.Matches(@"\nend 30 [0-9a-f]{16}\n$", kept);
        Assert.Equal(0, GameProcess.RunWithoutDisplay("--headless", "--replay", file).ExitCode);

        // A write that fails (here its temporary file cannot be made) leaves the recording there as it was.
        Directory.CreateDirectory(file + ".tmp");
        // The directory now holds the name run.txt.tmp, so no file can be created under it, while
        // run.txt itself could still be written.
        var second = GameProcess.RunWithoutDisplay("--headless", "--frames", "30", "--record", file);
        Assert.Equal(1, second.ExitCode);
        Assert.StartsWith("LanternNight: cannot start: cannot write the recording " + file, second.Errors);
        Assert.Equal(kept, File.ReadAllText(file));

        // The parent folder "none" does not exist. No [info] line in the output means the refusal
        // came before the run had anything to report.
        var unwritable = GameProcess.RunWithoutDisplay("--headless", "--frames", "30", "--record", Path.Combine(_folder, "none", "run.txt"));
        Assert.Equal(1, unwritable.ExitCode);
        Assert.DoesNotContain("[info]", unwritable.Output);
    }

    [Fact]
    public void A_device_or_a_pipe_as_a_recording_is_refused_at_once_and_a_crafted_line_reaches_the_terminal_escaped_and_cut()
    {
        // /dev/zero never reaches an end, so a reader that took the whole file would not return.
        var device = GameProcess.RunWithoutDisplay("--headless", "--replay", "/dev/zero");
        Assert.Equal(1, device.ExitCode);
        Assert.Contains("/dev/zero is empty, or not a plain file", device.Errors);
        var pipe = Path.Combine(_folder, "pipe.txt");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        // Nothing writes to this pipe, and a plain open for reading would wait for a writer; the
        // exit code shows the game did not wait.
        Assert.Equal(1, GameProcess.RunWithoutDisplay("--headless", "--replay", pipe).ExitCode);

        var file = Path.Combine(_folder, "crafted.txt");
        // The escape character followed by [2J clears a terminal, and the 900 letters make the
        // line long, so one line tests both the escaping and the cut.
        File.WriteAllText(file, "lantern-night-recording 2\n\u001b[2Jkey " + new string('x', 900) + "\n");
        var crafted = GameProcess.RunWithoutDisplay("--headless", "--replay", file);
        var line = Assert.Single(crafted.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain('\u001b', line);
        Assert.Contains("\\u001B[2Jkey", line);
        // The 40 characters over the log's limit leave room for what is printed around the cut
        // text.
        Assert.True(line.Length <= Engine.Log.MaxLineLength + 40, line.Length + " characters");
    }
}
