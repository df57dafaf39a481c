/*
 * Tests the timing of AudioSource and the commands it sends to a sound device. Frames moves the
 * engine on in fixed steps, and SecondsPlaying counts those steps until the source reports that it
 * has ended. Timing tests need no device; the others put a RecordingDevice in AudioDevice.Current,
 * which writes each command down as text or throws. Play must come before any measuring, since a
 * source that is not playing measures as 0.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    /// <summary>
    /// A quarter is exact in binary, so adding steps up gives no rounding error and the tests can
    /// compare seconds for equality.
    /// </summary>
    private const float Step = 0.25f;

    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> Calls = new();
        public bool Fail;

        public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop) =>
            Record($"Play {voice} {clip.name} pitch {pitch} volume {volume} loop {loop}");
        public void Stop(int voice) => Record($"Stop {voice}");
        public void SetVolume(int voice, float volume) => Record($"Volume {voice} {volume}");
        public void SetPitch(int voice, float pitch) => Record($"Pitch {voice} {pitch}");
        public void SetLoop(int voice, bool loop) => Record($"Loop {voice} {loop}");

        private void Record(string call)
        {
            // Throws before the call is noted, so a failing device fails on every command and its
            // list stays empty.
            if (Fail) throw new InvalidOperationException("no speaker");
            Calls.Add(call);
        }
    }

    private static AudioSource MakeSource(float clipLength, float pitch = 1f, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = new AudioClip("tune", clipLength);
        source.pitch = pitch;
        source.loop = loop;
        return source;
    }

    /// <summary>How many real seconds the source reports playing, stepping a quarter second at a time.</summary>
    private static float SecondsPlaying(AudioSource source, float limit = 20f)
    {
        float seconds = 0f;
        // Checked before each step, so a sound that has ended adds nothing. The limit stops the
        // count for a loop that would otherwise never end.
        while (source.isPlaying && seconds < limit)
        {
            Frames(1, Step);
            seconds += Step;
        }
        return seconds;
    }

    /// <summary>
    /// The sign of the pitch does not affect the duration: 1.5 s at pitch -2 lasts 1.5 / 2 = 0.75
    /// s, three steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.5f, 2f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(1.5f, -2f, 0.75f)]
    public void With_no_device_a_clip_plays_for_its_length_over_its_pitch_in_real_time(float length, float pitch, float expected)
    {
        Time.timeScale = 0f; // a paused game does not hold the sound back
        var source = MakeSource(length, pitch);
        source.Play();

        Assert.Equal(expected, SecondsPlaying(source));
    }

    [Fact]
    public void Stop_ends_at_once_and_a_loop_plays_until_stopped_or_its_round_ends()
    {
        var stopped = MakeSource(4f);
        stopped.Play();
        Frames(1, Step);
        stopped.Stop();
        Assert.False(stopped.isPlaying);

        var looping = MakeSource(1f, loop: true);
        looping.Play();
        Frames(10, Step); // 2.5 s: half way through the third round
        Assert.True(looping.isPlaying);
        Assert.Equal(0.5f, looping.time, 3);

        // Turning the loop off lets the current round finish: half of the 1 s clip is left, so it
        // plays 0.5 s more.
        looping.loop = false;
        Assert.Equal(0.5f, SecondsPlaying(looping));
    }

    [Fact]
    public void A_pitch_change_while_playing_carries_on_from_the_same_place()
    {
        var source = MakeSource(2f);
        source.Play();
        Frames(4, Step); // 1 s at pitch 1: half of the clip
        source.pitch = 2f;

        // One second of the clip remains, and at pitch 2 it takes half a second. Starting over
        // would take a full one.
        Assert.Equal(0.5f, SecondsPlaying(source));
    }

    [Fact]
    public void A_clip_that_has_played_out_stays_ended_when_its_clip_or_loop_changes()
    {
        var source = MakeSource(0.5f);
        source.Play();
        // One second passes over a clip of half a second. Measured against the 10 s clip below,
        // that second would look unfinished, so the end has to be remembered.
        Frames(4, Step);

        source.loop = true;
        Assert.False(source.isPlaying);
        source.clip = new AudioClip("longer", 10f);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("hidden")]
    [InlineData("no clip")]
    public void Nothing_plays_from_a_source_that_is_off_or_has_no_clip(string case_)
    {
        var source = MakeSource(1f);
        if (case_ == "switched off") source.enabled = false;
        if (case_ == "hidden") source.gameObject.SetActive(false);
        if (case_ == "no clip") source.clip = null;

        source.Play();

        Assert.False(source.isPlaying);
        // A source that is off or hidden must log a warning, while a missing clip must stay quiet;
        // the comparison checks both directions.
        Assert.Equal(case_ != "no clip", Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("disabled audio source")));
    }

    [Fact]
    public void The_device_hears_every_change_and_is_told_to_stop_when_the_source_goes()
    {
        var device = new RecordingDevice();
        AudioDevice.Current = device;
        var source = MakeSource(3f, pitch: 0.5f);
        // The device is addressed by this number, so the expected calls are built from it and not
        // from a fixed value.
        int v = source.voice;

        source.Play();
        source.volume = 0.25f;
        source.pitch = 2f;
        source.clip = new AudioClip("hurt", 1f); // a new clip stops the old one
        source.Play();
        source.gameObject.SetActive(false);

        // The whole list is compared, so order and extra calls count. The new clip sends one Stop,
        // the second Play sends none, and it carries over the pitch and volume set during the
        // first.
        Assert.Equal(new[]
        {
            $"Play {v} tune pitch 0.5 volume 1 loop False",
            $"Volume {v} 0.25",
            $"Pitch {v} 2",
            $"Stop {v}",
            $"Play {v} hurt pitch 2 volume 0.25 loop False",
            $"Stop {v}",
        }, device.Calls);
    }

    [Fact]
    public void A_failing_device_is_reported_and_the_sound_keeps_its_timing()
    {
        AudioDevice.Current = new RecordingDevice { Fail = true };
        var source = MakeSource(1f);

        source.Play();

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no speaker"));
        // The exception is logged and does not leave Play, and the source still counts its full
        // second without any sound.
        Assert.Equal(1f, SecondsPlaying(source));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_wakes()
    {
        var template = new Prefab("Chime", go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.clip = new AudioClip("chime", 1f);
            source.playOnAwake = true;
        });

        var copy = EngineObject.Instantiate(template);

        // Play is not called and no frame has passed, so the copy must have started within
        // Instantiate, after the template's function set the clip and the flag.
        Assert.True(copy.GetComponent<AudioSource>()!.isPlaying);
    }
}
