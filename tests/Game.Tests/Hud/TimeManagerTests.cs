/*
 * Checks the night's countdown: the number shown, the red warning, the single ending and the
 * pause. LoadNight registers a night built by the real level flow and a day scene that merely
 * counts its loads in _days, then runs one frame of zero length so that the clock starts without
 * losing time. The tests step frames of known length and compare the text with the time left,
 * which is shown rounded up to whole seconds.
 */
using TestSupport;
using Engine;
using Game.config;
using Game.night;
using Game.flow;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class TimeManagerTests : LevelTest
{
    private const float Step = 0.5f;
    private static readonly Color Warning = new(1f, 0f, 0f, 1f);

    private int _days;

    /// <summary>A night of the real clock, end sound, cover and music; its first frame is only the start.</summary>
    private Text LoadNight()
    {
        SceneManager.RegisterScene("Night", static () =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            NightLevelFlow.Build(NightFixture.Night(), canvas.transform, out _);
        });
        SceneManager.RegisterScene(SceneNames.Day, () => _days++);
        SceneManager.LoadScene("Night");
        Frames(1, 0f);
        return EngineObject.FindObjectOfType<TimeManager>()!.timerText!;
    }

    /// <summary>
    /// True from the moment the night ends until the day is loaded: the cover is showing, the end
    /// sound plays and the night is still the active scene.
    /// </summary>
    private static bool Ended => SceneManagerExtra.Instance!.fadeCanvasGroup!.alpha > 0f && SceneManager.GetActiveScene().name == "Night"
        && EffectManager.Instance!.audioSource!.isPlaying;

    [Fact]
    public void A_night_counts_down_from_sixty_turns_red_at_ten_and_ends_once_at_zero()
    {
        var text = LoadNight();
        var normal = text.color;
        Assert.Equal("60", text.text);

        Frames(10, Step);
        GameData.LevelTime = 30f;                           // won now, counts from the next night
        // With the 10 frames before, 99 half seconds have passed and 10.5 s are left, shown as 11
        // in the normal colour. One more frame leaves exactly 10, where the warning begins.
        Frames(89, Step);
        Assert.Equal("11", text.text);
        Assert.Equal(normal, text.color);
        Frames(1, Step);
        Assert.Equal("10", text.text);
        Assert.Equal(Warning, text.color);
        Frames(19, Step);
        Assert.Equal("1", text.text);
        Assert.False(Ended);

        Frames(1, Step);
        Assert.Equal("0", text.text);
        Assert.Equal(Warning, text.color);
        Assert.True(Ended);
        var music = AudioManager.Instance!.GetComponent<AudioSource>()!;
        Assert.Equal("day", music.clip!.name);

        Frames(2, 0.1f);                                    // still fading out: nothing starts over
        // Both clips have run for just the two frames since the end, so neither was started again.
        Assert.Equal(0.2f, EffectManager.Instance!.audioSource!.time, 4);
        Assert.Equal(0.2f, music.time, 4);
        Frames(20, 0.1f);
        Assert.Equal(1, _days);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    /// <summary>
    /// The night lasts 60 s plus the bonus, so -49.5 leaves 10.5 s, shown as 11 without the
    /// warning, and -59.99 leaves a hundredth of a second, still shown as 1.
    /// </summary>
    [Theory]
    [InlineData(-55f, "5", true)]
    [InlineData(-50f, "10", true)]
    [InlineData(-49.5f, "11", false)]
    [InlineData(-59.99f, "1", true)]
    public void A_short_night_shows_the_warning_from_the_start_once_within_its_last_seconds(float bonus, string shown, bool red)
    {
        GameData.LevelTime = bonus;

        var text = LoadNight();

        Assert.Equal(shown, text.text);
        Assert.Equal(red, text.color == Warning);
    }

    /// <summary>
    /// A negative remainder is shown as 0, and a night that never had time left skips the warning
    /// colour. The day must load once although the fade-in was still running.
    /// </summary>
    [Theory]
    [InlineData(-60f)]
    [InlineData(-63.5f)]
    public void A_night_with_no_time_ends_in_its_first_frame_even_as_it_fades_in(float bonus)
    {
        GameData.LevelTime = bonus;

        var text = LoadNight();

        Assert.Equal("0", text.text);
        Assert.NotEqual(Warning, text.color);
        Frames(30, 1f / 30f);
        Assert.Equal(1, _days);
    }

    [Fact]
    public void A_frame_that_jumps_past_the_last_seconds_never_shows_the_warning()
    {
        var text = LoadNight();

        // One frame goes from 60 s left to below zero, so the clock is never seen between 10 and
        // 0.
        Frames(1, 61f);

        Assert.Equal("0", text.text);
        Assert.NotEqual(Warning, text.color);
        Assert.True(Ended);
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        var text = LoadNight();
        Frames(4, Step);
        Time.timeScale = 0f;

        Frames(100, Step);

        Assert.Equal("58", text.text);
    }

    [Fact]
    public void A_running_count_allocates_nothing()
    {
        var text = LoadNight();
        Frames(4, Step);                                    // past the fade-in

        // Three rounds of 20 half-second frames take 30 s off the 58 left, hence the 28 below. The
        // count stays above 10 throughout, so the colour change is not part of the measurement.
        long allocated = SteadyAllocation.Least(3, 20, () => Frames(1, Step));

        Assert.Equal("28", text.text);
        Assert.Equal(0, allocated);
    }
}
