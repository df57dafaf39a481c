/*
 * Checks how LightManager sets the strength and colour of four lights, how it tells enemies that
 * light has reached or left them, and when Light2DPostProcessing makes its material. Lights builds
 * a bare manager and Intensities reads its lights back in a fixed order. Where the level table
 * matters, its rows and the level number are set before the manager is built; then frames run and
 * the lights are compared.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;

namespace Game.Tests.Level;

public class LightTests : LevelTest
{
    /// <summary>
    /// The lights start at strength 1, which is what the tests expect of a light that nothing has
    /// changed.
    /// </summary>
    private static LightManager Lights()
    {
        var go = new GameObject("LightRange") { tag = PlayerC.LightRangeTag };
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        var manager = go.AddComponent<LightManager>();
        manager.player_self_small = new GameObject("small").AddComponent<Light2D>();
        manager.player_self_mid = new GameObject("mid").AddComponent<Light2D>();
        manager.player_self_big = new GameObject("big").AddComponent<Light2D>();
        manager.player_deng = new GameObject("lamp").AddComponent<Light2D>();
        return manager;
    }

    private static float[] Intensities(LightManager m) =>
        new[] { m.player_self_small!.intensity, m.player_self_mid!.intensity, m.player_self_big!.intensity, m.player_deng!.intensity };

    [Fact]
    public void The_strengths_come_from_the_table_row_at_the_level_numbers_position()
    {
        // The level number is used as a zero-based position, not matched against the row's id:
        // level 1 picks the second row, whose light of 2 the fixture spreads to 2, 2.1, 2.2 and
        // 2.3.
        NightFixture.Levels(NightFixture.Level(1, light: 1f), NightFixture.Level(2, light: 2f), NightFixture.Level(3, light: 3f));
        GameData.playerLevel = 1;
        var lights = Lights();

        Frames(1);

        Assert.Equal(new[] { 2f, 2.1f, 2.2f, 2.3f }, Intensities(lights));
    }

    [Fact]
    public void Without_a_row_at_that_position_the_scene_strengths_stay()
    {
        NightFixture.Levels(NightFixture.Level(1, light: 1f), NightFixture.Level(2, light: 2f));
        // Two rows fill positions 0 and 1, so level 2 lies just past the end.
        GameData.playerLevel = 2;
        var lights = Lights();

        Frames(1);

        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, Intensities(lights));
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_nights_tint_lays_over_each_lights_own_colour_once()
    {
        NightFixture.Levels(NightFixture.Level(1), NightFixture.Level(2));
        var lights = Lights();
        lights.player_deng!.color = new Color(1f, 0.9f, 0.8f);
        lights.tint = new Color(0.5f, 1f, 0.5f);

        // Several frames would reveal a tint multiplied in again each time: red must stay at 1 ×
        // 0.5 = 0.5, not sink to 0.125.
        Frames(3);

        var lamp = lights.player_deng.color;
        Assert.Equal(new[] { 0.5f, 0.9f, 0.4f }, new[] { lamp.r, lamp.g, lamp.b });
        Assert.Equal(new Color(0.5f, 1f, 0.5f), lights.player_self_small!.color);
    }

    [Fact]
    public void Only_enemies_hear_the_light_come_and_go()
    {
        NightFixture.Levels(NightFixture.Level(1), NightFixture.Level(2));
        NightFixture.Player();
        var lights = Lights();
        var enemy = NightFixture.Enemy(new Vector3(0, 3, 0));
        // The stone has a collider but no Enemy, so its entering and leaving must pass without
        // effect or exception.
        var stone = new GameObject("stone").AddComponent<CircleCollider2D>();
        Frames(1);

        lights.OnTriggerEnter2D(stone);
        lights.OnTriggerEnter2D(enemy.GetComponent<Collider2D>()!);
        Assert.True(enemy.isInLight);
        Frames(20);
        lights.OnTriggerExit2D(enemy.GetComponent<Collider2D>()!);
        lights.OnTriggerExit2D(stone);

        Assert.False(enemy.isInLight);
        Assert.Equal(enemy.MoveSpeedFree, enemy.curSpeed);
    }

    [Fact]
    public void One_light_can_be_set_by_name_and_an_unknown_name_changes_nothing()
    {
        var lights = Lights();

        lights.SetLightValue(LightManager.LightControlState.player_deng, 0.7f);
        // The cast makes a value that matches none of the four lights.
        lights.SetLightValue((LightManager.LightControlState)4, 0.2f);

        Assert.Equal(new[] { 1f, 1f, 1f, 0.7f }, Intensities(lights));
    }

    [Fact]
    public void The_light_effect_makes_its_material_only_with_an_effect_and_hands_it_the_light_map()
    {
        var plain = new GameObject("Plain camera").AddComponent<Light2DPostProcessing>();
        Assert.True(plain.lightMaterial == null);

        var lit = new GameObject("Lit camera");
        // The object stays inactive until shader and texture are set, so the component wakes with
        // both in place; the plain camera's wakes with neither.
        lit.SetActive(false);
        var pass = lit.AddComponent<Light2DPostProcessing>();
        pass.lightShader = new Shader("NightGlow");
        pass.lightTexture = new RenderTexture(64, 64);
        lit.SetActive(true);

        Assert.True(pass.lightMaterial != null);
        Assert.Same(pass.lightTexture, pass.lightMaterial!.GetTexture("_LightTex"));
    }
}
