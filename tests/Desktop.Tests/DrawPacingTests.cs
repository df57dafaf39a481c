/*
 * Checks which frames DrawPacing lets through, feeding it steps of a sixtieth of a second. Each
 * test builds its own pacing, because an answer depends on earlier calls as well as on the current
 * one.
 */
using Desktop.Window;

namespace Desktop.Tests;

public class DrawPacingTests
{
    [Theory]
    // focused, minimised, every frame: draws out of 60 frames of 1/60 s
    [InlineData(true, false, false, 60)]
    [InlineData(false, false, false, 4)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, true, false, 0)]
    [InlineData(false, true, true, 60)]
    public void A_second_of_frames_draws_all_a_few_or_none(bool focused, bool minimised, bool everyFrame, int draws)
    {
        var pacing = new DrawPacing();

        int drawn = Enumerable.Range(0, 60).Count(_ => pacing.ShouldDraw(1 / 60.0, focused, minimised, everyFrame));

        Assert.Equal(draws, drawn);
    }

    [Fact]
    public void Focus_coming_back_draws_at_once()
    {
        var pacing = new DrawPacing();
        // This answer is not checked: the call only uses up the first unfocused draw, so that the
        // next unfocused frame is refused.
        pacing.ShouldDraw(1 / 60.0, focused: false, minimised: false, everyFrame: false);

        Assert.False(pacing.ShouldDraw(1 / 60.0, focused: false, minimised: false, everyFrame: false));
        Assert.True(pacing.ShouldDraw(1 / 60.0, focused: true, minimised: false, everyFrame: false));
    }
}
