using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class LightTests : EngineTest
{
    private static Light2D MakeLight(Vector2 at, float inner, float outer, float intensity, Color color, float zTurn = 0f,
        float innerAngle = 360f, float outerAngle = 360f)
    {
        var go = new GameObject("light");
        go.transform.position = new Vector3(at, 0f);
        go.transform.eulerAngles = new Vector3(0, 0, zTurn);
        var light = go.AddComponent<Light2D>();
        light.pointLightInnerRadius = inner;
        light.pointLightOuterRadius = outer;
        light.intensity = intensity;
        light.color = color;
        light.pointLightInnerAngle = innerAngle;
        light.pointLightOuterAngle = outerAngle;
        return light;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 2f)]     // centre: full strength
    [InlineData(1f, 0f, 2f)]     // inner edge: still full
    [InlineData(0f, -2f, 1f)]    // halfway through the fade: half
    [InlineData(3f, 0f, 0f)]     // outer edge: nothing
    [InlineData(40f, 40f, 0f)]   // far out: only the night
    public void The_light_map_is_ambient_plus_each_light_fading_from_inner_to_outer_radius(float x, float y, float strength)
    {
        MakeLight(Vector2.Zero, inner: 1f, outer: 3f, intensity: 2f, color: new Color(1f, 0.5f, 0f));
        var night = RenderWorld.ambientLight;

        AssertColor(new Color(night.r + strength, night.g + strength * 0.5f, night.b), LightMap.Sample(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 2f, 1f)]     // straight along up: lit
    [InlineData(1f, 1.732f, 1f)] // 30 degrees off: inside the inner cone
    [InlineData(2f, 0f, 0f)]     // 90 degrees off: outside the outer cone
    [InlineData(0f, -2f, 0f)]    // behind the lamp
    public void A_narrow_lamp_lights_a_cone_around_its_up_axis(float x, float y, float expected)
    {
        var lamp = MakeLight(Vector2.Zero, inner: 0f, outer: 100f, intensity: 1f, color: Color.white, innerAngle: 60f, outerAngle: 90f);
        Assert.Equal(expected, lamp.Attenuation(new Vector2(x, y)), 2);

        // Turned a quarter left, the same cone points along world -x.
        lamp.transform.eulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(expected, lamp.Attenuation(new Vector2(-y, x)), 2);
    }

    [Fact]
    public void Lights_that_are_off_add_nothing_and_are_not_handed_to_the_host()
    {
        var on = MakeLight(Vector2.Zero, 0f, 5f, 1f, Color.white);
        MakeLight(Vector2.Zero, 0f, 5f, 1f, Color.white).enabled = false;
        MakeLight(Vector2.Zero, 0f, 5f, 1f, Color.white).gameObject.SetActive(false);
        MakeLight(Vector2.Zero, 0f, 5f, 0f, Color.white);
        RenderWorld.ambientLight = Color.black;

        var lights = new List<Light2D>();
        RenderWorld.CollectLights(lights);

        Assert.Equal(new[] { on }, lights);
        AssertColor(Color.white, LightMap.Sample(Vector2.Zero));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 30f)]
    public void Every_texel_of_the_filled_map_is_the_light_at_its_centre_and_the_unlit_night_stays_dark(bool landscape, float cameraTurn)
    {
        Screen.orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(1f, -1f, -10f);
        camera.transform.eulerAngles = new Vector3(0, 0, cameraTurn);
        MakeLight(new Vector2(1f, -1f), inner: 0.5f, outer: 2f, intensity: 1.5f, color: new Color(1f, 0.8f, 0.4f));
        MakeLight(new Vector2(3f, 2f), inner: 0f, outer: 4f, intensity: 0.7f, color: Color.white, zTurn: 45f, innerAngle: 40f, outerAngle: 70f);
        int width = landscape ? 32 : 18, height = landscape ? 18 : 32;
        var rgba = new byte[width * height * 4];

        LightMap.Fill(camera, width, height, rgba);

        int darkTexels = 0;
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                var screen = new Vector3((i + 0.5f) * Screen.width / width, Screen.height - (j + 0.5f) * Screen.height / height, 0f);
                var world = camera.ScreenToWorldPoint(screen);
                var expected = LightMap.Sample(new Vector2(world.X, world.Y));
                int at = (j * width + i) * 4;
                Assert.InRange(rgba[at] - Byte(expected.r), -1, 1);
                Assert.InRange(rgba[at + 1] - Byte(expected.g), -1, 1);
                Assert.InRange(rgba[at + 2] - Byte(expected.b), -1, 1);
                Assert.Equal(255, rgba[at + 3]);
                if (rgba[at] == Byte(RenderWorld.DefaultAmbientLight.r)) darkTexels++;
            }
        Assert.InRange(darkTexels, 1, width * height - 1);
    }

    private static int Byte(float value) => (int)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    [Theory]
    [InlineData(1f, 0.25f, 0f, 64)]
    [InlineData(1f, 0.25f, 0.25f, 128)]
    [InlineData(2f, 0.25f, 0f, 128)]
    [InlineData(2f, 1f, 0f, 255)]
    [InlineData(2f, 0f, 0f, 0)]
    public void A_lift_adds_to_the_scenes_dark_and_a_gamma_above_one_lifts_the_dim_parts_keeping_black_and_full_light(
        float gamma, float ambient, float lift, int expected)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        RenderWorld.ambientLight = new Color(ambient, ambient, ambient);
        RenderWorld.ambientLift = new Color(lift, lift, lift, 0f);
        RenderWorld.lightGamma = gamma;
        var rgba = new byte[4 * 4 * 4];

        LightMap.Fill(camera, 4, 4, rgba);

        Assert.InRange(rgba[0], expected - 1, expected + 1);
        Assert.InRange(rgba[rgba.Length - 2], expected - 1, expected + 1);
    }

    [Fact]
    public void A_fresh_engine_starts_from_the_dark_night()
    {
        RenderWorld.ambientLight = Color.white;
        Runtime.Reset();
        var night = RenderWorld.ambientLight;
        Assert.True(night.r < 0.1f && night.g < 0.1f && night.b < 0.1f);
    }
}
