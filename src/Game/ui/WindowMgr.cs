using Engine;
using Game.res;

namespace Game.ui;

/// <summary>
/// Opens windows by id: each window's template is copied under the scene object of its layer.
/// The layer objects ("Fullscreen", "FunctionalWindow", "TopBar", "Toast") are looked up once,
/// when the manager is made, so they must be in the scene by then.
/// </summary>
public sealed class WindowMgr
{
    private readonly List<PrefabConf> PrefabConfs = new() { new PrefabConf(EWndId.Login, "Prefab/Login", EUILayer.Fullscreen) };
    private readonly Dictionary<EUILayer, Transform> UILayer = new();

    public WindowMgr()
    {
        foreach (var layer in Enum.GetValues<EUILayer>())
        {
            var holder = GameObject.Find(layer.ToString());
            if (holder == null) Log.Error("UI layer '" + layer + "' is not in the scene.");
            else UILayer[layer] = holder.transform;
        }
    }

    /// <summary>Copies the window's template under its layer and hands the new window to <paramref name="callback"/> before returning.</summary>
    public void OpenWnd(EWndId eWndId, Action<UIBase?>? callback)
    {
        var conf = FindConf(eWndId);
        if (conf == null)
        {
            Log.Error(string.Format("预制体id{0}没有配置路径", eWndId));
            return;
        }
        if (!UILayer.TryGetValue(conf.euiLayer, out var parent) || parent == null)
        {
            Log.Error(string.Format("预制体id{0}配置层级错误", eWndId));
            return;
        }
        var loader = GameManager.ResMgr;
        if (loader == null)
        {
            Log.Error("No resource loader to open window " + eWndId + " with.");
            return;
        }
        loader.LoadPrefab(conf.path, parent, callback, ELoadType.Sync);
    }

    private PrefabConf? FindConf(EWndId eWndId)
    {
        foreach (var conf in PrefabConfs)
            if (conf.eWndId == eWndId) return conf;
        return null;
    }
}
