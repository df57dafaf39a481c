using System.Text.Json;
using cfg;
using Engine;

namespace Game.config;

/// <summary>
/// The older table loader: a component that, once created, builds a table set of its own and
/// logs every item. The game keeps its tables in <see cref="GameData"/>; this one leaves them alone.
/// </summary>
public class ConfMgr : MonoBehaviour
{
    /// <summary>Kept for scenes that look for it; nothing assigns it.</summary>
    public static ConfMgr? Instance;

    public const string CONFIG_PATH = GameData.CONFIG_PATH;

    public override void Awake()
    {
        Init();
    }

    /// <summary>Makes sure an active object named "ConfMgr" exists and carries one of these.</summary>
    public static void Creaet()
    {
        var holder = GameObject.Find("ConfMgr");
        if (holder == null) holder = new GameObject("ConfMgr");
        if (holder.GetComponent<ConfMgr>() == null) holder.AddComponent<ConfMgr>();
    }

    private void Init()
    {
        var tables = new Tables(LoadTable);
        foreach (var item in tables.TbItem.DataList) Log.Debug(item.ToString());
    }

    /// <summary>No platform branch and no presence test: a missing file fails the build.</summary>
    private static JsonElement? LoadTable(string file) => TableFile.Read(TableFile.PathOf(CONFIG_PATH, file));
}
