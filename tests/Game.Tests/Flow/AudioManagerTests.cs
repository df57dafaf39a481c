/*
 * Checks how AudioManager plays one clip per phase on the AudioSource beside it: which clip a
 * phase picks, how the volume swells, and how a single player outlives scene loads. The first
 * three tests build a bare player through Player, and the last one loads registered scenes. Time
 * passes only through Frames, so a test decides exactly how long a swell has run.
 */
using Engine;
using Game.flow;
using Game.Tests.Level;
using static Game.flow.AudioManager;

namespace Game.Tests.Flow;

public class AudioManagerTests : LevelTest
{
    private const float Step = 0.1f;

    private static (AudioManager Music, AudioSource Source) Player(params string?[] clips)
    {
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.loop = true;
        var music = go.AddComponent<AudioManager>();
        // The phase picks the clip by its place in this list, so a null entry holds its place
        // open: with day, null, end the second phase finds nothing and the third still finds
        // "end".
        foreach (var clip in clips) music.audioClips.Add(clip == null ? null : new AudioClip(clip, 20f));
        Frames(1, Step);
        return (music, source);
    }

    [Theory]
    [InlineData(new[] { "day", "night" }, AudioPlayType.结束)]
    [InlineData(new[] { "day", null, "end" }, AudioPlayType.黑夜)]
    [InlineData(new[] { "day", "night", "end" }, (AudioPlayType)3)]
    [InlineData(new[] { "day", "night", "end" }, (AudioPlayType)(-1))]
    public void A_phase_without_a_clip_stops_the_music_and_plays_nothing(string?[] clips, AudioPlayType phase)
    {
        var (music, source) = Player(clips);
        music.PlayMusic(AudioPlayType.白天);
        Assert.True(source.isPlaying);

        music.PlayMusic(phase);
        Frames(5, Step);

        Assert.False(source.isPlaying);
        Assert.Null(source.clip);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Music_swells_from_silence_on_game_time_to_a_low_level_and_is_then_left_alone()
    {
        var (music, source) = Player("day", "night", "end");
        music.PlayMusic(AudioPlayType.白天);
        Assert.Equal("day", source.clip!.name);
        Assert.Equal(0f, source.volume);

        Time.timeScale = 0f;
        Frames(5, Step);
        Assert.Equal(0f, source.volume);
        Time.timeScale = 1f;

        Frames(5, Step);
        // Five steps of 0.1 s give 0.05, so the volume climbs 0.1 a second. Fifteen more would
        // bring it to 0.2, but the swell ends around 0.15, at most one step of 0.01 over.
        Assert.Equal(0.05f, source.volume, 4);
        Frames(15, Step);
        Assert.InRange(source.volume, 0.15f, 0.16f);

        // A volume set from outside has to survive two seconds, which shows that nothing writes to
        // it once the swell is over.
        source.volume = 0.6f;
        Frames(20, Step);
        Assert.Equal(0.6f, source.volume);
    }

    [Fact]
    public void A_new_phase_during_the_swell_starts_its_clip_from_the_top_in_silence()
    {
        var (music, source) = Player("day", "night", "end");
        music.PlayMusic(AudioPlayType.白天);
        Frames(10, Step);

        music.PlayMusic(AudioPlayType.结束);

        Assert.Equal("end", source.clip!.name);
        Assert.Equal(0f, source.volume);
        Assert.Equal(0f, source.time);
        Frames(20, Step);
        Assert.InRange(source.volume, 0.15f, 0.16f);
    }

    [Fact]
    public void One_player_lasts_the_run_and_a_scene_loaded_again_adds_none()
    {
        SceneManager.RegisterScene("Night", static () => FlowTemplates.Music());
        SceneManager.RegisterScene("Day", static () => new GameObject("Day"));
        SceneManager.LoadScene("Night");
        Frames(1, Step);
        var first = AudioManager.Instance!;
        first.PlayMusic(AudioPlayType.白天);

        SceneManager.LoadScene("Day");
        // The second visit runs the Music template again, so another AudioManager is built and has
        // to give way to the one still playing.
        SceneManager.LoadScene("Night");
        Frames(1, Step);

        Assert.Same(first, AudioManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        var source = first.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        Assert.Equal("day", source.clip!.name);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }
}
