/*
 * Plays complete runs for several seeds, in both screen layouts, and checks the route and the
 * outcome. Scene loads are collected by a handler set in the constructor, while the loop
 * alternates one autoplay action with one tick until the game asks to quit. What belongs to the
 * ending is noted during the loop, because the run finishes back on the title. The checks then
 * compare the scenes, the saved level, the log and the autoplay's own summary.
 */
using Corvane.Story;
using Engine;
using Game.autoplay;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.EndToEnd;

/// <summary>The whole run on the shipped content, from the title to the quit, played by the autoplay.</summary>
public class WholeGameTests : LevelTest
{
    // Six nights of a minute or so, their stories and the ending fit well inside this.
    private const float GiveUpAfterSeconds = 1200f;

    private readonly List<string> _scenes = new();

    public WholeGameTests()
    {
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        SceneManager.sceneLoaded += scene => _scenes.Add(scene.name);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_autoplay_goes_from_the_title_through_six_nights_to_the_ending_and_back_to_the_title(int seed, bool landscape)
    {
        var player = new Autoplayer(seed);
        new GameBoot { Seed = seed, Landscape = landscape }.Open();
        // Drops the loads made by opening the game, so the list starts with the first scene the
        // player moves on to.
        _scenes.Clear();

        int closingLines = 0;
        AudioClip? endingMusic = null;
        while (!Application.QuitRequested)
        {
            Assert.True(player.Summary.SimulatedSeconds < GiveUpAfterSeconds, "stuck in " + SceneManager.GetActiveScene().name + "; scenes: " + string.Join(" ", _scenes));
            player.Act(Frame60);
            Runtime.Tick(Frame60);
            if (EngineObject.FindObjectOfType<GameEnd>() is not GameEnd end || end.texts.Count == 0) continue;
            // Overwritten on each frame that the ending has lines, so the last values seen remain
            // once its scene is gone.
            closingLines = end.texts.Count;
            endingMusic = EngineObject.FindObjectOfType<AudioManager>()!.GetComponent<AudioSource>()!.clip;
        }

        // The full route is 15 loads: the first story scene, six pairs of night and day, the
        // ending and the title.
        var expected = new List<string> { SceneNames.XuZhang };
        for (int night = 1; night <= 6; night++) expected.AddRange([SceneNames.NightLevel, SceneNames.Day]);
        expected.AddRange([SceneNames.End, SceneNames.Title]);
        Assert.Equal(expected, _scenes);
        Assert.Equal(6, GameData.playerLevel);
        Assert.True(Logged(LogLevel.Info, "游戏结束"));
        Assert.True(closingLines > 0);
        Assert.Same(Resources.Load<AudioClip>(FlowTemplates.EndMusic), endingMusic);
        foreach (var entry in Log.Entries) Assert.True(entry.Level != LogLevel.Error, entry.Message);
        // The log keeps only its latest lines; the count covers the whole run.
        Assert.Equal(0, Log.Count(LogLevel.Error));

        var summary = player.Summary;
        Assert.True(summary.ReachedEnding);
        Assert.Equal(6, summary.Nights);
        Assert.True(summary.Taps > 0 && summary.Answers > 0);
        var (texts, encounters) = summary.Finds();
        Assert.True(texts > 0 && encounters > 0, summary.Line(0));
    }
}
