/*
 * Checks that a recorded night can be repeated exactly. The autoplay plays a seeded night while
 * the recorder runs, and the recording goes through its text form into a replayer. After a reset,
 * the same night is started again and driven only by the replayer. State hashes taken at the same
 * frame numbers, and the player's last position, must match.
 */
using Engine;
using Game.autoplay;
using Game.config;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.EndToEnd;

/// <summary>A night played by the autoplay, recorded, then replayed from its file with nobody at the controls.</summary>
public class ReplayTests : LevelTest
{
    private const int Seed = 5;
    private const int NightFrames = 1500;
    /// <summary>
    /// 1500 frames give 30 hashes for each run.
    /// </summary>
    private const int HashEvery = 50;

    [Fact]
    public void An_autoplayed_night_recorded_and_then_replayed_gives_the_same_hashes()
    {
        var recording = new Recording { Seed = Seed };
        var player = new Autoplayer(Seed);
        // Uneven frames, as a window gives them: the replay must follow the recorded times, not its own.
        var jitter = new RandomSource(11);
        StartNight();
        Recorder.Start(recording);
        var played = new List<ulong>();
        for (int frame = 1; frame <= NightFrames; frame++)
        {
            player.Act(1f / 60f);
            Runtime.Tick(jitter.Range(1f / 90f, 1f / 30f));
            if (frame % HashEvery == 0) played.Add(RunStateHash.Compute());
        }
        Recorder.Stop();
        Assert.NotEmpty(GameData.getEvents);
        var walkedTo = PlayerC.Instance!.transform.position;

        var file = new StringWriter();
        RecordingFile.Write(recording, file);
        var replay = new Replayer(RecordingFile.Read(file.ToString(), out _)!);
        // Both resets come before the second start, or the replay would begin from the state the
        // first night left.
        GameWorld.Reset();
        GameData.Reset();
        StartNight();
        var replayed = new List<ulong>();
        // The recording decides the length: a replay of too few frames gives a shorter list, which
        // fails the comparison.
        for (int frame = 1; replay.Next(out float seconds); frame++)
        {
            Runtime.Tick(seconds);
            if (frame % HashEvery == 0) replayed.Add(RunStateHash.Compute());
        }

        Assert.Equal(played, replayed);
        Assert.Equal(walkedTo, PlayerC.Instance!.transform.position);
        // Equal lists would prove nothing if the hash never changed during the night.
        Assert.NotEqual(played[0], played[^1]);
    }

    private static void StartNight()
    {
        new GameBoot { Seed = Seed }.Open(NightLevelScene.Name);
    }
}
