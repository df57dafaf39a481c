using Corvane.Story;
using Engine;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.EndToEnd;

/// <summary>The whole run on the shipped content, from the title to the quit, played by a script.</summary>
public class WholeGameTests : LevelTest
{
    private const float Frame30 = 1f / 30f;
    // Six nights of a minute or so, their stories and the ending fit well inside this.
    private const float GiveUpAfterSeconds = 1200f;

    private readonly List<string> _scenes = new();

    public WholeGameTests()
    {
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        GameScenes.RegisterAll();
        SceneManager.sceneLoaded += scene => _scenes.Add(scene.name);
    }

    public override void Dispose()
    {
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        base.Dispose();
    }

    [Fact]
    public void A_scripted_player_goes_from_the_title_through_six_nights_to_the_ending_and_the_quit()
    {
        var player = new ScriptedPlayer();
        SceneManager.LoadScene(GameScenes.First);
        _scenes.Clear();

        float played = 0f;
        while (!Application.QuitRequested)
        {
            Assert.True(played < GiveUpAfterSeconds, "stuck in " + SceneManager.GetActiveScene().name + " after " + played + " s; scenes: " + string.Join(" ", _scenes));
            player.Act(Frame30);
            Runtime.Tick(Frame30);
            played += Frame30;
        }

        var expected = new List<string> { SceneNames.XuZhang };
        for (int night = 1; night <= 6; night++) expected.AddRange([SceneNames.NightLevel, SceneNames.Day]);
        expected.Add(SceneNames.End);
        Assert.Equal(expected, _scenes);
        Assert.Equal(6, GameData.playerLevel);
        Assert.True(Logged(LogLevel.Info, "游戏结束"));
        Assert.NotEmpty(EngineObject.FindObjectOfType<GameEnd>()!.texts);
        var music = EngineObject.FindObjectOfType<AudioManager>()!.GetComponent<AudioSource>()!;
        Assert.Same(Resources.Load<AudioClip>(FlowTemplates.EndMusic), music.clip);
        Assert.True(player.Taps > 0);
        Assert.True(player.Encounters > 0);
        Assert.NotEmpty(GameData.getEvents);
        foreach (var entry in Log.Entries) Assert.True(entry.Level != LogLevel.Error, entry.Message);
        // The log keeps only its latest lines; the count covers the whole run.
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }
}
