/*
 * Exercises tweens and random numbers through the engine's own frame loop. Tween tests advance
 * time with Frames, 1/60 of a second per frame by default, so 30 frames are half of a one-second
 * tween. Random tests reseed the shared Rng before each sequence they compare, because every draw
 * moves it on.
 */
using Engine;

namespace Engine.Tests.Core;

public class TweenAndRandomTests : EngineTest
{
    [Fact]
    public void A_value_animation_runs_from_the_current_value_to_the_end_and_can_be_killed_where_it_stands()
    {
        float value = 2f;
        bool completed = false;
        Tween.To(() => value, v => value = v, 4f, 1f, Ease.Linear).OnComplete(() => completed = true);
        Frames(30);
        Assert.Equal(3f, value, 3);
        // 31 frames rather than 30, so rounding in the summed frame times cannot leave the tween
        // just short of its end.
        Frames(31);
        Assert.Equal(4f, value);
        Assert.True(completed);

        var alpha = new Color(1, 1, 1, 0);
        var fade = Tween.To(() => alpha, c => alpha = c, Color.white, 1f, Ease.Linear, realTime: true);
        // With game time stopped, only a tween on real time can advance; the second run of frames
        // then shows that Kill holds alpha at 0.5.
        Time.timeScale = 0f;
        Frames(30);
        fade.Kill();
        Frames(30);
        Assert.Equal(0.5f, alpha.a, 3);
    }

    [Fact]
    public void The_default_curve_eases_out_covering_three_quarters_by_half_time()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        Frames(30);
        // A quadratic ease-out gives 1 - (1 - 0.5)² = 0.75 here.
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void Random_ranges_keep_their_ends_and_a_seed_repeats_the_run()
    {
        Rng.Seed(7);
        var first = Enumerable.Range(0, 5).Select(_ => Rng.Range(0f, 1f)).ToArray();
        Rng.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => Rng.Range(0f, 1f)).ToArray());

        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(Rng.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(Rng.Range(0, 3), 0, 2);
            Assert.True(Rng.InsideUnitCircle().Length() <= 1f);
        }
        Assert.Equal(5f, Rng.Range(5f, 5f));
        // The integer upper end is excluded, so this range holds a single value.
        Assert.Equal(int.MinValue + 3, Rng.Range(int.MinValue + 3, int.MinValue + 4));
    }

    /// <summary>
    /// A recording replays only if the numbers never change under it. The first six are the
    /// generator's published reference outputs (seed 42, stream 54); the rest pin how the
    /// game's seeds and ranges are drawn from it.
    /// </summary>
    [Fact]
    public void The_random_source_gives_its_pinned_outputs_and_opposite_seeds_differ()
    {
        var reference = new RandomSource(42, 54);
        Assert.Equal(new uint[] { 0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e },
            Enumerable.Range(0, 6).Select(_ => reference.NextUInt()).ToArray());

        var seven = new RandomSource(7);
        Assert.Equal(new uint[] { 2757016003, 1815248828, 428590333 }, Enumerable.Range(0, 3).Select(_ => seven.NextUInt()).ToArray());
        var minusSeven = new RandomSource(-7);
        Assert.Equal(new uint[] { 2824053522, 1685972468, 2122275554 }, Enumerable.Range(0, 3).Select(_ => minusSeven.NextUInt()).ToArray());

        Rng.Seed(7);
        Assert.Equal(new[] { 0.6419178247451782f, 0.42264556884765625f, 0.09978896379470825f },
            Enumerable.Range(0, 3).Select(_ => Rng.Value).ToArray());
        Rng.Seed(7);
        // Matches scaling the values above by 3 and dropping the fraction: 1.93, 1.27 and 0.30
        // give 1, 1 and 0.
        Assert.Equal(new[] { 1, 1, 0 }, Enumerable.Range(0, 3).Select(_ => Rng.Range(0, 3)).ToArray());
    }
}
