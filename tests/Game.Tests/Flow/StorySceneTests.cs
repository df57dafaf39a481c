/*
 * Runs the prologue and day scenes frame by frame and checks which stories are said, which scene
 * is loaded next, and what becomes of the level and the sounds on the way. The constructor
 * registers the real builders for these two scenes and stubs the ones they lead to, so a hand-over
 * shows as a counted load. A day test first writes its tables through Night, then gives the
 * stories their lines and sets the found events, and only then loads the scene, because all of
 * these decide what plays.
 */
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.Tests.Config;

namespace Game.Tests.Flow;

public class StorySceneTests : ScreenTest
{
    public StorySceneTests()
    {
        StubScenes(SceneNames.NightLevel, SceneNames.End);
        SceneManager.RegisterScene(SceneNames.XuZhang, StoryScenes.BuildXuZhang);
        SceneManager.RegisterScene(SceneNames.Day, StoryScenes.BuildDay);
    }

    /// <summary>Level 1 with <paramref name="stories"/>; the stories 10 to 14 wait for the events given.</summary>
    private static void Night(int[] stories, bool isEnd = false) => TableFixture.Use(
        levels: [TableFixture.Level(0), TableFixture.Level(1, stories: stories, isEnd: isEnd)],
        stories:
        [
            TableFixture.Story(10),
            TableFixture.Story(11, all: [1, 2], any: [9]),
            TableFixture.Story(12, all: [1, 5], any: [1]),
            TableFixture.Story(13, any: [3, 4]),
            TableFixture.Story(14, any: [6]),
            TableFixture.Story(15, isEnd: true),
        ]);

    /// <summary>Loads the scene and lets its fade-in end, by when its first story shows.</summary>
    private static void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        // The count goes just past the fade: the prologue test hears nothing after 45 frames and
        // its story after 65.
        Frames(65);
    }

    private static AudioSource Sound(string holder) => GameObject.Find(holder)!.GetComponent<AudioSource>()!;

    [Fact]
    public void The_prologue_waits_for_the_fade_then_hands_over_to_the_first_night()
    {
        OneLineStories(100);
        // Starts away from 1, so the check after the click proves that the prologue sets the level
        // back.
        GameData.playerLevel = 5;

        SceneManager.LoadScene(SceneNames.XuZhang);
        Frames(45);
        Assert.Empty(Said());
        Frames(20);
        Assert.Equal(["100"], Said());

        ClickStory();
        Assert.Equal(1, GameData.playerLevel);
        Assert.True(Sound("XuZhang").isPlaying);
        Frames(65);
        Assert.Equal(1, Loads(SceneNames.NightLevel));
    }

    [Fact]
    public void The_stories_whose_events_were_found_play_in_turn_then_the_next_night_starts_once()
    {
        Night([10, 11, 12, 13, 14]);
        OneLineStories(10, 11, 12, 13, 14);
        // With 1, 2 and 4 found, story 11 plays on its full "all" list though 9 is missing, and 12
        // stays out for want of 5 though its "any" event 1 is there. Story 13 needs just one of 3
        // and 4, and 14 lacks 6.
        GameData.getEvents.UnionWith([1, 2, 4]);

        Enter(SceneNames.Day);
        ClickStory();
        ClickStory();
        Assert.Equal(["10", "11", "13"], Said());
        Assert.True(Logged(LogLevel.Debug, "storyId:13 IsEnd:False"));

        ClickStory();
        Assert.Equal(2, GameData.playerLevel);
        Assert.True(Logged(LogLevel.Debug, "GameData.playerLevel:2"));
        Assert.True(Sound("StoryRoot").isPlaying);
        // The window answers a further advance with its completion again; the run moves on once.
        Corvane.Story.StoryMgr.Instance!.NextStep(false);
        Frames(65);
        Assert.Equal(2, GameData.playerLevel);
        Assert.Equal(1, Loads(SceneNames.NightLevel));
    }

    [Fact]
    public void A_story_marked_as_an_end_closes_the_chain()
    {
        Night([10, 15, 13]);
        OneLineStories(10, 15, 13);
        // Event 3 would let story 13 play, so only the end mark on 15 can keep it out.
        GameData.getEvents.Add(3);

        Enter(SceneNames.Day);
        ClickStory();
        ClickStory();
        Frames(65);

        Assert.Equal(["10", "15"], Said());
        Assert.Equal(1, Loads(SceneNames.NightLevel));
    }

    [Fact]
    public void After_the_last_night_the_end_music_starts_first_and_the_ending_follows_at_the_same_level()
    {
        Night([10], isEnd: true);
        OneLineStories(10);

        SceneManager.LoadScene(SceneNames.Day);
        // A single frame is enough for the music, while the first story still waits for the fade.
        Frames(1);
        Assert.Empty(Said());
        var music = GameObject.Find("AudioManager")!.GetComponent<AudioSource>()!;
        Assert.Same(Resources.Load<AudioClip>(FlowTemplates.EndMusic), music.clip);
        Assert.True(music.isPlaying);
        Frames(64);
        var leaving = Sound("StoryRoot");
        ClickStory();
        // The way to the ending silences this sound, where the way to another night plays it.
        Assert.False(leaving.isPlaying);
        Frames(65);

        Assert.Equal(1, GameData.playerLevel);
        Assert.Equal(1, Loads(SceneNames.End));
        Assert.Equal(0, Loads(SceneNames.NightLevel));
    }

    [Theory]
    [InlineData(new int[0], false, SceneNames.NightLevel)]
    [InlineData(new[] { 12, 14 }, true, SceneNames.End)]
    public void With_no_story_to_play_the_scene_moves_on_after_the_wait(int[] stories, bool isEnd, string next)
    {
        Night(stories, isEnd);
        SceneManager.LoadScene(SceneNames.Day);

        // The cover clears for a second; the way out shows as it darkening again.
        var cover = SceneManagerExtra.Instance!.fadeCanvasGroup!;
        float last = cover.alpha;
        float waited = SecondsUntil(() =>
        {
            // The alpha falls while the cover clears, so the first rise over the previous frame
            // marks the start of the way out; an unchanged alpha does not count.
            bool darkening = cover.alpha > last;
            last = cover.alpha;
            return darkening;
        }, Frame60);
        Assert.InRange(waited, 0.78f, 0.85f);
        Frames(65);
        Assert.Equal(1, Loads(next));
    }
}
