/*
 * Checks that a physics step allocates no memory once its contacts have stopped changing. Each
 * test builds a scene, takes a first step, repeats its movement as a warm-up, then hands the same
 * local function to SteadyAllocation.Least and expects 0. The warm-up has to come first, since
 * growing buffers and newly heard contacts would otherwise be counted.
 */
using TestSupport;
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class SteadyStepTests : PhysicsTest
{
    [Fact]
    public void Steps_and_list_queries_allocate_nothing_once_the_contacts_have_settled()
    {
        Box("wall", 2f, 0f, 1f, 4f);
        Box("zone", 0f, 0f, 6f, 6f, trigger: true);
        var walker = Circle("walker", 1f, 0f, body: RigidbodyType2D.Dynamic);
        var drifter = Box("drifter", -1f, 0f, 0.5f, 0.5f, RigidbodyType2D.Kinematic, angle: 30f);
        Body(drifter).velocity = new Vector2(0f, 0.01f);
        // Both lists are made once and passed to each query, so their growth falls in the warm-up
        // and not in the measured runs.
        var colliders = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();

        void PressAndStep()
        {
            Body(walker).MovePosition(At(walker) + new Vector2(0.1f, 0f));
            Physics2D.Step(Time.FixedStep);
            Physics2D.OverlapCircleAll(Vector2.Zero, 3f, colliders);
            Physics2D.LinecastAll(new Vector2(-3f, 0f), new Vector2(3f, 0f), hits);
        }

        Step();
        for (int i = 0; i < 10; i++) PressAndStep();
        long allocated = SteadyAllocation.Least(4, 25, PressAndStep);

        Assert.Equal(0, allocated);
        // Each change was told once, in the order the colliders were made, and nothing since.
        Assert.Equal(new[] { "wall: touch walker", "walker: touch wall", "zone: enter walker", "walker: enter zone",
            "zone: enter drifter", "drifter: enter zone" }, Heard);
    }

    [Fact]
    public void A_crowd_of_three_hundred_piling_onto_one_point_steps_without_allocating()
    {
        Physics2D.gravity = Vector2.Zero;
        var crowd = new List<Rigidbody2D>();
        for (int i = 0; i < 300; i++)
        {
            // No component on them hears contacts, as with the night's enemies.
            var go = new GameObject("body" + i);
            go.transform.position = new Vector3(MathF.Cos(i * 2.4f) * (3f + i % 7), MathF.Sin(i * 2.4f) * (3f + i % 7), 0f);
            crowd.Add(go.AddComponent<Rigidbody2D>());
            go.AddComponent<CircleCollider2D>().radius = 0.38f;
        }

        void PileAndStep()
        {
            // The 1e-3 offset keeps Normalize from dividing by zero for a body exactly at the
            // origin, which would turn its position into NaN.
            foreach (var body in crowd) body.MovePosition(body.position - Vector2.Normalize(body.position + new Vector2(1e-3f)) * 0.03f);
            Physics2D.Step(Time.FixedStep);
        }

        Step();
        // At 0.03 a step this asks for 6 units of travel, enough for bodies that start at radius 3
        // to reach the centre.
        for (int i = 0; i < 200; i++) PileAndStep();
        Assert.Equal(0, SteadyAllocation.Least(4, 25, PileAndStep));
    }
}
