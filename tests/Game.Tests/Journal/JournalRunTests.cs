using Corvane.Story;
using Engine;
using Game.autoplay;
using Game.config;
using Game.flow;
using Game.journal;
using Game.prefs;
using Game.progress;
using Game.scenes;
using Game.Tests.Level;
using Game.Tests.Prefs;

namespace Game.Tests.Journal;

/// <summary>
/// Whole runs on the shipped content, from the title to the quit, with the player's data folder
/// in memory: the journal hears them through the game's own scenes and notices. (The desktop
/// gives the built-in player no data folder at all; here the test gives one, so the same runs
/// stand for a player's.)
/// </summary>
public class JournalRunTests : LevelTest
{
    private readonly MemoryFiles _data = new();

    [Fact]
    public void One_run_records_its_finds_stories_and_lines_and_a_second_run_adds_to_them_through_the_ending_and_a_new_start()
    {
        // A first run that misses much, so the second can add to it.
        var first = Run(seed: 4);
        Assert.True(first.keptInTheNight, "no find reached the journal before its night was over");
        var book = JournalStore.Book;
        Assert.Equal(1, book.runs);
        Assert.Equal(first.finds, book.finds.Keys.ToHashSet());
        Assert.Contains(book.finds, find => find.Value.Count > 0);
        Assert.Contains(100, book.stories);
        Assert.True(book.stories.Contains(GameEnd.TrueEndStory) || book.stories.Contains(GameEnd.NormalEndStory));
        Assert.Contains(1, book.lines);
        Assert.Contains(JournalBook.FindKey(first.finds.First()), book.unseen);
        var firstBook = JournalBook.From(System.Text.Json.Nodes.JsonNode.Parse(_data.Files[JournalStore.FileName])!.AsObject(), out _)!;

        var second = Run(seed: 1);
        book = JournalStore.Book;
        Assert.Equal(2, book.runs);
        Assert.Superset(first.finds, book.finds.Keys.ToHashSet());
        Assert.Superset(second.finds, book.finds.Keys.ToHashSet());
        Assert.True(book.finds.Count > firstBook.finds.Count, "the second run found nothing the first had not");
        Assert.Superset(firstBook.stories.ToHashSet(), book.stories.ToHashSet());
        Assert.DoesNotContain(Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("journal"));
    }

    /// <summary>A launch of its own: a fresh world that keeps only the data folder, played to the quit.</summary>
    private (HashSet<int> finds, bool keptInTheNight) Run(int seed)
    {
        GameWorld.Reset();
        UserFiles.Data = _data;
        StoryMgr.Reset();
        GameScenes.RegisterAll();
        Rng.Seed(seed);
        var player = new Autoplayer(seed);
        SceneManager.LoadScene(GameScenes.First);
        bool keptInTheNight = false;
        while (!Application.QuitRequested)
        {
            Assert.True(player.Summary.SimulatedSeconds < 1200f, "stuck in " + SceneManager.GetActiveScene().name);
            player.Act(Frame60);
            Runtime.Tick(Frame60);
            // A find is kept as it is made, not only when its night is over.
            if (!keptInTheNight && SceneManager.GetActiveScene().name == SceneNames.NightLevel && GameData.getEvents.Count > 0)
            {
                Assert.Superset(GameData.getEvents.ToHashSet(), JournalStore.Book.finds.Keys.ToHashSet());
                keptInTheNight = true;
            }
        }
        Assert.False(_data.Files.ContainsKey(SaveStore.FileName));
        return (GameData.getEvents.ToHashSet(), keptInTheNight);
    }
}
