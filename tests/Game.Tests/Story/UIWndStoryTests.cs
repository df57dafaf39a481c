/*
 * Plays short story scripts and checks what the story window then shows: answers, page turns,
 * bubble fades, item pictures and missing art. A test calls NewPlayer before it touches Window,
 * plays lines built by helpers such as Dialog and Select, then acts through OnClickFull, a
 * button's onClick, or the simulated input of Tap and Press, and reads the window back. Frames
 * moves time on where a fade or input needs it. ScriptFolder and WritePicture share one temporary
 * folder and point the static Application.ContentRoot at it, so they must run before the story
 * that reads from it; Dispose undoes both.
 */
using System.Buffers.Binary;
using System.Numerics;
using Corvane.Story;
using Engine;

namespace Game.Tests.Story;

public class UIWndStoryTests : StoryTest
{
    /// <summary>
    /// Null until a test writes content of its own. ScriptFolder and WritePicture both fill it on
    /// first use and then share it, and Dispose deletes the folder only when it was made.
    /// </summary>
    private string? _pictureFolder;

    public override void Dispose()
    {
        // ContentRoot is static, so it outlives this test; left alone, later tests would look for
        // content in a folder that the next line deletes.
        Application.ContentRoot = AppContext.BaseDirectory;
        if (_pictureFolder != null) Directory.Delete(_pictureFolder, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_question_shows_a_button_for_each_of_its_first_two_answers(int answers)
    {
        var list = new (int, string)[answers];
        // The number is the story an answer leads to; 0 reads on in the same script, as the tests
        // below rely on.
        for (int i = 0; i < answers; i++) list[i] = (0, "答" + i);

        NewPlayer().Play(Script(Select("选哪个？", list)), 0);

        Assert.True(Window.img_Select.gameObject.activeSelf);
        // With 1 answer the first button shows "答0" and the second is off; with 3, both show and
        // the third answer gets no button. With 0 answers both are off, though the panel around
        // them is still active.
        for (int i = 0; i < 2; i++)
        {
            var button = Window.selectArray[i];
            Assert.Equal(i < answers, button.gameObject.activeSelf);
            if (i < answers) Assert.Equal("答" + i, button.gameObject.GetComponentInChildren<Text>()!.text);
        }
    }

    [Fact]
    public void The_continue_mark_shows_while_a_click_turns_the_page_and_hides_while_answers_wait()
    {
        var player = NewPlayer();
        player.Play(Script(Dialog("走吧。"), Select("选哪个？", new[] { (0, "读下去") })), 0);
        var mark = Window.GetComponentInChildren<ContinueMark>()!;
        // The mark is read after a frame has run. Shown is tested as an alpha above 0.3 rather
        // than an exact value, while hidden must be exactly 0.
        Runtime.Run(1, 1f / 60f);
        Assert.True(mark.mark!.color.a > 0.3f);

        player.NextStep(false);
        Runtime.Run(1, 1f / 60f);
        Assert.Equal(0f, mark.mark.color.a);
    }

    [Fact]
    public void An_answer_button_calls_only_the_answer_of_the_latest_question()
    {
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;
        player.Play(Script(
            Select("第一问", new[] { (0, "读下去") }),
            Select("第二问", new[] { (0, "读下去") }),
            Dialog("完了。")), 0);

        // Pages past the first question without pressing its answer, so the second question takes
        // over a button whose earlier listener has not fired.
        Window.OnClickFull();
        Window.selectArray[0].onClick.Invoke();

        // Had the first question's listener stayed, one press would have read on twice and ended the story.
        Assert.Equal("完了。", Window.tmp_Msg.text);
        // The last line is on screen but not yet turned, so the story must not count as complete.
        Assert.Equal(0, completed);
    }

    [Fact]
    public void An_answer_with_a_story_id_plays_that_story_under_the_same_completion()
    {
        // Must come before the answer is pressed: it moves ContentRoot to the test's folder, where
        // the player then finds 4242.txt by the answer's id.
        var folder = ScriptFolder();
        File.WriteAllText(Path.Combine(folder, "4242.txt"), Dialog("另一条路。") + "\n");
        var player = NewPlayer();
        int completed = 0;
        player.StoryComplete = () => completed++;
        player.Play(Script(Select("走哪条？", new[] { (0, "大路"), (4242, "小路") }), Dialog("大路上。")), 0);

        // Index 1 carries 4242. Were the id ignored, the script would read on and show "大路上。"
        // instead.
        Window.selectArray[1].onClick.Invoke();

        Assert.Equal("另一条路。", Window.tmp_Msg.text);
        Assert.False(Window.img_Select.gameObject.activeSelf);
        // The branch has a single line, so one click ends it. StoryComplete was set before the
        // first Play and must still fire, once, at the end of the branch.
        Window.OnClickFull();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tap_on_the_screen_turns_the_page_and_a_tap_on_an_answer_picks_it()
    {
        NewPlayer().Play(Script(Dialog("先听我说。"), Select("去吗？", new[] { (0, "去") }), Dialog("走吧。")), 0);
        Frames(1);

        Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.9f));
        Assert.Equal("去吗？", Window.tmp_Msg.text);

        // Aiming at the middle of the button's screen rectangle sends the pick through pointer
        // input, unlike the tests that invoke onClick directly.
        Tap(Window.selectArray[0].GetComponent<Image>()!.GetScreenRect().center);
        Assert.Equal("走吧。", Window.tmp_Msg.text);
    }

    [Fact]
    public void Enter_turns_the_page_and_while_a_question_is_asked_picks_its_first_answer()
    {
        var player = NewPlayer();
        // The ids tell the outcomes apart: picking the second answer, or merely turning the page,
        // would show "没选。", while the first answer leads to 4243, for which there is no script.
        player.Play(Script(Dialog("按回车。"), Select("哪条？", new[] { (4243, "第一条"), (0, "第二条") }), Dialog("没选。")), 0);
        Frames(1);

        Press(KeyCode.Return);
        Assert.Equal("哪条？", Window.tmp_Msg.text);

        Press(KeyCode.Return);
        // The first answer leads to a story that is not there: it ends at once, so the
        // question was answered rather than paged past.
        Assert.Equal("哪条？", Window.tmp_Msg.text);
        Assert.False(Window.img_Select.gameObject.activeSelf);
        Assert.Empty(Window.GetComponent<FocusLayer>()!.Buttons);     // the page, not the answers, takes the next press
    }

    [Fact]
    public void Once_a_question_is_answered_keys_and_taps_turn_the_page_through_the_answers_left_on_screen()
    {
        var player = NewPlayer();
        // The two answers differ in effect: the first jumps to story 4243, the second reads on.
        // The page text therefore shows whether a later press turned the page or set off the old
        // answer.
        player.Play(Script(Select("哪条？", new[] { (4243, "岔路"), (0, "读下去") }), Dialog("第一页"), Dialog("第二页"), Dialog("第三页")), 0);
        Frames(1);

        Tap(Window.selectArray[1].GetComponent<Image>()!.GetScreenRect().center);
        Assert.Equal("第一页", Window.tmp_Msg.text);
        Assert.True(Window.img_Select.gameObject.activeSelf);

        // The first answer still shows; pressed again it would jump into the branch.
        Press(KeyCode.Return);
        Assert.Equal("第二页", Window.tmp_Msg.text);
        // This lands on the first answer's button, which is still visible. Reaching the third page
        // proves that the tap turned the page and did not jump to 4243.
        Tap(Window.selectArray[0].GetComponent<Image>()!.GetScreenRect().center);
        Assert.Equal("第三页", Window.tmp_Msg.text);
    }

    [Fact]
    public void A_question_without_answers_waits_for_nothing_so_a_key_turns_its_page()
    {
        NewPlayer().Play(Script(Select("……", Array.Empty<(int, string)>()), Dialog("翻过去了。")), 0);
        Frames(1);

        // Space turns a page just as Return does in the tests above.
        Press(KeyCode.Space);

        Assert.Equal("翻过去了。", Window.tmp_Msg.text);
    }

    [Fact]
    public void A_line_without_text_says_the_last_text_again_and_with_none_yet_hides_the_bubble()
    {
        var player = NewPlayer();
        // Four cases in order: null with nothing said before, a real text, an empty text, and a
        // question whose prompt is empty.
        player.Play(Script(Dialog(null), Dialog("有话说。"), Dialog(""), Select("", new[] { (0, "好") })), 0);
        Assert.False(Window.img_Bubble.gameObject.activeSelf);
        Assert.Empty(player.listHistory);

        // The first click brings up the real text, the second the empty line, which must repeat it
        // with the bubble still showing.
        Window.OnClickFull();
        Window.OnClickFull();
        Assert.True(Window.img_Bubble.gameObject.activeSelf);
        Assert.Equal("有话说。", Window.tmp_Msg.text);

        Window.OnClickFull();
        Assert.Equal("有话说。", Window.tmp_Msg.text);
        // A repeated text is not written to the history again: four lines were played and one
        // entry remains.
        Assert.Equal(new[] { "有话说。" }, player.listHistory);
    }

    [Fact]
    public void The_bubble_is_placed_where_the_line_says()
    {
        NewPlayer().Play(Script(Dialog("这里。", x: -120, y: 300)), 0);
        Assert.Equal(new Vector2(-120, 300), Window.img_Bubble.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_finished_fade_out_leaves_the_bubble_hidden_for_a_plain_line()
    {
        NewPlayer().Play(Script(Dialog("淡出", anim: 2), Dialog("不动")), 0);
        // Long enough for the fade to end: the next test finds a fade-in about half done after 15
        // frames, which puts its end near 30.
        Frames(40);
        // The second line asks for no animation, so it must leave the alpha at 0 and not bring the
        // bubble back.
        Window.OnClickFull();
        Frames(5);
        Assert.Equal(0f, BubbleAlpha);
    }

    [Fact]
    public void A_fade_in_started_during_another_starts_again_from_nothing()
    {
        NewPlayer().Play(Script(Dialog("一", anim: 1), Dialog("二", anim: 1)), 0);
        Frames(15);
        Assert.InRange(BubbleAlpha, 0.4f, 0.6f);

        Window.OnClickFull();
        // Read before another frame runs, so the click itself must set the alpha to 0. Had the
        // second fade gone on from about 0.5, 15 more frames would have brought it near 1, outside
        // the range below.
        Assert.Equal(0f, BubbleAlpha);
        Frames(15);
        Assert.InRange(BubbleAlpha, 0.4f, 0.6f);
    }

    [Fact]
    public void A_fade_clicked_past_ends_where_it_was_going()
    {
        NewPlayer().Play(Script(Dialog("慢慢出现", anim: 1), Dialog("下一句")), 0);
        // Five frames leave the fade well short of its end, so the full alpha below can only come
        // from the click finishing it.
        Frames(5);

        Window.OnClickFull();
        Frames(5);

        Assert.Equal(1f, BubbleAlpha);
    }

    /// <summary>
    /// Picture size, shown size and expected log message, for a panel of 400 by 400. 100x80 doubles
    /// to 200x160, and 200x200 doubles to exactly 400x400, which still fits. 300x250 would double
    /// to 600x500, so it is scaled by 400/300 to 400x333.33. 300x100 would overflow in width alone
    /// when doubled, and keeps its own size.
    /// </summary>
    public static TheoryData<int, int, float, float, string?> ItemSizes => new()
    {
        { 100, 80, 200, 160, "*2" },
        { 200, 200, 400, 400, "*2" },
        { 300, 250, 400, 333.33f, "撑满父物体" },
        { 250, 300, 333.33f, 400, "撑满父物体" },
        { 300, 100, 300, 100, null },
    };

    [Theory]
    [MemberData(nameof(ItemSizes))]
    public void An_item_picture_is_fitted_to_its_panel(int width, int height, float shownWidth, float shownHeight, string? message)
    {
        WritePicture("EventImage/sized", width, height);
        NewPlayer();
        // The panel has to be resized between NewPlayer, which must have run for the window to be
        // there, and Play, because the picture is fitted during Play: no frame runs before the
        // size is checked.
        Window.transform.Find(UIWndStory.ItemPanelName)!.GetComponent<RectTransform>()!.sizeDelta = new Vector2(400, 400);

        StoryMgr.Instance!.Play(Line("sized", x: 30, y: -20), 0);

        var rect = Window.img_Item.rectTransform;
        // The tolerance covers the table's 333.33, which stands for 1000/3.
        Assert.Equal(shownWidth, rect.sizeDelta.X, 0.05f);
        Assert.Equal(shownHeight, rect.sizeDelta.Y, 0.05f);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.anchorMin);
        Assert.Equal(new Vector2(30, -20), rect.anchoredPosition);
        Assert.True(Logged(LogLevel.Debug, "原生大小"));
        // A null message means the picture kept its own size, so neither scaling message may be in
        // the log.
        if (message != null) Assert.True(Logged(LogLevel.Debug, message));
        else Assert.DoesNotContain(Log.Entries, e => e.Message is "*2" or "撑满父物体");
    }

    [Fact]
    public void A_missing_item_picture_is_reported_and_the_panel_shows_no_blank_box()
    {
        NewPlayer().Play(Item("no_such_picture"), 0);

        Assert.True(Logged(LogLevel.Error, "EventImage/no_such_picture"));
        Assert.True(Window.transform.Find(UIWndStory.ItemPanelName)!.gameObject.activeSelf);
        // The panel opens even so; it is the Image that must be switched off, since an enabled one
        // without a sprite draws a plain box.
        Assert.False(Window.img_Item.enabled);
        Assert.Equal(Vector2.Zero, Window.img_Item.rectTransform.anchoredPosition);
    }

    [Fact]
    public void An_item_line_without_isOpen_shows_the_item_and_a_closing_line_puts_it_away()
    {
        // A function and not a stored object, because it is declared before NewPlayer has run; it
        // looks the panel up afresh at each call.
        var panel = () => Window.transform.Find(UIWndStory.ItemPanelName)!.gameObject;
        var player = NewPlayer();
        Assert.False(panel().activeSelf);

        player.Play(Script(Item("event_lantern"), Dialog("看。")), 0);
        Assert.True(panel().activeSelf);
        Assert.NotNull(Window.img_Item.sprite);

        player.Play("{\"StepType\":\"item\",\"NextMode\":2,\"isOpen\":false,\"id\":\"event_lantern\"}", 0);
        Assert.False(panel().activeSelf);
    }

    private static float BubbleAlpha => Window.img_Bubble.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// The id is pasted into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Line(string id, int x, int y) =>
        "{\"StepType\":\"item\",\"NextMode\":1,\"id\":\"" + id + "\",\"pos\":{\"x\":" + x + ",\"y\":" + y + "}}";

    /// <summary>
    /// One frame sees the key down and the next sees it up, so a second Press of the same key
    /// counts as a new press.
    /// </summary>
    private static void Press(KeyCode key)
    {
        Input.SetKey(key, true);
        Frames(1);
        Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>
    /// Down and up are both queued before the frame, so the whole tap falls within one frame.
    /// </summary>
    private static void Tap(Vector2 point)
    {
        Input.PointerDown(0, point);
        Input.PointerUp(0, point);
        Frames(1);
    }

    /// <summary>A content folder of the test's own, where the story player looks for scripts.</summary>
    private string ScriptFolder()
    {
        _pictureFolder ??= Directory.CreateTempSubdirectory("story").FullName;
        Application.ContentRoot = _pictureFolder;
        var folder = Path.Combine(_pictureFolder, StoryMgr.TABLE_STORY_PATH);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A picture of the given size in a content folder of the test's own; the store reads only its header.</summary>
    private void WritePicture(string path, int width, int height)
    {
        _pictureFolder ??= Directory.CreateTempSubdirectory("story").FullName;
        Application.ContentRoot = _pictureFolder;
        var file = Path.Combine(_pictureFolder, "Resources", path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Just enough of a PNG to be measured: 8 bytes of signature, 8 for the first chunk's
        // length and type (left zero here), then width at offset 16 and height at 20. PNG stores
        // them big-endian, so a width of 300 becomes 00 00 01 2C.
        var header = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(file, header);
    }

    [Fact]
    public void Each_missing_background_or_speaker_picture_is_reported_once()
    {
        var player = NewPlayer();

        // A background line with next: 2 goes on by itself, so two clicks reach the last line.
        // Background 9 and speaker 9 are each asked for twice, while speaker 1 must add no
        // warning.
        player.Play(Script(Bg(9, next: 2), Dialog("一", role: 9), Bg(9, next: 2), Dialog("二", role: 9), Dialog("三", role: 1)), 0);
        Window.OnClickFull();
        Window.OnClickFull();

        Assert.False(Window.img_Bg.enabled);
        // Exact equality checks the order as well: the background comes first because its line is
        // played first.
        Assert.Equal(["Missing picture: UI/Image/Story/bg_9", "Missing picture: UI/Image/Story/role_9"],
            Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }
}
