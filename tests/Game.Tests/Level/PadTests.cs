/*
 * Pins down how a touch pad turns its drag value into a stick vector and which events it raises on
 * the way. BeginDrag opens a drag, OnValueChanged is heeded only inside one, and EndDrag puts
 * stick and knob back to zero.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Level;

public class PadTests : LevelTest
{
    /// <summary>
    /// Each axis comes out as 1 − 2 × value: 0.25 gives 0.5, 0.75 gives −0.5, and the middle, 0.5,
    /// gives a stick at rest.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, -1f)]
    [InlineData(1f, 0f, -1f, 1f)]
    [InlineData(0.25f, 0.75f, 0.5f, -0.5f)]
    public void A_pad_value_becomes_a_stick_running_the_other_way(float x, float y, float stickX, float stickY)
    {
        var pad = NightFixture.Pad("Pad");
        var heard = new List<Vector2>();
        pad.TouchEvent += heard.Add;

        pad.BeginDrag();
        pad.OnValueChanged(new Vector2(x, y));

        Assert.Equal(new Vector2(stickX, stickY), pad.movementVector);
        Assert.Equal(new Vector2(stickX, stickY), pad.GetTouchPosition);
        Assert.Equal(new[] { new Vector2(stickX, stickY) }, heard);
    }

    [Fact]
    public void A_value_change_outside_a_drag_is_ignored()
    {
        var pad = NightFixture.Pad("Pad");
        int heard = 0;
        pad.TouchEvent += _ => heard++;

        // Inside a drag this value would give a stick of (1, 1), so a zero vector shows that it
        // was dropped.
        pad.OnValueChanged(new Vector2(0f, 0f));

        Assert.Equal(Vector2.Zero, pad.movementVector);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Ending_a_drag_recentres_the_stick_and_the_knob_and_tells_the_subscribers_in_order()
    {
        var pad = NightFixture.Pad("Pad");
        var heard = new List<string>();
        pad.TouchStateEvent += present => heard.Add("first " + present);
        pad.TouchStateEvent += present => heard.Add("second " + present);

        pad.BeginDrag();
        pad.OnValueChanged(new Vector2(0.1f, 0.9f));
        pad.joystickArea!.anchoredPosition = new Vector2(40, -40);
        pad.EndDrag();

        Assert.False(pad.touchPresent);
        Assert.Equal(Vector2.Zero, pad.movementVector);
        Assert.Equal(Vector2.Zero, pad.joystickArea.anchoredPosition);
        // Beginning the drag raises True and ending it raises False, and both handlers hear the
        // first change before either hears the second.
        Assert.Equal(new[] { "first True", "second True", "first False", "second False" }, heard);

        pad.OnValueChanged(new Vector2(0f, 0f));
        Assert.Equal(Vector2.Zero, pad.movementVector);
    }
}
