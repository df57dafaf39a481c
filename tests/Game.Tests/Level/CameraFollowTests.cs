/*
 * Checks how FollowPlayerMove moves the camera toward the player plus an offset. Camera builds the
 * object at depth -10 and wires it to a player, Frames then runs the game loop, and the asserts
 * read the resulting position.
 */
using System.Numerics;
using Engine;
using Game.night;

namespace Game.Tests.Level;

public class CameraFollowTests : LevelTest
{
    private static FollowPlayerMove Camera(PlayerC? player, Vector3 offset)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(0, 0, -10);
        var follow = go.AddComponent<FollowPlayerMove>();
        follow.player = player;
        follow.offset = offset;
        return follow;
    }

    /// <summary>
    /// The way is 10 units and the share covered is 5 times the frame time: 0.02 gives 0.1, so 1
    /// unit. At 0.2 the share is 1, and at 0.5 it would be 2.5 but is held at 1, so a long frame
    /// never overshoots.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f)]
    [InlineData(0.2f, 10f)]
    [InlineData(0.5f, 10f)]
    public void The_camera_covers_smooth_speed_times_the_frame_time_of_the_way(float dt, float expectedX)
    {
        var player = NightFixture.Player(new Vector3(10, 0, 3));
        var follow = Camera(player, new Vector3(0, 0, -10));

        Frames(1, dt);

        Assert.Equal(expectedX, follow.transform.position.X, 4);
        Assert.Equal(-10f, follow.transform.position.Z);
    }

    [Fact]
    public void The_offset_is_added_and_its_depth_kept_whatever_the_players_depth()
    {
        var player = NightFixture.Player(new Vector3(4, -2, 7));
        var follow = Camera(player, new Vector3(1, 2, -10));

        Frames(200);

        // The goal is (4 + 1, -2 + 2), and the depth stays at the offset's -10 instead of becoming
        // 7 - 10 = -3.
        Assert.Equal(5f, follow.transform.position.X, 3);
        Assert.Equal(0f, follow.transform.position.Y, 3);
        Assert.Equal(-10f, follow.transform.position.Z, 3);
    }

    [Fact]
    public void Without_a_player_it_reports_every_frame_and_stays()
    {
        var follow = Camera(null, Vector3.Zero);

        Frames(3);

        Assert.Equal(new Vector3(0, 0, -10), follow.transform.position);
        Assert.Equal(3, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "Player reference is not set in FollowPlayerMove!"));
    }
}
