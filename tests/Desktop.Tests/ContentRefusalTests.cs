/*
 * Runs the built game as a separate process and judges it by its exit code and the lines it
 * prints. Most tests make a BrokenContent, damage one or more files in it, and pass its Root on
 * the command line; disposing it removes the copy even when an assertion fails. Unplayable content
 * ends with exit 1, an option that does not fit the content with exit 2. The start of the game
 * reports on the error stream, the data checker on standard output.
 */
namespace Desktop.Tests;

/// <summary>
/// Content that loads but cannot be played is refused before any window opens: one line per
/// problem naming the file, the record and the key, and exit 1. Each case breaks a copy of the
/// shipped content and points the built executable at it.
/// </summary>
public class ContentRefusalTests
{
    /// <summary>
    /// Relative to the content root, so the same constant serves to damage the file and, through
    /// PathOf, to build the path the printed lines must quote.
    /// </summary>
    private const string Levels = "Packages/com.game.config/Resources/Table/elevel_tblevel.json";

    // The level table's fault, the line it is on (row n is on line n + 2), the words of the line
    // the game prints, and how many lines the fault costs.
    public static TheoryData<string, string, int, string, int> Faults() => new()
    {
        { "[3002, 3003, 3001]", "[3902, 3003, 3001]", 5, "level 3, \"storyId\": story 3902 has no record", 1 },
        { "[201, 202,", "[201, 292,", 4, "level 2, \"event_list\": event 292 has no record", 1 },
        { "\"isEnd\": true", "\"isEnd\": false", 8, "no level 7 follows level 6", 1 },
        // A missing night cannot leave the rows in place, so it costs the rows after it too.
        { "{\"id\": 4,", "{\"id\": 40,", 5, "no level 4 follows level 3", 2 },
        { "\"enemyHp\": 5", "\"enemyHp\": 0", 5, "level 3, \"enemyHp\": 0", 1 },
        { "\"enemyScale\": 1.1", "\"enemyScale\": -1", 4, "level 2, \"enemyScale\": -1", 1 },
        { "\"enemyScale\": 1.1", "\"enemyScale\": 500", 4, "level 2, \"enemyScale\": 500", 1 },
        { "\"light_mid\": 0.7", "\"light_mid\": -0.1", 4, "level 2, \"light_mid\": -0.1", 1 },
        { "\"light_deng\": 1.1", "\"light_deng\": 1e9", 4, "level 2, \"light_deng\": 1E+09", 1 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_level_table_is_refused_with_its_lines(string from, string to, int line, string words, int lines)
    {
        using var content = new BrokenContent();
        content.Replace(Levels, from, to);

        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "1", "--content", content.Root);

        Assert.Equal(1, result.ExitCode);
        // The refusal goes to the error stream alone; standard output stays empty.
        Assert.Equal("", result.Output);
        var printed = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The exact count shows that one fault does not set off a string of others. Only the
        // renumbered night costs two lines.
        Assert.Equal(lines, printed.Length);
        Assert.All(printed, p => Assert.StartsWith("LanternNight: cannot start: " + content.PathOf(Levels) + ":", p));
        // One line has to carry the row's number and words, while the check above holds for each
        // line. Zero enemyHp, for example, must give ":5: level 3, "enemyHp": 0" somewhere after
        // the path.
        Assert.Contains(printed, p => p.Contains(":" + line + ": " + words, StringComparison.Ordinal));
    }

    [Fact]
    public void Rows_out_of_order_are_refused_each_by_its_line()
    {
        using var content = new BrokenContent();
        var path = content.PathOf(Levels);
        // Index 2 is the file's third line, which holds level 1, and index 3 holds level 2. After
        // the swap both rows are out of place, so each is reported at its new line.
        var rows = File.ReadAllLines(path);
        (rows[2], rows[3]) = (rows[3], rows[2]);
        File.WriteAllLines(path, rows);

        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "1", "--content", content.Root);

        Assert.Equal(1, result.ExitCode);
        var printed = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, printed.Length);
        Assert.StartsWith("LanternNight: cannot start: " + path + ":3: level 2 is row 1 ", printed[0]);
        Assert.StartsWith("LanternNight: cannot start: " + path + ":4: level 1 is row 2 ", printed[1]);
    }

    [Fact]
    public void A_root_that_is_not_an_array_is_refused()
    {
        using var content = new BrokenContent();
        File.WriteAllText(content.PathOf(Levels), "{\"levels\": []}");

        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "1", "--content", content.Root);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("LanternNight: cannot start: " + content.PathOf(Levels) + ":1: the root must be an array of level records, not an object", line);
    }

    [Fact]
    public void The_checker_lists_every_problem_of_a_copy_and_passes_the_shipped_content()
    {
        // Two faults in two different files show that the checker goes on after the first problem
        // it finds.
        using var content = new BrokenContent();
        content.Replace(Levels, "\"enemyHp\": 5", "\"enemyHp\": 0");
        content.Replace("Packages/com.Corvane.Story/Runtime/Resources/StoryFile/2002.txt", "\"bgid\":2", "\"bgid\":42");

        var broken = GameProcess.RunWithoutDisplay("--check-data", content.Root);
        // Without a folder the checker takes the shipped content, which must pass with a single
        // line.
        var shipped = GameProcess.RunWithoutDisplay("--check-data");

        Assert.Equal(1, broken.ExitCode);
        // Cutting at the first colon followed by a space leaves "path:line". The order is part of
        // the check: the story file's problem comes before the level table's.
        Assert.Equal(
            [content.PathOf("Packages/com.Corvane.Story/Runtime/Resources/StoryFile/2002.txt") + ":1", content.PathOf(Levels) + ":5"],
            broken.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(p => p[..p.IndexOf(": ", StringComparison.Ordinal)]));
        Assert.Equal(0, shipped.ExitCode);
        Assert.Contains("is playable", Assert.Single(shipped.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_night_the_table_lacks_is_a_bad_option_that_names_the_nights()
    {
        // The shipped content is sound here and the request is wrong, so the exit code is 2 and
        // the message gives the range of nights.
        var result = GameProcess.RunWithoutDisplay("--headless", "--frames", "1", "--scene", "NightLevel", "--level", "7");

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("LanternNight: --level 7: the level table has nights 1 to 6\n", result.Errors);
    }

    /// <summary>A copy of the content beside the built executable, deleted afterwards.</summary>
    private sealed class BrokenContent : IDisposable
    {
        /// <summary>
        /// Copies the two content folders that lie beside the executable into a new temporary
        /// directory, so the shipped files are left untouched.
        /// </summary>
        public BrokenContent()
        {
            Root = Directory.CreateTempSubdirectory("lantern-broken-").FullName;
            var built = Path.GetDirectoryName(GameProcess.Executable)!;
            foreach (var folder in new[] { "Packages", "Resources" }) Copy(Path.Combine(built, folder), Path.Combine(Root, folder));
        }

        public string Root { get; }

        public string PathOf(string relative) => Path.Combine(Root, relative);

        /// <summary>
        /// Changes the first occurrence only, so the line a fault is expected on is the line of the
        /// first match. The assertion stops the test when the text is gone; otherwise the content
        /// would stay whole and the game would start, which would look like a missing refusal.
        /// </summary>
        public void Replace(string relative, string from, string to)
        {
            var text = File.ReadAllText(PathOf(relative));
            int at = text.IndexOf(from, StringComparison.Ordinal);
            Assert.True(at >= 0, relative + " no longer holds " + from);
            File.WriteAllText(PathOf(relative), text[..at] + to + text[(at + from.Length)..]);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);

        /// <summary>
        /// Recreates the folder tree from the top down; each folder is made before its files
        /// because File.Copy does not create folders.
        /// </summary>
        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            foreach (var folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
