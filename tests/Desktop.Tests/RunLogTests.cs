/*
 * Checks the log kept for each run at three levels. RunLogFile is opened directly to test its
 * naming, pruning, size cap and refusal; the whole game is run to compare its output with its
 * file; and HostLog is driven through Hold, Print and Release with the console redirected. HostLog
 * and Console.Out are static, so the last test must release what it holds and put the console
 * back.
 */
using Desktop.Logging;

namespace Desktop.Tests;

/// <summary>The log a player can find after the window has gone: one file a run, the last few kept, each capped.</summary>
public class RunLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lantern-logs").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Each_run_has_a_file_of_its_own_and_only_the_last_runs_are_kept()
    {
        // A fixed start and numbers from 100 make the file names predictable. Runs 0 to KeptRuns +
        // 2 are opened, so the first three must go: the oldest left is run 3, at 09:03 with number
        // 103. The newest is run 7, which holds only while KeptRuns is 5.
        var start = new DateTime(2026, 12, 25, 9, 0, 0);
        for (int run = 0; run < RunLogFile.KeptRuns + 3; run++)
            RunLogFile.Open(_folder, start.AddMinutes(run), 100 + run)!.Write("run " + run);

        // The names carry date and time from the largest unit down, so ordinal order is also the
        // order of the runs.
        var kept = Directory.GetFiles(_folder).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RunLogFile.KeptRuns, kept.Count);
        Assert.Equal("run-20261225-090300-103.log", kept[0]);
        Assert.Equal("run 7", File.ReadAllText(Path.Combine(_folder, kept[^1])).Trim());
    }

    [Fact]
    public void A_file_stops_at_its_cap_with_one_line_that_says_so()
    {
        var file = RunLogFile.Open(_folder, DateTime.Now, 1)!;
        var line = new string('x', 1000);
        // This offers 2,000,000 characters before line ends; the test needs that to stay above
        // LargestFile, or the cap is never reached.
        for (int i = 0; i < 2000; i++) file.Write(line);

        var written = File.ReadAllLines(file.Path);
        Assert.True(new FileInfo(file.Path).Length <= RunLogFile.LargestFile, new FileInfo(file.Path).Length + " bytes");
        Assert.StartsWith("[warn] The log file is full", written[^1]);
        // Writes go on after the file is full, so a single match proves the notice is not repeated
        // for each refused line.
        Assert.Single(written, text => text.StartsWith("[warn]"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_means_no_file_not_a_failure()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user running the tests has.
        var notAFolder = Path.Combine(_folder, "file");
        File.WriteAllText(notAFolder, "");

        Assert.Null(RunLogFile.Open(Path.Combine(notAFolder, "logs"), DateTime.Now, 1));
    }

    [Fact]
    public void Debug_lines_reach_the_output_and_the_file_only_with_verbose()
    {
        foreach (var verbose in new[] { false, true })
        {
            var folder = Directory.CreateTempSubdirectory("lantern-run").FullName;
            try
            {
                string[] args = ["--headless", "--story", "100", "--frames", "300", "--seed", "1"];
                var result = GameProcess.RunWithoutDisplayKeepingIn(folder, verbose ? [.. args, "--verbose"] : args);

                Assert.True(result.ExitCode == 0, result.Output + result.Errors);
                // Assert.Single also checks that the run left exactly one log file in its folder.
                var log = File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "run-*.log")));
                Assert.Equal(verbose, result.Output.Contains("[debug] ____________1"));
                Assert.Equal(verbose, log.Contains("[debug] ____________1"));
                // The file must equal the output character for character, so a line sent to only
                // one of them fails here even if it is not a debug line.
                Assert.Equal(result.Output, log);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void Lines_held_while_the_game_is_built_beside_the_check_come_out_in_order_or_not_at_all()
    {
        var printed = new StringWriter();
        var before = Console.Out;
        Console.SetOut(printed);
        try
        {
            foreach (var passes in new[] { true, false })
            {
                // The writer gathers text over both passes, so silence while holding is measured
                // from the length at the start of the pass.
                int shown = printed.ToString().Length;
                HostLog.Hold();
                HostLog.Print(new Engine.LogEntry(Engine.LogLevel.Info, "built " + passes));
                HostLog.Print(new Engine.LogEntry(Engine.LogLevel.Warning, "warned " + passes));
                Assert.Equal(shown, printed.ToString().Length);
                // Releasing with true prints the held lines in order; with false it drops them.
                // Either way the next Print goes straight out, which is why "after False" is
                // expected and "built False" is not.
                HostLog.Release(print: passes);
                HostLog.Print(new Engine.LogEntry(Engine.LogLevel.Info, "after " + passes));
            }
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.Equal(["[info] built True", "[warn] warned True", "[info] after True", "[info] after False"],
                     printed.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
