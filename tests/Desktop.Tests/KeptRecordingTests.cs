namespace Desktop.Tests;

/// <summary>
/// A night recorded once and kept, with the hashes it printed then: the code may be moved and
/// rebuilt under it, but a replay of the same input must still walk the same night.
/// </summary>
public class KeptRecordingTests
{
    private const string Recording = "night5-seed7.recording.txt";
    private const string Hashes = "night5-seed7.hashes.txt";

    [Fact]
    public void The_kept_night_replays_with_the_hashes_it_was_recorded_with()
    {
        var folder = Path.Combine(GameProcess.RepositoryRoot, "tests", "Desktop.Tests", "Recordings");
        var result = GameProcess.RunWithoutDisplay("--headless", "--replay", Path.Combine(folder, Recording), "--hash-every", "100");

        Assert.Equal(0, result.ExitCode);
        var expected = File.ReadAllLines(Path.Combine(folder, Hashes));
        var replayed = result.Output.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("hash ", StringComparison.Ordinal));
        // A change of the night's content (its tables or pictures) changes the night itself: then
        // take the recording again, with the command below, and keep its new hashes.
        Assert.True(expected.SequenceEqual(replayed),
            "the replay's hashes differ from the recorded ones; if the night's content changed on purpose, re-take it with\n" +
            "dotnet run --project src/Desktop -- --headless --autoplay --seed 7 --scene NightLevel --level 5 --frames 3300 " +
            "--record tests/Desktop.Tests/Recordings/" + Recording + " --hash-every 100 | grep '^hash' > tests/Desktop.Tests/Recordings/" + Hashes);
    }
}
