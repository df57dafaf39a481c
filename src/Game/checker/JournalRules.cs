using cfg.EEevent;
using cfg.Elevel;
using Game.night;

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
                AddSpawned(row.Record.Effect1, findable);
                AddSpawned(row.Record.Effect2, findable);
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

    private static void AddSpawned(cfg.Eevent.Effect effect, HashSet<int> findable)
    {
        for (int i = 0; i < effect.EName.Count && i < effect.EParam.Count; i++)
            if (effect.EName[i] == nameof(EffectManager.EventGenerate)) findable.Add((int)effect.EParam[i]);
    }
}
