/*
 * Starts the built game as a separate process with the display variables removed, then checks its
 * exit code and what it printed. Across these tests 0 stands for a finished run or an answered
 * --help or --version, 1 for a run that cannot start (no display, unknown scene, missing content),
 * and 2 for options it refuses. The game must already be built in the tests' own configuration,
 * because GameProcess runs that build.
 */
namespace Desktop.Tests;

/// <summary>The built executable's exit codes and messages, with no display at all.</summary>
public class LaunchTests
{
    [Fact]
    public void Headless_run_finishes_its_frames_without_a_display()
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "600", "--seed", "1");

        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        Assert.DoesNotContain("[error]", result.Output);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    public void Bad_options_print_the_usage_and_exit_2(params string[] args)
    {
        var result = GameProcess.RunWithoutDisplay(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Usage: LanternNight", result.Errors);
    }

    [Fact]
    public void A_window_with_no_display_to_show_it_is_one_line_and_exit_1()
    {
        var result = GameProcess.RunWithoutDisplay("--frames", "600");

        Assert.Equal(1, result.ExitCode);
        // Both streams are joined, so a stack trace or a second message on either one fails the
        // test.
        var line = Assert.Single((result.Output + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void Unknown_scene_is_one_line_and_exit_1_and_the_log_file_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory("lantern-refused").FullName;
        try
        {
            // The folder belongs to the test because GameProcess deletes the ones it makes itself
            // as soon as the run ends, and the log with them.
            var result = GameProcess.RunWithoutDisplayKeepingIn(folder, "--headless", "--scene", "Atlantis");

            Assert.Equal(1, result.ExitCode);
            var lines = (result.Output + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var line = Assert.Single(lines);
            Assert.Contains("unknown scene 'Atlantis'", line);
            // The whole log is compared, not searched: it must hold the printed line with "[error]
            // " before it and nothing else. There must also be just one log file.
            Assert.Equal("[error] " + line, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "run-*.log"))).Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Version_prints_the_builds_version()
    {
        var result = GameProcess.RunWithoutDisplay("--version");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("Lantern Night " + Engine.Application.version, result.Output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", Engine.Application.version);
    }

    [Fact]
    public void A_language_the_game_has_no_files_for_names_those_it_has_and_exits_2()
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--lang", "fr");

        Assert.Equal(2, result.ExitCode);
        // StartsWith on the joined streams means that nothing may be printed before this message.
        Assert.StartsWith("LanternNight: --lang fr: the game has the languages zh, en", result.Output + result.Errors);
    }

    [Fact]
    public void Missing_content_is_one_line_and_exit_1()
    {
        // The executable copied alone, without the pictures and tables that travel beside it.
        var built = Path.GetDirectoryName(GameProcess.Executable)!;
        var bare = Directory.CreateTempSubdirectory("lantern-bare-").FullName;
        try
        {
            // GetFiles does not go into subfolders, so the libraries beside the executable are
            // copied while the Resources folder stays behind.
            foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(bare, Path.GetFileName(file)));
            var result = GameProcess.RunCopyWithoutDisplay(Path.Combine(bare, Path.GetFileName(GameProcess.Executable)), "--headless");

            Assert.Equal(1, result.ExitCode);
            var line = Assert.Single((result.Output + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The expected path lies in the copy's folder, which shows that content is looked for
            // beside the executable, since the working folder is the system's temporary one.
            Assert.Contains("the content folder is missing: " + Path.Combine(bare, "Resources"), line);
        }
        finally
        {
            Directory.Delete(bare, recursive: true);
        }
    }

    [Fact]
    public void Help_exits_0_with_the_usage()
    {
        var result = GameProcess.RunWithoutDisplay("--help");

        Assert.Equal(0, result.ExitCode);
        // Usage that was asked for goes to standard output, whereas refused options print it to
        // standard error.
        Assert.Contains("--screenshot PATH", result.Output);
    }
}
