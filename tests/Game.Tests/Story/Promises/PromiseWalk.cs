namespace Game.Tests.Story.Promises;

/// <summary>
/// Walks every combination of finds and choices that can lead to one story or closing line, and
/// names each line that can play while something it assumes is not so. Only what the lines and
/// their conditions mention is varied: an event is missed, found (a sight) or found and answered
/// one way or the other (an encounter); a story's question is unanswered (the story did not play)
/// or answered one way or the other. A combination stands when it keeps to the tables: the
/// story's own finds are there, a spawned event came out of the choice that makes it, a story
/// that ends the day before this one did not play, and the ending is the one this line belongs to.
/// </summary>
internal sealed class PromiseWalk
{
    /// <summary>One line that can play, with what it assumes and what the path to it has settled.</summary>
    public sealed record Line(string Where, IReadOnlyList<Assumption> Assumes, IReadOnlyDictionary<int, int> Settled);

    private readonly RunFacts _facts;
    private readonly int _day;
    private readonly int _story;
    private readonly List<Assumption> _context = new();
    private readonly List<int> _storiesThatEndTheDay = new();

    /// <param name="story">The story the lines belong to (for a closing line, an ending story's id).</param>
    public PromiseWalk(RunFacts facts, int story, int day)
    {
        _facts = facts;
        _story = story;
        _day = day;
    }

    /// <summary>Something that holds whenever the lines can play at all.</summary>
    public void Given(Assumption fact) => _context.Add(fact);

    /// <summary>An earlier story of the same day that ends the day's stories when it plays.</summary>
    public void AfterStoryThatMayEndTheDay(int story) => _storiesThatEndTheDay.Add(story);

    public List<string> Broken(IReadOnlyList<Line> lines)
    {
        var subjects = new SortedSet<int>();
        foreach (var fact in _context) AddSubject(fact, subjects);
        foreach (var line in lines)
            foreach (var assumption in line.Assumes) AddSubject(assumption, subjects);
        foreach (var story in _storiesThatEndTheDay) subjects.UnionWith(_facts.NeededBy(story));
        subjects.UnionWith(_facts.NeededBy(_story));
        subjects.UnionWith(_facts.AnyOfNeededBy(_story));
        CloseOverParents(subjects);

        var order = subjects.ToArray();
        var domains = order.Select(Domain).ToArray();
        var state = new Dictionary<int, int>();
        var broken = new Dictionary<string, string>();
        var counter = new int[order.Length];
        while (true)
        {
            for (int i = 0; i < order.Length; i++) state[order[i]] = domains[i][counter[i]];
            if (Stands(state))
                foreach (var line in lines)
                    foreach (var assumption in line.Assumes)
                        if (!Holds(assumption, state, line.Settled))
                            broken.TryAdd(line.Where + " can play without \"" + assumption + "\"", Describe(state, order));
            int digit = 0;
            while (digit < order.Length && ++counter[digit] == domains[digit].Length) counter[digit++] = 0;
            if (digit == order.Length) break;
        }
        // One run that breaks it is enough to show.
        return broken.Select(b => b.Key + ", as when " + b.Value).ToList();
    }

    private void AddSubject(Assumption assumption, SortedSet<int> subjects)
    {
        if (assumption.Kind == Assumption.Ending) subjects.UnionWith(RunFacts.TrueEnd);
        else subjects.Add(assumption.Subject);
    }

    private void CloseOverParents(SortedSet<int> subjects)
    {
        var queue = new Queue<int>(subjects);
        while (queue.Count > 0)
            if (_facts.SpawnedBy(queue.Dequeue()) is { } parent && subjects.Add(parent.Parent)) queue.Enqueue(parent.Parent);
    }

    // Events: 0 missed, 1 found (or answered first), 2 answered second. Stories: 0 not played, then the answer.
    private int[] Domain(int subject)
    {
        if (_facts.IsEvent(subject))
        {
            if (!_facts.MetBy(subject, _day)) return [0];
            return _facts.IsEncounter(subject) ? [0, 1, 2] : [0, 1];
        }
        if (subject == _story) return [0];
        return _facts.PlaysBefore(subject, _story) ? [0, 1, 2] : [0];
    }

    private bool Stands(Dictionary<int, int> state)
    {
        foreach (var fact in _context)
            if (!Holds(fact, state, Empty)) return false;
        foreach (var needed in _facts.NeededBy(_story))
            if (state[needed] == 0) return false;
        var anyOf = _facts.AnyOfNeededBy(_story);
        if (anyOf.Count > 0 && anyOf.All(id => state[id] == 0)) return false;
        foreach (var story in _storiesThatEndTheDay)
            if (_facts.NeededBy(story).All(id => state[id] != 0)) return false;
        foreach (var (subject, value) in state)
        {
            if (value == 0) continue;
            if (_facts.IsEvent(subject))
            {
                if (_facts.SpawnedBy(subject) is { } parent && state[parent.Parent] != parent.Button) return false;
            }
            else if (_facts.NeededBy(subject).Any(id => !state.TryGetValue(id, out int found) || found == 0))
                return false;
        }
        // A story with no condition that played before this one was answered one way or the other.
        foreach (var (subject, value) in state)
            if (value == 0 && !_facts.IsEvent(subject) && _facts.PlaysBefore(subject, _story)
                && _facts.NeededBy(subject).Count == 0 && _facts.AnyOfNeededBy(subject).Count == 0)
                return false;
        return true;
    }

    private static readonly IReadOnlyDictionary<int, int> Empty = new Dictionary<int, int>();

    private static bool Holds(Assumption assumption, Dictionary<int, int> state, IReadOnlyDictionary<int, int> settled)
    {
        int value = settled.TryGetValue(assumption.Subject, out int onPath) ? onPath : state.GetValueOrDefault(assumption.Subject);
        bool holds = assumption.Kind switch
        {
            Assumption.Found => value != 0,
            Assumption.Missed => value == 0,
            Assumption.Chose => value == assumption.Button,
            Assumption.Ending => RunFacts.TrueEnd.All(id => state[id] != 0) == (assumption.Subject == 1),
            _ => false,
        };
        return holds != assumption.Negated;
    }

    private string Describe(Dictionary<int, int> state, int[] order) =>
        string.Join(", ", order.Select(id => id + (state[id] switch
        {
            0 => _facts.IsEvent(id) ? " missed" : " not played",
            1 when _facts.IsEvent(id) && !_facts.IsEncounter(id) => " found",
            var answer => " answer " + answer,
        })));
}
