/*
 * Checks how each night looks and how its props are laid out. Load opens the real night scene for
 * a given night and seed, and Props gathers the result from the scene's root objects by name. What
 * was built is compared with the look NightLooks.For gives for that night, and the looks are also
 * compared with one another without loading a scene.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.Scenes;

public class NightDressingTests : LevelTest
{
    private static void Load(int level, int seed)
    {
        new GameBoot { Seed = seed, Night = level }.Open(NightLevelScene.Name);
        Frames(2);
    }

    /// <summary>
    /// Sees root objects only, so props put under a common parent would be missed and the count
    /// below would fail.
    /// </summary>
    private static GameObject[] Props()
    {
        var props = new List<GameObject>();
        foreach (var root in SceneManager.AllRoots())
            if (root.name == NightDressing.PropName) props.Add(root);
        return props.ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_night_stands_on_its_own_ground_among_props_that_block_nobody(int level)
    {
        Load(level, seed: 1);

        var look = NightLooks.For(level);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);   // every picture was found
        Assert.Equal(look.Ambient, RenderWorld.ambientLight);
        // The look holds a path and the texture only its last part. The slash in front makes the
        // whole name match, so a texture named "ice" would not pass for a path ending in "/dice".
        Assert.EndsWith("/" + EngineObject.FindObjectOfType<MapManager>()!.tileSprite!.texture.name, look.Ground);
        var props = Props();
        Assert.True(props.Length >= 8, $"only {props.Length} props");
        Assert.All(props, prop =>
        {
            // A prop with a collider could stop the player or an enemy, so props are pictures
            // only.
            Assert.Null(prop.GetComponent<Collider2D>());
            Assert.NotNull(prop.GetComponent<SpriteRenderer>()!.sprite);
            // The start stays open ground.
            Assert.True(new Vector2(prop.transform.position.X, prop.transform.position.Y).Length() >= 2f);
        });
    }

    [Fact]
    public void A_seed_gives_the_same_night_and_another_seed_moves_its_props()
    {
        Vector3[] Places(int seed)
        {
            // Clears the night built before, or its props would be gathered again with the new
            // ones.
            GameWorld.Reset();
            Load(level: 4, seed);
            return Props().Select(p => p.transform.position).ToArray();
        }

        var first = Places(5);
        // Exact and in order: the same seed has to give the same number of props, made in the same
        // order at the same places.
        Assert.Equal(first, Places(5));
        Assert.NotEqual(first, Places(6));
    }

    [Fact]
    public void Six_nights_look_apart_and_the_dark_deepens_toward_the_last()
    {
        var looks = Enumerable.Range(1, 6).Select(NightLooks.For).ToArray();

        Assert.Equal(6, looks.Select(l => l.Ground).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.Fog).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.LightTint).Distinct().Count());
        // Only the first prop of each look has to be its own; later ones may be shared between
        // nights.
        Assert.Equal(6, looks.Select(l => l.Props[0].Sprite).Distinct().Count());
        // Weighs the channels roughly as the eye does. The weights add up to 1, so a grey of 0.2
        // has brightness 0.2 and a strong blue counts as darker than an equal green.
        static float Brightness(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        for (int i = 1; i < looks.Length; i++)
            Assert.True(Brightness(looks[i].Ambient) < Brightness(looks[i - 1].Ambient), $"night {i + 1} is no darker than night {i}");
        // The prologue's row and any night past the sixth borrow the nearest night's look.
        Assert.Same(looks[0], NightLooks.For(0));
        Assert.Same(looks[5], NightLooks.For(7));
    }
}
