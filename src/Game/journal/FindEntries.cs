using System.Globalization;
using cfg.EEevent;
using cfg.Elevel;
using Corvane.Story;
using Game.config;

namespace Game.journal;

/// <summary>
/// The finds of each night: its own events in the level table's order, then those its choices
/// bring out. A find shows its picture, name, text and every answer given with its result line;
/// one not yet found shows its picture darkened and a hint of the night it is met in.
/// </summary>
public static class FindEntries
{
    public const string UnknownKey = "journal.unknown";

    /// <summary>Each night's find ids, by night, in the order its page lists them.</summary>
    public static List<(CLevel Night, List<int> Ids)> ByNight()
    {
        var tables = GameData.tables;
        var nights = new List<(CLevel, List<int>)>();
        var placed = new HashSet<int>();
        foreach (var level in tables.TbLevel.DataList)
        {
            if (level.EventList.Count == 0) continue;
            var ids = new List<int>();
            foreach (var id in level.EventList)
                if (tables.TbEvent.GetOrDefault(id) != null && placed.Add(id)) ids.Add(id);
            // Events a choice of this night brings out belong to it; they are met nowhere else.
            for (int i = 0; i < ids.Count; i++)
            {
                var record = tables.TbEvent.GetOrDefault(ids[i])!;
                AddSpawned(record.Effect1, ids, placed);
                AddSpawned(record.Effect2, ids, placed);
            }
            nights.Add((level, ids));
        }
        return nights;
    }

    public static JournalEntry Of(int id, JournalBook book, IReadOnlySet<string> fresh, string nightName, bool spawned)
    {
        var record = GameData.tables.TbEvent.Get(id);
        var picture = UIWndStory.ItemPathPrefix + record.PicName;
        bool isNew = fresh.Contains(JournalBook.FindKey(id));
        if (!book.finds.TryGetValue(id, out var answers))
        {
            string hint = spawned ? "journal.hint_spawned" : record.IsYaosu ? "journal.hint_sight" : "journal.hint_omen";
            return new JournalEntry(UiText.Get(UnknownKey), false, false, picture, UiText.Get(UnknownKey), Format(hint, nightName));
        }
        return new JournalEntry(record.Name, true, isNew, picture, record.Name, Body(record, answers));
    }

    private static string Body(CEvent record, SortedSet<int> answers)
    {
        var body = record.TextMid;
        foreach (var answer in answers)
        {
            var (choice, result) = answer == 1 ? (record.Select1, record.TipText1) : (record.Select2, record.TipText2);
            if (choice.Length == 0) continue;
            body += "\n\n" + Format("journal.answered", choice) + (result.Length == 0 ? "" : "\n" + result);
        }
        if (!record.IsYaosu && answers.Count < 2 && record.Select2.Length > 0) body += "\n\n" + UiText.Get("journal.other_answer");
        return body;
    }

    private static void AddSpawned(cfg.Eevent.Effect effect, List<int> ids, HashSet<int> placed)
    {
        foreach (int id in SpawnedEvents.Of(effect))
            if (GameData.tables.TbEvent.GetOrDefault(id) != null && placed.Add(id)) ids.Add(id);
    }

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, UiText.Get(key), values);
}
