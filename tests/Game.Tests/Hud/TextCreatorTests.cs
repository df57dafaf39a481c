using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class TextCreatorTests : LevelTest
{
    // Frames of 1/64 s make every duration a whole number of frames.
    private const float Tick = 1f / 64f;

    private readonly TextCreator _creator;
    private readonly PoolItem _item = new() { prefab = new Prefab("FloatText", go => go.AddComponent<Text>().color = new Color(1f, 0.9f, 0.6f, 1f), ui: true) };

    public TextCreatorTests()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creatorObject = GameObject.CreateUI("TextCreator", canvas.transform);
        creatorObject.transform.localPosition = new Vector3(0, 300, 0);
        var pool = creatorObject.AddComponent<ObjectPool>();
        pool.poolItems.Add(_item);
        pool.poolParents.Add(creatorObject.transform);
        _creator = creatorObject.AddComponent<TextCreator>();
        NightFixture.Night().texts = _creator;
        _creator.objectPool = pool;
        Frames(1, Tick);
    }

    private Text[] Shown() => _creator.GetComponentsInChildren<Text>();

    private static float RiseOver(Text text, int frames)
    {
        float before = text.transform.position.Y;
        Frames(frames, Tick);
        return text.transform.position.Y - before;
    }

    [Fact]
    public void The_first_text_rises_at_the_default_speed_and_an_events_speed_then_holds_for_every_text()
    {
        _creator.CreateText("first", Vector3.Zero, 0f);
        var first = Shown()[0];
        Assert.Equal(NightTuning.TextRise * 32 * Tick, RiseOver(first, 32), 3);

        _creator.CreateText("middle", Vector3.Zero, 50f);
        Assert.Equal(50f * 32 * Tick, RiseOver(first, 32), 3);

        _creator.CreateText("later", Vector3.Zero, 0f);
        var later = Shown()[^1];
        Assert.Equal("later", later.text);
        Assert.Equal(50f * 32 * Tick, RiseOver(later, 32), 3);
    }

    [Fact]
    public void A_text_without_a_world_point_starts_at_the_creators_spot_plus_the_offset()
    {
        _creator.transform.position = new Vector3(540, 1260, 7);

        _creator.CreateText("hello", Vector3.Zero, 0f);

        var text = Assert.Single(Shown());
        Assert.Equal("hello", text.text);
        // The first step of the rise runs inside the call.
        Assert.Equal(new Vector3(540, 1262 + NightTuning.TextRise * Tick, 0), text.transform.position);
    }

    [Fact]
    public void A_text_at_a_world_point_is_anchored_where_the_camera_sees_it()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        Frames(1, Tick);

        _creator.CreateText("lantern", new Vector3(1, 2, 0), 0f);

        // 192 pixels per unit: the point is (732, 1344) on the screen, (192, 84) from the creator's
        // pivot; the first step of the rise runs inside the call.
        var text = Assert.Single(Shown());
        Assert.Equal(new Vector2(192 + 540, 84 + 960 + NightTuning.TextRise * Tick), text.rectTransform.anchoredPosition);
        Assert.True(Logged(LogLevel.Debug, "localPosition: (192.00, 84.00)"));
    }

    [Fact]
    public void A_text_fades_from_just_under_one_to_zero_and_goes_back_the_frame_after()
    {
        _creator.CreateText("fade", Vector3.Zero, 0f);
        var text = Assert.Single(Shown());
        Assert.Equal(1f - Tick / 2f, text.color.a, 5);
        Assert.Equal(0.6f, text.color.b);

        Frames(127, Tick);
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal(0f, text.color.a, 5);

        Frames(1, Tick);
        Assert.False(text.gameObject.activeSelf);
    }

    [Fact]
    public void A_fade_of_no_length_returns_the_text_at_once()
    {
        _creator.fadeDuration = 0f;

        _creator.CreateText("never", Vector3.Zero, 0f);

        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(3f, 4f, 2)]       // shown at once, then again once 3 s have run down
    [InlineData(3f, 2.9f, 1)]
    [InlineData(0f, 10f, 1)]      // a wait of nothing closes the gate for good
    [InlineData(-1f, 10f, 1)]
    public void The_throttled_form_asked_every_frame_shows_once_per_wait(float waitTime, float seconds, int expected)
    {
        int shown = 0;
        for (int frame = 0; frame < seconds / Tick; frame++)
        {
            int before = Shown().Length;
            _creator.CreateText("这里走不下去了……", waitTime);
            if (Shown().Length > before) shown++;
            Frames(1, Tick);
        }

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_pool_that_refuses_is_reported_and_nothing_shows()
    {
        _item.maxSize = 1;
        _creator.CreateText("one", Vector3.Zero, 0f);

        _creator.CreateText("two", Vector3.Zero, 0f);

        Assert.Single(Shown());
        Assert.True(Logged(LogLevel.Warning, "Object pool is empty, cannot create text object."));
    }

    [Fact]
    public void Texts_shown_at_one_spot_are_lifted_clear_of_each_other_stay_apart_and_a_gone_one_frees_its_place()
    {
        static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
        void AssertApart()
        {
            var rects = Shown().Select(t => t.rectTransform.GetScreenRect()).ToArray();
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(Overlap(rects[i], rects[j]), $"texts {i} and {j} overlap");
        }

        _creator.CreateText("name", Vector3.Zero, 0f);
        _creator.CreateText("words", Vector3.Zero, 50f);
        _creator.CreateText("more", Vector3.Zero, 0f);
        Assert.Equal(3, Shown().Length);
        AssertApart();
        Frames(32, Tick);
        AssertApart();

        // Once they have gone, a new text takes the creator's spot again.
        Frames(200, Tick);
        _creator.CreateText("alone", Vector3.Zero, 0f);
        var spot = _creator.transform.position + new Vector3(_creator.textOffset.X, _creator.textOffset.Y, 0f);
        // (its first rising step has run already)
        Assert.InRange(Shown().Single().transform.position.Y, spot.Y, spot.Y + 1f);
    }
}
