/*
 * Checks when contacts begin and end, and who is told. Shapes are pressed together or parted over
 * fixed steps, and the lines their listeners add to Heard are compared in order. Tests that care
 * only about the ending clear Heard once the contact has begun.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class ContactTests : PhysicsTest
{
    [Fact]
    public void A_contact_begins_for_both_objects_lasts_while_pressed_and_ends_when_they_part()
    {
        var wall = Box("wall", 2f, 0f, 1f, 4f);
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Dynamic);

        // The walker reaches the wall at x 1 after two steps and keeps pressing for the other
        // four, yet each side may hear only one touch.
        for (int i = 0; i < 6; i++)
        {
            Body(walker).MovePosition(At(walker) + new Vector2(0.5f, 0f));
            Step();
        }

        Assert.Equal(new[] { "wall: touch walker", "walker: touch wall" }, Heard);
        var toWalker = wall.GetComponent<Listener>()!.Collisions[0];
        var toWall = walker.GetComponent<Listener>()!.Collisions[0];
        // Each side gets its own view of the contact: collider, rigidbody and transform belong to
        // the other object, otherCollider to the listener itself. The rigidbody is null for the
        // wall, which has none.
        Assert.Same(walker.GetComponent<CircleCollider2D>(), toWalker.collider);
        Assert.Same(wall.GetComponent<BoxCollider2D>(), toWalker.otherCollider);
        Assert.Same(Body(walker), toWalker.rigidbody);
        Assert.Same(walker.transform, toWalker.transform);
        Assert.Same(wall, toWall.gameObject);
        Assert.Null(toWall.rigidbody);

        Heard.Clear();
        Body(walker).MovePosition(new Vector2(0f, 0f));
        Step();
        Assert.Equal(new[] { "wall: untouch walker", "walker: untouch wall" }, Heard);
    }

    /// <summary>
    /// Null means a collider without a rigidbody. The circles overlap by 0.2 in each row, so only
    /// the body types decide whether a contact is told.
    /// </summary>
    public static TheoryData<RigidbodyType2D?, RigidbodyType2D?, bool> BodyPairs => new()
    {
        { RigidbodyType2D.Dynamic, null, true },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Dynamic, true },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic, true },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Static, true },
        { RigidbodyType2D.Kinematic, null, false },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, false },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Static, false },
        { null, null, false },
    };

    [Theory]
    [MemberData(nameof(BodyPairs))]
    public void Solid_shapes_make_a_contact_only_when_one_of_them_is_dynamic(
        RigidbodyType2D? first, RigidbodyType2D? second, bool reported)
    {
        Circle("a", 0f, 0f, body: first);
        Circle("b", 0.8f, 0f, body: second);
        Step();

        Assert.Equal(reported ? new[] { "a: touch b", "b: touch a" } : Array.Empty<string>(), Heard);
    }

    [Fact]
    public void A_contact_ends_for_the_remaining_side_when_the_other_object_is_destroyed()
    {
        var enemy = Circle("enemy", 0.9f, 0f, body: RigidbodyType2D.Kinematic);
        Circle("player", 0f, 0f, body: RigidbodyType2D.Dynamic);
        Step();
        Heard.Clear();

        EngineObject.Destroy(enemy);
        // A frame of zero length lets the destruction take effect without advancing time; the step
        // after it finds the enemy gone and tells the player alone.
        Frames(1, 0f);
        Step();

        Assert.Equal(new[] { "player: untouch enemy" }, Heard);
    }

    [Fact]
    public void A_knockback_set_on_the_transform_during_a_contact_is_kept_and_the_contact_ends()
    {
        Circle("enemy", 1f, 0f, body: RigidbodyType2D.Kinematic);
        var player = Circle("player", 0f, 0f, body: RigidbodyType2D.Dynamic);
        player.AddComponent<KnockedBack>();
        // At 0.2 the circles would overlap by 0.2, so the player is put back at 0, where they just
        // touch and the contact begins.
        Body(player).MovePosition(new Vector2(0.2f, 0f));
        Step();

        // Pushed back out of the enemy to x 0, then knocked a unit further.
        Assert.Equal(new Vector3(-1f, 0f, 0f), player.transform.position);
        Step();
        Assert.Equal(new Vector3(-1f, 0f, 0f), player.transform.position);
        Assert.Equal(new[] { "enemy: touch player", "player: touch enemy", "enemy: untouch player", "player: untouch enemy" }, Heard);
    }

    /// <summary>
    /// Moves the transform from inside the notice, while the step is still being carried out, so
    /// the test can tell whether the step's own result overwrites it.
    /// </summary>
    private sealed class KnockedBack : MonoBehaviour
    {
        public override void OnCollisionEnter2D(Collision2D collision) =>
            transform.position -= new Vector3(1f, 0f, 0f);
    }
}
