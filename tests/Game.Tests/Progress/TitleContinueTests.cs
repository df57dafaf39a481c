/*
 * Drives the title screen by clicks to prove when it offers Continue, and what Start does to a
 * saved run. Title boots the game on the test's own settings and saves, stubs the scenes that
 * follow and returns the TitleProgress, so a test must put its save in Data.Files before calling
 * it. Clicks are followed by frames before anything is checked, because the screen answers them
 * over time. Whether a new run has begun is read from the object returned by Lines.
 */
using Engine;
using Game.config;
using Game.flow;
using Game.pause;
using Game.progress;
using Game.scenes;
using Game.Tests.Config;
using Game.Tests.Prefs;

namespace Game.Tests.Progress;

public class TitleContinueTests : PlayerFilesTest
{
    /// <summary>
    /// Holds only what the two events set up below can give: 0.5 enemy speed from 1001 and 20
    /// seconds from 3002. Changing one side without the other would make the save refused, and
    /// Continue would vanish.
    /// </summary>
    private const string SavedFourthNight =
        """{"version": 1, "night": 4, "events": [1001, 3002], "enemySpeedAdd": 0.5, "enemySpeedShineAdd": 0, "charSpeedAdd": 0, "levelTime": 20, "seed": 8}""";

    // The saved finds, whose choices give the saved modifiers.
    public TitleContinueTests() =>
        TableFixture.Use(levels: new[] { TableFixture.Level(1), TableFixture.Level(2), TableFixture.Level(3), TableFixture.Level(4, isEnd: true) },
            events: new[] { TableFixture.Event(1001, effect1: [("MonsterSpeed", 0.5f)]), TableFixture.Event(3002, effect1: [("LevelTime", 20f)]) });

    /// <summary>
    /// Loads the title with the night and the scene a new run leads to already stubbed, so a click
    /// that leaves the title does not build the real ones. The frame at the end lets the title's
    /// objects run once before they are used.
    /// </summary>
    private TitleProgress Title(bool landscape = false)
    {
        var title = new GameBoot { Settings = Config, Saves = Data, Landscape = landscape }.Start(TitleScene.Name);
        StubScenes(SceneNames.NightLevel, SceneNames.XuZhang);
        SceneManager.LoadScene(title);
        Frames(1);
        return EngineObject.FindObjectOfType<TitleProgress>()!;
    }

    /// <summary>
    /// Shown once a new run goes ahead, so its activeSelf tells a Start that was carried out from
    /// one that is still asking.
    /// </summary>
    private static GameObject Lines() => EngineObject.FindObjectOfType<GameStart>()!.gameObjectT!;

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void Continue_shows_the_saved_night_and_resumes_it_with_its_finds_and_modifiers()
    {
        Data.Files[SaveStore.FileName] = SavedFourthNight;
        var title = Title();
        // The caption is made from the saved night: 4 becomes 第四夜.
        Assert.Equal("继续 · 第四夜", title.continueCaption!.text);
        Assert.True(title.buttonContinue!.gameObject.activeSelf);

        Click(title.buttonContinue);
        Frames(70);

        // The frames leave room for the way to the night to finish, and exactly one load shows
        // that the click did not start the scene twice.
        Assert.Equal(1, Loads(SceneNames.NightLevel));
        Assert.Equal(4, GameData.playerLevel);
        Assert.Equal(new[] { 1001, 3002 }, GameData.getEvents.Order());
        Assert.Equal((0.5f, 20f), (GameData.EnemySpeedAdd, GameData.LevelTime));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_saved_run_every_title_button_stays_on_the_screen(bool landscape)
    {
        Data.Files[SaveStore.FileName] = SavedFourthNight;
        Title(landscape);

        foreach (var name in new[] { "Continue", "Start", "Settings", "End" })
        {
            var rect = (RectTransform)GameObject.Find(name)!.transform;
            var centre = rect.position;
            var size = rect.rect.size;
            // Takes position as the button's middle, so the left edge is the middle less half the
            // width. On a screen 1000 wide, a button 300 wide may have its left edge from 0 to
            // 700; one wider than the screen fits no range and fails.
            Assert.InRange(centre.X - size.X / 2f, 0f, Screen.width - size.X);
            Assert.InRange(centre.Y - size.Y / 2f, 0f, Screen.height - size.Y);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"version": 9, "night": 4}""")]
    [InlineData("not json")]
    public void Without_a_usable_save_the_title_offers_no_continue_and_starts_at_once(string? save)
    {
        // A null row leaves the folder empty, the case of a first start. The other two rows are
        // files that exist but that Read turns down.
        if (save != null) Data.Files[SaveStore.FileName] = save;
        var title = Title();

        Assert.False(title.buttonContinue!.gameObject.activeSelf);
        Click(Named("Start"));
        Frames(1);
        // With nothing to lose no question may open, and the run begins on the first click.
        Assert.False(Menus.Instance!.AnyOpen);
        Assert.True(Lines().activeSelf);
    }

    [Fact]
    public void Start_asks_before_it_replaces_a_saved_run_and_a_yes_forgets_the_old_finds()
    {
        Data.Files[SaveStore.FileName] = SavedFourthNight;
        // A find left in memory from an earlier run. Deleting the file alone would carry it into
        // the new one, so the yes must clear GameData too.
        GameData.getEvents.Add(1001);
        var title = Title();
        var menus = Menus.Instance!;

        Click(Named("Start"));
        Frames(1);
        Assert.Same(menus.confirm, menus.Top);
        Assert.Equal(UiText.Get(TitleProgress.NewRunQuestionKey), menus.confirm!.question!.text);

        Click(menus.confirm.no!);
        Frames(1);
        Assert.False(menus.AnyOpen);
        // A no leaves everything as it was: the save is still there, nothing has started, and the
        // next click on Start has to ask again.
        Assert.True(Data.Files.ContainsKey(SaveStore.FileName));
        Assert.False(Lines().activeSelf);

        Click(Named("Start"));
        Frames(1);
        Click(menus.confirm.yes!);
        Frames(1);
        Assert.False(Data.Files.ContainsKey(SaveStore.FileName));
        Assert.Empty(GameData.getEvents);
        // Continue goes away together with the save, or it would offer a run that can no longer be
        // read.
        Assert.False(title.buttonContinue!.gameObject.activeSelf);
        Assert.True(Lines().activeSelf);
    }
}
