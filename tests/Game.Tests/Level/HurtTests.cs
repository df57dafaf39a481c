/*
 * Checks what a contact does to the player: the knockback, the time without control, the flicker
 * and the sound. Contact builds the collision and the tests pass it to OnCollisionEnter2D
 * themselves, so the moment of the hit is exact and the frames after it can be counted. Body makes
 * the obstacle, whose place decides the direction of the push. One frame runs before the first
 * contact so that the player has started up.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class HurtTests : LevelTest
{
    /// <summary>
    /// The other object's collider comes first and the player's second, and both objects must
    /// already have one.
    /// </summary>
    private static Collision2D Contact(PlayerC player, GameObject other) =>
        new(other.GetComponent<Collider2D>()!, player.GetComponent<Collider2D>()!);

    private static GameObject Body(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    [Fact]
    public void Any_contact_hurts_knocks_back_and_plays_the_hurt_sound_over_the_walking_music()
    {
        var player = NightFixture.Player(new Vector3(2, 3, 0.5f));
        Frames(1);
        player.Music().PlaySlowMusic();
        var wall = Body("Wall", new Vector3(3, 3, 0.5f));

        player.OnCollisionEnter2D(Contact(player, wall));

        Assert.False(player.canMove);
        Assert.True(player.isHurting);
        // The wall is to the right, so the push goes left by Knockback, and z drops from 0.5 to 0.
        Assert.True(Vector3.Distance(new Vector3(2 - NightTuning.Knockback, 3, 0), player.transform.position) < 1e-5f);
        var source = player.Source();
        Assert.Same(player.clip, source.clip);
        Assert.True(source.isPlaying);
        Assert.Equal((1f, 0.5f), (source.pitch, source.volume));

        // Walking music asked for during the hurt time does not replace the hurt clip.
        player.Music().PlayFastMusic();
        Assert.Same(player.clip, source.clip);
    }

    [Fact]
    public void A_contact_from_the_very_same_spot_pushes_nowhere_but_still_hurts_and_flattens_z()
    {
        var player = NightFixture.Player(new Vector3(2, 3, 0.5f));
        Frames(1);

        // Two equal positions give no direction to push along, so x and y must come out unchanged.
        player.OnCollisionEnter2D(Contact(player, Body("Rock", new Vector3(2, 3, 0.5f))));

        Assert.Equal(new Vector3(2, 3, 0), player.transform.position);
        Assert.True(player.isHurting);
    }

    [Fact]
    public void A_second_contact_restarts_the_hurt_time()
    {
        var player = NightFixture.Player();
        Frames(1);
        var rock = Body("Rock", new Vector3(0, 5, 0));

        player.OnCollisionEnter2D(Contact(player, rock));
        Frames(12);                                       // 0.2 s
        player.OnCollisionEnter2D(Contact(player, rock));
        // By now 47 frames, 0.78 seconds, have passed since the first contact, which would have
        // ended a hurt time of 0.6. Only 35 have passed since the second, and the 36th completes
        // its 0.6.
        Frames(35);
        Assert.False(player.canMove);
        Frames(1);                                        // the hurt time (0.6 s) after the second contact

        Assert.True(player.canMove);
        Assert.False(player.isHurting);
        Assert.Equal(NightFixture.PlayerColour, player.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void The_flicker_reaches_the_hurt_colour_on_odd_tenths_and_the_own_colour_on_even_ones()
    {
        var player = NightFixture.Player();
        // The long hurt time keeps the effect from ending, and restoring the colour, while the
        // flicker is sampled.
        player.hurtDuration = 10f;
        Frames(1, 0.05f);                                 // game time 0.05
        player.TriggerHurtEffect(Vector2.UnitX);
        var sprite = player.GetComponent<SpriteRenderer>()!;

        Frames(1, 0.05f);                                 // 0.1: T × 10 = 1
        AssertColour(player.hurtColor, sprite.color);
        // The blend rises and falls with game time times 10: 1 is the full hurt colour, 1.5 is
        // half of each and 2 is the player's own colour.
        Frames(1, 0.05f);                                 // 0.15: half way back
        AssertColour(Color.LerpUnclamped(NightFixture.PlayerColour, player.hurtColor, 0.5f), sprite.color);
        Frames(1, 0.05f);                                 // 0.2: T × 10 = 2
        AssertColour(NightFixture.PlayerColour, sprite.color);
    }

    [Fact]
    public void A_player_does_not_walk_while_hurt()
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player();
        Frames(1);
        // The stick is held to the right throughout, so standing still can only come from being
        // hurt.
        NightFixture.Hold(player.Move().singleController!, new Vector2(1, 0));
        player.OnCollisionEnter2D(Contact(player, Body("Rock", new Vector3(0, 1, 0))));
        var knocked = player.transform.position;

        Frames(35);
        Assert.Equal(knocked, player.transform.position);
        Frames(4);                                        // free again after the hurt time; the body follows at the next step
        Assert.True(player.transform.position.X > knocked.X);
    }

    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
        Assert.Equal(expected.a, actual.a, 3);
    }
}
