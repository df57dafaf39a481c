using Corvane.Story;
using Engine;
using Game.config;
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
        Register(ShowcaseScene.Name, ShowcaseScene.Build);
        Register(NightLevelScene.Name, NightLevelScene.Build);
        Register(TitleScene.Name, TitleScene.Build);
        Register(BootstrapScene.Name, BootstrapScene.Build);
        Register(SceneNames.XuZhang, StoryScenes.BuildXuZhang);
        Register(SceneNames.Day, StoryScenes.BuildDay);
        Register(EndScene.Name, EndScene.Build);
        Register(StoryPreviewScene.Name, StoryPreviewScene.Build);
        SceneManager.sceneLoaded -= KeepMenus;
        SceneManager.sceneLoaded += KeepMenus;
        ProgressHooks.Attach();
        JournalHooks.Attach();
    }

    // Every scene is built in the layout asked for when it loads: a layout chosen during a night takes effect at
    // the scene after it.
    private static void Register(string name, Action build) => SceneManager.RegisterScene(name, () =>
    {
        ScreenLayout.Apply();
        build();
    });

    // The pause and settings belong to every scene, so they come with whichever loads first.
    private static void KeepMenus(Scene scene) => MenuTemplates.Ensure();
}
