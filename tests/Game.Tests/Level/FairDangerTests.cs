/*
 * Plays the real night level through NightLevelSceneTests.Load and watches the rules that soften
 * its danger. Most tests first let the opening calm run out with PastTheCalm, put an enemy on or
 * beside the walker, run some frames and then read what changed. The parts under test are reached
 * through static instances such as NightCalm, EffectManager and LampReach, which exist only once
 * the level is loaded. Expected values are taken from NightTuning where it names them, so retuning
 * the night there moves these checks along with it.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.prefs;

namespace Game.Tests.Level;

/// <summary>
/// Danger the player can see coming and get away from: no catch the instant a window closes,
/// enemies that show in the dark and wake with a flare, and the choices that change the night.
/// </summary>
public class FairDangerTests : LevelTest
{
    private static PlayerC Load(int level = 1) => NightLevelSceneTests.Load(level);

    /// <summary>
    /// Half a unit is close enough for a catch within two frames once no calm is in force.
    /// </summary>
    private static Enemy OnTheWalker(PlayerC player)
    {
        var enemy = EnemyManager.Instance!.enemies[0];
        enemy.transform.position = player.transform.position + new Vector3(0.5f, 0f, 0f);
        return enemy;
    }

    [Fact]
    public void After_a_window_closes_an_enemy_at_the_walker_backs_away_faded_and_catches_no_one_until_the_calm_is_over()
    {
        var player = Load();
        PastTheCalm();
        var timer = EngineObject.FindObjectOfType<TimeManager>()!;
        var window = UIManager.Instance!;
        window.CreateUI(104);
        var enemy = OnTheWalker(player);
        Frames(30);                                             // the night stands still under the window
        float before = timer.TimeRemaining;
        window.Select1();

        Frames(20);
        Assert.False(player.isHurting);
        Assert.True(enemy.backingOff);
        Assert.True(Vector3.Distance(enemy.transform.position, player.transform.position) > 0.9f);
        Assert.True(enemy.GetComponent<SpriteRenderer>()!.color.a < 0.8f);
        Frames((int)(NightTuning.CalmAfterWindow * 60));
        Assert.False(NightCalm.Instance!.IsCalm);
        // The 20 frames above and the calm add up to CalmAfterWindow + 0.33 seconds; the bound of
        // 0.4 leaves room for those frames but not for a catch's cost as well.
        Assert.InRange(before - timer.TimeRemaining, 0f, NightTuning.CalmAfterWindow + 0.4f);   // time passed, nothing lost

        OnTheWalker(player);
        Frames(2);
        Assert.True(player.isHurting);
        // Now that the calm is over the same placement does catch, and the clock loses more than
        // CaughtSeconds on top of the frames.
        Assert.True(before - timer.TimeRemaining > NightTuning.CaughtSeconds);
    }

    [Fact]
    public void The_card_holds_a_calm_over_the_nights_first_seconds()
    {
        var player = Load();
        Assert.True(NightCalm.Instance!.IsCalm);
        OnTheWalker(player);
        Frames(2);
        Assert.False(player.isHurting);
    }

    [Fact]
    public void An_enemy_glows_and_flares_as_the_lamp_first_wakes_it()
    {
        Load();
        var enemy = EnemyManager.Instance!.enemies[0];
        var look = enemy.GetComponent<EnemyLook>()!;
        Frames(2);
        float resting = look.glow!.intensity;
        Assert.True(resting > 0f && look.glow.enabled);
        Assert.NotNull(look.wakeSound!.clip);

        enemy.BeInLight();
        Frames(2);
        Assert.True(look.glow.intensity > resting * 1.5f);
        Assert.True(look.glow.pointLightOuterRadius > NightTuning.EnemyGlowRadius);
        // The flare lasts EnemyWakeSeconds, and two frames beyond that the glow is back at its
        // resting strength.
        Frames((int)(NightTuning.EnemyWakeSeconds * 60) + 2);
        Assert.Equal(resting, look.glow.intensity, 3);
    }

    [Fact]
    public void Sent_away_every_enemy_backs_off_for_the_seconds_however_far_it_is()
    {
        var player = Load();
        PastTheCalm();
        var enemies = EnemyManager.Instance!.enemies.Where(e => e.gameObject.activeSelf).ToList();
        EffectManager.Instance!.SendAway(3f);
        var far = enemies[0];
        // The enemy is put 6 away, and its distance must grow, so backing off is not limited to
        // enemies close to the walker.
        far.transform.position = player.transform.position + new Vector3(0f, 6f, 0f);
        Frames(30);
        Assert.True(far.backingOff);
        Assert.True(far.transform.position.Y - player.transform.position.Y > 6f);
        OnTheWalker(player);
        Frames(2);
        Assert.False(player.isHurting);
        // With the 32 frames before, this runs past the 3 seconds asked for, so the calm must have
        // ended.
        Frames(60 * 3);
        Assert.False(NightCalm.Instance!.IsCalm);
    }

    [Fact]
    public void A_widened_lamp_lights_and_slows_farther_and_stops_at_its_widest()
    {
        Load();
        var lamp = LampReach.Instance!;
        float radius = lamp.lamp!.pointLightOuterRadius;
        var size = lamp.area!.size;

        Assert.True(lamp.Widen(0.25f));
        Assert.Equal(radius * 1.25f, lamp.lamp.pointLightOuterRadius, 3);
        Assert.Equal(size.Y * 1.25f, lamp.area.size.Y, 3);
        // A widening that would pass the limit still counts as done, but the share is held at
        // LampWidest; only a call that can add nothing returns false.
        Assert.True(lamp.Widen(5f));
        Assert.Equal(NightTuning.LampWidest, lamp.Share);
        Assert.False(lamp.Widen(0.25f));                        // no wider: the effect says nothing more
    }

    [Fact]
    public void Near_a_lit_post_an_enemy_keeps_only_a_share_of_its_pace()
    {
        var player = Load();
        PastTheCalm();
        var enemy = EnemyManager.Instance!.enemies[0];
        // The pace is fixed by hand so that the walks compared below differ only in their distance
        // from the post.
        enemy.curSpeed = 1f;
        // Beside the walker, out of the lamp ahead, so the light does not change its pace.
        float WalkedFrom(float beside)
        {
            enemy.transform.position = player.transform.position + new Vector3(beside, 0f, 0f);
            // These frames let the enemy get going from its new place before the ten measured
            // ones.
            Frames(2);
            float from = enemy.transform.position.X;
            Frames(10);
            return from - enemy.transform.position.X;
        }
        float free = WalkedFrom(4f);
        EffectManager.Instance!.LightPost(3f);                  // lit at the walker
        Assert.Equal(free, WalkedFrom(4f), 3);                  // out of its reach
        // The post stands at the walker with a reach of 3, so a walk from 4 keeps its full pace
        // and one from 2.5 is cut to the PostSlow share.
        Assert.Equal(free * NightTuning.PostSlow, WalkedFrom(2.5f), 3);
        Assert.Equal(1, LanternPosts.Instance!.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_catch_jolts_the_view_and_blooms_red_unless_motion_or_flashing_are_reduced(bool reducedMotion, bool reducedFlashing)
    {
        var player = Load();
        PastTheCalm();
        // The settings are changed before the catch, as both the jolt and the burst depend on
        // them.
        SettingsStore.Current.reducedMotion = reducedMotion;
        SettingsStore.Current.reducedFlashing = reducedFlashing;
        var view = EngineObject.FindObjectOfType<FollowPlayerMove>()!;
        var feel = EngineObject.FindObjectOfType<CatchFeel>()!;
        // The camera trails the walker, so without this wait its own catching up would be taken
        // for a jolt.
        Frames(120);                                            // the view settles on the walker
        var settled = view.transform.position;

        OnTheWalker(player);
        Frames(3);
        var jolted = view.transform.position - settled;
        var knockedBack = player.transform.position;
        Assert.True(feel.burst!.enabled);
        float strongest = 0f;
        // The burst changes in strength from frame to frame, so its peak is gathered over half a
        // second rather than read once.
        for (int i = 0; i < 30; i++)
        {
            strongest = MathF.Max(strongest, feel.burst.intensity);
            Frames(1);
        }
        if (reducedFlashing) Assert.InRange(strongest, 0.01f, NightTuning.CatchBurstStrength * NightTuning.SoftBurstShare + 0.01f);
        else Assert.True(strongest > NightTuning.CatchBurstStrength * 0.8f);
        Frames(60);
        Assert.False(feel.burst.enabled);
        // The view only trails the knocked-back walker when still; a jolt throws it off that line.
        float offTrail = DistanceFromLine(settled, new Vector3(knockedBack.X, knockedBack.Y, settled.Z), settled + jolted);
        // The camera easing toward the knocked-back walker stays on the line between the two
        // places, so any distance from that line comes from the jolt alone.
        if (reducedMotion) Assert.True(offTrail < 0.01f);
        else Assert.True(offTrail > 0.02f);
    }

    /// <summary>
    /// Gives the distance of p from the line through a and b, ignoring z: the cross product divided
    /// by the length of ab. For a (0, 0), b (2, 0) and p (1, 3) it is 6 / 2 = 3. When a and b
    /// coincide there is no line to divide by, so the distance from a is used.
    /// </summary>
    private static float DistanceFromLine(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Y - a.Y);
        var ap = new Vector2(p.X - a.X, p.Y - a.Y);
        return ab.Length() < 1e-5f ? ap.Length() : MathF.Abs(ab.X * ap.Y - ab.Y * ap.X) / ab.Length();
    }
}
