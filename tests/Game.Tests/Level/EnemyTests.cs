/*
 * Checks the life of an enemy in the night: standing still until lit, walking at the player at a
 * dark or a lit speed, shrinking when too far away or out of hit points, and respawning. Levels
 * come from NightFixture and the run's modifiers from the static GameData, both set before the
 * frame that lets an enemy take them up. Frames drives the game loop at 60 frames a second unless
 * told otherwise, so frame counts below stand for seconds. The last test covers EnemyManager,
 * which decides how many enemies a level switches on.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;

namespace Game.Tests.Level;

public class EnemyTests : LevelTest
{
    /// <summary>
    /// The first level's scale of 0.8 is the full size that the resting and shrinking tests compare
    /// with.
    /// </summary>
    public EnemyTests() => NightFixture.Levels(NightFixture.Level(1, enemyScale: 0.8f), NightFixture.Level(2), NightFixture.Level(3));

    [Fact]
    public void An_enemy_never_lit_stands_still_whatever_the_modifiers()
    {
        GameData.EnemySpeedAdd = 5;
        GameData.EnemySpeedShineAdd = 5;
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(4, 0, 0));

        Frames(120);

        Assert.Equal(new Vector3(4, 0, 0), enemy.transform.position);
        Assert.Equal(new Vector3(0.8f), enemy.transform.localScale);
        Assert.Equal(270f, enemy.transform.eulerAngles.Z, 2);   // its up axis points away, its underside at the player
    }

    /// <summary>
    /// The dark base is 1.2 and the lit base 0.5, and each point of a modifier adds 0.1: 1.2 + 0.2
    /// = 1.4 and 0.5 + 0.3 = 0.8. The sum is multiplied by the walker's speed, a tenth of its base
    /// and at most 1, so a base of 5 gives 0.6 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(18f, 0f, 0f, 1.2f, 0.5f)]      // the walker's 1.8 counts as 1
    [InlineData(5f, 0f, 0f, 0.6f, 0.25f)]      // a walker slowed to 0.5 halves them
    [InlineData(18f, 2f, 3f, 1.4f, 0.8f)]      // the run's modifiers add to the bases
    public void The_dark_and_lit_speeds_scale_with_the_players_leashed_speed(float playerBase, float darkAdd, float litAdd, float dark, float lit)
    {
        GameData.EnemySpeedAdd = darkAdd;
        GameData.EnemySpeedShineAdd = litAdd;
        var player = NightFixture.Player();
        player.Move()._speedMovements = playerBase;
        var enemy = NightFixture.Enemy(new Vector3(0, 4, 0));
        Frames(1);

        Assert.Equal(dark, enemy.MoveSpeedFree, 4);
        Assert.Equal(lit, enemy.MoveSpeed, 4);
    }

    [Fact]
    public void Entering_the_light_eases_from_the_dark_to_the_lit_speed_and_leaving_drops_to_dark()
    {
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(0, 4, 0));
        Frames(1);

        enemy.BeInLight();
        Frames(1);
        // The ease from 1.2 to 0.5 takes one second, so the first frame covers a sixtieth of the
        // 0.7 between them.
        Assert.Equal(1.2f + (0.5f - 1.2f) / 60f, enemy.curSpeed, 5);
        Frames(60);
        Assert.Equal(0.5f, enemy.curSpeed, 5);
        // The end of the ease clears isInLight but leaves the speed at 0.5; only BeOutLight brings
        // back 1.2.
        Assert.False(enemy.isInLight);
        Frames(30);
        Assert.Equal(0.5f, enemy.curSpeed, 5);

        enemy.BeInLight();
        Frames(30);
        enemy.BeOutLight();
        Frames(5);
        Assert.Equal(1.2f, enemy.curSpeed, 5);
    }

    [Fact]
    public void A_woken_enemy_walks_straight_at_the_player()
    {
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(3, 4, 0));
        Frames(1);
        enemy.BeOutLight();                                 // dark speed 1.2 at once

        Frames(61);

        // Each frame asks for one fixed step's worth; the body carries out the last request
        // before each of the second's 50 steps, so at 60 frames a second it covers curSpeed.
        var at = enemy.transform.position;
        // The enemy starts 5 away, at (3, 4), and covers 1.2 in the second, which leaves 3.8. The
        // ratio x / y still being 3 / 4 shows that it kept to the straight line.
        Assert.Equal(5f - 1.2f, new Vector2(at.X, at.Y).Length(), 2);
        Assert.Equal(0.75f, at.X / at.Y, 3);
    }

    /// <summary>
    /// The first two rows lie on either side of the distance limit, with the enemy level with the
    /// player. In the other two it is 6 away with a vertical limit of 4, and that limit counts only
    /// below the player.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 0f, 10f, true)]
    [InlineData(9f, 0f, 10f, false)]
    [InlineData(0f, -6f, 4f, true)]
    [InlineData(0f, 6f, 4f, false)]
    public void An_enemy_too_far_or_too_far_below_starts_shrinking(float x, float y, float shrinkY, bool shrinks)
    {
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(x, y, 0));
        enemy.shrinkY = shrinkY;

        Frames(2);

        Assert.Equal(shrinks, enemy.isShrinking);
    }

    [Fact]
    public void A_shrink_runs_to_its_end_and_respawns_even_if_the_player_comes_back()
    {
        var player = NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(11, 0, 0));
        Frames(30);
        // A shrink lasts one second, so after half of it the scale is half of 0.8.
        Assert.Equal(0.8f * 0.5f, enemy.transform.localScale.X, 2);

        // The player is now 1 unit from the enemy, well within reach, but a shrink once begun is
        // not called off.
        player.transform.position = new Vector3(10, 0, 0);
        Frames(31);

        Assert.False(enemy.isShrinking);
        Assert.Equal(new Vector3(0.8f), enemy.transform.localScale);
        Assert.True(enemy.transform.position.Y >= player.transform.position.Y);
        Assert.True(Vector3.Distance(enemy.transform.position, player.transform.position) >= 5f);
    }

    [Fact]
    public void Respawn_points_lie_above_the_player_and_never_nearer_than_the_respawn_distance()
    {
        var player = NightFixture.Player(new Vector3(3, -2, 0));
        var enemy = NightFixture.Enemy(new Vector3(3, 2, 0));
        Frames(1);

        // The points are drawn at random, so many draws are needed to show that the bounds hold:
        // no lower than the player's height of -2, and between 5 and 8 away.
        for (int i = 0; i < 500; i++)
        {
            enemy.Respawn();
            var at = enemy.transform.position;
            Assert.True(at.Y >= -2f);
            float distance = Vector3.Distance(at, player.transform.position);
            Assert.InRange(distance, 5f, 8f);
        }
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_radius_no_larger_than_the_distance_ends_the_draws_with_a_warning_instead_of_hanging()
    {
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(0, 2, 0));
        // Points are drawn within the radius and must lie beyond the distance, so with the two
        // equal the draws have to be cut off by their own limit. The last point is still used,
        // which is why it may be nearer than usual.
        enemy.respawnRadius = enemy.respawnDistance;                // no point can qualify
        Frames(1);

        enemy.Respawn();

        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("respawn point"));
        Assert.True(enemy.transform.position.Y >= 0f);
        Assert.True(Vector3.Distance(enemy.transform.position, Vector3.Zero) <= 5f);
        Assert.False(enemy.isShrinking);
    }

    /// <summary>
    /// With no events the hit costs 1 and leaves 2 of 3. With two it costs 3, which empties the
    /// enemy, and with five it costs 6; going below zero ends the same way, with the hit points
    /// back at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, 2)]
    [InlineData(2, 3, true, 3)]      // each found event costs one more hit point
    [InlineData(5, 3, true, 3)]
    public void A_hit_costs_one_plus_the_events_found_and_an_enemy_out_of_hit_points_shrinks_back_to_full(
        int eventsFound, int hp, bool shrinks, int hpAfter)
    {
        NightFixture.Levels(NightFixture.Level(1, enemyHp: hp));
        for (int i = 0; i < eventsFound; i++) GameData.getEvents.Add(100 + i);
        NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(0, 1, 0));
        Frames(1);

        enemy.HpDamage();

        Assert.Equal(shrinks, enemy.isShrinking);
        Assert.Equal(hpAfter, enemy.hp);
    }

    [Fact]
    public void A_contact_with_an_enemy_hurts_the_player_and_costs_the_enemy()
    {
        var player = NightFixture.Player();
        var enemy = NightFixture.Enemy(new Vector3(0, 0.5f, 0));
        Frames(1);

        // The contact is handed over directly, so the result does not hang on the physics step.
        // The enemy is straight above, so the push goes straight down.
        player.OnCollisionEnter2D(new Collision2D(enemy.GetComponent<Collider2D>()!, player.GetComponent<Collider2D>()!));

        Assert.Equal(2, enemy.hp);
        Assert.Equal(new Vector3(0, -NightTuning.Knockback, 0), player.transform.position);
    }

    /// <summary>
    /// The count is (level + 1) / 2 in whole numbers: level 2 gives 1, level 3 gives 2 and level 5
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    public void The_manager_switches_on_more_enemies_in_later_levels(int level, int active)
    {
        NightFixture.Levels(NightFixture.Level(level));
        GameData.playerLevel = level;
        NightFixture.Player();
        var manager = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        NightFixture.Night().enemies = manager;
        for (int i = 0; i < 3; i++)
        {
            var enemy = NightFixture.Enemy(new Vector3(i, 3, 0), "Enemy" + i);
            // The enemies start switched off, so those active at the end were switched on by the
            // manager.
            enemy.gameObject.SetActive(false);
            manager.enemies.Add(enemy);
        }

        Frames(2);

        Assert.Equal(active, manager.enemies.Count(e => e.gameObject.activeSelf));
        Assert.True(manager.enemies[0].gameObject.activeSelf);
        Assert.Same(manager, EnemyManager.Instance);
    }
}
