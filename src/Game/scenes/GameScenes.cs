using Corvane.Story;
using Engine;
using Game.flow;
using Game.night;
using Game.pause;
using Game.journal;
using Game.progress;

namespace Game.scenes;

/// <summary>Every scene of the game, registered by name; the host calls this once at start.</summary>
public static class GameScenes
{
    /// <summary>The scene a fresh start opens; every other scene, the showcase included, stays reachable by name.</summary>
    public const string First = TitleScene.Name;

    public static void RegisterAll()
    {
        StoryRootTemplate.Register();
        SceneManager.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        SceneManager.RegisterScene(NightLevelScene.Name, NightLevelScene.Build);
        SceneManager.RegisterScene(TitleScene.Name, TitleScene.Build);
        SceneManager.RegisterScene(BootstrapScene.Name, BootstrapScene.Build);
        SceneManager.RegisterScene(SceneNames.XuZhang, StoryScenes.BuildXuZhang);
        SceneManager.RegisterScene(SceneNames.Day, StoryScenes.BuildDay);
        SceneManager.RegisterScene(EndScene.Name, EndScene.Build);
        SceneManager.RegisterScene(StoryPreviewScene.Name, StoryPreviewScene.Build);
        SceneManager.sceneLoaded -= KeepMenus;
        SceneManager.sceneLoaded += KeepMenus;
        ProgressHooks.Attach();
        JournalHooks.Attach();
    }

    // The pause and settings belong to every scene, so they come with whichever loads first.
    private static void KeepMenus(Scene scene) => MenuTemplates.Ensure();
}
