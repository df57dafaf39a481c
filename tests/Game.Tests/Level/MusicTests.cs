/*
 * Checks how MusicController picks a clip, sets tempo and volume, and obeys a stop. Walker makes
 * an object with an audio source and a numbered list of clips, one second each, and runs a frame;
 * the tests then ask for slow or fast music and read the source.
 */
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class MusicTests : LevelTest
{
    private static (MusicController music, AudioSource source) Walker(int clipCount)
    {
        var go = new GameObject("Player");
        var source = go.AddComponent<AudioSource>();
        var music = go.AddComponent<MusicController>();
        for (int i = 0; i < clipCount; i++) music.clips.Add(NightFixture.Clip("walk_" + (i + 1)));
        Frames(1);
        return (music, source);
    }

    [Theory]
    [InlineData(3, new[] { "walk_1", "walk_2" })]
    [InlineData(1, new[] { "walk_1" })]
    public void The_last_clip_of_a_longer_list_is_never_played(int clipCount, string[] played)
    {
        var (music, source) = Walker(clipCount);
        var heard = new SortedSet<string>();
        // The source is stopped after each request because one made during playback is ignored.
        // With the fixed seed the 200 picks repeat from run to run, and the sorted set makes their
        // order irrelevant.
        for (int i = 0; i < 200; i++)
        {
            music.PlaySlowMusic();
            heard.Add(source.clip!.name);
            source.Stop();
        }

        Assert.Equal(played, heard);
    }

    [Fact]
    public void A_request_while_a_clip_plays_changes_nothing_even_at_another_tempo()
    {
        var (music, source) = Walker(3);
        music.PlaySlowMusic();
        var clip = source.clip;

        Frames(10);
        music.PlayFastMusic();

        Assert.Same(clip, source.clip);
        Assert.Equal((0.5f, 1f), (source.pitch, source.volume));

        // At half speed the clip lasts 2 seconds, or 120 frames; the 10 frames already run make
        // sure it has ended.
        Frames(120);                                      // the slow clip has played out (1 s at half speed)
        music.PlayFastMusic();
        Assert.Equal((2f, 0.5f), (source.pitch, source.volume));
    }

    [Fact]
    public void Stopped_music_stays_silent_until_released_and_then_starts_afresh()
    {
        var (music, source) = Walker(3);
        music.PlaySlowMusic();

        music.Stop(true);
        Assert.False(source.isPlaying);
        music.PlayFastMusic();
        Assert.False(source.isPlaying);

        // Releasing only lifts the block; sound returns with the next request.
        music.Stop(false);
        Assert.False(source.isPlaying);
        music.PlayFastMusic();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void An_empty_clip_list_is_reported_once_and_plays_nothing()
    {
        var (music, source) = Walker(0);

        music.PlaySlowMusic();
        music.PlayFastMusic();

        Assert.False(source.isPlaying);
        // Two requests at different tempos must leave a single error between them.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
