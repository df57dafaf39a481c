/*
 * Checks that SoundLater queues calls until Open gives it a device, replays them in order, and
 * then passes later calls on directly. NotedDevice stands in for the real device and turns each
 * call into a line of text, so order and arguments are compared together.
 */
using Desktop.Sound;
using Engine;

namespace Desktop.Tests;

public class SoundLaterTests
{
    [Fact]
    public void What_plays_before_the_device_opens_reaches_it_in_order_and_everything_after_goes_straight_through()
    {
        var later = new SoundLater();
        var clip = new AudioClip("wind", 2f);
        later.Play(1, clip, 1f, 0.5f, loop: true);
        later.SetVolume(1, 0.25f);
        later.Play(2, clip, 1.5f, 1f, loop: false);
        // Stopping voice 2 does not erase its queued play; both calls are expected at the device.
        later.Stop(2);
        var device = new NotedDevice();
        Assert.Empty(device.Calls);

        later.Open(device);
        Assert.Equal(new[] { "play 1 wind 1 0.5 True", "volume 1 0.25", "play 2 wind 1.5 1 False", "stop 2" }, device.Calls);

        later.SetPitch(1, 2f);
        later.SetLoop(1, false);
        // The first four entries are the replay; skipping them leaves just the direct calls.
        Assert.Equal(new[] { "pitch 1 2", "loop 1 False" }, device.Calls.Skip(4));
    }

    private sealed class NotedDevice : IAudioDevice
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Invariant formatting keeps 0.5 written with a point under any system culture.
        /// </summary>
        public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop) =>
            Calls.Add(FormattableString.Invariant($"play {voice} {clip.name} {pitch} {volume} {loop}"));

        public void Stop(int voice) => Calls.Add(FormattableString.Invariant($"stop {voice}"));

        public void SetVolume(int voice, float volume) => Calls.Add(FormattableString.Invariant($"volume {voice} {volume}"));

        public void SetPitch(int voice, float pitch) => Calls.Add(FormattableString.Invariant($"pitch {voice} {pitch}"));

        public void SetLoop(int voice, bool loop) => Calls.Add(FormattableString.Invariant($"loop {voice} {loop}"));
    }
}
