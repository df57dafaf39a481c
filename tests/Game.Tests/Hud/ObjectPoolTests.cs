/*
 * Checks the life of pooled objects: copies made at start, handed out, returned, refused at a
 * limit, or lost with a destroyed parent. MakePool fills a pool and runs the frame in which its
 * start-up copies appear; the tests then call GetObject and ReturnObject directly. Identity checks
 * tell a reused copy from a new clone.
 */
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class ObjectPoolTests : LevelTest
{
    /// <summary>
    /// poolItems and poolParents are matched by index, so a parent is added along with each item.
    /// Both lists must be filled before the frame, which makes the start-up copies.
    /// </summary>
    private static ObjectPool MakePool(params PoolItem[] items)
    {
        var holder = new GameObject("Pool");
        var pool = holder.AddComponent<ObjectPool>();
        foreach (var item in items)
        {
            pool.poolItems.Add(item);
            pool.poolParents.Add(holder.transform);
        }
        Frames(1);
        return pool;
    }

    /// <summary>
    /// A maxSize of 0 sets no limit: an item with three start-up copies and this default still
    /// yields a fourth.
    /// </summary>
    private static PoolItem Item(string name, int initialSize = 0, int maxSize = 0) =>
        new() { prefab = new Prefab(name, _ => { }), initialSize = initialSize, maxSize = maxSize };

    [Fact]
    public void Start_up_copies_are_handed_out_oldest_first_and_then_new_clones_are_made()
    {
        var item = Item("Text", initialSize: 3);
        var pool = MakePool(item);
        var startUp = pool.transform.GetChild(0).gameObject;
        Assert.Equal(3, pool.transform.childCount);
        Assert.False(startUp.activeSelf);

        var parent = new GameObject("parent").transform;
        var first = pool.GetObject(item.prefab!, parent)!;
        pool.GetObject(item.prefab!, parent);
        pool.GetObject(item.prefab!, parent);
        // The three start-up copies are used up by now, so this request has to clone.
        var fourth = pool.GetObject(item.prefab!, null)!;

        Assert.Same(startUp, first);
        Assert.True(first.activeSelf);
        Assert.Same(parent, first.transform.parent);
        Assert.Equal("Text(Clone)", fourth.name);
        Assert.Null(fourth.transform.parent);
        Assert.Equal(3, parent.childCount);
    }

    [Fact]
    public void A_returned_copy_is_hidden_and_handed_out_again_before_a_new_one_is_made()
    {
        var item = Item("Foot");
        var pool = MakePool(item);
        var made = pool.GetObject(item.prefab!, null)!;

        pool.ReturnObject(made);
        Assert.False(made.activeSelf);

        Assert.Same(made, pool.GetObject(item.prefab!, null));
        Assert.True(made.activeSelf);
    }

    /// <summary>
    /// Items are tried in list order by name prefix. "foot_right(Clone)" also begins with "foot",
    /// so with left listed first the right copy lands among the left item's idle ones, and the next
    /// request for right makes a new clone.
    /// </summary>
    [Fact]
    public void A_return_goes_to_the_first_item_whose_name_begins_the_objects_name()
    {
        var left = Item("foot");
        var right = Item("foot_right");
        var pool = MakePool(left, right);
        var rightCopy = pool.GetObject(right.prefab!, null)!;

        pool.ReturnObject(rightCopy);

        Assert.Same(rightCopy, pool.GetObject(left.prefab!, null));
        Assert.NotSame(rightCopy, pool.GetObject(right.prefab!, null));
    }

    [Theory]
    [InlineData("Stone")]
    // Holds the template's name, but does not begin with it.
    [InlineData("BigFoot(Clone)")]
    public void An_object_no_item_knows_is_left_hidden_with_a_warning(string name)
    {
        var pool = MakePool(Item("Foot"));
        var stranger = new GameObject(name);

        pool.ReturnObject(stranger);

        Assert.False(stranger.activeSelf);
        Assert.True(stranger != null);
        Assert.True(Logged(LogLevel.Warning, "Returned object is not part of the pool."));
    }

    [Fact]
    public void A_limited_item_refuses_once_that_many_copies_exist_and_serves_again_after_a_return()
    {
        var item = Item("Text", initialSize: 1, maxSize: 2);
        var pool = MakePool(item);
        var first = pool.GetObject(item.prefab!, null);
        Assert.NotNull(pool.GetObject(item.prefab!, null));

        // One start-up copy and one clone make two, the limit, so the third request gets null and
        // a warning instead of an object.
        Assert.Null(pool.GetObject(item.prefab!, null));
        Assert.True(Logged(LogLevel.Warning, "Pool has reached its maximum size."));

        pool.ReturnObject(first);
        Assert.Same(first, pool.GetObject(item.prefab!, null));
    }

    [Fact]
    public void An_idle_copy_destroyed_with_its_parent_is_skipped()
    {
        var item = Item("Text");
        var pool = MakePool(item);
        var parent = new GameObject("parent").transform;
        var copy = pool.GetObject(item.prefab!, parent)!;
        // A returned copy stays under the parent it was given, so destroying that parent takes the
        // idle copy along while the pool still remembers it.
        pool.ReturnObject(copy);
        EngineObject.Destroy(parent.gameObject);
        Frames(1);

        var next = pool.GetObject(item.prefab!, null);

        Assert.True(next != null);
        Assert.NotSame(copy, next);
    }
}
