/*
 * Checks which button a tap reaches and in what colour a graphic is drawn, by feeding pointer
 * events to the static Input and reading the outcome. A test builds canvases and buttons with the
 * UITest helpers, sends presses and releases, then runs a frame so that they are handled. Buttons
 * append their own name to the shared _clicks list when clicked, so its content and order show who
 * was hit.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class HitTestTests : UITest
{
    /// <summary>
    /// Names of clicked buttons in click order. xUnit builds a new instance for each test case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> _clicks = new();

    [Theory]
    [InlineData(true, true, "window")]
    [InlineData(false, true, "behind")]
    [InlineData(true, false, "")]
    [InlineData(false, false, "behind")]
    public void A_fading_group_that_blocks_input_stops_the_pointer_and_one_that_does_not_lets_it_through(
        bool blocksRaycasts, bool interactable, string clicked)
    {
        var canvas = MakeCanvas();
        // "behind" spans 100 to 300 on both axes and "window" 50 to 450, so the tap at (150, 150)
        // lies in both and only the group's settings decide who gets it.
        MakeButton("behind", canvas.transform, new Vector2(100, 100), new Vector2(200, 200), _clicks);
        var window = MakeRect("window group", canvas.transform, Vector2.Zero, new Vector2(1080, 1920));
        var group = window.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = blocksRaycasts;
        // Blocking and being interactable are separate: a group that blocks but is not
        // interactable swallows the tap, so neither button is clicked.
        group.interactable = interactable;
        MakeButton("window", window, new Vector2(50, 50), new Vector2(400, 400), _clicks);

        Tap(new Vector2(150, 150));

        Assert.Equal(clicked == "" ? Array.Empty<string>() : new[] { clicked }, _clicks);
    }

    [Fact]
    public void Nested_groups_multiply_their_alphas_into_the_colour()
    {
        var canvas = MakeCanvas();
        var outer = MakeRect("outer", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = MakeRect("inner", outer, Vector2.Zero, new Vector2(100, 100));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.4f;
        var image = inner.gameObject.AddComponent<Image>();
        image.color = new Color(1, 0.5f, 0.25f, 0.5f);

        var drawn = image.EffectiveColor;

        // 0.5 from the image times 0.5 and 0.4 from the two groups gives 0.1. Red, green and blue
        // must come through unchanged.
        Assert.Equal(0.1f, drawn.a, 5);
        Assert.Equal((1f, 0.5f, 0.25f), (drawn.r, drawn.g, drawn.b));
    }

    [Fact]
    public void A_buttons_own_graphic_darkens_while_pressed_and_fades_while_it_cannot_be_clicked()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("ok", canvas.transform, Vector2.Zero, new Vector2(100, 100), _clicks);
        var image = button.GetComponent<Image>()!;
        var caption = MakeRect("caption", button.transform, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Text>();
        var seen = new List<Color>();

        seen.Add(image.EffectiveColor);
        Input.PointerDown(0, new Vector2(50, 50));
        Frames(1);
        seen.Add(image.EffectiveColor);
        Input.PointerUp(0, new Vector2(50, 50));
        Frames(1);
        seen.Add(image.EffectiveColor);
        // The group sits on the canvas, above the button, and no frame runs before the next
        // reading, so the colour has to be worked out when it is read.
        canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        seen.Add(image.EffectiveColor);

        // In order: at rest, pressed, released, not interactable. The last two tints share the
        // 0.78 grey and differ only in alpha.
        Assert.Equal(new[] { Color.white, new Color(0.78f, 0.78f, 0.78f, 1f), Color.white, new Color(0.78f, 0.78f, 0.78f, 0.5f) }, seen);
        // The caption is a child of the button, and the tint must not spread to it.
        Assert.Equal(Color.white, caption.EffectiveColor);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_same_button()
    {
        var canvas = MakeCanvas();
        MakeButton("left", canvas.transform, new Vector2(0, 0), new Vector2(100, 100), _clicks);
        MakeButton("right", canvas.transform, new Vector2(200, 0), new Vector2(100, 100), _clicks);

        // Pressed on "left" (x 0 to 100) and released on "right" (x 200 to 300): neither may
        // click.
        Input.PointerDown(0, new Vector2(50, 50));
        Frames(1);
        Input.PointerMove(0, new Vector2(250, 50));
        Input.PointerUp(0, new Vector2(250, 50));
        Frames(1);
        Assert.Empty(_clicks);

        // Leaving the button during the press does not spoil the click, as long as the release is
        // over it again.
        Input.PointerDown(0, new Vector2(50, 50));
        Frames(1);
        Input.PointerMove(0, new Vector2(400, 400));
        Input.PointerMove(0, new Vector2(60, 60));
        Input.PointerUp(0, new Vector2(60, 60));
        Frames(1);
        Assert.Equal(new[] { "left" }, _clicks);
    }

    [Fact]
    public void The_front_is_the_later_canvas_by_sorting_order_then_the_later_sibling_and_the_child_over_its_parent()
    {
        // Made first but sorted at 5 against the default 0, so sorting order has to beat creation
        // order.
        var front = MakeCanvas("front", sortingOrder: 5);
        var back = MakeCanvas("back");
        MakeButton("back canvas", back.transform, Vector2.Zero, new Vector2(500, 500), _clicks);
        var parent = MakeButton("parent", front.transform, Vector2.Zero, new Vector2(300, 300), _clicks);
        MakeButton("child", parent.transform, Vector2.Zero, new Vector2(100, 100), _clicks);
        MakeButton("later sibling", front.transform, new Vector2(50, 50), new Vector2(100, 100), _clicks);
        var decoration = MakeRect("decoration", front.transform, Vector2.Zero, new Vector2(1080, 1920));
        // This covers the whole screen as the last sibling, so it would stop the taps below if it
        // were a raycast target.
        decoration.gameObject.AddComponent<Text>().raycastTarget = false;

        // (60, 60) lies in child, parent and later sibling; (20, 20) in child and parent; (250,
        // 250) in the parent alone on the front canvas; (400, 400) only in the back button.
        Tap(new Vector2(60, 60));
        Tap(new Vector2(20, 20));
        Tap(new Vector2(250, 250));
        Tap(new Vector2(400, 400));
        // Switching the parent off takes its child out too, so the same tap at (20, 20) now falls
        // through to the back canvas.
        parent.gameObject.SetActive(false);
        Tap(new Vector2(20, 20));

        Assert.Equal(new[] { "later sibling", "child", "parent", "back canvas", "back canvas" }, _clicks);
    }

    [Fact]
    public void A_button_switched_off_between_press_and_release_does_not_click()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("ok", canvas.transform, Vector2.Zero, new Vector2(100, 100), _clicks);

        Input.PointerDown(0, new Vector2(50, 50));
        Frames(1);
        button.interactable = false;
        Input.PointerUp(0, new Vector2(50, 50));
        Frames(1);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_frame_goes_on()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("broken", canvas.transform, Vector2.Zero, new Vector2(100, 100), _clicks);
        // Added after the recording listener from MakeButton, so the name is already in _clicks
        // when this one throws.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        var probe = new GameObject("probe").AddComponent<FrameCounter>();

        Tap(new Vector2(50, 50));

        Assert.Equal(new[] { "broken" }, _clicks);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        // Tap runs a single frame, so one update shows that the exception did not cut that frame
        // short for other components.
        Assert.Equal(1, probe.updates);
    }

    private sealed class FrameCounter : MonoBehaviour
    {
        public int updates;
        public override void Update() => updates++;
    }
}
