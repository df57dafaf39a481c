/*
 * Covers ResMgr, which loads sprites and makes copies of registered prefabs, either before the
 * call returns or on a later frame. The constructor builds a throwaway content folder with one
 * small picture, registers a prefab and an empty scene, and points Application.ContentRoot at the
 * folder. That root is shared static state, so disposal has to put it back. The tests get the
 * loader through ResMgr.Create and then check the callback, the scene or the log.
 */
using System.Numerics;
using Engine;
using Game.res;
using Game.Tests.Level;

namespace Game.Tests.Res;

public class ResMgrTests : LevelTest, IDisposable
{
    private readonly string _contentRoot;

    public ResMgrTests()
    {
        _contentRoot = Directory.CreateTempSubdirectory("res").FullName;
        var folder = Path.Combine(_contentRoot, "Resources", "EventImage");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "lantern.png"), PngHeader(4, 2));
        Application.ContentRoot = _contentRoot;
        // The template sits one unit up, so a copy under a parent shows whether that offset was
        // kept relative to the parent.
        Resources.RegisterPrefab("Prefab/Box", new Prefab("Box", go => go.transform.localPosition = new Vector3(0, 1, 0)));
        SceneManager.RegisterScene("Next", () => { });
    }

    /// <summary>
    /// xUnit disposes through the interface, and because this class lists IDisposable again, that
    /// call lands here and not in LevelTest. The plain Dispose() below means the inherited method,
    /// since an explicit implementation cannot be called by its simple name, so nothing recurses.
    /// </summary>
    void IDisposable.Dispose()
    {
        Application.ContentRoot = AppContext.BaseDirectory;
        Directory.Delete(_contentRoot, true);
        Dispose();
    }

    /// <summary>
    /// Builds the first 24 bytes of a PNG: the signature, the header chunk's length and name, then
    /// width and height as four bytes each, highest byte first. Only the lowest byte of each is
    /// set, so sizes above 255 would be cut. A 4 by 2 picture has 4 at index 19 and 2 at index 23.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        bytes[19] = (byte)width;
        bytes[23] = (byte)height;
        return bytes;
    }

    [Fact]
    public void Create_twice_gives_one_loader_on_one_holder()
    {
        var first = ResMgr.Create();
        var second = ResMgr.Create();

        Assert.Same(first, second);
        Assert.Equal("Res", first.name);
        Assert.Single(EngineObject.FindObjectsOfType<ResMgr>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_initialised_loader_outlives_a_scene_change(bool init)
    {
        var before = ResMgr.Create();
        if (init) before.Init();

        SceneManager.LoadScene("Next");
        var after = ResMgr.Create();

        // The C# reference is still set in both cases. The engine's own != reports a destroyed
        // object as null, which is how the loader that was not initialised shows that it went with
        // its scene; ReferenceEquals below goes round that operator and compares the plain
        // references.
        Assert.Equal(init, before != null);
        Assert.Equal(init, ReferenceEquals(before, after));
        Assert.Single(EngineObject.FindObjectsOfType<ResMgr>());
    }

    [Fact]
    public void An_object_named_like_the_holder_but_never_made_by_the_loader_still_serves()
    {
        var stray = new GameObject("Res");

        var loader = ResMgr.Create();

        // Create puts its loader on the object already called Res, so no second holder appears
        // beside it.
        Assert.Same(stray, loader.gameObject);
        Assert.Same(loader, ResMgr.Ins);
    }

    [Theory]
    [InlineData("EventImage/lantern", "lantern")]
    [InlineData("EventImage/missing", null)]
    [InlineData("../EventImage/lantern", null)]
    public void A_sync_sprite_load_calls_back_once_before_it_returns(string path, string? expected)
    {
        // A list, not a single variable, so a second call would be noticed. A sprite that cannot
        // be loaded still calls back, with null.
        var calls = new List<Sprite?>();

        ResMgr.Create().LoadSprite(path, calls.Add, ELoadType.Sync);

        var sprite = Assert.Single(calls);
        Assert.Equal(expected, sprite?.name);
    }

    [Fact]
    public void A_sync_template_load_without_callback_still_makes_the_copy_under_the_parent()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);

        ResMgr.Create().LoadPrefab<GameObject>("Prefab/Box", parent, null, ELoadType.Sync);

        var copy = parent.Find("Box(Clone)");
        Assert.NotNull(copy);
        // The parent stands at (5, 0, 0) and the template is offset by (0, 1, 0), which puts the
        // copy at (5, 1, 0) in the world.
        Assert.Equal(new Vector3(5, 1, 0), copy!.position);
    }

    [Fact]
    public void A_missing_template_is_reported_and_the_callback_is_not_called()
    {
        bool called = false;

        ResMgr.Create().LoadPrefab<GameObject>("Prefab/None", null, _ => called = true, ELoadType.Sync);

        // Unlike a missing sprite, a missing template gives no callback at all, so the caller
        // learns of it only from the error in the log.
        Assert.False(called);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Prefab/None"));
    }

    [Fact]
    public void An_async_load_delivers_on_a_later_frame_even_while_time_stands_still()
    {
        var loader = ResMgr.Create();
        Sprite? sprite = null;
        GameObject? copy = null;
        // With the clock stopped, a loader that waited on scaled time would never deliver, for
        // instance while the game is paused.
        Time.timeScale = 0f;

        loader.LoadSprite("EventImage/lantern", s => sprite = s, ELoadType.Async);
        loader.LoadPrefab<GameObject>("Prefab/Box", null, c => copy = c, ELoadType.Async);
        Assert.Null(sprite);
        Assert.Null(GameObject.Find("Box(Clone)"));

        Frames(1);

        Assert.Equal("lantern", sprite?.name);
        Assert.NotNull(copy);
        Assert.Equal("Box(Clone)", copy!.name);
    }

    [Fact]
    public void An_async_copy_whose_parent_went_with_its_scene_is_not_made()
    {
        var loader = ResMgr.Create();
        // Keeps the loader alive through the scene change. Without it the pending load could end
        // with the loader, and the test would say nothing about the lost parent.
        loader.Init();
        var parent = new GameObject("parent");
        bool called = false;
        loader.LoadPrefab<GameObject>("Prefab/Box", parent.transform, _ => called = true, ELoadType.Async);

        SceneManager.LoadScene("Next");
        // One more frame than an async load needs in the test above, so a copy still to come would
        // have shown up.
        Frames(2);

        Assert.False(called);
        Assert.Null(GameObject.Find("Box(Clone)"));
    }

    [Fact]
    public void An_unknown_load_type_does_nothing()
    {
        bool called = false;

        // The cast makes a value that is neither Sync nor Async. The load is dropped whole,
        // without even the null a missing sprite gives.
        ResMgr.Create().LoadSprite("EventImage/lantern", _ => called = true, (ELoadType)7);
        Frames(1);

        Assert.False(called);
    }
}
