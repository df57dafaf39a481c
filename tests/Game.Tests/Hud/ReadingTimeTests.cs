/*
 * Checks that texts stay up long enough to be read, from the reading time of a line to the two
 * places that use it. Creator builds a canvas, pool and text creator with holding switched on, and
 * its tests watch a text's alpha: 1 while held, about 0.5 half-way through the two-second fade,
 * hidden after it. The last test does the same for the result line of a choice, with a real event
 * record.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Hud;

/// <summary>A line stays on screen long enough to be read: the night's rising texts and the result of a choice.</summary>
public class ReadingTimeTests : LevelTest
{
    private const float Tick = 1f / 64f;

    /// <summary>
    /// Letters go at 15 a second and Chinese characters at 7, and the two times are added: "平安 Inn"
    /// takes 2/7 + 3/15, about 0.486 s.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("Fifteen letters", 14f / 15f)]          // the space costs nothing
    [InlineData("灯笼在风里轻轻晃", 8f / 7f)]
    [InlineData("猜对了，脚下生风。", 9f / 7f)]            // full-width marks read as characters
    [InlineData("平安 Inn", 2f / 7f + 3f / 15f)]
    public void A_line_takes_its_letters_and_characters_at_their_own_pace(string text, float seconds) =>
        Assert.Equal(seconds, ReadingTime.Seconds(text), 4);

    // 60 letters: 4 s to read, 2 s of it within the fade, so 2 s held at full strength first.
    private const string LongLine = "abcdefghij abcdefghij abcdefghij abcdefghij abcdefghij abcdefghij";

    /// <summary>
    /// The pool and the hold setting are in place before the first frame runs, so the creator
    /// starts up complete.
    /// </summary>
    private static TextCreator Creator()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creatorObject = GameObject.CreateUI("TextCreator", canvas.transform);
        var pool = creatorObject.AddComponent<ObjectPool>();
        pool.poolItems.Add(new PoolItem { prefab = new Prefab("FloatText", go => go.AddComponent<Text>(), ui: true) });
        pool.poolParents.Add(creatorObject.transform);
        var creator = creatorObject.AddComponent<TextCreator>();
        creator.objectPool = pool;
        creator.holdForReading = true;
        Frames(1, Tick);
        return creator;
    }

    [Fact]
    public void A_rising_text_too_long_for_its_fade_holds_fully_shown_first_while_it_is_the_newest()
    {
        var creator = Creator();
        creator.CreateText(LongLine, Vector3.Zero, 0f);
        creator.CreateText("short", Vector3.Zero, 0f);
        var texts = creator.GetComponentsInChildren<Text>();
        var (longText, shortText) = (texts[0], texts[1]);
        // The short one came last, so the long one's hold was cut at once: both fade together.
        Frames(64, Tick);
        Assert.InRange(longText.color.a, 0.4f, 0.6f);

        creator.CreateText(LongLine, Vector3.Zero, 0f);
        // The earlier long text has the same words but is half faded by now, so full alpha picks
        // out the new one.
        var alone = creator.GetComponentsInChildren<Text>().Last(t => t.text == LongLine && t.color.a > 0.99f);
        // The hold lasts 128 frames, so 127 stop just short of its end. The 64 after that reach
        // the middle of the fade, and the last 65 bring the total to 256 frames, or 4 s, when the
        // text is gone.
        Frames(127, Tick);
        Assert.Equal(1f, alone.color.a);
        Assert.False(shortText.gameObject.activeSelf);
        Frames(64, Tick);
        Assert.InRange(alone.color.a, 0.4f, 0.6f);
        Frames(65, Tick);
        Assert.False(alone.gameObject.activeSelf);
    }

    [Fact]
    public void A_newer_text_ends_the_hold_of_an_older_one_which_fades_from_then()
    {
        var creator = Creator();
        creator.CreateText(LongLine, Vector3.Zero, 0f);
        var older = creator.GetComponentsInChildren<Text>()[0];
        Frames(64, Tick);
        Assert.Equal(1f, older.color.a);

        // The older text has used one of its two seconds of hold; its fade starts here, so 64
        // frames later it is half gone and after 129 it is hidden.
        creator.CreateText("newer", Vector3.Zero, 0f);
        Frames(64, Tick);
        Assert.InRange(older.color.a, 0.4f, 0.6f);
        Frames(65, Tick);
        Assert.False(older.gameObject.activeSelf);
    }

    [Fact]
    public void A_held_text_stops_holding_where_it_would_rise_past_the_ceiling()
    {
        var creator = Creator();
        creator.CreateText("probe", Vector3.Zero, 0f);
        float top = creator.GetComponentsInChildren<Text>()[0].rectTransform.GetScreenRect().yMax;
        // Lets the probe fade out and go back to the pool, so the next lookup finds the long line
        // alone.
        Frames(200, Tick);
        // Room for half a second of rise (2 px a second), though the line would hold for 2 s.
        creator.riseCeiling = top + creator.moveSpeed * 0.5f;

        creator.CreateText(LongLine, Vector3.Zero, 0f);
        var text = creator.GetComponentsInChildren<Text>()[0];
        // Half a second of rise uses up the room under the ceiling, so the text is still whole
        // here and half faded 64 frames later.
        Frames(32, Tick);
        Assert.Equal(1f, text.color.a);
        Frames(64, Tick);
        Assert.InRange(text.color.a, 0.4f, 0.6f);
    }

    [Fact]
    public void A_result_line_longer_than_its_show_stays_until_it_can_be_read()
    {
        var results = new GameObject("Results").AddComponent<ChoiceResults>();
        results.line = GameObject.CreateUI("Line").AddComponent<Text>();
        results.holdForReading = true;
        var record = GameData.tables.TbEvent.Get(307);
        // The time to read comes on top of the fade in and the fade out, because the line is not
        // at full strength during either.
        float reading = 2f * results.fadeSeconds + ReadingTime.Seconds(record.TipText1);
        // Guards the test's own data: were the record's text shortened, the normal show time would
        // cover it and the checks below would prove nothing.
        Assert.True(reading > results.showSeconds + 1f, "307's first result line reads in " + reading + " s");

        results.Chosen(307, EffectManager.SelectButton.up);
        // Stops half a second before the expected end, where the line must still be whole; the 64
        // frames that follow end half a second past it.
        Frames((int)((reading - 0.5f) * 64), Tick);
        Assert.True(results.line.gameObject.activeSelf);
        Assert.Equal(1f, results.line.color.a);
        Frames(64, Tick);
        Assert.False(results.line.gameObject.activeSelf);
    }
}
