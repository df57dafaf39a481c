/*
 * Runs the GameEnd screen from its closing story to the return to the title, on simulated time.
 * Ending builds a bare screen whose texts and true-ending events the test chooses; the later tests
 * load EndScene itself, which adds a fading cover and the finds card. The order matters: tables,
 * stories and found events are set before the scene loads, then a written story is clicked away,
 * the screen rises, and LinesChosen tells when end.texts is filled. Ended marks the finish, and
 * SecondsUntil measures the waits or fails when they run too long. The last test checks only the
 * wording of the tally line.
 */
using System.Numerics;
using cfg.endText;
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.Tests.Config;
using Game.ui;

namespace Game.Tests.Flow;

public class GameEndTests : ScreenTest
{
    /// <summary>
    /// The two colours differ so that a test can tell a line marked isXinNian from a plain one.
    /// </summary>
    private static readonly Color Encounter = new(1f, 0.8f, 0.4f);
    private static readonly Color Plain = new(0.9f, 0.9f, 0.9f);

    /// <summary>An ending screen with one slot per ending text given, every slot at one spot.</summary>
    private static GameEnd Ending(int[] trueEndEvents, params string[] endTexts)
    {
        TableFixture.Use(endTexts: endTexts);
        GameEnd? end = null;
        SceneManager.RegisterScene("Ending", () =>
        {
            ScreenParts.Camera(Color.black);
            var canvas = ScreenParts.Canvas("EndCanvas", 200);
            var screen = UiParts.Fill("Screen", canvas).gameObject;
            var group = screen.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            group.interactable = false;
            group.blocksRaycasts = false;
            var lines = UiParts.Fill("Lines", screen.transform).gameObject;
            // One slot per row, all at the same spot, so any spacing a test later measures was
            // made by GameEnd itself.
            for (int i = 0; i < endTexts.Length; i++) UiParts.Box("Slot", lines.transform, Vector2.Zero, new Vector2(800f, 100f)).gameObject.AddComponent<Text>();
            // The fields are filled inside the scene's builder, before the first frame runs, so
            // GameEnd never spends a frame without its slots or canvas group.
            end = new GameObject("GameEnd").AddComponent<GameEnd>();
            end.gameObjectT = lines;
            end.canvasGroup = group;
            end.trueEndEvents.AddRange(trueEndEvents);
            end.colorXinNian = Encounter;
            end.colorNormal = Plain;
        });
        SceneManager.LoadScene("Ending");
        Frames(1);
        return end!;
    }

    /// <summary>
    /// Loads looks the name up in a dictionary and throws for a scene that was not stubbed, so the
    /// title has to be registered before Ended is first asked.
    /// </summary>
    public GameEndTests() => StubScenes(SceneNames.Title);

    // The ending is over once it has asked for the title: at once without a scene changer, or as its fade begins.
    private bool Ended() => Loads(SceneNames.Title) > 0 || SceneManagerExtra.Instance is { IsLeaving: true };

    /// <summary>
    /// The lines are in end.texts by the time the screen is fully opaque. At 0.3 a second that
    /// takes 1 / 0.3, about 3.3 s, from the end of the story.
    /// </summary>
    private static bool LinesChosen(GameEnd end) => end.canvasGroup!.alpha >= 1f;

    private static List<string> Words(GameEnd end)
    {
        var words = new List<string>();
        foreach (var text in end.texts) words.Add(text.text);
        return words;
    }

    /// <summary>
    /// An empty list of required events counts as complete and gives the true ending. With 7 and 8
    /// required, 7 alone gives the normal one, and finding them in the order 8, 7 makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], "60002", "真")]
    [InlineData(new[] { 7, 8 }, new[] { 7 }, "60001", "常")]
    [InlineData(new[] { 7, 8 }, new[] { 8, 7 }, "60002", "真")]
    public void The_true_ending_needs_every_one_of_its_events(int[] trueEndEvents, int[] found, string story, string line)
    {
        // Both stories are written, so the one that plays shows which ending was chosen and not
        // merely which file exists.
        OneLineStories(60001, 60002);
        GameData.getEvents.UnionWith(found);
        var end = Ending(trueEndEvents,
            TableFixture.EndText(1, EEndTextType.TRUEEND, "真"),
            TableFixture.EndText(2, EEndTextType.NOMALEND, "常"));

        Assert.Equal([story], Said());
        // The one-line story waits for a click, so four seconds without one must neither choose
        // lines nor let the screen block the pointer.
        Frames(240);
        Assert.Empty(end.texts);
        Assert.False(end.canvasGroup!.blocksRaycasts);

        ClickStory();
        Assert.True(end.canvasGroup.blocksRaycasts);
        // The screen rises at 0.3 a second.
        Assert.InRange(SecondsUntil(() => LinesChosen(end), Frame60), 3.3f, 3.4f);
        Assert.Equal([line], Words(end));
    }

    [Theory]
    [InlineData(51, new[] { "一", "三", "六" })]
    [InlineData(52, new[] { "一", "三", "六", "全" })]
    public void Lines_are_chosen_by_what_was_found_and_stacked_without_gaps(int foundCount, string[] chosen)
    {
        // The loop adds one id fewer than foundCount and event 6 makes up the number: for 51 that
        // is 50 fillers plus one. The line for a full collection needs 52.
        for (int id = 1; id < foundCount; id++) GameData.getEvents.Add(1000 + id);
        GameData.getEvents.Add(6);
        // The rows cover each way of being passed over: event 5 was not found, type 9 is no known
        // kind, and the last row depends on the count.
        var end = Ending([],
            TableFixture.EndText(1, EEndTextType.NOTHING, "一"),
            TableFixture.EndText(2, EEndTextType.EVENTID, "二", eventId: 5),
            TableFixture.EndText(3, EEndTextType.NOTHING, "三"),
            TableFixture.EndText(4, (EEndTextType)9, "九"),
            TableFixture.EndText(5, EEndTextType.EVENTID, "六", eventId: 6, isXinNian: true),
            TableFixture.EndText(6, EEndTextType.ALLCOLLECTED, "全"));

        // No story was written for this test, so the screen rises without a click.
        SecondsUntil(() => LinesChosen(end), Frame60);
        Frames(1);

        Assert.Equal(chosen, Words(end));
        // Spacing goes by place among the chosen lines, not by row: "六" is the fifth row but the
        // third line, so it stands 400 below the first.
        for (int k = 1; k < end.texts.Count; k++) Assert.Equal(Y(end.texts[0]) - 200f * k, Y(end.texts[k]), 2);
        Assert.True(end.texts[0].gameObject.activeSelf);
        Assert.False(end.texts[1].gameObject.activeSelf);
        var shownFirst = Y(end.texts[0]);
        Frames(120);
        Assert.Equal(Plain.WithAlpha(1f), end.texts[0].color);
        Assert.Equal(Encounter.WithAlpha(1f), end.texts[2].color);
        // Faded in after a second, then drifting up at 50 a second.
        Assert.InRange(Y(end.texts[0]) - shownFirst, 45f, 55f);
    }

    [Fact]
    public void Eleven_lines_close_up_so_that_all_of_them_share_the_screen_once_shown()
    {
        var records = Enumerable.Range(1, 11).Select(id => TableFixture.EndText(id, EEndTextType.NOTHING, "行" + id)).ToArray();
        var end = Ending([], records);
        SecondsUntil(() => LinesChosen(end), Frame60);

        // Eleven turns of half a second at 60 frames a second are 330 frames, and 30 more let the
        // last line settle. At the usual spacing of 200 the ten gaps would span 2000 units.
        Frames((int)(0.5f * 11 * 60) + 30);

        Assert.Equal(11, end.texts.Count);
        // Screen pixels from the bottom: on the overlay canvas a line's world place is its place on the screen.
        Assert.All(end.texts, text => Assert.InRange(text.transform.position.Y, 0f, Screen.height));
    }

    /// <summary>
    /// Each chosen line takes half a second, then ten seconds follow: two lines give 2 × 0.5 + 10 =
    /// 11, and none gives 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(2, 11f)]
    public void The_title_comes_back_ten_seconds_after_the_last_line_is_due(int chosen, float seconds)
    {
        var texts = new List<string>();
        // The row count stays at three in both cases. A row that must not be chosen asks for event
        // 99, which was never found.
        for (int i = 1; i <= 3; i++) texts.Add(TableFixture.EndText(i, i <= chosen ? EEndTextType.NOTHING : EEndTextType.EVENTID, "行", eventId: 99));
        var end = Ending([], texts.ToArray());
        SecondsUntil(() => LinesChosen(end), 0.125f);

        // Exact equality works because 0.125 is a power of two, so adding it up brings no rounding
        // error.
        Assert.Equal(seconds, SecondsUntil(Ended, 0.125f));
        Assert.True(Logged(LogLevel.Info, "游戏结束"));
    }

    [Fact]
    public void A_slot_without_its_ending_text_stays_empty_and_the_rest_still_show()
    {
        var end = Ending([], TableFixture.EndText(1, EEndTextType.NOTHING, "一"));
        // The slot is added after the first frame and is still noticed, so the slots are read when
        // the lines are chosen and not at the start.
        UiParts.Box("Extra", end.gameObjectT!.transform, Vector2.Zero, new Vector2(800f, 100f)).gameObject.AddComponent<Text>();

        SecondsUntil(() => LinesChosen(end), Frame60);

        Assert.Equal(["一"], Words(end));
        Assert.True(Logged(LogLevel.Error, "No ending text 2 for its line slot; the slot stays empty."));
        // This wait is a check too: SecondsUntil fails after 60 seconds if the missing text keeps
        // the ending from finishing.
        SecondsUntil(Ended, 0.125f);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.LandscapeLeft)]
    public void The_first_closing_line_is_still_on_screen_when_the_ending_ends(ScreenOrientation orientation)
    {
        // The orientation is set before the scene is built, so the layout is made for that screen
        // shape.
        Screen.orientation = orientation;
        OneLineStories(GameEnd.NormalEndStory, GameEnd.TrueEndStory);
        TableFixture.Use(endTexts: [
            TableFixture.EndText(1, EEndTextType.NOTHING, "一"),
            TableFixture.EndText(2, EEndTextType.NOTHING, "二"),
            TableFixture.EndText(3, EEndTextType.NOTHING, "三")]);
        SceneManager.RegisterScene(EndScene.Name, EndScene.Build);
        SceneManager.LoadScene(EndScene.Name);
        // The scene's own cover blocks the pointer until it has faded.
        Frames(240);
        ClickStory();
        var end = EngineObject.FindObjectOfType<GameEnd>()!;

        SecondsUntil(Ended, Frame60);

        Assert.Equal(3, end.texts.Count);
        // Ended comes only after the finds card has had its time, so this is where the line
        // finally stood: within the top 100 pixels, yet not past the edge.
        float top = end.texts[0].GetScreenRect().center.Y;
        Assert.InRange(top, Screen.height - 100f, Screen.height);
    }

    [Fact]
    public void A_long_ending_never_carries_its_first_line_off_the_top()
    {
        OneLineStories(GameEnd.NormalEndStory, GameEnd.TrueEndStory);
        // Eleven lines as long as the English ones, which wrap.
        var lines = Enumerable.Range(1, 11).Select(i => TableFixture.EndText(i, EEndTextType.NOTHING,
            "The lantern you carried home still smells of the night road, line " + i)).ToArray();
        TableFixture.Use(endTexts: lines);
        SceneManager.RegisterScene(EndScene.Name, EndScene.Build);
        SceneManager.LoadScene(EndScene.Name);
        Frames(240);
        ClickStory();
        var end = EngineObject.FindObjectOfType<GameEnd>()!;
        // The loop is capped at 40 s. The ending needs about 31: 3.3 to rise, 5.5 for eleven
        // lines, 10 of waiting and 12 for the card.
        for (int frame = 0; frame < 60 * 40 && !Ended(); frame++)
        {
            Frames(1);
            if (end.texts.Count > 0) Assert.True(end.texts[0].GetScreenRect().yMax <= Screen.height + 1f, "the first line left the top at frame " + frame);
        }
        // Without this check, a loop that merely ran out of frames would pass as well.
        Assert.True(Ended());
    }

    [Fact]
    public void After_the_closing_lines_a_card_marks_each_find_of_the_true_ending_found_or_missed_and_then_the_title_comes_back()
    {
        OneLineStories(GameEnd.NormalEndStory, GameEnd.TrueEndStory);
        TableFixture.Use(
            levels: [TableFixture.Level(0), TableFixture.Level(1, events: [104, 203], isEnd: true)],
            events: [
                TableFixture.Event(104, isYaosu: false, name: "猫", effect1: [("EventGenerate", 901)]),
                TableFixture.Event(203, isYaosu: false, name: "船")],
            endTexts: [TableFixture.EndText(1, EEndTextType.NOTHING, "一")]);
        GameData.getEvents.Add(104);
        SceneManager.RegisterScene(EndScene.Name, EndScene.Build);
        SceneManager.LoadScene(EndScene.Name);
        Frames(240);
        ClickStory();
        var end = EngineObject.FindObjectOfType<GameEnd>()!;
        var card = end.findsCard!;
        // This wait uses 60 frames a second and the next one eighths of a second, so the expected
        // 0.5 + 10 = 10.5 s is checked as a range and not exactly.
        SecondsUntil(() => LinesChosen(end), Frame60);

        // Where the game would quit, ten seconds after the one line was due, the card takes the lines' place.
        Assert.InRange(SecondsUntil(() => card.gameObject.activeInHierarchy, 0.125f), 10.4f, 10.6f);
        Assert.False(end.gameObjectT!.activeSelf);
        Assert.Equal(EndScene.TrueEndEvents.Length, card.rows.Count);
        Assert.Equal("猫　" + UiText.Get(FindsCard.FoundKey), card.rows[0].text);
        Assert.Equal(card.foundColour, card.rows[0].color);
        Assert.Equal("船　" + UiText.Get(FindsCard.MissedKey), card.rows[1].text);
        Assert.Equal(card.missedColour, card.rows[1].color);
        // An id the tables do not name still gets its row.
        Assert.Equal(EndScene.TrueEndEvents[2] + "　" + UiText.Get(FindsCard.MissedKey), card.rows[2].text);
        Assert.Equal(FindsCard.TallyLine(1, 3), card.tally!.text);

        // Left alone, the card stays for 12 seconds before the title is asked for.
        Assert.Equal(12f, SecondsUntil(Ended, 0.125f), 1);
        Assert.True(Logged(LogLevel.Info, "游戏结束"));
        Assert.False(Application.QuitRequested);
        // Ended already holds when the fade begins. Two more seconds let the fade finish and show
        // that the title loads once and not again.
        Frames(120);
        Assert.Equal(1, Loads(SceneNames.Title));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_the_card_goes_on_at_once_and_with_the_hold_setting_only_a_press_does(bool hold)
    {
        OneLineStories(GameEnd.NormalEndStory, GameEnd.TrueEndStory);
        TableFixture.Use(endTexts: [TableFixture.EndText(1, EEndTextType.NOTHING, "一")]);
        Game.prefs.SettingsStore.Current.holdTexts = hold;
        SceneManager.RegisterScene(EndScene.Name, EndScene.Build);
        SceneManager.LoadScene(EndScene.Name);
        Frames(240);
        ClickStory();
        var card = EngineObject.FindObjectOfType<GameEnd>()!.findsCard!;
        SecondsUntil(() => card.gameObject.activeInHierarchy, 0.125f);

        // The card would leave by itself after 12 s. One second is well short of that, so the
        // press alone ends it; with the hold setting, 30 s show that it no longer leaves unasked.
        Frames(hold ? 60 * 30 : 60);
        Assert.False(Ended());
        Input.SetKey(KeyCode.Return, true);
        Frames(1);
        Input.SetKey(KeyCode.Return, false);
        Frames(1);
        Assert.True(Ended());
    }

    /// <summary>
    /// The limit is inclusive: 52 finds already count as full, the same number that brings up the
    /// closing line for a full collection.
    /// </summary>
    [Theory]
    [InlineData(51, true)]
    [InlineData(52, false)]
    public void The_count_of_finds_tells_what_a_full_collection_needs_until_it_is_reached(int found, bool hinted)
    {
        var line = FindsCard.TallyLine(found, 72);

        Assert.StartsWith("这一趟找到 " + found + " 样，夜里一共藏着 72 样。", line);
        Assert.Equal(hinted, line.Contains("找到 52 样以上"));
    }
}
