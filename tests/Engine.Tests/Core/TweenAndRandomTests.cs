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
        Frames(31);
        Assert.Equal(4f, value);
        Assert.True(completed);

        var alpha = new Color(1, 1, 1, 0);
        var fade = Tween.To(() => alpha, c => alpha = c, Color.white, 1f, Ease.Linear, realTime: true);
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
    }
}
