/*
 * Runs the script files found beside the tests through the real player. One test goes from the
 * tables to the files, so a story that is asked for but absent is caught. The other two go from
 * the files and run once per script: one parses each line and looks up its pictures and follow-on
 * stories, the other clicks the story through to its completion.
 */
using Corvane.Story;
using Engine;
using Game.config;

namespace Game.Tests.Story;

/// <summary>The story scripts that ship with the game: every story the game can ask for is there, reads cleanly and plays to its end.</summary>
public class ShippedStoriesTests : StoryTest
{
    private const int Prologue = 100;
    private static readonly int[] Endings = { 60001, 60002 };
    /// <summary>
    /// The longest length is also the click limit below: a story of 12 steps that all wait shows
    /// its first on the call and completes on click 12.
    /// </summary>
    private const int LongestStory = 12;
    private const int ShortestStory = 5;

    private static string ScriptFolder => Path.Combine(AppContext.BaseDirectory, StoryMgr.TABLE_STORY_PATH);

    public static TheoryData<int> ShippedIds()
    {
        var ids = new TheoryData<int>();
        // Each file name has to be a whole number, or the parse throws and no case is made.
        foreach (var file in Directory.GetFiles(ScriptFolder, "*.txt")) ids.Add(int.Parse(Path.GetFileNameWithoutExtension(file)));
        return ids;
    }

    [Fact]
    public void Every_story_the_game_asks_for_has_a_script()
    {
        var wanted = new List<int> { Prologue };
        wanted.AddRange(Endings);
        foreach (var story in GameData.tables.TbStory.DataList) wanted.Add(story.Id);
        foreach (var level in GameData.tables.TbLevel.DataList) wanted.AddRange(level.StoryId);

        foreach (var id in wanted) Assert.True(File.Exists(ScriptPath(id)), "no script for story " + id);
    }

    [Theory]
    [MemberData(nameof(ShippedIds))]
    public void Each_script_reads_as_its_step_types_say_and_shows_only_pictures_that_exist(int id)
    {
        var player = NewPlayer();
        var lines = File.ReadAllText(ScriptPath(id)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.InRange(lines.Length, ShortestStory, LongestStory);

        foreach (var line in lines)
        {
            var step = player.AnalysisParam(line)!;
            // A question whose text holds the word image or dialog is read as that other record,
            // so the type that came out is compared with the one StepType names.
            Assert.Equal(KindOf(step.StepType), step.GetType());
            foreach (var picture in PicturesOf(step)) Assert.True(Resources.Load<Sprite>(picture) != null, "story " + id + " shows a missing " + picture);
            if (step is StepSelectData question)
                foreach (var answer in question.selectList!)
                    Assert.True(answer.stryId == 0 || File.Exists(ScriptPath(answer.stryId)), "story " + id + " leads to a missing story " + answer.stryId);
        }
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(ShippedIds))]
    public void Each_story_plays_to_its_end_by_turning_the_pages(int id)
    {
        var player = NewPlayer();
        int completed = 0;
        player.PlayStory(id, () => completed++);

        // Clicking stops at the first completion, because each further click past the end would
        // complete the story again.
        for (int click = 0; click < LongestStory && completed == 0; click++) Window.OnClickFull();

        Assert.Equal(1, completed);
        Assert.DoesNotContain(Log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
    }

    private static string ScriptPath(int id) => Path.Combine(ScriptFolder, id + ".txt");

    private static Type KindOf(string stepType) => stepType switch
    {
        "image" => typeof(StepBgData),
        "dialog" => typeof(StepDialogData),
        "select" => typeof(StepSelectData),
        "item" => typeof(StepItemData),
        _ => typeof(StepData),
    };

    private static IEnumerable<string> PicturesOf(StepData step)
    {
        switch (step)
        {
            case StepBgData background:
                yield return UIWndStory.BgPathPrefix + background.bgid;
                break;
            case StepBaseData speaker:
                yield return UIWndStory.RolePathPrefix + speaker.RoleId;
                break;
            // Only an item that opens has a picture to look for; one with isOpen false yields
            // nothing.
            case StepItemData { isOpen: true } item:
                yield return UIWndStory.ItemPathPrefix + item.id;
                break;
        }
    }
}
