/*
 * Checks the event records that loaded well against what the game can show and run, adding each
 * problem to the caller's list and going on. Check takes each row's picture to the shared Pictures
 * and its two effects to CheckEffect, then looks for the events the true ending needs. The table
 * must be fully loaded first, because both methods look up ids across it.
 */
using cfg.EEevent;
using cfg.Eevent;
using Game.config;
using Game.night;
using Game.scenes;
using Corvane.Story;

namespace Game.checker;

/// <summary>Each event's picture and its two choices' effects: names the game can run, each with its value.</summary>
internal static class EventRules
{
    public static void Check(CheckedTable<CEvent> events, Pictures pictures, Problems problems)
    {
        // An unread table holds no ids, so going on would report each true-ending event as missing
        // on top of the load problem.
        if (!events.Read) return;
        foreach (var row in events.Rows)
        {
            var record = row.Record;
            string name = "event " + LevelRules.Number(record.Id);
            var picture = UIWndStory.ItemPathPrefix + record.PicName;
            if (!pictures.Has(picture)) problems.Add(events.File, row.LineOf("picName"), name + ", \"picName\": " + Pictures.Missing(picture));
            CheckEffect(events, row, name, "effect1", record.Effect1, problems);
            CheckEffect(events, row, name, "effect2", record.Effect2, problems);
        }
        // Holds also knows the ids of records that failed to read, so only an id written nowhere
        // is reported; with no record to point at, the line is 1.
        foreach (var id in EndScene.TrueEndEvents)
            if (!events.Holds(id))
                problems.Add(events.File, 1, "the true ending waits for event " + LevelRules.Number(id) + ", which has no record here");
    }

    /// <summary>
    /// Names and values pair up by index: EName[1] takes EParam[1]. Values beyond the last name are
    /// not looked at.
    /// </summary>
    private static void CheckEffect(CheckedTable<CEvent> events, CheckedTable<CEvent>.Row row, string name, string key, Effect effect, Problems problems)
    {
        int line = row.LineOf(key);
        for (int i = 0; i < effect.EName.Count; i++)
        {
            var effectName = effect.EName[i];
            string where = name + ", \"" + key + "\": ";
            if (!EffectManager.CanRun(effectName))
            {
                problems.Add(events.File, line, where + "\"" + effectName + "\" is not an effect the game can run (it runs "
                    + string.Join(", ", EffectManager.EffectNames) + ")");
                continue;
            }
            if (i >= effect.EParam.Count)
            {
                problems.Add(events.File, line, where + "\"" + effectName + "\" has no value at its place in \"eParam\"");
                continue;
            }
            float given = effect.EParam[i];
            // Written as a negated comparison so that NaN fails too; the bounds test below does
            // the same, and there a value equal to Low or High is refused.
            if (EffectManager.NightEffects.Contains(effectName) && !(given > 0f))
                problems.Add(events.File, line, where + "\"" + effectName + "\" needs a value above 0, not " + LevelRules.Number(given));
            if (RunModifiers.All.FirstOrDefault(m => m.Effect == effectName) is { } modifier && !(given > modifier.Low && given < modifier.High))
                problems.Add(events.File, line, where + "\"" + effectName + "\" stacks by " + LevelRules.Number(given) + ", but a step must lie between "
                    + LevelRules.Number(modifier.Low) + " and " + LevelRules.Number(modifier.High) + ", the bounds it approaches");
            if (effectName == nameof(EffectManager.EventGenerate))
            {
                // The effect makes the event whose id is the value cut toward zero.
                float value = effect.EParam[i];
                // The upper bound is 2147483648 and exclusive, since int.MaxValue has no exact
                // float and would round up to it. So 12.7 looks up event 12, while 3000000000 is
                // reported without being cast.
                bool isId = value >= int.MinValue && value < -(float)int.MinValue;
                if (!isId || !events.Holds((int)value))
                    problems.Add(events.File, line, where + "\"EventGenerate\" names event " + (isId ? LevelRules.Number((int)value) : LevelRules.Number(value))
                        + ", which has no record here");
            }
        }
    }
}
