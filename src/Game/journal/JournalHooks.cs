using Corvane.Story;
using Engine;
using Game.config;
using Game.night;
using Game.flow;

namespace Game.journal;

/// <summary>
/// Keeps the journal as the run goes by: a run counts when its prologue begins, every story is
/// kept as it begins, a find as the night announces it, an encounter's answer as it is given, and
/// each closing line as the ending chooses it. A day and the ending also keep the run's finds so
/// far, which brings in those of a run continued from a save made before the journal was kept.
/// </summary>
public static class JournalHooks
{
    public static void Attach()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
        StoryMgr.Started -= JournalStore.StoryRead;
        StoryMgr.Started += JournalStore.StoryRead;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        switch (scene.name)
        {
            case SceneNames.XuZhang:
                JournalStore.RunBegun();
                break;
            case SceneNames.NightLevel:
                var night = Night.Current;
                if (night == null) break;
                night.Found += Found;
                if (night.window != null) night.window.onChosen += Answered;
                break;
            case SceneNames.Day:
                JournalStore.Found(GameData.getEvents);
                break;
            case SceneNames.End:
                JournalStore.Found(GameData.getEvents);
                var end = EngineObject.FindObjectOfType<GameEnd>();
                if (end != null) end.onLineChosen += JournalStore.LineShown;
                break;
        }
    }

    private static void Found(Event find) => JournalStore.Found(new[] { find.eventId });

    private static void Answered(int eventId, EffectManager.SelectButton select) =>
        JournalStore.Answered(eventId, select == EffectManager.SelectButton.up ? 1 : 2);
}
