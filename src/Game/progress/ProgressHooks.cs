using Engine;
using Game.config;
using Game.flow;

namespace Game.progress;

/// <summary>
/// Saves the run as the scenes go by: a night saves itself as it begins, a day saves the night
/// that follows it (its stories are not replayed), and the ending clears the save.
/// </summary>
public static class ProgressHooks
{
    public static void Attach()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        switch (scene.name)
        {
            case SceneNames.NightLevel:
                SaveStore.Write(GameData.playerLevel);
                break;
            case SceneNames.Day:
                // After the last night the day leads to the ending, not to a night to continue at.
                var level = GameData.tables.TbLevel.GetOrDefault(GameData.playerLevel);
                if (level != null && !level.IsEnd) SaveStore.Write(GameData.playerLevel + 1);
                break;
            case SceneNames.End:
                SaveStore.Clear();
                break;
        }
    }
}
