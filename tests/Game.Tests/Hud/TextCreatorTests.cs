/*
 * Checks the night's rising texts: where they appear, how they move, how long they stay and how
 * they queue. Texts asked for in the same frame form one showing, which shares its speed, reading
 * time and fade; a request in a later frame waits until the showing before it has gone. The
 * constructor builds a canvas, a pool with one text item and the creator, and the tests call
 * CreateText, step frames and look at the active texts. Because a request takes its place at once,
 * a Frames call between two requests decides whether they belong together.
 */
using System.Numerics;
using Engine;
using Game.night;
using Game.prefs;
using Game.Tests.Level;

namespace Game.Tests.Hud;

public class TextCreatorTests : LevelTest
{
    // Frames of 1/64 s make every duration a whole number of frames.
    private const float Tick = 1f / 64f;

    private readonly TextCreator _creator;
    /// <summary>
    /// Kept in a field so that a test can lower its maxSize after the pool has started. The
    /// prefab's colour has three different channels, which lets a test see that fading touches
    /// alpha alone.
    /// </summary>
    private readonly PoolItem _item = new() { prefab = new Prefab("FloatText", go => go.AddComponent<Text>().color = new Color(1f, 0.9f, 0.6f, 1f), ui: true) };

    /// <summary>
    /// The creator stands 300 above the canvas centre at (540, 960), which puts it at (540, 1260)
    /// on the screen; the position tests count from there. The pool and night are wired up before
    /// the first frame.
    /// </summary>
    public TextCreatorTests()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creatorObject = GameObject.CreateUI("TextCreator", canvas.transform);
        creatorObject.transform.localPosition = new Vector3(0, 300, 0);
        var pool = creatorObject.AddComponent<ObjectPool>();
        pool.poolItems.Add(_item);
        pool.poolParents.Add(creatorObject.transform);
        creatorObject.AddComponent<FocusLayer>();
        _creator = creatorObject.AddComponent<TextCreator>();
        NightFixture.Night().texts = _creator;
        _creator.objectPool = pool;
        Frames(1, Tick);
    }

    /// <summary>
    /// Texts that have gone back to the pool are inactive and are not found here, so the result is
    /// what the player sees.
    /// </summary>
    private Text[] Shown() => _creator.GetComponentsInChildren<Text>();

    /// <summary>
    /// Steps the frames itself, so each call moves the clock on; two calls in a row measure two
    /// successive stretches.
    /// </summary>
    private static float RiseOver(Text text, int frames)
    {
        float before = text.transform.position.Y;
        Frames(frames, Tick);
        return text.transform.position.Y - before;
    }

    [Fact]
    public void Texts_rise_at_the_default_speed_and_stand_after_their_rise()
    {
        _creator.CreateText("first", Vector3.Zero, 0f);
        var first = Shown()[0];
        Frames(1, Tick);
        Assert.Equal(NightTuning.TextRise * 32 * Tick, RiseOver(first, 32), 3);

        // The limit takes effect on a text already up. After 32 more frames the text is 65 frames
        // old, just past the 64 that make one second.
        _creator.riseSeconds = 1f;
        Frames(32, Tick);
        Assert.Equal(0f, RiseOver(first, 16), 3);                 // past its rise, it stands to be read
    }

    [Fact]
    public void A_speed_asked_for_by_one_text_of_a_showing_holds_for_every_text()
    {
        // A speed of 0 asks for the default, yet this text also takes the 50 of its neighbour: 50
        // * 16 / 64 gives 12.5 pixels over the 16 frames measured.
        _creator.CreateText("name", Vector3.Zero, 0f);
        _creator.CreateText("words", Vector3.Zero, 50f);
        Frames(1, Tick);
        Assert.All(Shown(), text => Assert.Equal(50f * 16 * Tick, RiseOver(text, 16), 3));
    }

    [Fact]
    public void With_reduced_motion_texts_stand_where_they_came()
    {
        SettingsStore.Current.reducedMotion = true;
        _creator.CreateText("still", Vector3.Zero, 50f);
        Assert.Equal(0f, RiseOver(Shown()[0], 32), 3);
    }

    [Fact]
    public void A_text_without_a_world_point_starts_at_the_creators_spot_plus_the_offset()
    {
        // The creator's z of 7 must not carry over to the text, which is expected at z 0; the 2
        // added to y is the text offset.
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
        // The anchor is counted from the canvas corner, so half the canvas, (540, 960), is added
        // to the offset from the pivot. No text offset is added for a world point.
        Assert.Equal(new Vector2(192 + 540, 84 + 960 + NightTuning.TextRise * Tick), text.rectTransform.anchoredPosition);
        Assert.True(Logged(LogLevel.Debug, "localPosition: (192.00, 84.00)"));
    }

    /// <summary>
    /// The reading time is that of the two texts together, 4 + 11 characters with the space
    /// counted, and both fade as one. Frame 159 is the last whole one checked, frame 175 is about
    /// half-way through the 32 frames of fade, and by frame 192 both are back in the pool.
    /// </summary>
    [Fact]
    public void A_showing_stays_whole_for_its_reading_time_fades_and_goes_back_the_frame_after()
    {
        _creator.CreateText("name", Vector3.Zero, 0f);
        _creator.CreateText("eleven char", Vector3.Zero, 0f);
        var texts = Shown();
        // The floor and 15 characters at 15 a second: 2.5 s, 160 frames, then half a second of fade.
        Frames(159, Tick);
        Assert.All(texts, text => Assert.Equal(1f, text.color.a, 5));
        Assert.Equal(0.6f, texts[0].color.b);
        Frames(16, Tick);
        Assert.All(texts, text => Assert.InRange(text.color.a, 0.4f, 0.6f));
        Frames(17, Tick);
        Assert.All(texts, text => Assert.False(text.gameObject.activeSelf));
    }

    [Fact]
    public void A_showing_asked_for_later_waits_behind_the_one_on_screen_and_comes_up_whole_when_it_has_gone()
    {
        _creator.CreateText("first", Vector3.Zero, 0f);
        // Ends the frame of the first request, so the next two form a showing of their own.
        Frames(1, Tick);
        _creator.CreateText("second name", Vector3.Zero, 0f);
        _creator.CreateText("second words", Vector3.Zero, 0f);

        Assert.Equal(new[] { "first" }, Shown().Select(t => t.text));
        // Pending counts the text on screen as well as the two that wait.
        Assert.Equal(3, _creator.Pending);
        Frames(150, Tick);                                         // 1.5 + 5/15 s, and the fade
        // Sorted, because the order of the two among the creator's children is not part of the
        // check.
        Assert.Equal(new[] { "second name", "second words" }, Shown().Select(t => t.text).Order());
        Assert.All(Shown(), text => Assert.Equal(1f, text.color.a, 5));
    }

    [Fact]
    public void With_the_hold_setting_a_showing_waits_past_its_time_until_a_press_then_lets_the_next_one_up()
    {
        SettingsStore.Current.holdTexts = true;
        _creator.CreateText("held", Vector3.Zero, 0f);
        Frames(1, Tick);
        _creator.CreateText("next", Vector3.Zero, 0f);

        Frames(640, Tick);                                         // ten seconds
        Assert.True(_creator.WaitsForPress);
        Assert.Equal("held", Assert.Single(Shown()).text);
        Assert.Equal(1f, Shown()[0].color.a, 5);

        // The key is held for one frame and then released, so it counts as a single press. The 40
        // frames after it cover the half-second fade of the held text and leave the next one just
        // begun.
        Input.SetKey(KeyCode.Return, true);
        Frames(1, Tick);
        Input.SetKey(KeyCode.Return, false);
        Frames(40, Tick);
        Assert.Equal("next", Assert.Single(Shown()).text);
        Assert.False(_creator.WaitsForPress);                      // it has its own reading time first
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
            // Pending rises as soon as a request is accepted, even if the text has to queue, so
            // comparing it around the call counts accepted requests. For 2.9 s the loop makes 186
            // calls, short of the 192 frames of a 3 s wait, so one is accepted.
            int before = _creator.Pending;
            _creator.CreateText("这里走不下去了……", waitTime);
            if (_creator.Pending > before) shown++;
            Frames(1, Tick);
        }

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_pool_that_refuses_is_reported_and_nothing_shows()
    {
        // The limit is read when a text is asked for, so lowering it after start-up still works.
        _item.maxSize = 1;
        _creator.CreateText("one", Vector3.Zero, 0f);

        _creator.CreateText("two", Vector3.Zero, 0f);

        Assert.Single(Shown());
        Assert.True(Logged(LogLevel.Warning, "Object pool is empty, cannot create text object."));
    }

    [Fact]
    public void Texts_shown_at_one_spot_are_lifted_clear_of_each_other_stay_apart_and_a_gone_one_frees_its_place()
    {
        // The comparisons are strict, so rectangles that merely share an edge count as apart.
        static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
        void AssertApart()
        {
            var rects = Shown().Select(t => t.rectTransform.GetScreenRect()).ToArray();
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(Overlap(rects[i], rects[j]), $"texts {i} and {j} overlap");
        }

        _creator.CreateText("name", Vector3.Zero, 0f);
        // This text asks for another speed than its neighbours; were it to rise at its own pace it
        // could run into one of them, which the second check after 32 frames would show.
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
