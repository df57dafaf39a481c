/*
 * Pins down how PlayerMoveController turns pad input into walking, turning, lamp aiming and
 * walking music, and how the leash around the start slows the player and brings up a hint. A test
 * usually builds a player with NightFixture, runs one frame to let it settle, holds a pad with
 * Hold and then runs more frames. GetSpeed can be read directly after placing the player and
 * holding the pad, while movement, turning and the hint need frames to show. The expected numbers
 * rest on a base pace of 1.8 units a second, an inner leash of 5 and an outer one of 10.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class MovementTests : LevelTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_full_stick_walks_the_nights_pace_at_any_frame_rate(int fps)
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player();
        Frames(1, 1f / fps);
        NightFixture.Hold(player.Move().singleController!, new Vector2(1, 0));

        // Two seconds of play whatever the frame rate, so the distance is 2 × 1.8 = 3.6 units for
        // each row.
        Frames(2 * fps, 1f / fps);

        // The body follows at the next physics step, so up to a step and a frame of walk is still on its way.
        Assert.InRange(player.transform.position.X, 3.6f - 1.8f * (0.02f + 1f / fps) - 0.001f, 3.601f);
        Assert.Equal(0f, player.transform.position.Y, 3);
    }

    /// <summary>
    /// Between 5 and 10 units the speed is 1.8 × (10 − distance) / 5: at 7.5 that is 0.9, at 9.2 it
    /// is 0.288. Nearer in it stays at 1.8, and from 10 outward it is held at 0 rather than going
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.8f, false)]
    [InlineData(4.9f, 1.8f, false)]
    [InlineData(5f, 1.8f, false)]
    [InlineData(6f, 1.44f, false)]
    [InlineData(7.5f, 0.9f, false)]
    [InlineData(9.1f, 0.324f, false)]   // either side of the hint's boundary, held back at 0.3 or less
    [InlineData(9.2f, 0.288f, true)]
    [InlineData(10f, 0f, true)]
    [InlineData(12f, 0f, true)]
    public void Walking_outward_the_speed_falls_from_the_inner_to_the_outer_leash(float distance, float speed, bool hint)
    {
        var creator = NightFixture.TextCreator();
        var player = NightFixture.Player();
        Frames(1);
        var move = player.Move();

        player.transform.position = new Vector3(distance, 0, 0);
        NightFixture.Hold(move.singleController!, new Vector2(1, 0));

        // The speed follows from the position and the held stick alone, before any frame runs; the
        // hint appears only once a frame has been played.
        Assert.Equal(speed, move.GetSpeed(), 4);
        Frames(1);
        Assert.Equal(hint, TextsShown(creator) > 0);
    }

    /// <summary>
    /// The way back is a cone around the direction to the start, with a half-angle between 31 and
    /// 33 degrees. Outside it the usual leash applies: at 9 units 1.8 × 1 / 5 = 0.36, at 12 units
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 1.8f)]       // straight back
    [InlineData(9f, 31f, 1.8f)]      // just inside the cone of the way back
    [InlineData(9f, 33f, 0.36f)]     // just outside it: the leash holds
    [InlineData(12f, 0f, 1.8f)]      // beyond the leash the way back is still open
    [InlineData(12f, 33f, 0f)]
    public void Walking_back_toward_the_start_is_never_slowed(float distance, float degreesOff, float speed)
    {
        var player = NightFixture.Player();
        Frames(1);
        var move = player.Move();
        player.transform.position = new Vector3(distance, 0, 0);
        float radians = degreesOff * Mathf.Deg2Rad;
        // The player stands on the positive X axis, so (-1, 0) points straight home and the sine
        // tilts the stick away from it by the given angle.
        NightFixture.Hold(move.singleController!, new Vector2(-MathF.Cos(radians), MathF.Sin(radians)));

        Assert.Equal(speed, move.GetSpeed(), 4);
    }

    // A knockback (an enemy's, or a push while standing) can throw the player past the leash.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Thrown_past_the_leash_the_player_can_walk_home_but_not_further_out(bool singlePad)
    {
        var player = NightFixture.Player(singlePad: singlePad);
        Frames(1);
        var move = player.Move();
        var walk = singlePad ? move.singleController! : move.leftController!;
        player.transform.position = new Vector3(move.distanceMax - 0.2f, 0, 0);
        // The vector points against the throw: (-1, 0) sends the player toward positive X, from
        // 0.2 inside the leash to beyond it.
        player.TriggerHurtEffect(new Vector2(-1, 0));
        Frames(40);
        float thrown = player.transform.position.X;
        Assert.True(thrown > move.distanceMax);

        NightFixture.Hold(walk, new Vector2(1, 0));
        Frames(60);
        // Past the leash the outward speed is 0, so a second of pushing must not move the player.
        Assert.Equal(thrown, player.transform.position.X, 4);

        NightFixture.Hold(walk, new Vector2(-1, 0));
        Frames(60);
        // One second at the full 1.8 units homeward, with 0.1 of slack either way.
        Assert.InRange(player.transform.position.X, thrown - 1.9f, thrown - 1.7f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_layouts_keep_the_player_on_the_leash_and_show_the_hint(bool singlePad)
    {
        var creator = NightFixture.TextCreator();
        var player = NightFixture.Player(singlePad: singlePad);
        var move = player.Move();
        move._speedMovements = 40f;          // 4 units a second: the leash is reached in seconds
        Frames(1);

        // The stick (0.6, 0.8) has length 1, so it is a full push, and being diagonal it tests the
        // leash as a distance rather than along one axis.
        NightFixture.Hold(singlePad ? move.singleController! : move.leftController!, new Vector2(0.6f, 0.8f));
        bool hinted = false;
        // Ten seconds are needed because the walk slows as it nears the leash: at this pace the
        // remaining gap shrinks by about two thirds every 1.25 seconds, so it approaches 10
        // without crossing it. The hint is looked for in each frame, so it counts even if it has
        // gone by the end.
        for (int frame = 0; frame < 600; frame++)
        {
            Frames(1);
            hinted |= TextsShown(creator) > 0;
        }

        Assert.InRange(player.transform.position.Length(), move.distanceMax - 0.1f, move.distanceMax);
        Assert.True(hinted);
    }

    [Fact]
    public void Only_the_players_own_walk_against_the_leash_shows_the_hint()
    {
        var creator = NightFixture.TextCreator();
        var player = NightFixture.Player();
        Frames(1);
        var move = player.Move();
        player.transform.position = new Vector3(9.5f, 0, 0);

        // Standing at the edge while every enemy reads the leashed speed each frame, then walking home.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            // At 9.5 units the leash gives 1.8 × 0.5 / 5 = 0.18, slow enough for the hint, yet
            // reading the speed without a held stick must not show it.
            Assert.Equal(0.18f, move.GetSpeed(), 4);
            Frames(1);
        }
        NightFixture.Hold(move.singleController!, new Vector2(-1, 0));
        Frames(5);
        Assert.Equal(0, TextsShown(creator));

        // Five frames homeward cover at most 0.15 units, so the player is still beyond 9.3, where
        // the outward speed is under 0.3 and the hint is due.
        NightFixture.Hold(move.singleController!, new Vector2(1, 0));
        Frames(1);
        Assert.Equal(1, TextsShown(creator));
    }

    [Fact]
    public void The_walking_speed_takes_the_runs_modifier()
    {
        Game.config.GameData.CharSpeedAdd = 5;
        var player = NightFixture.Player();
        Frames(1);

        // The modifier is added in tenths of a unit per second: 1.8 + 5 / 10 = 2.3.
        Assert.Equal(2.3f, player.Move().GetSpeed(), 4);
    }

    [Fact]
    public void Without_a_text_creator_the_leash_hint_is_skipped_quietly()
    {
        // No creator is made here, so the night has no texts; the leash must still slow the walk
        // and nothing may be logged.
        var player = NightFixture.Player();
        Frames(1);
        player.transform.position = new Vector3(9.5f, 0, 0);
        NightFixture.Hold(player.Move().singleController!, new Vector2(1, 0));
        Frames(10);

        Assert.InRange(player.Move().GetSpeed(), 0f, 0.3f);
        Assert.Empty(Log.Entries);
    }

    // Keys and d-pads always give a push along one axis, so every direction must turn them.
    [Theory]
    [InlineData(0.8f, 0f, 270f)]
    [InlineData(0f, -0.8f, 180f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0.7f, 0.7f, 315f)]
    public void The_player_and_the_lamp_turn_toward_any_held_direction_and_stay_there_when_let_go(float x, float y, float angle)
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player();
        Frames(1);
        var pad = player.Move().singleController!;
        NightFixture.Hold(pad, new Vector2(x, y));
        Frames(60);
        // Letting go must keep the last direction; a released stick read as a direction would turn
        // the player away again.
        pad.EndDrag();
        Frames(30);

        Assert.Equal(angle, player.transform.eulerAngles.Z, 0);
        Assert.Equal(angle, player.Lamp().eulerAngles.Z, 0);
    }

    /// <summary>
    /// A pitch of 0 stands for silence. A stick of 0.5 still plays the slow tempo and 0.51 already
    /// the fast one, so the boundary belongs to the slow side.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.51f, 2f)]
    [InlineData(1f, 2f)]
    public void The_stick_length_picks_the_walking_tempo(float strength, float pitch)
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player();
        Frames(1);
        NightFixture.Hold(player.Move().singleController!, new Vector2(strength, 0));

        Frames(1);

        var source = player.Source();
        Assert.Equal(pitch != 0f, source.isPlaying);
        if (pitch != 0f) Assert.Equal(pitch, source.pitch);
    }

    [Fact]
    public void With_two_pads_the_left_walks_the_right_aims_only_the_lamp_and_no_music_plays()
    {
        NightFixture.Coordinator();
        var player = NightFixture.Player(singlePad: false);
        Frames(1);
        var move = player.Move();
        Assert.False(move.singleController!.gameObject.activeSelf);
        Assert.True(move.leftController!.gameObject.activeSelf && move.rightController!.gameObject.activeSelf);
        Assert.True(Screen.IsLandscape);

        // Down-left is 135 degrees counter-clockwise from up; the body must neither move nor turn
        // while the lamp does.
        NightFixture.Hold(move.rightController, new Vector2(-0.7f, -0.7f));
        Frames(30);
        Assert.Equal(Vector3.Zero, player.transform.position);
        Assert.Equal(0f, player.transform.eulerAngles.Z);
        Assert.Equal(135f, player.Lamp().eulerAngles.Z, 0);

        NightFixture.Hold(move.leftController, new Vector2(1, 0));
        Frames(30);
        Assert.True(player.transform.position.X > 0.2f);
        Assert.False(player.Source().isPlaying);
    }

    [Fact]
    public void The_single_pad_layout_shows_only_its_pad_and_asks_for_portrait()
    {
        // Starting in landscape proves that the layout itself asks for portrait.
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var player = NightFixture.Player();
        Frames(1);
        var move = player.Move();

        Assert.True(move.singleController!.gameObject.activeSelf);
        Assert.False(move.leftController!.gameObject.activeSelf || move.rightController!.gameObject.activeSelf);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
    }

    [Theory]
    [InlineData(true, "singleController is null")]
    [InlineData(false, "leftController is null")]
    public void A_missing_pad_is_reported_and_the_move_skipped(bool singlePad, string warning)
    {
        var player = NightFixture.Player(singlePad: singlePad);
        var move = player.Move();
        // Both pads are removed before the first frame, so the warning must name the one the
        // chosen layout walks with.
        move.singleController = null;
        move.leftController = null;
        Frames(2);

        Assert.True(Logged(LogLevel.Warning, warning));
        Assert.Equal(Vector3.Zero, player.transform.position);
    }

    /// <summary>
    /// Counts by the exact hint text, so other texts of the creator's pool do not disturb the
    /// result.
    /// </summary>
    private static int TextsShown(TextCreator creator) => creator.GetComponentsInChildren<Text>().Count(t => t.text == "这里走不下去了……");
}
