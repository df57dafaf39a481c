/*
 * Pins how CommandLine.Parse turns arguments into options, and the exact words it answers with
 * when it cannot. A good line gives options and a null error; a bad one gives null options and one
 * message. The last test holds three lists together: the option table, the help text and the
 * README, so an option added to one must be added to the others.
 */
using System.Text.RegularExpressions;
using Desktop.Launch;

namespace Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value". A repeated --font adds to the list in the
        // order given instead of replacing the earlier one, and --seed accepts a negative number.
        var options = CommandLine.Parse(
            ["--frames", "120", "--scene=NightLevel", "--level", "3", "--seed=-7", "--screenshot", "/tmp/a.png",
             "--mute", "--font", "a.ttf", "--font=b.ttc", "--landscape", "--uncapped", "--lang=en"], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.True(options.Mute && options.Landscape == true && options.Uncapped);
        Assert.False(options.Headless);
        Assert.Equal(120, options.Frames);
        Assert.Equal("NightLevel", options.Scene);
        Assert.Equal(3, options.Level);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("/tmp/a.png", options.ScreenshotPath);
        Assert.Equal(["a.ttf", "b.ttc"], options.Fonts);
        Assert.Equal("en", options.Language);
    }

    /// <summary>
    /// The folder after --check-data is optional, so a following word that is itself an option,
    /// such as --mute, is not taken for it. A folder given through --content ends up in the same
    /// ContentFolder.
    /// </summary>
    [Theory]
    [InlineData(null, "--check-data")]
    [InlineData(null, "--check-data", "--mute")]
    [InlineData("copy", "--check-data", "copy")]
    [InlineData("copy", "--check-data=copy")]
    [InlineData("copy", "--content", "copy", "--check-data")]
    public void The_checker_takes_an_optional_folder(string? folder, params string[] args)
    {
        var options = CommandLine.Parse(args, out var error);

        Assert.Null(error);
        Assert.True(options!.CheckData);
        Assert.Equal(folder, options.ContentFolder);
    }

    [Fact]
    public void Reads_the_play_tools()
    {
        var played = CommandLine.Parse(["--autoplay", "--record=run.txt", "--hash-every", "60", "--story", "100", "--watch"], out var error);
        Assert.Null(error);
        Assert.True(played!.Autoplay && played.Watch);
        Assert.Equal(("run.txt", 60, 100), (played.RecordPath, played.HashEvery, played.Story));

        // A replay may itself be recorded, so --replay and --record are accepted together and keep
        // separate paths.
        var replayed = CommandLine.Parse(["--replay", "run.txt", "--headless", "--record", "again.txt"], out error);
        Assert.Null(error);
        Assert.Equal(("run.txt", "again.txt"), (replayed!.ReplayPath, replayed.RecordPath));
    }

    [Fact]
    public void Nothing_given_leaves_the_game_its_defaults()
    {
        var options = CommandLine.Parse([], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.False(options.Headless || options.Help);
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
        Assert.Null(options.Seed);
        Assert.Null(options.Landscape);     // the Layout setting decides
        // Landscape has three states: null when neither option is given, true for --landscape and
        // false for --portrait.
        Assert.False(CommandLine.Parse(["--portrait"], out _)!.Landscape);
    }

    /// <summary>
    /// The expected message comes first because the arguments fill the params array at the end.
    /// Text that is no whole number ("ten", "1.5") and a whole number out of range (0, 99999999999)
    /// get different messages, the second naming the limits. "--frames --mute" counts as a missing
    /// value, while the -2 after --level is read as a number although it starts with a dash. The
    /// later rows are options that are valid alone but clash or need a companion.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unknown option 'level'", "level", "3")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--mute")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("--frames expects a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames expects a whole number, not '1.5'", "--frames=1.5")]
    [InlineData("--frames takes a whole number from 1 to 2147483647, not 0", "--frames", "0")]
    [InlineData("--frames takes a whole number from 1 to 2147483647, not 99999999999", "--frames", "99999999999")]
    [InlineData("--level takes a whole number from 1 to 2147483647, not -2", "--level", "-2")]
    [InlineData("--seed takes a whole number from -2147483648 to 2147483647, not 99999999999", "--seed", "99999999999")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--level needs --scene NightLevel or --scene Day (a run from the title starts at night 1)", "--level", "3")]
    [InlineData("--level needs --scene NightLevel or --scene Day (a run from the title starts at night 1)", "--scene", "End", "--level", "3")]
    [InlineData("--content needs a value", "--content")]
    [InlineData("--screenshot needs a window, so it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--hash-every takes a whole number from 1 to 2147483647, not 0", "--hash-every", "0")]
    [InlineData("--watch needs --story ID", "--watch")]
    [InlineData("--landscape and --portrait ask for different layouts; give one of them", "--landscape", "--portrait")]
    [InlineData("--replay takes the seed, scene, level, layout and player from its recording; give none of them with it", "--replay", "a", "--portrait")]
    [InlineData("--story plays one story alone, so it takes no --scene or --level", "--story", "100", "--scene", "Day")]
    [InlineData("--replay takes the seed, scene, level, layout and player from its recording; give none of them with it", "--replay", "a", "--seed", "3")]
    [InlineData("--replay takes the seed, scene, level, layout and player from its recording; give none of them with it", "--autoplay", "--replay", "a")]
    [InlineData("--continue starts at the player's saved night, so it takes no --scene, --level, --story, --record, --replay or --autoplay", "--continue", "--scene", "Day")]
    [InlineData("--continue starts at the player's saved night, so it takes no --scene, --level, --story, --record, --replay or --autoplay", "--autoplay", "--continue")]
    public void Bad_options_say_what_is_wrong(string expected, params string[] args)
    {
        var options = CommandLine.Parse(args, out var error);

        // A refusal hands back no half-filled options, only the message, which is compared in
        // full; rewording a message means changing its rows here.
        Assert.Null(options);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_help_and_the_readme_list_exactly_the_options_of_the_table()
    {
        var names = LaunchOptionTable.All.Select(option => option.Name).ToHashSet();
        var readme = File.ReadAllText(Path.Combine(GameProcess.RepositoryRoot, "README.md"));
        // Only the README text from this heading to "Exit codes:" is searched. Both phrases must
        // stay in the README: if the heading is not found, the next search starts at -1 and
        // throws.
        int start = readme.IndexOf("Options (`-- --help` lists them", StringComparison.Ordinal);
        int end = readme.IndexOf("\nExit codes:", start, StringComparison.Ordinal);
        // The set folds repeated mentions into one. A letter must follow the two dashes, so the
        // bare "--" in the heading is passed over while its --help counts.
        var inReadme = Regex.Matches(readme[start..end], "--[a-z][a-z-]*").Select(match => match.Value).ToHashSet();
        // Takes an option only where a help line starts with exactly two spaces and then the name,
        // so options mentioned within a description do not count.
        var inHelp = Regex.Matches(CommandLine.Usage, @"^  (--[a-z-]+)", RegexOptions.Multiline).Select(match => match.Groups[1].Value);

        // The README may list the options in an order of its own, so both sides are sorted; the
        // help must follow the table's order, so it is compared as it stands.
        Assert.Equal(names.Order(), inReadme.Order());
        Assert.Equal(LaunchOptionTable.All.Select(option => option.Name), inHelp);
        // An option with an argument must also appear in the README as its name and argument
        // together between backquotes, spelled as in the table.
        foreach (var option in LaunchOptionTable.All.Where(option => option.Argument != null))
            Assert.Contains("`" + option.Name + " " + option.Argument + "`", readme[start..end]);
    }
}
