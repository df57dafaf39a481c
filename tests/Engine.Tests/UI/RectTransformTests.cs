/*
 * Checks how a RectTransform's anchors, pivot, anchored position, size and scale become a
 * rectangle on screen, and how screen and world points map back. Tests build rectangles under a
 * canvas on a 1080 x 1920 screen with its origin at the bottom left, then read GetScreenRect,
 * position or local points. Layout is read right after the properties are set, with no frame in
 * between, so results have to follow the current values.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class RectTransformTests : UITest
{
    // Parent: a 400 x 300 rectangle with its bottom left at (100, 200) on a 1080 x 1920 screen.
    [Theory]
    // anchors min(x,y) max(x,y), pivot, anchored position, size delta -> screen rect x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 325f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 110f, 220f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 390f, 430f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 200f, 400f, 300f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 120f, 210f, 360f, 280f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 60f, 100f, 435f, 400f, 60f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 0f, 0.5f, 30f, 0f, 80f, 0f, 330f, 200f, 80f, 300f)]
    public void A_rectangle_resolves_from_its_anchors_pivot_and_size_within_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var canvas = MakeCanvas();
        var parent = MakeRect("parent", canvas.transform, new Vector2(100, 200), new Vector2(400, 300));
        // Built without MakeRect, which would pin the anchors and the pivot to the bottom left.
        var child = GameObject.CreateUI("child", parent).rectTransform!;
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.anchoredPosition = new Vector2(posX, posY);
        child.sizeDelta = new Vector2(sizeX, sizeY);

        // Size is the anchor span times the parent's size plus the size delta; the pivot sits at
        // its share of the anchor span plus the anchored position. In the fifth case the width is
        // 400 - 40 = 360 and, with the pivot centred on x = 300, the left edge is 300 - 180 = 120.
        Assert.Equal(new Rect(x, y, w, h), child.GetScreenRect());
    }

    [Fact]
    public void The_canvas_root_spans_the_screen_and_follows_a_turn_to_landscape()
    {
        var canvas = MakeCanvas();
        var topRight = GameObject.CreateUI("corner", canvas.transform).rectTransform!;
        // Both anchors and the pivot go to the top right, so the offset is measured from that
        // corner to the same corner of the rectangle.
        topRight.anchorMin = topRight.anchorMax = topRight.pivot = Vector2.One;
        topRight.anchoredPosition = new Vector2(-20, -30);
        topRight.sizeDelta = new Vector2(100, 100);

        Assert.Equal(new Rect(0, 0, 1080, 1920), canvas.rectTransform.GetScreenRect());
        // 1080 - 20 - 100 = 960 and 1920 - 30 - 100 = 1790.
        Assert.Equal(new Rect(960, 1790, 100, 100), topRight.GetScreenRect());

        // The turn swaps width and height, so the corner moves to 1920 - 120 = 1800 and 1080 - 130
        // = 950 while its anchored position stays as set.
        Screen.orientation = ScreenOrientation.LandscapeLeft;

        Assert.Equal(new Rect(0, 0, 1920, 1080), canvas.rectTransform.GetScreenRect());
        Assert.Equal(new Rect(1800, 950, 100, 100), topRight.GetScreenRect());
        Assert.Equal(new Vector2(-20, -30), topRight.anchoredPosition);
    }

    [Fact]
    public void Scale_grows_the_drawn_rectangle_about_its_pivot_and_reaches_the_children()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.transform, new Vector2(100, 100), new Vector2(200, 100));
        panel.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot now in the middle, this keeps the unscaled panel where it was: 100 + 200
        // / 2 and 100 + 100 / 2.
        panel.anchoredPosition = new Vector2(200, 150);
        panel.localScale = new Vector3(2, 3, 1);
        var inner = MakeRect("inner", panel, new Vector2(10, 10), new Vector2(20, 20));

        // 200 x 100 scaled by 2 and 3 is 400 x 300, and around the pivot at (200, 150) that starts
        // at (0, 0).
        Assert.Equal(new Rect(0, 0, 400, 300), panel.GetScreenRect());
        // The child's offset is scaled along with its size: 10 becomes 20 across and 30 up.
        Assert.Equal(new Rect(20, 30, 40, 60), inner.GetScreenRect());
    }

    [Fact]
    public void On_an_overlay_canvas_world_positions_are_screen_pixels_and_writing_one_moves_the_anchors()
    {
        var canvas = MakeCanvas();
        var label = GameObject.CreateUI("label", canvas.transform).rectTransform!;
        label.anchoredPosition = new Vector2(10, -20);

        // The label starts anchored to the middle of the screen, (540, 960), so the offset (10,
        // -20) lands on (550, 940).
        Assert.Equal(new Vector3(550, 940, 0), label.position);

        label.position = new Vector3(100, 200, 0);
        // Writing the position is turned back into an offset from the anchors: 100 - 540 = -440
        // and 200 - 960 = -760.
        Assert.Equal(new Vector2(-440, -760), label.anchoredPosition);
        Assert.Equal(new Vector2(100, 200), label.GetScreenRect().center);
    }

    [Fact]
    public void On_a_camera_canvas_world_positions_are_world_units_that_project_onto_the_drawn_rectangle()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Off the origin, so a canvas that ignored the camera's place would fail the checks below.
        camera.transform.position = new Vector3(3, 4, -10);
        var canvas = MakeCanvas();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var label = GameObject.CreateUI("label", canvas.transform).rectTransform!;
        label.anchoredPosition = new Vector2(192, 0);

        // Half the view's height is 5 units over 960 pixels: 192 pixels a unit.
        Assert.True(Vector3.Distance(new Vector3(4, 4, 90), label.position) < 1e-3f);
        // The drawn place is still in pixels: 540 + 192 = 732.
        Assert.Equal(new Vector2(732, 960), label.GetScreenRect().center);

        // This point is not on the canvas plane at z = 90, so the label is compared by where the
        // camera projects the point.
        label.position = new Vector3(5, 6, 0);
        var projected = camera.WorldToScreenPoint(new Vector3(5, 6, 0));
        AssertNear(new Vector2(projected.X, projected.Y), label.GetScreenRect().center);

        // The canvas travels with the camera and stays 100 units in front of it.
        camera.transform.position = new Vector3(0, 0, -10);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 90), canvas.transform.position) < 1e-3f);
    }

    [Fact]
    public void A_turned_rectangle_reports_its_turn_and_keeps_its_size()
    {
        var canvas = MakeCanvas();
        var arrow = GameObject.CreateUI("arrow", canvas.transform).rectTransform!;
        arrow.sizeDelta = new Vector2(40, 80);
        arrow.position = new Vector3(300, 400, 0);
        arrow.eulerAngles = new Vector3(0, 0, 93.3f);

        Assert.Equal(93.3f, arrow.GetScreenRotation(), 3);
        var drawn = arrow.GetScreenRect();
        // The size is the unturned one; a box drawn around the turned arrow would be about 82 x
        // 45.
        AssertNear(new Vector2(40, 80), drawn.size);
        AssertNear(new Vector2(300, 400), drawn.center);
    }

    [Theory]
    // screen point -> local point relative to the pivot of a 200 x 100 rectangle centred at (500, 600), scaled by 2
    [InlineData(500f, 600f, 0f, 0f)]
    [InlineData(700f, 700f, 100f, 50f)]
    [InlineData(300f, 500f, -100f, -50f)]
    [InlineData(0f, 0f, -250f, -300f)]
    public void A_screen_point_maps_into_a_rectangles_local_space(float sx, float sy, float lx, float ly)
    {
        var canvas = MakeCanvas();
        var rect = GameObject.CreateUI("target", canvas.transform).rectTransform!;
        rect.sizeDelta = new Vector2(200, 100);
        rect.position = new Vector3(500, 600, 0);
        rect.localScale = new Vector3(2, 2, 1);

        // The offset from the pivot is divided by the scale: (700 - 500) / 2 = 100. Points outside
        // the rectangle, like (0, 0), map as well and still return true.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), out var local));
        AssertNear(new Vector2(lx, ly), local);
    }

    [Fact]
    public void A_screen_point_does_not_map_onto_a_rectangle_scaled_to_nothing()
    {
        var canvas = MakeCanvas();
        var rect = GameObject.CreateUI("flat", canvas.transform).rectTransform!;
        // With no width left, a screen x has no single local x, so the mapping cannot be undone.
        rect.localScale = new Vector3(0, 1, 1);

        // (540, 960) is the rectangle's own place, so the failure comes from the scale and not
        // from a missed point.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(540, 960), out _));
    }

    [Fact]
    public void Native_size_takes_the_sprites_pixels_and_pins_the_anchors_together()
    {
        var canvas = MakeCanvas();
        var image = GameObject.CreateUI("picture", canvas.transform).AddComponent<Image>();
        // Stretched anchors add the parent's size to the size delta, so 120 x 80 would come out as
        // 1200 x 2000 if they stayed apart.
        image.rectTransform.anchorMin = Vector2.Zero;
        image.rectTransform.anchorMax = Vector2.One;
        image.sprite = new Sprite(new Texture2D("pic", 120, 80));

        image.SetNativeSize();

        Assert.Equal(image.rectTransform.anchorMin, image.rectTransform.anchorMax);
        Assert.Equal(new Vector2(120, 80), image.rectTransform.rect.size);
    }
}
