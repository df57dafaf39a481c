using System.Numerics;
using Engine;
using Game.res;
using Game.ui;

namespace Game.scenes;

/// <summary>
/// The UI framework on its own: the four window layers, the run-wide managers filled in, and the
/// login window opened into the back layer. The run never comes here; it is reachable by name.
/// </summary>
public static class BootstrapScene
{
    public const string Name = "Bootstrap";
    public const string LoginPath = "Prefab/Login";

    private static readonly Color Sky = new(0.03f, 0.04f, 0.09f);
    private static readonly Color WindowFace = new(0.12f, 0.1f, 0.16f, 0.95f);
    private static readonly Color Ink = new(1f, 0.93f, 0.78f);
    private static readonly Vector2 WindowSize = new(800f, 500f);

    public static void Build()
    {
        ScreenParts.Camera(Sky);
        var canvas = ScreenParts.Canvas("UIRoot");
        foreach (var layer in Enum.GetValues<EUILayer>()) UiParts.Fill(layer.ToString(), canvas);

        Resources.RegisterPrefab(LoginPath, LoginWindow());
        new GameObject("GameManager").AddComponent<GameManager>();
        var loader = ResMgr.Create();
        loader.Init();
        GameManager.ResMgr = loader;
        GameManager.WindowMgr = new WindowMgr();
        GameManager.WindowMgr.OpenWnd(EWndId.Login, null);
    }

    /// <summary>A framed panel with its title, centred in its layer.</summary>
    public static Prefab LoginWindow() => new("Login", go =>
    {
        var rect = go.rectTransform!;
        rect.sizeDelta = WindowSize;
        var face = go.AddComponent<Image>();
        face.sprite = UiParts.LoadSprite(UiParts.WhiteSprite);
        face.color = WindowFace;
        ScreenParts.KeyedLabel("Title", go.transform, Vector2.Zero, WindowSize, "title.name", 96, Ink);
        go.AddComponent<UIBase>();
    }, ui: true);
}
