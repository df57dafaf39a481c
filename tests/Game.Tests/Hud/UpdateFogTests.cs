using Engine;
using Game.hud;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class UpdateFogTests : LevelTest
{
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

        Assert.Equal(50f, fog.fogObject1.transform.eulerAngles.Z, 2);
        Assert.Equal(310f, fog.fogObject2.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void A_missing_layer_is_reported_and_the_other_still_turns()
    {
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogObject1 = new GameObject("fog_1");

        Frames(60);

        Assert.Equal(50f, fog.fogObject1.transform.eulerAngles.Z, 2);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
    }
}
