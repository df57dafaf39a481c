/*
 * Checks how an orthographic camera maps between world and screen, which sizes it accepts, and how
 * Camera.main is chosen. MakeCamera builds a camera with the main tag unless told otherwise, and
 * AssertNear compares points within a small distance because the projections round. The projection
 * tests run each point through WorldToScreenPoint and also through worldToScreenMatrix, so the two
 * ways cannot drift apart.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    private static Camera MakeCamera(Vector3 position, float size = 5f, string tag = Camera.MainCameraTag, string name = "Main Camera")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = size;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Pixels per unit are the screen height divided by twice the size. In the last row that is
    /// 1920 / 5 = 384, so a point one unit right of and below the camera lands at 540 + 384 = 924
    /// and 960 - 384 = 576, with depth -12 - (-10) = -2.
    /// </summary>
    [Theory]
    // Portrait 1080 x 1920, size 5: 192 pixels per unit, centre (540, 960).
    [InlineData(false, 0f, 0f, -10f, 5f, 0f, 0f, 0f, 540f, 960f, 10f)]
    [InlineData(false, 0f, 0f, -10f, 5f, 1f, 2f, 0f, 732f, 1344f, 10f)]
    [InlineData(false, 0f, 0f, -10f, 5f, -2.8125f, -5f, 0f, 0f, 0f, 10f)]
    // Landscape 1920 x 1080, size 5: 108 pixels per unit, centre (960, 540).
    [InlineData(true, 0f, 0f, -10f, 5f, 1f, -1f, 0f, 1068f, 432f, 10f)]
    [InlineData(true, 0f, 0f, -10f, 5f, 3f, 0f, 5f, 1284f, 540f, 15f)]
    // A moved, zoomed camera; a point behind it has a negative depth.
    [InlineData(false, 10f, 20f, -10f, 2.5f, 10f, 20f, 0f, 540f, 960f, 10f)]
    [InlineData(false, 10f, 20f, -10f, 2.5f, 11f, 19f, -12f, 924f, 576f, -2f)]
    public void World_points_project_to_virtual_pixels_from_the_bottom_left_with_depth_in_front(
        bool landscape, float cx, float cy, float cz, float size, float wx, float wy, float wz, float sx, float sy, float sz)
    {
        Screen.orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        var camera = MakeCamera(new Vector3(cx, cy, cz), size);
        var world = new Vector3(wx, wy, wz);
        var screen = new Vector3(sx, sy, sz);

        AssertNear(screen, camera.WorldToScreenPoint(world));
        AssertNear(world, camera.ScreenToWorldPoint(screen));
        AssertNear(screen, Vector3.Transform(world, camera.worldToScreenMatrix));
    }

    [Fact]
    public void A_camera_turned_about_z_turns_the_view()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        camera.transform.eulerAngles = new Vector3(0, 0, 90);

        // Turned a quarter left, the camera's right is world +y and its up is world -x.
        AssertNear(new Vector3(540 + 192, 960, 10), camera.WorldToScreenPoint(new Vector3(0, 1, 0)));
        AssertNear(new Vector3(540, 960 + 192, 10), camera.WorldToScreenPoint(new Vector3(-1, 0, 0)));
        AssertNear(new Vector3(0, 1, 0), camera.ScreenToWorldPoint(new Vector3(540 + 192, 960, 10)));
        // A point off both axes and off the z = 0 plane, so a swapped axis or wrong sign in the
        // matrix would show.
        var point = new Vector3(0.3f, -0.7f, 2f);
        AssertNear(camera.WorldToScreenPoint(point), Vector3.Transform(point, camera.worldToScreenMatrix));
    }

    [Fact]
    public void A_size_that_is_not_positive_is_refused_with_a_warning()
    {
        var camera = MakeCamera(Vector3.Zero, 4f);
        camera.orthographicSize = 0f;
        // NaN makes every ordering comparison false, so a plain "size <= 0" test would let it
        // through; it needs refusing as well.
        camera.orthographicSize = float.NaN;

        Assert.Equal(4f, camera.orthographicSize);
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("orthographicSize")));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_tagged_one_else_the_first_enabled_one()
    {
        // Made first and tagged, but inactive, so it must be passed over until its object is
        // switched on again.
        var hidden = MakeCamera(Vector3.Zero, name: "hidden");
        hidden.gameObject.SetActive(false);
        // Made before the tagged camera, which shows that the tag outweighs creation order.
        var plain = MakeCamera(Vector3.Zero, tag: "Untagged", name: "plain");
        var tagged = MakeCamera(Vector3.Zero, name: "tagged");
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        Assert.Same(plain, Camera.main);

        hidden.gameObject.SetActive(true);
        Assert.Same(hidden, Camera.main);

        EngineObject.Destroy(hidden.gameObject);
        EngineObject.Destroy(plain.gameObject);
        // Lets the destruction take effect. The tagged camera still exists but is disabled, so no
        // candidate is left.
        Frames(1);
        Assert.True(Camera.main == null);
    }
}
