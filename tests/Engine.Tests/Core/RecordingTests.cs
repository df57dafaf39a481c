/*
 * Tests the path of recorded input: Recorder captures reports into a Recording, RecordingFile
 * writes it as text and reads it back, and Replayer feeds it to the engine again. RecordSomeInput
 * supplies one known session that several tests share. The rest covers refusal: damaged, oversized
 * or altered text must give a null recording and an error that says what is wrong, with the line
 * number where there is one.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class RecordingTests : EngineTest
{
    /// <summary>Input reported over a few frames of uneven length, as a host reports it.</summary>
    private static Recording RecordSomeInput()
    {
        var recording = new Recording { Seed = -42 };
        recording.Options.Add(new("scene", "Title"));
        // From here until Stop, input reports and ticks go into this recording, so seed and
        // options are filled in first and all input comes after.
        Recorder.Start(recording);
        Input.SetKey(KeyCode.W, false); // already up: nothing happened
        Input.SetKey(KeyCode.W, true);
        Input.SetStick(GamepadStick.Left, new Vector2(0.1f, -1f / 3f));
        Runtime.Tick(1f / 60f);
        Input.SetKey(KeyCode.W, true); // still held
        Input.SetStick(GamepadStick.Left, new Vector2(0.1f, -1f / 3f)); // where it was
        Runtime.Tick(1f / 60f);
        Runtime.Tick(1f / 60f);
        Input.PointerDown(0, new Vector2(540.25f, 960f));
        Input.PointerMove(0, new Vector2(541f, 961.5f));
        Input.PointerUp(0, new Vector2(541f, 961.5f));
        Input.SetKey(KeyCode.W, false);
        // A length that differs from the earlier frames, so it needs a frame line of its own.
        Runtime.Tick(0.0123456789f);
        Recorder.Stop();
        return recording;
    }

    private static string Text(Recording recording)
    {
        var writer = new StringWriter();
        RecordingFile.Write(recording, writer);
        return writer.ToString();
    }

    [Fact]
    public void A_recording_keeps_only_real_changes_and_reads_back_to_the_same_frames_and_reports()
    {
        var text = Text(RecordSomeInput());

        // The three equal frames become one line with a count of 3, and the end line gives 3 + 1 =
        // 4 frames. The repeated key and stick reports leave no line. The sixteen checksum
        // characters are taken from the text itself, so this fixes their place and number but not
        // their value.
        Assert.Equal(
            "lantern-night-recording 2\nseed -42\noption scene Title\n" +
            "key 23 1\nstick 0 0.1 -0.33333334\nframe 0.016666668 3\n" +
            "down 0 540.25 960\nmove 0 541 961.5\nup 0 541 961.5\nkey 23 0\nframe 0.012345679\n" +
            "end 4 " + text[^17..^1] + "\n",
            text);
        var read = RecordingFile.Read(text, out var error);
        Assert.Null(error);
        Assert.Equal(-42, read!.Seed);
        Assert.Equal("Title", read.Option("scene"));
        Assert.Equal(4, read.FrameCount);
        // Frames are numbered from zero, so 3 is the last one. The shorter decimal in the file
        // still reads back to exactly the same float.
        Assert.Equal(0.0123456789f, read.FrameSeconds(3));
        Assert.Equal(text, Text(read));
    }

    [Fact]
    public void A_replay_reports_the_recorded_input_before_each_frame_and_then_ends()
    {
        var recording = RecordSomeInput();
        // Clears the input state left by recording, so what the test sees afterwards comes from
        // the replay.
        Runtime.Reset();
        var replay = new Replayer(recording);
        var held = new List<bool>();
        // Next reports the input due before a frame and hands out that frame's length, so it must
        // be called before Tick. W is released ahead of the fourth frame, which is why only the
        // last entry is false.
        while (replay.Next(out float seconds))
        {
            Runtime.Tick(seconds);
            held.Add(Input.GetKey(KeyCode.W));
        }
        Assert.Equal(new[] { true, true, true, false }, held);
        Assert.Equal(new Vector2(0.1f, -1f / 3f), Input.GetStick(GamepadStick.Left));
        Assert.Equal(new Vector3(541f, 961.5f, 0f), Input.mousePosition);
        Assert.True(replay.Finished);
    }

    private const string Sealed = "lantern-night-recording 2\nseed 1\nkey 23 1\nframe 0.1 2\n";

    public static TheoryData<string, string> Unreadable() => new()
    {
        { "", "the file is empty" },
        { "lantern-night-recording 3\n", "line 1: a recording of version 3; this game reads versions 1 to 2" },
        { "hello\n", "line 1: not a recording" },
        { "lantern-night-recording 1\nseed x\n", "line 2: cannot read 'seed x'" },
        { "lantern-night-recording 1\nframe 0.1 0\n", "line 2: a frame count must be" },
        { "lantern-night-recording 1\nframe NaN\n", "line 2: cannot read" },
        { "lantern-night-recording 1\nkey 999 1\n", "line 2: cannot read" },
        { "lantern-night-recording 1\nstick 2 0 0\n", "line 2: cannot read" },
        { "lantern-night-recording 1\ndown -1 0 0\n", "line 2: cannot read" },
        // 110 bytes once asked for tens of gigabytes; a line without end, for all memory.
        { "lantern-night-recording 1\nframe 0.1 2000000000\n", "line 2: more than 4000000 frames" },
        { "lantern-night-recording 1\nframe 0.1 3999999\nframe 0.1 2\n", "line 3: more than 4000000 frames" },
        { "lantern-night-recording 1\nseed " + new string('9', 5_000_000), "line 2: a line longer than 1024 characters" },
        // Cut short, changed, or written on past its end.
        { Sealed, "the recording is cut short: it has no end line" },
        { Sealed + "end 2 0000000000000000\n", "line 5: the checksum does not match" },
        { Sealed + "end 3 0000000000000000\n", "line 5: the end line counts 3 frames, the file holds 2" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_is_not_a_readable_recording_names_its_line(string text, string expected)
    {
        Assert.Null(RecordingFile.Read(text, out var error));
        // Compares only the beginning, so a message may go on with further detail.
        Assert.StartsWith(expected, error);
    }

    [Fact]
    public void A_sealed_recording_changed_anywhere_or_followed_by_more_is_refused_and_version_1_still_reads()
    {
        var text = Text(RecordSomeInput());
        Assert.NotNull(RecordingFile.Read(text, out _));

        // The altered line is still well formed and the frame count still fits, so only the
        // checksum can tell.
        Assert.Null(RecordingFile.Read(text.Replace("key 23 0", "key 22 0"), out var changed));
        Assert.Contains("the checksum does not match", changed);
        Assert.Null(RecordingFile.Read(text + "frame 0.1\n", out var more));
        Assert.Contains("text after the end line", more);

        // Turns the text into version 1 by cutting off the end line and changing the header; that
        // version is accepted without an end line.
        var old = text[..text.IndexOf("end ", StringComparison.Ordinal)].Replace("recording 2", "recording 1");
        var read = RecordingFile.Read(new StringReader(old), out var error, out int version);
        Assert.Null(error);
        Assert.Equal((1, 4), (version, read!.FrameCount));
    }
}
