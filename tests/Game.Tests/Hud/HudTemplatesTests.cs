/*
 * Checks where a text creator places its texts in both screen orientations: Vector3.Zero stands
 * for the screen centre shifted by textOffset, while another point is taken as a place in the
 * world and put where the camera sees it, without the offset.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class HudTemplatesTests : LevelTest
{
    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.LandscapeLeft)]
    public void Floating_texts_show_at_the_screen_centre_or_where_the_camera_sees_their_point(ScreenOrientation orientation)
    {
        Screen.orientation = orientation;
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        // The camera is kept off the world origin so the two cases differ: were Vector3.Zero
        // projected like other points, its text would land away from the centre and fail.
        camera.transform.position = new Vector3(3, 4, -10);
        var view = camera.AddComponent<Camera>();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creator = HudTemplates.TextCreatorLayer(canvas.transform, HudTemplates.FloatingText(40, Color.white, new Vector2(800, 80)), 2);
        creator.moveSpeed = 0.0001f;
        Frames(1);

        creator.CreateText("at the spot", Vector3.Zero, 0f);
        creator.CreateText("at a point", new Vector3(4, 6, 0), 0f);

        var texts = creator.GetComponentsInChildren<Text>();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        Assert.True(Vector2.Distance(centre + creator.textOffset, texts[0].GetScreenRect().center) < 0.01f);
        var seen = view.WorldToScreenPoint(new Vector3(4, 6, 0));
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), texts[1].GetScreenRect().center) < 0.01f);
    }
}
