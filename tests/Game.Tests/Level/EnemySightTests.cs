/*
 * Checks how the player picks out enemies by sight. Thing and Candidate build tagged box
 * colliders, and one frame is run before the player is asked, so that the colliders are in place.
 * The first tests hand FindClosestObject a list and pin down how its order and the walls decide
 * the answer; the last one goes through JudgeEnemyInEye, which looks around the lamp's spot and
 * turns the player.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class EnemySightTests : LevelTest
{
    private static Collider2D Thing(string name, string tag, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private static Collider2D Candidate(string name, Vector3 at) => Thing(name, PlayerC.EnemyTag, at, new Vector2(0.2f, 0.2f));

    [Theory]
    [InlineData("far,near", null)]      // the far one is tested first and is behind the wall
    [InlineData("near,far", "near")]    // the far one is never tested
    public void The_closest_search_walks_the_list_in_order_and_a_wall_ends_it(string order, string? found)
    {
        // The player stands at the origin, near is 2 away and far is 6 away with the wall at x = 3
        // between. With far first, the wall ends the search before near is looked at.
        var player = NightFixture.Player();
        var near = Candidate("near", new Vector3(0, 2, 0));
        var far = Candidate("far", new Vector3(6, 0, 0));
        Thing("wall", PlayerC.WallTag, new Vector3(3, 0, 0), new Vector2(0.2f, 4f));
        Frames(1);

        var list = order == "far,near" ? new[] { far, near } : new[] { near, far };
        var closest = player.FindClosestObject(list, PlayerC.EnemyTag);

        Assert.Equal(found, closest == null ? null : closest.name);
    }

    [Fact]
    public void A_nearest_candidate_behind_a_wall_hides_one_in_plain_view()
    {
        var player = NightFixture.Player();
        var hidden = Candidate("hidden", new Vector3(2, 0, 0));
        var seen = Candidate("seen", new Vector3(0, 4, 0));
        Thing("wall", PlayerC.WallTag, new Vector3(1, 0, 0), new Vector2(0.2f, 1f));
        Frames(1);

        // The candidate seen, 4 away, is accepted first; hidden is only 2 away, so it is tested
        // next, meets the wall and turns the whole answer into null.
        Assert.True(player.FindClosestObject(new[] { seen, hidden }, PlayerC.EnemyTag) == null);
        Assert.True(player.FindClosestObject(Array.Empty<Collider2D>(), PlayerC.EnemyTag) == null);
    }

    [Theory]
    [InlineData(false, false)]    // the enemy and the player's body: two colliders never count
    [InlineData(true, true)]      // with a third collider the player turns toward the enemy
    public void The_enemy_check_needs_three_colliders_around_the_lamps_spot(bool third, bool turns)
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player();
        player.eyeRange = 3;
        var range = new GameObject("LightRange") { tag = PlayerC.LightRangeTag };
        // The lamp's child sits at the origin, on the player, so the enemy 2 to the left and the
        // stone 1.5 above both lie within the eye range of 3.
        new GameObject(PlayerC.LightChildName).transform.SetParent(range.transform, false);
        Candidate("enemy", new Vector3(-2, 0, 0));
        if (third) Thing("stone", "Untagged", new Vector3(0, 1.5f, 0), new Vector2(0.2f, 0.2f));
        Frames(1);

        // The lamp's spot must be taken before the check, which searches around it.
        player.getLightPosition();
        player.JudgeEnemyInEye();

        Assert.Equal(turns, player.cantChangeEulerAngles);
        Assert.Equal(turns, player.transform.eulerAngles.Z > 1f);
    }
}
