/*
 * Launches the game against a private folder and checks how progress is saved, continued and, when
 * unusable, set aside. The first test is a round trip: one process writes save.json, the test
 * edits it, and a second process continues from it and saves again. The others plant a bad file
 * before launch and expect exit code 0, a warning and a start on the title. The folder is the only
 * link between the processes, so each launch must be given the same one.
 */
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public class SavedRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lantern-saves").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Reads the file afresh on each call, so it has to be called again after a run to see what
    /// that run wrote. A missing file or invalid JSON throws and fails the test.
    /// </summary>
    private JsonObject Save() => JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, "save.json")))!.AsObject();

    [Fact]
    public void A_run_that_finishes_night_one_is_continued_by_the_next_launch_at_night_two_with_its_finds_and_modifiers()
    {
        // Night 1 is a minute and more, then a fade into the day that follows it; 100 s covers both.
        var first = GameProcess.RunWithoutDisplayKeepingIn(_folder, "--headless", "--scene", "NightLevel", "--level", "1", "--seed", "5", "--frames", "6000");
        Assert.Equal(0, first.ExitCode);
        Assert.Contains("[info] Progress saved: night 2", first.Output);
        var save = Save();
        Assert.Equal(2, save["night"]!.GetValue<int>());
        Assert.Equal(5, save["seed"]!.GetValue<int>());

        // What a luckier walk through night 1 would have left behind.
        save["events"] = new JsonArray(101, 104);
        save["enemySpeedAdd"] = 0.5;
        save["levelTime"] = 15;
        File.WriteAllText(Path.Combine(_folder, "save.json"), save.ToJsonString());

        var second = GameProcess.RunWithoutDisplayKeepingIn(_folder, "--headless", "--continue", "--frames", "30");
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("[info] Continuing at night 2 with 2 found.", second.Output);
        // Continuing saves again within the 30 frames, so the values checked next come from the
        // second process and not from the test's own edit.
        Assert.Contains("[info] Progress saved: night 2, 2 found.", second.Output);
        var again = Save();
        // The sequences are compared in order, so the finds must come back as 101 then 104.
        Assert.Equal(new[] { 101, 104 }, again["events"]!.AsArray().Select(n => n!.GetValue<int>()));
        Assert.Equal((0.5, 15.0, 5), (again["enemySpeedAdd"]!.GetValue<double>(), again["levelTime"]!.GetValue<double>(), again["seed"]!.GetValue<int>()));
        // An edited save the game doubted would be moved aside with a warning, so the absence of
        // one shows these values were accepted.
        Assert.DoesNotContain("[warn]", second.Output);
    }

    [Fact]
    public void A_damaged_save_never_stops_the_game_it_is_set_aside_and_continue_opens_the_title()
    {
        // The JSON breaks off after "night":, like a write cut short; the settings below are
        // control characters and no JSON at all.
        File.WriteAllText(Path.Combine(_folder, "save.json"), "{\"version\": 1, \"night\": ");
        File.WriteAllText(Path.Combine(_folder, "settings.json"), "\u0000\u0001");

        var result = GameProcess.RunWithoutDisplayKeepingIn(_folder, "--headless", "--continue", "--frames", "30");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("moved aside as save.json.bad", result.Output);
        Assert.Contains("moved aside as settings.json.bad", result.Output);
        Assert.Contains("[warn] No saved run to continue; the game opens on the title.", result.Output);
        // The bad file must be gone from its old name, or the next launch would trip over it
        // again.
        Assert.False(File.Exists(Path.Combine(_folder, "save.json")));
    }

    [Fact]
    public void A_pipe_as_the_save_and_a_device_as_the_settings_cost_a_warning_each_and_the_game_plays_on()
    {
        // No process writes to the pipe, and the link leads to a device without an end, so reading
        // either like a normal file could hang the launch.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Path.Combine(_folder, "save.json")])) mkfifo.WaitForExit();
        File.CreateSymbolicLink(Path.Combine(_folder, "settings.json"), "/dev/zero");

        var result = GameProcess.RunWithoutDisplayKeepingIn(_folder, "--headless", "--continue", "--frames", "30");

        Assert.Equal(0, result.ExitCode);
        var warnings = result.Output.Split('\n').Where(line => line.StartsWith("[warn]")).ToList();
        Assert.Equal(3, warnings.Count);
        // Joining the first two warnings lets the save and the settings be reported in either
        // order; only the message about continuing has to come last.
        Assert.Contains("The saved progress file save.json cannot be used", warnings[0] + warnings[1]);
        Assert.Contains("The settings file settings.json cannot be used", warnings[0] + warnings[1]);
        Assert.Equal("[warn] No saved run to continue; the game opens on the title.", warnings[2]);
        // The link itself was renamed and still points at the device; copying its content instead
        // would never have finished.
        Assert.Equal("/dev/zero", new FileInfo(Path.Combine(_folder, "settings.json.bad")).LinkTarget);
    }

    [Fact]
    public void A_save_edited_past_what_the_choices_give_is_moved_aside_and_the_night_plays_as_the_game_left_it()
    {
        // This is well-formed JSON, so only a check of the values can refuse it. Find 101 is
        // accepted in the round trip above, but 99999 is not in the event table, and one bad find
        // costs the whole save.
        File.WriteAllText(Path.Combine(_folder, "save.json"),
            """{"version": 1, "night": 2, "events": [101, 99999], "enemySpeedAdd": 0, "enemySpeedShineAdd": 0, "charSpeedAdd": -100, "levelTime": 0, "seed": 5}""");

        var result = GameProcess.RunWithoutDisplayKeepingIn(_folder, "--headless", "--continue", "--frames", "30");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("cannot be used (its find 99999 is no event of the event table); it was moved aside as save.json.bad", result.Output);
        Assert.Contains("[warn] No saved run to continue; the game opens on the title.", result.Output);
    }
}
