namespace Desktop.Tests;

public class EngineFrameTests
{
    [Theory]
    [InlineData(1.0 / 60, 1f / 60)]
    [InlineData(0.1, 0.1f)]
    [InlineData(3.5, 0.1f)]   // the window was dragged for seconds
    [InlineData(0.0, 0f)]
    [InlineData(-0.01, 0f)]   // a clock that stepped back
    [InlineData(double.NaN, 0f)]
    public void A_stall_is_clamped_to_a_sane_step(double seconds, float expected)
    {
        Assert.Equal(expected, EngineFrame.Clamp(seconds));
    }
}
