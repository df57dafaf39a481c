/*
 * Checks when trigger overlaps are announced, to whom, and in what order. The tests place shapes
 * with the base class's helpers, advance physics with Step, and compare Heard, whose entries read
 * "receiver: event other". Changes to a shape between steps are noticed only when the next step
 * runs, so tests act first, then step, then compare. The small nested components create objects,
 * switch colliders off or throw from inside engine callbacks, to test changes made while a step or
 * its notices are under way.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class TriggerTests : PhysicsTest
{
    /// <summary>Makes an overlapping listener in the middle of a frame's fixed step, after Start has run for the frame.</summary>
    private sealed class LateSpawner : MonoBehaviour
    {
        public override void FixedUpdate()
        {
            // FixedUpdate runs again on later steps, so without this check each one would add
            // another "late" and more enter notices.
            if (GameObject.Find("late") != null) return;
            Circle("late", 0f, 0f, body: RigidbodyType2D.Kinematic);
        }
    }

    [Fact]
    public void A_body_crossing_a_trigger_enters_and_exits_and_both_sides_hear_each_change_once()
    {
        Box("zone", 2f, 0f, 1f, 1f, trigger: true);
        var walker = Circle("walker", 0f, 0f, 0.25f, RigidbodyType2D.Kinematic);

        var heardAt = new List<string>();
        // The walker's centre is at 0.25 times the step number. At step 11 its rear edge is 2.75 -
        // 0.25 = 2.5, exactly on the zone's far face, which still counts as overlap; step 12
        // clears it. The steps up to 16 show that nothing is repeated afterwards.
        for (int step = 1; step <= 16; step++)
        {
            Body(walker).MovePosition(At(walker) + new Vector2(0.25f, 0f));
            int before = Heard.Count;
            Step();
            // Entries added since the count was taken belong to this step, so each is stored with
            // the step number in front.
            for (int i = before; i < Heard.Count; i++) heardAt.Add($"{step} {Heard[i]}");
        }

        // Edges 0.25 wide meet the zone's face at x 1.5 after 5 steps (1.25 + 0.25) and leave it past 2.75.
        Assert.Equal(new[]
        {
            "5 zone: enter walker", "5 walker: enter zone",
            "12 zone: exit walker", "12 walker: exit zone",
        }, heardAt);
    }

    /// <summary>
    /// With only the collider changed, the zone's object is still active and hears its own exit.
    /// Once the object is hidden or destroyed, only the walker is left to be told.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        { "collider disabled", new[] { "zone: exit walker", "walker: exit zone" } },
        { "trigger flag cleared", new[] { "zone: exit walker", "walker: exit zone" } },
        { "object hidden", new[] { "walker: exit zone" } },
        { "object destroyed", new[] { "walker: exit zone" } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Switching_a_trigger_off_ends_its_overlap_at_the_next_step(string ending, string[] expected)
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        Circle("walker", 0f, 0f, body: RigidbodyType2D.Kinematic);
        Step();
        // Drops the enter notices of the first step, so that what follows holds only the effects
        // of the switch.
        Heard.Clear();

        switch (ending)
        {
            case "collider disabled": zone.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "trigger flag cleared": zone.GetComponent<BoxCollider2D>()!.isTrigger = false; break;
            case "object hidden": zone.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(zone); break;
        }
        // This frame, passed a time of 0, brings no notice, which shows that the exit comes from
        // the following Step and not from the switch itself.
        Frames(1, 0f);
        Assert.Empty(Heard);

        Step();
        Assert.Equal(expected, Heard);
        Heard.Clear();
        // A kinematic body against a solid static shape is no contact, and a gone trigger no overlap.
        Step(3);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_handler_switching_its_own_trigger_off_hears_the_leave_once_at_the_next_step()
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        var closer = zone.AddComponent<CloseOnEnter>();
        // Starts at x 3, clear of the zone's face at x 1, so the first step hears nothing and the
        // enter belongs to the move.
        var walker = Circle("walker", 3f, 0f, body: RigidbodyType2D.Kinematic);
        Step();
        Body(walker).MovePosition(Vector2.Zero);
        Step();
        Assert.Equal(new[] { "zone: enter walker", "walker: enter zone" }, Heard);

        // The handler changed the collider while enter notices were being given out, yet the
        // walker still heard its enter. Three steps show that the exit comes once and is not
        // repeated.
        Step(3);
        Assert.Equal(new[]
        {
            "zone: enter walker", "walker: enter zone",
            "zone: exit walker", "walker: exit zone",
        }, Heard);
        Assert.Equal(1, closer.Closed);
    }

    /// <summary>
    /// Makes two changes in one callback, each of which is enough to end an overlap, so a double
    /// exit would show if they were handled separately.
    /// </summary>
    private sealed class CloseOnEnter : MonoBehaviour
    {
        public int Closed;

        public override void OnTriggerEnter2D(Collider2D other)
        {
            Closed++;
            var own = GetComponent<BoxCollider2D>()!;
            own.enabled = false;
            own.isTrigger = false;
        }
    }

    private sealed class Thrower : MonoBehaviour
    {
        public override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("handler broke");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        zone.AddComponent<Thrower>();
        // The zone made by Box already has a listener, so this second one sits after the thrower.
        // Its entry is the repeated "zone: enter walker", proof that the exception did not cut off
        // later components or the walker's side.
        zone.AddComponent<Listener>();
        Circle("walker", 0f, 0f, body: RigidbodyType2D.Kinematic);

        Step();

        Assert.Equal(new[] { "zone: enter walker", "zone: enter walker", "walker: enter zone" }, Heard);
        var error = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("handler broke", error.Message);
    }

    [Fact]
    public void Leaving_a_scene_tells_only_the_kept_objects_that_their_partners_are_gone()
    {
        SceneManager.RegisterScene("Night", () =>
        {
            Box("zone", 0f, 0f, 4f, 4f, trigger: true);
            Circle("enemy", 1f, 0f, body: RigidbodyType2D.Kinematic);
        });
        SceneManager.RegisterScene("Day", () => { });
        SceneManager.LoadScene("Night");
        var lamp = Circle("lamp", 0f, 0f, 1f, RigidbodyType2D.Kinematic, trigger: true);
        // Has to be set before "Day" is loaded, or the lamp would go with the zone and the enemy
        // and nobody would be left to hear.
        EngineObject.DontDestroyOnLoad(lamp);
        Step();
        Heard.Clear();

        SceneManager.LoadScene("Day");
        Step(2);

        // The zone and the enemy overlapped each other too, but both are gone, so that pair's end
        // is told to nobody.
        Assert.Equal(new[] { "lamp: exit zone", "lamp: exit enemy" }, Heard);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void No_notice_reaches_a_component_before_its_Start()
    {
        Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        new GameObject("spawner").AddComponent<LateSpawner>();
        Step();

        // The late object was made after this frame's Starts, then the step found it inside the zone.
        Assert.Equal(new[] { "zone: enter late" }, Heard);
        // The enter that "late" missed is not kept for delivery after its Start; further steps add
        // nothing.
        Step(3);
        Assert.Equal(new[] { "zone: enter late" }, Heard);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_moves_with_it_and_reports_to_both_objects()
    {
        Box("zone", 3f, 0f, 1f, 1f, trigger: true);
        var carrier = Circle("carrier", 0f, 0f, 0.25f, RigidbodyType2D.Kinematic);
        // The lamp is given no body of its own, so its collider belongs to the carrier's body once
        // it is parented there. That is why the carrier hears the lamp's overlap as well.
        var lamp = Circle("lamp", 0f, 0f, 0.5f, trigger: true);
        lamp.transform.SetParent(carrier.transform, true);
        lamp.transform.localPosition = new Vector3(1f, 0f, 0f);

        // The lamp's centre ends at 1.2 + 1 = 2.2 and its radius of 0.5 takes its edge to 2.7,
        // past the zone's near face at 2.5.
        Body(carrier).MovePosition(new Vector2(1.2f, 0f));
        Step();

        // The lamp reaches x 2.2..3.2; the carrier's own circle stays short of the zone at 1.45.
        Assert.Equal(new[] { "zone: enter lamp", "lamp: enter zone", "carrier: enter zone" }, Heard);
    }

    /// <summary>
    /// Null stands for an object without a rigid body. A pair is reported when at least one side is
    /// kinematic or dynamic; a static body counts the same as none.
    /// </summary>
    public static TheoryData<RigidbodyType2D?, RigidbodyType2D?, bool> BodyPairs => new()
    {
        { null, null, false },
        { RigidbodyType2D.Static, null, false },
        { RigidbodyType2D.Kinematic, null, true },
        { RigidbodyType2D.Dynamic, null, true },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, true },
        { null, RigidbodyType2D.Dynamic, true },
    };

    [Theory]
    [MemberData(nameof(BodyPairs))]
    public void A_trigger_overlap_is_reported_when_either_side_has_a_moving_body(
        RigidbodyType2D? zoneBody, RigidbodyType2D? walkerBody, bool reported)
    {
        Box("zone", 0f, 0f, 2f, 2f, zoneBody, trigger: true);
        Circle("walker", 0.5f, 0f, body: walkerBody);
        Step();

        Assert.Equal(reported ? new[] { "zone: enter walker", "walker: enter zone" } : Array.Empty<string>(), Heard);
    }

    [Fact]
    public void Nothing_steps_while_the_time_scale_is_zero()
    {
        Box("zone", 2f, 0f, 1f, 1f, trigger: true);
        var walker = Circle("walker", 0f, 0f, body: RigidbodyType2D.Kinematic);
        Step();
        Time.timeScale = 0f;
        // The move is only a request until a step carries it out. It outlasts the 30 paused frames
        // and takes effect in the first step after time resumes.
        Body(walker).MovePosition(new Vector2(2f, 0f));
        Frames(30);

        Assert.Equal(Vector2.Zero, At(walker));
        Assert.Empty(Heard);

        Time.timeScale = 1f;
        Step();
        Assert.Equal(new Vector2(2f, 0f), At(walker));
        Assert.Equal(new[] { "zone: enter walker", "walker: enter zone" }, Heard);
    }
}
