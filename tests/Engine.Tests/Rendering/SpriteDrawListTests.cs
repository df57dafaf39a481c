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
        Frames(1);
        Assert.Equal(new[] { "shown" }, DrawnNames());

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

        Assert.Equal(new Vector2(6f, -1f), child.worldSize);
    }
}
