/*
 * Checks where a window opens, given the displays present, the saved place if there is one and a
 * default size of 540 x 960. WindowFit.Choose is called directly with made-up displays, the
 * primary first, so no real screen is involved. Expected places are whole pixels with fractions
 * dropped.
 */
using Desktop.Window;
using Game.prefs;

namespace Desktop.Tests;

public class WindowFitTests
{
    // A 1280 x 800 laptop screen with a 30 px panel on top, and a 1920 x 1080 one to its right.
    private static readonly DisplayArea Laptop = new(new PixelBox(0, 0, 1280, 800), new PixelBox(0, 30, 1280, 770));
    private static readonly DisplayArea Right = new(new PixelBox(1280, 0, 1920, 1080), new PixelBox(1280, 0, 1920, 1080));

    /// <summary>
    /// For the first window, a height of 722 gives a width of 722 * 540 / 960 = 406. The 1000 x
    /// 65536 window would shrink to far less than 100 wide and is held there.
    /// </summary>
    public static TheoryData<string, WindowPlace?, WindowPlace> OnTheLaptopAndASecondDisplay => new()
    {
        // The first window is fitted to the usable part, with room for its title bar, in its middle.
        { "first window", null, new WindowPlace(437, 54, 406, 722) },
        { "saved place and size come back exactly", new WindowPlace(100, 40, 500, 700), new WindowPlace(100, 40, 500, 700) },
        { "saved on the second display", new WindowPlace(1500, 50, 540, 960), new WindowPlace(1500, 50, 540, 960) },
        { "too tall for its display: fitted, shape kept", new WindowPlace(100, 40, 540, 1920), new WindowPlace(100, 30, 216, 770) },
        { "hanging off the bottom: moved up", new WindowPlace(100, 700, 400, 600), new WindowPlace(100, 200, 400, 600) },
        { "32768 square", new WindowPlace(10, 10, 32768, 32768), new WindowPlace(10, 30, 770, 770) },
        { "1000 x 65536", new WindowPlace(10, 10, 1000, 65536), new WindowPlace(10, 30, 100, 770) },
        { "a display that has gone: the primary's middle", new WindowPlace(4000, 200, 540, 700), new WindowPlace(370, 65, 540, 700) },
        { "absurd place", new WindowPlace(int.MaxValue - 5, int.MinValue, 540, 700), new WindowPlace(370, 65, 540, 700) },
    };

    [Theory]
    [MemberData(nameof(OnTheLaptopAndASecondDisplay))]
    public void Places_the_window_on_a_display_that_is_there_at_a_size_it_can_show(string _, WindowPlace? saved, WindowPlace expected) =>
        Assert.Equal(expected, WindowFit.Choose([Laptop, Right], saved, 540, 960));

    [Fact]
    public void A_window_saved_on_a_second_display_that_is_unplugged_opens_on_the_primary()
    {
        var saved = new WindowPlace(1500, 50, 540, 960);

        var place = WindowFit.Choose([Laptop], saved, 540, 960);

        // The height shrinks to the usable 770 and the width to 540 * 770 / 960 = 433; (1280 -
        // 433) / 2 = 423 centres it.
        Assert.Equal(new WindowPlace(423, 30, 433, 770), place);
    }

    [Fact]
    public void Without_displays_to_ask_the_sizes_are_still_held_to_the_largest()
    {
        Assert.Equal(new WindowPlace(0, 0, 540, 960), WindowFit.Choose([], null, 540, 960));
        // With no display to fit, each side is clamped by itself and the shape is not kept: 32768
        // drops to LargestSide and 1 rises to 100.
        Assert.Equal(new WindowPlace(5, 5, WindowFit.LargestSide, 100), WindowFit.Choose([], new WindowPlace(5, 5, 32768, 1), 540, 960));
    }
}
