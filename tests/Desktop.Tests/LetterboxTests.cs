using Desktop.Window;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h, virtual w, h, expected x, y, w, h
    [InlineData(540, 960, 1080, 1920, 0, 0, 540, 960)]      // the default window: exact half size
    [InlineData(1000, 960, 1080, 1920, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 1080, 1920, 0, 120, 540, 960)]   // too tall: bars top and bottom
    [InlineData(1920, 1080, 1080, 1920, 656, 0, 608, 1080)] // portrait game on a landscape monitor
    [InlineData(960, 540, 1920, 1080, 0, 0, 960, 540)]      // landscape game, turned window
    [InlineData(0, 0, 1080, 1920, 0, 0, 1, 1)]              // a minimised window never divides by zero
    public void Keeps_the_aspect_and_centres(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight,
        int x, int y, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, virtualWidth, virtualHeight);

        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Maps_window_pixels_to_virtual_pixels_from_the_bottom_left()
    {
        var box = Letterbox.Fit(1000, 960, 1080, 1920);

        Assert.Equal(new System.Numerics.Vector2(0, 1920), box.ToVirtual(230, 0));
        Assert.Equal(new System.Numerics.Vector2(1080, 0), box.ToVirtual(770, 960));
        Assert.Equal(new System.Numerics.Vector2(540, 960), box.ToVirtual(500, 480));
        Assert.True(box.Contains(230, 0));
        Assert.False(box.Contains(229, 480));
        Assert.False(box.Contains(770, 480));
    }
}
