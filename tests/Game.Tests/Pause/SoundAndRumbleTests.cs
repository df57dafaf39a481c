/*
 * Plays the title and night scenes and checks what reaches the audio device, the rumble pad and
 * the on-screen pad. Speaker and Pad go into static device slots before a scene opens or a rumble
 * plays and record what they are asked, so the tests assert on those records. Playing starts a
 * source at a known volume, Press and Frames move the game on, and SecondsUntil waits for an event
 * whose frame is not known beforehand.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.prefs;
using Game.rumble;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Pause;

public class SoundAndRumbleTests : PauseTest
{
    /// <summary>
    /// Holds the last volume sent to each voice. A stopped voice is dropped, so looking it up
    /// afterwards throws instead of passing on a stale number.
    /// </summary>
    private sealed class Speaker : IAudioDevice
    {
        public readonly Dictionary<int, float> Volumes = new();
        public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop) => Volumes[voice] = volume;
        public void Stop(int voice) => Volumes.Remove(voice);
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void SetPitch(int voice, float pitch) { }
        public void SetLoop(int voice, bool loop) { }
    }

    private sealed class Pad(bool canRumble) : IRumblePad
    {
        /// <summary>
        /// Strengths in the order asked, zeros included: the first entry starts a rumble, the last
        /// is the state the pad was left in.
        /// </summary>
        public readonly List<float> Asked = new();
        public bool CanRumble => canRumble;
        public void Set(float strength) => Asked.Add(strength);
    }

    private static AudioSource Playing(string name, bool music)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = NightFixture.Clip(name, 10f);
        // Half volume makes the mix's share visible: 0.5 × 0.6 = 0.3 for the music and 0.5 × 0.4 =
        // 0.2 for the bell.
        source.volume = 0.5f;
        if (music) SoundMix.MarkMusic(source);
        source.Play();
        return source;
    }

    [Fact]
    public void Volumes_apply_at_once_to_what_plays_and_the_pause_lowers_only_the_music()
    {
        var speaker = new Speaker();
        AudioDevice.Current = new SoundMix(speaker);
        Open(TitleScene.Name);
        var music = Playing("Music", music: true);
        var bell = Playing("Bell", music: false);

        SettingsStore.Change(s => { s.musicVolume = 0.6f; s.soundVolume = 0.4f; });
        SettingsEffects.Apply();
        Assert.Equal(0.3f, speaker.Volumes[music.voice], 4);
        Assert.Equal(0.2f, speaker.Volumes[bell.voice], 4);

        Press(KeyCode.Escape);
        Assert.Equal(0.3f * SoundMix.PausedMusicShare, speaker.Volumes[music.voice], 4);
        Assert.Equal(0.2f, speaker.Volumes[bell.voice], 4);
        Press(KeyCode.Escape);
        Assert.Equal(0.3f, speaker.Volumes[music.voice], 4);
    }

    [Fact]
    public void An_enemys_touch_shakes_the_pad_hard_and_briefly_and_an_encounter_softly()
    {
        var pad = new Pad(canRumble: true);
        Rumble.Pad = pad;
        Open(NightLevelScene.Name);
        Game.Tests.Level.LevelTest.PastTheCalm();
        var enemy = EnemyManager.Instance!.enemies[0];
        enemy.transform.position = new Vector3(0f, 1.5f, 0f);
        enemy.curSpeed = 5f;
        SecondsUntil(() => pad.Asked.Count > 0);

        Assert.Equal(Rumble.Contact.Strength, pad.Asked[0]);
        // Put away so that it cannot touch again and start a second rumble during the wait, which
        // lasts the rumble's length at 60 frames a second and two frames more.
        enemy.gameObject.SetActive(false);
        Frames((int)(Rumble.Contact.Seconds * 60) + 2);
        Assert.Equal(0f, pad.Asked[^1]);

        UIManager.Instance!.CreateUI(104);
        Assert.Equal(Rumble.Encounter.Strength, pad.Asked[^1]);
        Assert.True(Rumble.Encounter.Strength < Rumble.Contact.Strength);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_pad_stays_still_when_rumble_is_off_or_it_has_no_motor(bool canRumble, bool switchedOn)
    {
        var pad = new Pad(canRumble);
        Rumble.Pad = pad;
        SettingsStore.Change(s => s.rumble = switchedOn);

        Rumble.Play(Rumble.Contact);
        Frames(30);

        // Even a strength of zero would fail here. Each case leaves one of the two conditions
        // false, so either alone must keep the pad silent.
        Assert.Empty(pad.Asked);
    }

    [Fact]
    public void The_on_screen_pad_can_hide_while_keys_drive_it_and_shows_again_for_a_finger()
    {
        Open(NightLevelScene.Name);
        SettingsStore.Change(s => s.padWithKeys = false);
        var pad = PlayerC.Instance!.Move().singleController!.GetComponent<Joystick>()!;
        var group = pad.GetComponent<CanvasGroup>()!;

        Input.SetKey(KeyCode.W, true);
        Frames(2);
        Assert.Equal(0f, group.alpha);
        Input.SetKey(KeyCode.W, false);
        Frames(2);
        // Letting go of the key does not bring the pad back; only the pointer below does.
        Assert.Equal(0f, group.alpha);

        var centre = pad.rectTransform.GetScreenRect().center;
        Input.PointerDown(0, centre);
        Frames(2);
        Assert.Equal(1f, group.alpha);
        Input.PointerUp(0, centre);
    }

    /// <summary>
    /// Adds up game time frame by frame, not by the clock. It returns 0 when the condition already
    /// holds, and fails the test after 10 s so that an event that never comes cannot hang it.
    /// </summary>
    private static float SecondsUntil(Func<bool> done)
    {
        float elapsed = 0f;
        while (!done())
        {
            Assert.True(elapsed < 10f, "nothing happened in 10 s");
            Frames(1);
            elapsed += Frame60;
        }
        return elapsed;
    }
}
