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
}
