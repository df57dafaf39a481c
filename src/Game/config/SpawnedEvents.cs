namespace Game.config;

/// <summary>
/// The events a choice brings out: each "EventGenerate" step of its effect makes the event whose
/// id is the step's value cut toward zero. The ending's card, the journal and the checker all count
/// these among a night's finds, so they read them here alike.
/// </summary>
public static class SpawnedEvents
{
    public const string EffectName = "EventGenerate";

    public static IEnumerable<int> Of(cfg.Eevent.Effect effect)
    {
        for (int i = 0; i < effect.EName.Count && i < effect.EParam.Count; i++)
            if (effect.EName[i] == EffectName) yield return (int)effect.EParam[i];
    }
}
