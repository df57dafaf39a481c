/*
 * Applies each numbered preset to a fresh rectangle and compares the anchors or pivot with a table
 * of expected values. The rectangle starts from values that no preset sets, so a number that names
 * no preset shows up as no change.
 */
using System.Numerics;
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

public class UIHelpTests : StoryTest
{
    /// <summary>
    /// Presets use only 0, 0.5 and 1, so these two values can only mean that nothing was written.
    /// </summary>
    private static readonly Vector2 Before = new(0.25f, 0.75f);

    /// <summary>
    /// Each row gives the preset, then the minimum and maximum anchor. Presets 0 to 8 pin a single
    /// point, 10 to 16 stretch along one or both axes, and 9, 17 and -1 leave the anchors alone.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Anchors => new()
    {
        { 0, 0, 1, 0, 1 },
        { 1, 0.5f, 1, 0.5f, 1 },
        { 2, 1, 1, 1, 1 },
        { 3, 0, 0.5f, 0, 0.5f },
        { 4, 0.5f, 0.5f, 0.5f, 0.5f },
        { 5, 1, 0.5f, 1, 0.5f },
        { 6, 0, 0, 0, 0 },
        { 7, 0.5f, 0, 0.5f, 0 },
        { 8, 1, 0, 1, 0 },
        { 9, 0.25f, 0.75f, 0.25f, 0.75f },
        { 10, 0, 0, 0, 1 },
        { 11, 1, 0, 1, 1 },
        { 12, 0.5f, 0, 0.5f, 1 },
        { 13, 0, 1, 1, 1 },
        { 14, 0, 0.5f, 1, 0.5f },
        { 15, 0, 0, 1, 0 },
        { 16, 0, 0, 1, 1 },
        { 17, 0.25f, 0.75f, 0.25f, 0.75f },
        { -1, 0.25f, 0.75f, 0.25f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Each_anchor_preset_hangs_the_rectangle_as_named(int preset, float minX, float minY, float maxX, float maxY)
    {
        var rect = Rectangle();

        UIHelp.SetAnchor(rect, preset, 12f, -8f);

        Assert.Equal(new Vector2(minX, minY), rect.anchorMin);
        Assert.Equal(new Vector2(maxX, maxY), rect.anchorMax);
        // The offset is set even when the preset leaves the anchors unchanged.
        Assert.Equal(new Vector2(12f, -8f), rect.anchoredPosition);
    }

    /// <summary>
    /// Pivots cover only the nine points 0 to 8; 9 and -1 keep the old pivot.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0.5f, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 0, 0.5f)]
    [InlineData(4, 0.5f, 0.5f)]
    [InlineData(5, 1, 0.5f)]
    [InlineData(6, 0, 0)]
    [InlineData(7, 0.5f, 0)]
    [InlineData(8, 1, 0)]
    [InlineData(9, 0.25f, 0.75f)]
    [InlineData(-1, 0.25f, 0.75f)]
    public void Each_pivot_preset_sets_the_named_pivot(int preset, float x, float y)
    {
        var rect = Rectangle();

        UIHelp.SetPivot(rect, preset);

        Assert.Equal(new Vector2(x, y), rect.pivot);
    }

    private static RectTransform Rectangle()
    {
        var rect = GameObject.CreateUI("Box").rectTransform!;
        rect.anchorMin = rect.anchorMax = rect.pivot = Before;
        return rect;
    }
}
