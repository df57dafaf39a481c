/*
 * Tests object placement in the transform tree, copies made from a Prefab, and searches by name or
 * tag. Expected positions follow from applying a parent's scale, then its rotation, then its
 * position to a child's local position. Comparisons after a rotation allow a small error, since
 * float rounding makes exact equality unreliable there.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformAndTemplateTests : EngineTest
{
    /// <summary>
    /// Angles are brought into range by whole turns: -90 + 360 = 270 and 370 - 360 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(350f, 350f)]
    [InlineData(370f, 10f)]
    public void The_z_angle_reads_back_in_zero_to_360(float set, float expected)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 0, set);
        Assert.Equal(expected, t.eulerAngles.Z, 3);
    }

    [Fact]
    public void Up_and_right_follow_the_z_angle()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 0, 90);
        // A positive z angle turns counterclockwise, so a quarter turn takes up from +y to -x and
        // right from +x to +y.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), t.up) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), t.right) < 1e-5f);
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_placement_as_asked()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);

        var keepWorld = new GameObject("world").transform;
        keepWorld.position = new Vector3(10, 2, 0);
        keepWorld.SetParent(parent, true);
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), keepWorld.position) < 1e-4f);
        // Undoes the parent step by step: (10, 2) - (10, 0) = (0, 2), turned back by 90 degrees
        // gives (2, 0), and halved gives (1, 0).
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), keepWorld.localPosition) < 1e-4f);

        var keepLocal = new GameObject("local").transform;
        keepLocal.localPosition = new Vector3(1, 0, 0);
        keepLocal.SetParent(parent, false);
        // The same sum forwards: (1, 0) doubled is (2, 0), turned is (0, 2), and moved by the
        // parent is (10, 2).
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), keepLocal.position) < 1e-4f);
        Assert.Equal(90f, keepLocal.eulerAngles.Z, 3);
    }

    [Fact]
    public void Template_copies_are_named_clone_and_placed_locally_or_in_the_world()
    {
        var template = new Prefab("Foot", go =>
        {
            go.transform.localPosition = new Vector3(0, 1, 0);
            new GameObject("Light").transform.SetParent(go.transform, false);
        });
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 5, 0);

        var underParent = EngineObject.Instantiate(template, parent);
        var inWorld = EngineObject.Instantiate(template, new Vector3(-3, 2, 0), Quaternion.Identity);

        Assert.Equal("Foot(Clone)", underParent.name);
        // The local offset set by the builder is kept under the parent: (5, 5) + (0, 1) = (5, 6).
        // The copy below is given a world position, which replaces that offset.
        Assert.Equal(new Vector3(5, 6, 0), underParent.transform.position);
        Assert.Same(parent, underParent.transform.parent);
        Assert.NotNull(underParent.transform.Find("Light"));
        Assert.Equal(new Vector3(-3, 2, 0), inWorld.transform.position);
        Assert.Null(inWorld.transform.parent);
    }

    [Fact]
    public void Searches_skip_inactive_objects_and_walk_parents_before_children()
    {
        var root = new GameObject("root") { tag = "Enemy" };
        var child = new GameObject("child") { tag = "Enemy" };
        child.transform.SetParent(root.transform);
        var hidden = new GameObject("hidden") { tag = "Enemy" };
        hidden.SetActive(false);

        // The order matters in this comparison: the parent comes before its child, and the hidden
        // object is left out although it has the tag.
        Assert.Equal(new[] { root, child }, GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(child, root.transform.Find("child")!.gameObject);
    }
}
