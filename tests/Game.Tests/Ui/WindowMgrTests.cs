/*
 * Opens windows through WindowMgr and checks where they land, when the callback runs and what is
 * logged on failure. A test normally builds the layer objects with Layers and sets
 * GameManager.ResMgr before it calls OpenWnd; the failure tests leave out one of these or ask for
 * a window without a path. GameManager's state is static, so it is reset before and after each
 * test.
 */
using Engine;
using Game.res;
using Game.scenes;
using Game.Tests.Level;
using Game.ui;

namespace Game.Tests.Ui;

public class WindowMgrTests : LevelTest
{
    public WindowMgrTests()
    {
        GameManager.Reset();
        Resources.RegisterPrefab(BootstrapScene.LoginPath, BootstrapScene.LoginWindow());
    }

    public override void Dispose()
    {
        GameManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Makes one child of UIRoot per EUILayer value, named after it, except those in skip. Leaving
    /// a layer out is how a test provokes the layer error.
    /// </summary>
    private static void Layers(params EUILayer[] skip)
    {
        var canvas = ScreenParts.Canvas("UIRoot");
        foreach (var layer in Enum.GetValues<EUILayer>())
            if (Array.IndexOf(skip, layer) < 0) UiParts.Fill(layer.ToString(), canvas);
    }

    [Fact]
    public void Login_opens_under_the_fullscreen_layer_and_is_handed_over_before_the_call_returns()
    {
        Layers();
        GameManager.ResMgr = ResMgr.Create();
        var windows = new List<UIBase?>();

        new WindowMgr().OpenWnd(EWndId.Login, windows.Add);

        // No frame has run since OpenWnd, so finding the window here proves that the callback came
        // within the call.
        var window = Assert.Single(windows);
        Assert.NotNull(window);
        Assert.Equal("Login(Clone)", window.name);
        Assert.Same(GameObject.Find("Fullscreen")!.transform, window.transform.parent);
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// Main fails for want of a path with all the layers present; Login has a path but its
    /// Fullscreen layer is left out.
    /// </summary>
    [Theory]
    [InlineData(EWndId.Main, new EUILayer[0], "预制体idMain没有配置路径")]
    [InlineData(EWndId.Login, new[] { EUILayer.Fullscreen }, "预制体idLogin配置层级错误")]
    public void A_window_without_a_path_or_a_layer_is_an_error_and_opens_nothing(EWndId id, EUILayer[] missing, string error)
    {
        Layers(missing);
        GameManager.ResMgr = ResMgr.Create();
        int calls = 0;

        new WindowMgr().OpenWnd(id, _ => calls++);

        Assert.Equal(0, calls);
        Assert.True(Logged(LogLevel.Error, error));
        Assert.Null(GameObject.Find("Login(Clone)"));
    }

    [Fact]
    public void Without_a_loader_the_window_stays_shut_with_a_clear_error()
    {
        // ResMgr is not set after the constructor's reset. The layers are there, so the loader is
        // the only thing missing.
        Layers();
        int calls = 0;

        new WindowMgr().OpenWnd(EWndId.Login, _ => calls++);

        Assert.Equal(0, calls);
        Assert.True(Logged(LogLevel.Error, "No resource loader to open window Login with."));
    }

    [Fact]
    public void The_bootstrap_scene_fills_the_managers_and_opens_the_login_window()
    {
        // Neither Layers nor ResMgr is prepared here: the scene has to provide both by itself.
        SceneManager.RegisterScene(BootstrapScene.Name, BootstrapScene.Build);
        SceneManager.LoadScene(BootstrapScene.Name);
        Frames(1);

        Assert.NotNull(GameManager.WindowMgr);
        Assert.True(GameManager.ResMgr != null);
        Assert.Same(GameObject.Find("Fullscreen")!.transform, GameObject.Find("Login(Clone)")!.transform.parent);
        Assert.Empty(Log.Entries);
    }
}
