/*
 * Checks the two fog layers, which turn in opposite directions and share the night's tint. The
 * tests hang plain objects on an UpdateFog, step frames and read back angles and colours.
 */
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class UpdateFogTests : LevelTest
{
    /// <summary>
    /// The three cases all add up to one second, so the turn must depend on time and not on the
    /// number of frames. The second layer turns backwards, and its negative angle reads as 360
    /// minus the turn.
    /// </summary>
    [Theory]
    [InlineData(60, 1f / 60f)]
    [InlineData(30, 1f / 30f)]
    [InlineData(4, 0.25f)]
    public void After_one_second_the_layers_have_turned_the_speed_each_way(int frames, float deltaTime)
    {
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogObject1 = new GameObject("fog_1");
        fog.fogObject2 = new GameObject("fog_2");

        Frames(frames, deltaTime);

        Assert.Equal(NightTuning.FogTurn, fog.fogObject1.transform.eulerAngles.Z, 2);
        Assert.Equal(360f - NightTuning.FogTurn, fog.fogObject2.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void A_missing_layer_is_reported_and_the_other_still_turns()
    {
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogObject1 = new GameObject("fog_1");

        Frames(60);

        Assert.Equal(NightTuning.FogTurn, fog.fogObject1.transform.eulerAngles.Z, 2);
        // Sixty frames ran without the second layer, yet one warning is logged, not one per frame.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_nights_fog_colour_reaches_both_layers_and_each_keeps_its_see_through()
    {
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogObject1 = new GameObject("fog_1");
        fog.fogObject2 = new GameObject("fog_2");
        fog.fogObject1.AddComponent<SpriteRenderer>().color = Color.white.WithAlpha(0.3f);
        fog.fogObject2.AddComponent<SpriteRenderer>().color = Color.white.WithAlpha(0.2f);
        // Red, green and blue come from here, while the alphas 0.3 and 0.2 set on the renderers
        // must survive.
        fog.fogColour = new Color(0.7f, 0.8f, 1f);

        Frames(1);

        Assert.Equal(new Color(0.7f, 0.8f, 1f, 0.3f), fog.fogObject1.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(new Color(0.7f, 0.8f, 1f, 0.2f), fog.fogObject2.GetComponent<SpriteRenderer>()!.color);
    }
}
