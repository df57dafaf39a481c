/*
 * Drives the game in English from the title until it asks to quit, with the autoplay at the
 * controls and one fixed frame per turn. The ending's lines are copied while the ending exists,
 * and the spoken story lines are read from the story history afterwards. Both must be free of
 * Chinese characters, and the log must hold no warning about a missing English text.
 */
using Corvane.Story;
using Engine;
using Game.autoplay;
using Game.config;
using Game.flow;
using Game.scenes;
using Game.Tests.Level;

namespace Game.Tests.EndToEnd;

/// <summary>The whole run in English: every text it meets, from the title to the last ending line, has its translation.</summary>
public class EnglishRunTests : LevelTest
{
    private const float GiveUpAfterSeconds = 1200f;

    public EnglishRunTests()
    {
        // The story singletons are static and outlive a test, so they are cleared here and again
        // in Dispose.
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
    }

    public override void Dispose()
    {
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        base.Dispose();
    }

    [Fact]
    public void A_whole_run_in_english_reaches_the_end_without_one_missing_text()
    {
        var player = new Autoplayer(1);
        new GameBoot { Seed = 1, Language = "en" }.Open();

        var ending = new List<string>();
        while (!Application.QuitRequested)
        {
            Assert.True(player.Summary.SimulatedSeconds < GiveUpAfterSeconds, "stuck in " + SceneManager.GetActiveScene().name);
            player.Act(Frame60);
            Runtime.Tick(Frame60);
            // Asked each frame until the ending has lines, then no more, so no line is copied
            // twice.
            if (ending.Count == 0 && EngineObject.FindObjectOfType<GameEnd>() is GameEnd end)
                foreach (var line in end.texts) ending.Add(line.text);
        }

        Assert.Equal(SceneNames.Title, SceneManager.GetActiveScene().name);
        Assert.NotEmpty(ending);
        Assert.All(ending, line => Assert.False(HasChinese(line), line));
        Assert.NotEmpty(StoryMgr.Instance!.listHistory);
        Assert.All(StoryMgr.Instance.listHistory, said => Assert.False(HasChinese(said), said));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("No en ", StringComparison.Ordinal));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    private static bool HasChinese(string text)
    {
        // One character from U+3400 to U+9FFF, both ends included, is enough.
        foreach (char c in text)
            if (c is >= '\u3400' and <= '\u9FFF') return true;
        return false;
    }
}
