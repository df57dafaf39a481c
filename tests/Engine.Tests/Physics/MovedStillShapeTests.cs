/*
 * Moves bodiless walls through their transforms after a first step has registered them, then
 * checks that queries and the next step both use the new places.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class MovedStillShapeTests : PhysicsTest
{
    /// <summary>One moved wall is looked at on its own; forty rebuild the grid of still shapes.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void Still_shapes_moved_by_hand_are_met_where_they_stand_now(int moved)
    {
        Physics2D.gravity = Vector2.Zero;
        var walls = new List<GameObject>();
        for (int i = 0; i < 50; i++) walls.Add(Box("wall" + i, i * 3f, 10f, 1f, 1f));
        var ball = Circle("ball", 0f, 0f, 0.5f, RigidbodyType2D.Dynamic);
        Step();

        walls[0].transform.position = new Vector3(0.6f, 0f, 0f);
        for (int i = 1; i < moved; i++) walls[i].transform.position = new Vector3(i * 3f, -10f, 0f);
        Assert.Contains(walls[0].GetComponent<Collider2D>(), Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f));
        Step();

        // The moved wall's left face is at 0.1, so a ball of radius 0.5 must be pushed back to
        // -0.4 or further.
        Assert.InRange(At(ball).X, -1f, -0.4f + 1e-4f);
        Assert.Contains("ball: touch wall0", Heard);
        // The old place must be empty as well.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(0f, 10f), 0.2f));
        if (moved > 1) Assert.Single(Physics2D.OverlapCircleAll(new Vector2(3f, -10f), 0.2f));
    }
}
