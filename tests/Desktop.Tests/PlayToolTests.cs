/*
 * Runs the game headless from its built executable and judges the play tools by their exit codes,
 * their closing lines and the "hash" lines they print. The recording test is a round trip: an
 * autoplayed night is written to a file, replayed in a second process, and both lists of hashes
 * must agree. The other tests cover an autoplay that gives up, an unreadable recording and the
 * preview of a single story.
 */
namespace Desktop.Tests;

/// <summary>The autoplay, recording, replay and story preview, run from the built executable.</summary>
public class PlayToolTests
{
    private static string[] Hashes(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith("hash ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void An_autoplayed_run_recorded_to_a_file_replays_with_the_same_hashes()
    {
        // The random name keeps test runs on the same machine from writing over each other's
        // recording.
        var file = Path.Combine(Path.GetTempPath(), "lantern-recording-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            var played = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--seed", "-3", "--scene", "NightLevel",
                "--frames", "900", "--record", file, "--hash-every", "100");
            Assert.True(played.ExitCode == 0, played.Output + played.Errors);
            // TrimEnd comes first because the output's last newline would otherwise leave an empty
            // string as the last element.
            Assert.StartsWith("autoplay seed -3: 1 night, ", played.Output.TrimEnd().Split('\n')[^1]);

            var replayed = GameProcess.RunWithoutDisplay("--headless", "--replay", file, "--hash-every", "100");
            Assert.True(replayed.ExitCode == 0, replayed.Output + replayed.Errors);

            var hashes = Hashes(played.Output);
            // 900 frames with a hash every 100 give 9 lines, the first at frame 100 and not at 0.
            // The count also matters to the comparison below, where two empty lists would be
            // equal.
            Assert.Equal(9, hashes.Length);
            Assert.Matches("^hash 100 [0-9a-f]{16}$", hashes[0]);
            Assert.Equal(hashes, Hashes(replayed.Output));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void An_autoplay_in_a_scene_that_never_ends_gives_up_with_exit_3_and_says_where_it_stopped()
    {
        // No --frames is given, so the run ends by the autoplay's own limit of 1800 simulated
        // seconds. It must get there within the 120 real seconds after which GameProcess kills the
        // game.
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--scene", "Bootstrap", "--seed", "2");

        Assert.Equal(3, result.ExitCode);
        var lines = result.Output.TrimEnd().Split('\n');
        Assert.StartsWith("[error] The autoplay gave up after 1800 s of game", lines[^2]);
        Assert.StartsWith("autoplay seed 2: 0 nights, found 0 见闻 + 0 奇遇, no ending (stopped in Bootstrap), 1800.0 s simulated", lines[^1]);
    }

    [Fact]
    public void A_recording_that_cannot_be_read_is_one_line_and_exit_1()
    {
        var file = Path.Combine(Path.GetTempPath(), "lantern-recording-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, "lantern-night-recording 1\nframe soon\n");
        try
        {
            var result = GameProcess.RunWithoutDisplay("--headless", "--replay", file);

            Assert.Equal(1, result.ExitCode);
            var line = Assert.Single((result.Output + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("the recording " + file + " cannot be replayed: line 2: cannot read 'frame soon'", line);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_prologue_previewed_alone_is_read_through_and_quits()
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--story", "100", "--autoplay", "--seed", "1");

        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        Assert.Contains("[info] Story 100 is over.", result.Output);
        Assert.DoesNotContain("[error]", result.Output);
    }

    [Fact]
    public void A_story_without_a_script_cannot_be_previewed()
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--story", "424242");

        Assert.Equal(1, result.ExitCode);
        // Only standard error is searched here, so the message has to be printed there.
        Assert.Contains("no script for story 424242", result.Errors);
    }
}
