/*
 * Checks how bodies travel and what stops them. A test places shapes, asks for movement through
 * MovePosition, velocity or the transform, then runs fixed steps and reads where the body ended.
 * Nothing requested moves a body until a step runs, so the order of request, transform change and
 * Step decides the result.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class BodyMoveTests : PhysicsTest
{
    [Fact]
    public void A_move_request_is_carried_out_at_the_next_fixed_step_and_not_before()
    {
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);
        Step();

        Body(walker).MovePosition(new Vector2(0.3f, 0.4f));
        Assert.Equal(Vector2.Zero, At(walker));
        // Half a fixed step: the walker must stay put until the second 0.01 frame completes the
        // 0.02 step.
        Frames(1, 0.01f);
        Assert.Equal(Vector2.Zero, At(walker));
        Frames(1, 0.01f);
        Assert.Equal(new Vector2(0.3f, 0.4f), At(walker));
        Step(3);
        Assert.Equal(new Vector2(0.3f, 0.4f), At(walker));
    }

    /// <summary>
    /// Columns are the requested x and y, then the expected end. The wall's face at 1.5 less the
    /// radius 0.5 holds x at 1, while y is free to reach its target.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Blocked => new()
    {
        // Wall: a box from x 1.5 to 2.5, y -2 to 2. The walker is a circle of radius 0.5 from the origin.
        { "short of the wall", 0.8f, 0f, 0.8f, 0f },
        { "into the wall", 1.5f, 0f, 1f, 0f },
        { "past the wall in one step", 6f, 0f, 1f, 0f },
        { "slanting into it: slides along", 1.5f, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_static_box_stops_a_dynamic_body_moved_by_request(string _, float toX, float toY, float endX, float endY)
    {
        Box("wall", 2f, 0f, 1f, 4f);
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);

        Body(walker).MovePosition(new Vector2(toX, toY));
        Step();

        Assert.Equal(endX, At(walker).X, 4);
        Assert.Equal(endY, At(walker).Y, 4);
    }

    [Fact]
    public void A_turned_box_blocks_by_its_own_faces()
    {
        // A square turned 45 degrees: its corner points at the walker, at x 2 - 0.707.
        Box("wall", 2f, 0f, 1f, 1f, angle: 45f);
        var walker = Circle("walker", 0f, 0f, 0.25f, RigidbodyType2D.Dynamic);

        Body(walker).MovePosition(new Vector2(1.2f, 0f));
        Step();

        // The corner is at 1.293, so the circle stops at 1.043. Blocking by the unturned box,
        // whose face is at 1.5, would let it reach the requested 1.2.
        Assert.Equal(2f - MathF.Sqrt(0.5f) - 0.25f, At(walker).X, 4);
    }

    /// <summary>
    /// At x 1 the mover is 0.5 from the other centre, where 1 is needed. A kinematic mover keeps
    /// its place and the other body takes the whole 0.5; two dynamic bodies take 0.25 each.
    /// </summary>
    public static TheoryData<RigidbodyType2D, float, float> Pushes => new()
    {
        // The mover goes from x 0 to x 1 into a dynamic circle at 1.5; both have radius 0.5.
        { RigidbodyType2D.Kinematic, 1f, 2f },
        { RigidbodyType2D.Dynamic, 0.75f, 1.75f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_mover_pushes_a_dynamic_body_fully_when_kinematic_and_halfway_when_dynamic(
        RigidbodyType2D moverType, float moverEnd, float pushedEnd)
    {
        var mover = Circle("mover", 0f, 0f, body: moverType);
        var pushed = Circle("pushed", 1.5f, 0f, body: RigidbodyType2D.Dynamic);

        Body(mover).MovePosition(new Vector2(1f, 0f));
        Step();

        Assert.Equal(moverEnd, At(mover).X, 4);
        Assert.Equal(pushedEnd, At(pushed).X, 4);
    }

    [Fact]
    public void Setting_the_transform_after_a_request_cancels_it_and_the_body_goes_on_from_there()
    {
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);
        Body(walker).MovePosition(new Vector2(0.5f, 0f));
        // The later write wins over the pending request, and its z of 2 must survive the 2D steps.
        walker.transform.position = new Vector3(5f, 5f, 2f);
        Step();

        Assert.Equal(new Vector3(5f, 5f, 2f), walker.transform.position);
        Assert.Equal(new Vector2(5f, 5f), Body(walker).position);

        Body(walker).MovePosition(Body(walker).position + new Vector2(0.5f, 0f));
        Step();
        Assert.Equal(new Vector3(5.5f, 5f, 2f), walker.transform.position);
    }

    [Fact]
    public void Velocity_moves_a_body_each_step_and_stops_against_a_wall()
    {
        Box("wall", 2f, 0f, 1f, 4f);
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);
        Body(walker).velocity = new Vector2(5f, 0f);

        // Speed 5 over 0.02 seconds is 0.1 a step, so five steps give 0.5. Ten more would reach
        // 1.5, but the wall holds the walker at 1 and its velocity drops to zero.
        Step(5);
        Assert.Equal(0.5f, At(walker).X, 4);
        Step(10);
        Assert.Equal(1f, At(walker).X, 4);
        Assert.Equal(Vector2.Zero, Body(walker).velocity);
    }

    [Fact]
    public void A_body_left_out_of_simulation_neither_moves_nor_blocks()
    {
        var wall = Box("wall", 1f, 0f, 1f, 4f, RigidbodyType2D.Kinematic);
        Body(wall).simulated = false;
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);

        Body(wall).MovePosition(new Vector2(3f, 0f));
        Body(walker).MovePosition(new Vector2(1f, 0f));
        Step();

        // The wall's own request is ignored too, and the walker ends at the wall's very centre
        // without a notice.
        Assert.Equal(new Vector2(1f, 0f), At(wall));
        Assert.Equal(new Vector2(1f, 0f), At(walker));
        Assert.Empty(Heard);
    }
}
