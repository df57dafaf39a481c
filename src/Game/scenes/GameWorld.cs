using Corvane.Story;
using Engine;
using Game.config;
using Game.prefs;
using Game.journal;
using Game.progress;
using Game.rumble;
using Game.res;
using Game.story;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The whole world back to a fresh program's: the engine's state, then every run-wide value of
/// the game. Scene singletons need no line here: they are found again once their objects are
/// gone, and the engine's reset destroys every object.
/// </summary>
public static class GameWorld
{
    public static void Reset()
    {
        PlayerFileWrites.Reset();
        Runtime.Reset();
        GameData.Reset();
        ScreenLayout.Reset();
        StoryPreviewScene.StoryId = XuZhang.PrologueStory;
        StoryPreviewScene.Watch = false;
        StoryMgr.Reset();
        StoryHelpMgr.Ins = null;
        ResMgr.Ins = null;
        ConfMgr.Instance = null;
        GameManager.Reset();
        SettingsStore.Reset();
        UserFiles.Config = null;
        UserFiles.Data = null;
        SaveStore.Seed = 0;
        JournalStore.Reset();
        Rumble.Reset();
    }
}
