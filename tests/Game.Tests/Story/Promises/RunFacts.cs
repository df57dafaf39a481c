using cfg.endText;
using Game.config;

namespace Game.Tests.Story.Promises;

/// <summary>
/// What a run can have done by the time a story or a closing line plays, as far as the shipped
/// tables tell: which night holds each event, which choice brings out a spawned one, which night's
/// stories wait for which finds, and which events make the true ending.
/// </summary>
internal sealed class RunFacts
{
    /// <summary>The events of the true ending, as the ending scene waits for them.</summary>
    public static readonly int[] TrueEnd = Game.scenes.EndScene.TrueEndEvents;
    /// <summary>A day after the last night: the ending.</summary>
    public const int EndingDay = int.MaxValue;

    private readonly Dictionary<int, int> _nightOf = new();
    private readonly Dictionary<int, (int Parent, int Button)> _spawnedBy = new();
    private readonly Dictionary<int, (int Day, int Order)> _storyPlace = new();

    public RunFacts()
    {
        var tables = GameData.tables;
        foreach (var level in tables.TbLevel.DataList)
        {
            foreach (var id in level.EventList) _nightOf.TryAdd(id, level.Id);
            for (int i = 0; i < level.StoryId.Count; i++) _storyPlace.TryAdd(level.StoryId[i], (level.Id, i));
        }
        // A spawned event belongs to the night of the choice that brings it out.
        foreach (var record in tables.TbEvent.DataList)
            for (int button = 1; button <= 2; button++)
            {
                var effect = button == 1 ? record.Effect1 : record.Effect2;
                for (int i = 0; i < effect.EName.Count && i < effect.EParam.Count; i++)
                    if (effect.EName[i] == "EventGenerate") _spawnedBy.TryAdd((int)effect.EParam[i], (record.Id, button));
            }
        foreach (var (child, (parent, _)) in _spawnedBy)
            if (_nightOf.TryGetValue(parent, out int night)) _nightOf.TryAdd(child, night);
    }

    public bool IsEvent(int id) => GameData.tables.TbEvent.GetOrDefault(id) != null;

    public bool IsEncounter(int id) => GameData.tables.TbEvent.GetOrDefault(id) is { IsYaosu: false };

    /// <summary>The night a story plays after; <see cref="EndingDay"/> for the ending's stories and the prologue's 0.</summary>
    public int DayOf(int story) => _storyPlace.TryGetValue(story, out var place) ? place.Day : story == 100 ? 0 : EndingDay;

    /// <summary>Whether <paramref name="other"/> plays before <paramref name="story"/> when both play.</summary>
    public bool PlaysBefore(int other, int story)
    {
        int otherDay = DayOf(other), day = DayOf(story);
        if (otherDay != day) return otherDay < day;
        return _storyPlace.TryGetValue(other, out var a) && _storyPlace.TryGetValue(story, out var b) && a.Order < b.Order;
    }

    /// <summary>Whether the event can have been met before the stories of <paramref name="day"/> play.</summary>
    public bool MetBy(int eventId, int day) => _nightOf.TryGetValue(eventId, out int night) && night <= day;

    public (int Parent, int Button)? SpawnedBy(int eventId) => _spawnedBy.TryGetValue(eventId, out var parent) ? parent : null;

    /// <summary>The finds a story waits for: all of these must be found (empty: none).</summary>
    public IReadOnlyList<int> NeededBy(int story)
    {
        var record = GameData.tables.TbStory.DataMap.GetValueOrDefault(story);
        return record == null ? [] : record.EventId;
    }

    /// <summary>The finds of which at least one must be found (empty: no such condition).</summary>
    public IReadOnlyList<int> AnyOfNeededBy(int story)
    {
        var record = GameData.tables.TbStory.DataMap.GetValueOrDefault(story);
        return record == null || record.EventId.Count > 0 ? [] : record.EventIdOR;
    }

    /// <summary>What a closing line waits for, in the terms of an assumption.</summary>
    public static IEnumerable<Assumption> NeededByClosingLine(EEndTextType kind, int eventId) => kind switch
    {
        EEndTextType.EVENTID => [new Assumption(Assumption.Found, eventId, 0)],
        EEndTextType.TRUEEND => [new Assumption(Assumption.Ending, 1, 0)],
        EEndTextType.NOMALEND => [new Assumption(Assumption.Ending, 0, 0)],
        _ => [],
    };
}
