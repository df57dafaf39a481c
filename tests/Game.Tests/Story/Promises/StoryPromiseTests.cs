/*
 * Gathers story lines and closing lines together with what each one assumes, and hands them to a
 * PromiseWalk, which returns a message for each line it finds broken. The two table-driven tests
 * share one RunFacts across their walks and build a new walk per story or per ending. What is
 * already known has to be given to a walk before it is asked for broken lines. A story's lines
 * come from a recursive reading of its script that follows the answers to its questions. The last
 * test uses hand-made lines to show that the walk can tell a broken promise from a kept one.
 */
using System.Text.Json;
using cfg.EEndText;
using Corvane.Story;
using Game.config;
using Game.Tests.Config;

namespace Game.Tests.Story.Promises;

/// <summary>
/// A story or a closing line that retells what the player did says so in its "assumes" list, and
/// it can only play when that is so: every combination of finds and choices that leads to it,
/// and every way through its own questions, is walked.
/// </summary>
public class StoryPromiseTests : ConfigTest
{
    private const int Prologue = 100;
    private const int NormalEnding = 60001;
    private const int TrueEnding = 60002;

    private static string ScriptFolder => Path.Combine(AppContext.BaseDirectory, StoryMgr.TABLE_STORY_PATH);

    [Fact]
    public void No_story_line_can_play_without_what_it_assumes()
    {
        var facts = new RunFacts();
        var broken = new List<string>();
        // These three are added by hand so that their scripts are walked along with the ones
        // listed in TbStory.
        var stories = new List<int> { Prologue, NormalEnding, TrueEnding };
        stories.AddRange(GameData.tables.TbStory.DataList.Select(s => s.Id));
        foreach (int story in stories)
        {
            var walk = new PromiseWalk(facts, story, facts.DayOf(story));
            // The story being played settles which ending was reached: subject 0 for 60001 and 1
            // for 60002.
            if (story == NormalEnding) walk.Given(new Assumption(Assumption.Ending, 0, 0));
            if (story == TrueEnding) walk.Given(new Assumption(Assumption.Ending, 1, 0));
            foreach (var earlier in EarlierStoriesThatEndTheDay(facts, story)) walk.AfterStoryThatMayEndTheDay(earlier);
            broken.AddRange(walk.Broken(LinesOf(story)));
        }
        // Broken lines from all stories are joined into one message, so a single run lists every
        // one.
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void No_closing_line_can_show_without_what_it_assumes()
    {
        var facts = new RunFacts();
        var broken = new List<string>();
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(TableFolder(AppContext.BaseDirectory), "eendtext_tbendtext.json")));
        foreach (var record in table.RootElement.EnumerateArray())
        {
            var line = new CEndText(record);
            var assumes = Assumption.Of(record);
            if (assumes.Count == 0) continue;
            // The closing lines follow either ending story; each walk takes one of them.
            foreach (int ending in new[] { NormalEnding, TrueEnding })
            {
                var walk = new PromiseWalk(facts, ending, RunFacts.EndingDay);
                walk.Given(new Assumption(Assumption.Ending, ending == TrueEnding ? 1 : 0, 0));
                var needs = RunFacts.NeededByClosingLine(line.IsAll, line.EventId).ToList();
                // A line that needs the other ending cannot follow this one. With 60001 playing, a
                // need for ending 1 skips the walk, as giving both would contradict what was given
                // above.
                if (needs.Any(n => n.Kind == Assumption.Ending && n.Subject != (ending == TrueEnding ? 1 : 0))) continue;
                foreach (var need in needs) walk.Given(need);
                broken.AddRange(walk.Broken([new PromiseWalk.Line("closing line " + line.Id, assumes, new Dictionary<int, int>())]));
            }
        }
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void The_walk_catches_a_line_that_retells_a_choice_its_condition_does_not_guarantee()
    {
        var facts = new RunFacts();
        var line = new PromiseWalk.Line("a line", [Assumption.Parse("chose 205-1")], new Dictionary<int, int>());
        var guarded = new PromiseWalk.Line("a guarded line", [Assumption.Parse("found 205")], new Dictionary<int, int>());

        // Both lines are tried in story 2003 on day 2. Having found 205 is certain there, but
        // having chosen 205-1 is not, so only the second line passes.
        Assert.NotEmpty(new PromiseWalk(facts, 2003, 2).Broken([line]));
        Assert.Empty(new PromiseWalk(facts, 2003, 2).Broken([guarded]));
        // A spawned event is only there after the choice that brings it out.
        var walk = new PromiseWalk(facts, 2003, 2);
        walk.Given(Assumption.Parse("found 901"));
        Assert.Empty(walk.Broken([new PromiseWalk.Line("after 901", [Assumption.Parse("chose 207-1")], new Dictionary<int, int>())]));
    }

    private static IEnumerable<int> EarlierStoriesThatEndTheDay(RunFacts facts, int story)
    {
        foreach (var other in GameData.tables.TbStory.DataList)
            if (other.IsEnd && other.Id != story && facts.DayOf(other.Id) == facts.DayOf(story) && facts.PlaysBefore(other.Id, story))
                yield return other.Id;
    }

    /// <summary>Every line that can play in the story, once per way through its questions.</summary>
    private static List<PromiseWalk.Line> LinesOf(int story)
    {
        var lines = new List<PromiseWalk.Line>();
        Walk(story, 0, new Dictionary<int, int>(), lines, depth: 0);
        return lines;
    }

    /// <summary>
    /// Adds the steps from index first onward, then branches at the first question. Depth 0 to 8 is
    /// read and deeper calls return, which ends stories that lead back to each other. Blank lines
    /// are dropped first, so the index counts real steps only.
    /// </summary>
    private static void Walk(int story, int first, Dictionary<int, int> settled, List<PromiseWalk.Line> lines, int depth)
    {
        var path = Path.Combine(ScriptFolder, story + ".txt");
        if (depth > 8 || !File.Exists(path)) return;
        var steps = File.ReadAllText(path).Split('\n').Where(l => l.Trim().Length > 0).ToArray();
        for (int i = first; i < steps.Length; i++)
        {
            using var step = JsonDocument.Parse(steps[i]);
            var root = step.RootElement;
            lines.Add(new PromiseWalk.Line("story " + story + " line " + i, Assumption.Of(root), new Dictionary<int, int>(settled)));
            if (!root.TryGetProperty("selectList", out var answers)) continue;
            int button = 0;
            foreach (var answer in answers.EnumerateArray().Take(2))
            {
                int next = answer.TryGetProperty("stryId", out var id) ? id.GetInt32() : 0;
                // Buttons count from 1 and are stored under the story's id in a fresh copy, so one
                // answer's branch does not see the other's. With a question at step 3 whose two
                // answers stay in the story, steps 0 to 3 are added once and step 4 twice, under
                // answers 1 and 2.
                var after = new Dictionary<int, int>(settled) { [story] = ++button };
                // Story id 0 means the same story goes on after the question; any other id starts
                // that story from its first step.
                if (next == 0) Walk(story, i + 1, after, lines, depth + 1);
                else Walk(next, 0, after, lines, depth + 1);
            }
            // The branches have already added the rest, so going on here would add the later steps
            // again with this question unanswered.
            return;
        }
    }
}
