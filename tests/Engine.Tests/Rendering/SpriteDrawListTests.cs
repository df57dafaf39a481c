/*
 * Checks which sprites are handed over for drawing and in what order, their size in the world, and
 * the culling against a camera's view. MakeSprite builds a renderer on its own object, and
 * DrawnNames turns a collection made without a camera into names that are easy to compare. Objects
 * are changed between collections, which shows that each collection reflects the state at that
 * moment.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class SpriteDrawListTests : EngineTest
{
    private static readonly Sprite Picture = new(new Texture2D("square", 100, 50));

    private static SpriteRenderer MakeSprite(string name, int order = 0, float z = 0f, Sprite? sprite = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        // Null here means the shared picture, so a test that wants a renderer without a sprite has
        // to clear it afterwards.
        renderer.sprite = sprite ?? Picture;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static string[] DrawnNames()
    {
        var list = new List<SpriteRenderer>();
        RenderWorld.CollectSprites(list);
        return list.Select(r => r.name).ToArray();
    }

    [Fact]
    public void Sprites_draw_by_order_then_farther_first_then_in_creation_order()
    {
        // Sorting order outweighs depth: "front" comes last although it is farther away than
        // "near", and "back" comes first although it is the nearest of all.
        MakeSprite("front", order: 5, z: 3f);
        MakeSprite("near", z: -1f);
        MakeSprite("tie-first", z: 2f);
        MakeSprite("far", z: 7f);
        MakeSprite("back", order: -2, z: -9f);
        MakeSprite("tie-second", z: 2f);

        Assert.Equal(new[] { "back", "far", "tie-first", "tie-second", "near", "front" }, DrawnNames());
    }

    [Fact]
    public void Only_live_enabled_renderers_with_a_sprite_on_active_objects_are_drawn()
    {
        MakeSprite("shown");
        MakeSprite("switched off").enabled = false;
        MakeSprite("hidden object").gameObject.SetActive(false);
        MakeSprite("no picture").sprite = null;
        var destroyed = MakeSprite("destroyed");
        var parent = new GameObject("parent");
        MakeSprite("under hidden parent").transform.SetParent(parent.transform);
        parent.SetActive(false);
        EngineObject.Destroy(destroyed.gameObject);
        // Lets the destruction asked for above take effect before the list is built.
        Frames(1);
        Assert.Equal(new[] { "shown" }, DrawnNames());

        // Showing the parent is enough to bring the child back; its own renderer was never
        // switched off.
        parent.SetActive(true);
        Assert.Equal(new[] { "shown", "under hidden parent" }, DrawnNames());
    }

    [Fact]
    public void The_world_size_carries_the_scale_of_every_parent()
    {
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = MakeSprite("child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localScale = new Vector3(3, -1, 1);

        // The picture is 1 x 0.5 units, so the width is 1 * 2 * 3 = 6 and the height 0.5 * 2 * -1
        // = -1. The minus sign of a flipped sprite is kept.
        Assert.Equal(new Vector2(6f, -1f), child.worldSize);
    }

    [Fact]
    public void Sprites_that_cannot_reach_the_view_are_left_out_at_any_turn()
    {
        // Size 5 in a 1080 x 1920 screen: the view spans x -2.81..2.81, y -5..5; the square is 1 x 0.5.
        var camera = new GameObject("camera").AddComponent<Camera>();
        MakeSprite("inside").transform.position = new Vector3(1f, 1f, 0f);
        // Its centre is outside the view, but its left edge is at 3.2 - 0.5 = 2.7 and its bottom
        // at 5.1 - 0.25 = 4.85, both within the limits.
        MakeSprite("corner just in").transform.position = new Vector3(3.2f, 5.1f, 0f);
        // Its left edge is at 3.0, just past the limit of 2.81.
        MakeSprite("beside").transform.position = new Vector3(3.5f, 0f, 0f);
        MakeSprite("far below").transform.position = new Vector3(0f, -9f, 0f);
        var stretched = MakeSprite("stretched in from beside");
        stretched.transform.position = new Vector3(5f, 0f, 0f);
        // Five times as wide, it reaches back to 5 - 2.5 = 2.5, so culling has to use the scaled
        // size.
        stretched.transform.localScale = new Vector3(5f, 1f, 1f);
        var list = new List<SpriteRenderer>();

        RenderWorld.CollectSprites(list, camera);
        Assert.Equal(new[] { "inside", "corner just in", "stretched in from beside" }, list.Select(r => r.name).ToArray());

        // Turned a quarter, the camera sees 5 units to either side: "beside" comes into view.
        camera.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        RenderWorld.CollectSprites(list, camera);
        Assert.Contains("beside", list.Select(r => r.name));
        Assert.DoesNotContain("far below", list.Select(r => r.name));
    }
}
