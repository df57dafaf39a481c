/*
 * Checks that the static Instance of a night's parts and the references the night itself holds
 * agree while the night lives and are gone after it. Parts pairs the two for eight parts; one test
 * walks that list after loading a night and again after loading an empty scene. The other destroys
 * the player alone and expects Night.Current to remain.
 */
using Engine;
using Game.night;
using Game.scenes;

namespace Game.Tests.Level;

/// <summary>The loaded night owns its parts: each part's Instance is the night's own, and none outlives the scene.</summary>
public class NightPartsTests : LevelTest
{
    /// <summary>
    /// The Instance properties are read when this is called, so it must be called again after a
    /// scene change. Passing null leaves Held null in each row, which suits a check of the names
    /// and instances alone.
    /// </summary>
    private static IEnumerable<(string Name, Component? Instance, Component? Held)> Parts(Night? night) =>
    [
        ("player", PlayerC.Instance, night?.player),
        ("coordinator", GameManage.Instance, night?.coordinator),
        ("enemies", EnemyManager.Instance, night?.enemies),
        ("events", EventManager.Instance, night?.events),
        ("window", UIManager.Instance, night?.window),
        ("effects", EffectManager.Instance, night?.effects),
        ("arrow", EdgeIndicator.Instance, night?.arrow),
        ("texts", TextCreator.Instance, night?.texts),
    ];

    [Fact]
    public void A_built_night_holds_every_part_and_they_go_with_its_scene()
    {
        NightLevelSceneTests.Load(level: 3);
        var night = Night.Current!;
        foreach (var (name, instance, held) in Parts(night))
        {
            Assert.True(held != null, name + " is not held by the night");
            Assert.Same(held, instance);
        }

        SceneManager.RegisterScene("Elsewhere", static () => new GameObject("Nothing"));
        SceneManager.LoadScene("Elsewhere");
        Frames(1);

        Assert.True(Night.Current == null);
        foreach (var (name, instance, _) in Parts(null)) Assert.True(instance == null, name + " outlived its night");
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_part_destroyed_in_a_living_night_reads_as_none()
    {
        var player = NightFixture.Player();
        Assert.Same(player, PlayerC.Instance);

        EngineObject.Destroy(player.gameObject);
        Frames(1);

        Assert.True(Night.Current != null);
        Assert.True(PlayerC.Instance == null);
    }
}
