using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// A pile pushed hard enough that its bodies keep leaving the boxes their neighbours were found in,
/// with shapes far away, a wall wider than the grid's cells and triggers moving through it: after
/// every step the contacts told must be exactly those found by checking every pair.
/// </summary>
public class CrowdContactsTests : PhysicsTest
{
    private const float ContactOffset = 0.01f;

    /// <summary>Keeps the pairs its object is touching or overlapping, from the notices alone.</summary>
    private sealed class Tracker : MonoBehaviour
    {
        public static readonly HashSet<string> Touching = new();

        public override void OnTriggerEnter2D(Collider2D other) => Touching.Add(Key(name, other.name));
        public override void OnTriggerExit2D(Collider2D other) => Touching.Remove(Key(name, other.name));
        public override void OnCollisionEnter2D(Collision2D collision) => Touching.Add(Key(name, collision.collider.name));
        public override void OnCollisionExit2D(Collision2D collision) => Touching.Remove(Key(name, collision.collider.name));
    }

    [Fact]
    public void A_pile_with_far_shapes_a_wide_wall_and_moving_triggers_tells_every_contact_and_no_other()
    {
        Physics2D.gravity = Vector2.Zero;
        Tracker.Touching.Clear();
        Rng.Seed(7);
        var pile = new List<Rigidbody2D>();
        for (int i = 0; i < 160; i++)
            pile.Add(Body(Tracked(Circle("ball" + i, Rng.Range(-8f, 8f), Rng.Range(-8f, 8f), Rng.Range(0.2f, 0.5f), RigidbodyType2D.Dynamic))));
        for (int i = 0; i < 4; i++) Tracked(Circle("far" + i, i % 2 == 0 ? 400f : -300f, i < 2 ? 250f : -350f, 0.4f, RigidbodyType2D.Dynamic));
        var sweeper = Tracked(Box("sweeper", -30f, 0f, 60f, 0.5f, RigidbodyType2D.Kinematic));
        Body(sweeper).velocity = new Vector2(0f, 2f);
        for (int i = 0; i < 3; i++)
            Body(Tracked(Circle("ghost" + i, -9f + i * 4f, -9f, 1.2f, RigidbodyType2D.Kinematic, trigger: true))).velocity = new Vector2(1.5f, 2.5f);
        for (int i = 0; i < 6; i++) Tracked(Box("post" + i, Rng.Range(-6f, 6f), Rng.Range(-6f, 6f), 0.6f, 0.6f, angle: i * 15f));
        Tracked(Circle("pool", 2f, 2f, 2.5f, trigger: true));

        Step();
        for (int step = 0; step < 150; step++)
        {
            // Hard toward the middle for a while, then let go, so the pile squeezes and springs apart.
            foreach (var body in pile)
                body.velocity = step < 100 ? -body.position * 3f : Vector2.Zero;
            Step();
            Assert.Equal(string.Join(" ", EveryTouchingPair()), string.Join(" ", Tracker.Touching.Order(StringComparer.Ordinal)));
        }
        Assert.True(Tracker.Touching.Count > 150, "the pile should be packed; it has " + Tracker.Touching.Count + " contacts");
    }

    private static GameObject Tracked(GameObject go)
    {
        go.AddComponent<Tracker>();
        return go;
    }

    private static IEnumerable<string> EveryTouchingPair()
    {
        var all = PhysicsRegistry.Colliders;
        var found = new List<string>();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                Collider2D a = all[i], b = all[j];
                bool trigger = a.isTrigger || b.isTrigger;
                bool meets = trigger ? a.attachedRigidbody?.IsMovable == true || b.attachedRigidbody?.IsMovable == true
                    : a.attachedRigidbody?.IsDynamic == true || b.attachedRigidbody?.IsDynamic == true;
                if (!meets) continue;
                if (ShapeGeometry.Distance(a.ComputeShape(), b.ComputeShape(), out _) <= (trigger ? 0f : ContactOffset))
                {
                    found.Add(Key(a.name, b.name));
                    found.Add(Key(b.name, a.name));
                }
            }
        return found.Order(StringComparer.Ordinal);
    }

    private static string Key(string self, string other) => self + ">" + other;
}
