/*
 * Starts the built game on day 1 in a temporary folder and then reads back the files it leaves
 * there, so the journal is checked as it stands on disk. xUnit makes a new instance of the class
 * for each test and disposes it afterwards, so no two tests share a folder. GameProcess points the
 * game's config, data and log folders at that one place.
 */
using System.Text.Json.Nodes;

namespace Desktop.Tests;

/// <summary>The journal's own file beside the saved run, as the real executable keeps it.</summary>
public class JournalFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lantern-journal").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    // The day after night 1 starts its first story once most of its fade-in has passed.
    private GameProcess.Result PlayTheFirstDay(params string[] more) =>
        GameProcess.RunWithoutDisplayKeepingIn(_folder, ["--headless", "--scene", "Day", "--level", "1", "--frames", "120", .. more]);

    /// <summary>
    /// Throws when the file or its "stories" array is missing, so a run that wrote no journal fails
    /// here.
    /// </summary>
    private int[] StoriesKept() =>
        JsonNode.Parse(File.ReadAllText(PathOf("journal.json")))!["stories"]!.AsArray().Select(n => n!.GetValue<int>()).ToArray();

    [Fact]
    public void A_day_played_keeps_its_story_in_the_journal_and_the_built_in_player_keeps_nothing()
    {
        var played = PlayTheFirstDay();
        Assert.Equal(0, played.ExitCode);
        Assert.Equal(new[] { 1001 }, StoriesKept());
        Assert.Equal(1, JsonNode.Parse(File.ReadAllText(PathOf("journal.json")))!["version"]!.GetValue<int>());

        // The first run's file has to go, or the absence check after the autoplayed day would find
        // it.
        File.Delete(PathOf("journal.json"));
        var autoplayed = PlayTheFirstDay("--autoplay");
        Assert.Equal(0, autoplayed.ExitCode);
        Assert.False(File.Exists(PathOf("journal.json")));
    }

    [Fact]
    public void A_damaged_journal_costs_one_warning_is_moved_aside_and_a_new_one_is_kept()
    {
        // Cut off after the "runs" key, so it does not parse as JSON.
        const string damaged = "{\"version\": 1, \"runs\": ";
        File.WriteAllText(PathOf("journal.json"), damaged);

        var result = PlayTheFirstDay();

        Assert.Equal(0, result.ExitCode);
        var warnings = result.Output.Split('\n').Where(line => line.StartsWith("[warn]")).ToList();
        var warning = Assert.Single(warnings);
        Assert.Contains("The journal file journal.json cannot be used", warning);
        Assert.Contains("moved aside as journal.json.bad", warning);
        Assert.Equal(damaged, File.ReadAllText(PathOf("journal.json.bad")));
        Assert.Equal(new[] { 1001 }, StoriesKept());
    }
}
