using cfg.EEevent;
using cfg.Elevel;
using Game.config;

namespace Game.checker;

/// <summary>
/// The journal shows every find a run can make (a night's own events, and those a choice brings
/// out) with its picture, name and text, so none of the three may be empty. That each is there in
/// every other language is the language rules' part.
/// </summary>
internal static class JournalRules
{
    public static void Check(CheckedTable<CLevel> levels, CheckedTable<CEvent> events, Problems problems)
    {
        if (!levels.Read || !events.Read) return;
        var findable = new HashSet<int>();
        foreach (var row in levels.Rows) findable.UnionWith(row.Record.EventList);
        foreach (var row in events.Rows)
            if (findable.Contains(row.Record.Id))
            {
                findable.UnionWith(SpawnedEvents.Of(row.Record.Effect1));
                findable.UnionWith(SpawnedEvents.Of(row.Record.Effect2));
            }
        foreach (var row in events.Rows)
        {
            var record = row.Record;
            if (!findable.Contains(record.Id)) continue;
            foreach (var (key, text) in new[] { ("name", record.Name), ("textMid", record.TextMid), ("picName", record.PicName) })
                if (string.IsNullOrWhiteSpace(text))
                    problems.Add(events.File, row.LineOf(key), "event " + LevelRules.Number(record.Id) + ", \"" + key
                        + "\": empty; the journal shows every find's picture, name and text");
        }
    }
}
