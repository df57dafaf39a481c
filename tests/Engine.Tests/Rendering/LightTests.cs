/*
 * Checks the light level computed at a point, the shape of a lamp's cone, which lights are
 * collected, and the brightness line that stands in for a gamma curve. MakeLight sets up a lamp
 * that shines all round unless angles are given, and AssertColor compares red, green and blue.
 * Light adds up: a sample is the ambient colour plus each lamp's colour times its intensity and
 * its attenuation.
 */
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

    /// <summary>
    /// Alpha is left out of the comparison; the other channels must agree to four decimals.
    /// </summary>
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
        // At distance 2 the point is halfway from radius 1 to 3, so attenuation 0.5 times
        // intensity 2 gives strength 1: red rises by 1, green by 0.5 and blue not at all.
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
        // The angles are full widths, so the cone is fully lit to 30 degrees off the axis and dark
        // from 45. The outer radius of 100 keeps the fade with distance too small to show in two
        // decimals at these points.
        var lamp = MakeLight(Vector2.Zero, inner: 0f, outer: 100f, intensity: 1f, color: Color.white, innerAngle: 60f, outerAngle: 90f);
        Assert.Equal(expected, lamp.Attenuation(new Vector2(x, y)), 2);

        // Turned a quarter left, the same cone points along world -x.
        lamp.transform.eulerAngles = new Vector3(0, 0, 90);
        // A quarter turn left takes (x, y) to (-y, x), so the same expected values apply.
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
        // With black ambient the one lit lamp gives exactly white; any other lamp still shining
        // would push the sum above 1.
        AssertColor(Color.white, LightMap.Sample(Vector2.Zero));
    }

    [Theory]
    [InlineData(1.1f)]
    [InlineData(1.2f)]
    [InlineData(1.3f)]
    [InlineData(1.4f)]
    public void The_brightness_line_lifts_the_dark_keeps_full_light_and_stays_near_the_gamma_curve(float gamma)
    {
        var line = LightLine.For(gamma);

        float worst = 0f;
        // Starts at 0.05 because the gamma curve becomes ever steeper towards 0, where a line
        // cannot follow it.
        for (float value = 0.05f; value <= 1f; value += 0.001f)
            worst = MathF.Max(worst, MathF.Abs(line.Apply(value) - MathF.Pow(value, 1f / gamma)));
        Assert.InRange(worst, 0.005f, 0.04f);
        // The lift demanded grows with gamma: for 1.2 it is 0.02 * 0.2 / 0.1 = 0.04, so 0.075 must
        // come out above 0.115.
        Assert.True(line.Apply(0.075f) > 0.075f + 0.02f * (gamma - 1f) / 0.1f);
        Assert.Equal(1f, line.Apply(1f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Without_a_usable_gamma_the_light_map_is_left_as_it_is(float gamma) =>
        Assert.Equal(LightLine.Identity, LightLine.For(gamma));

    [Fact]
    public void A_fresh_engine_starts_from_the_dark_night()
    {
        // White is set first so that the check can pass only if Reset really restores the ambient
        // light.
        RenderWorld.ambientLight = Color.white;
        Runtime.Reset();
        var night = RenderWorld.ambientLight;
        Assert.True(night.r < 0.1f && night.g < 0.1f && night.b < 0.1f);
    }
}
