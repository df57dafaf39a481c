using Engine;
using Game.config;
using Game.res;

namespace Game.ui;

/// <summary>
/// Run-wide references to the UI framework's managers. Whoever sets up a scene that opens
/// windows fills the ones it needs: the window manager loads through <see cref="ResMgr"/>.
/// </summary>
public class GameManager : MonoBehaviour
{
    public static ConfMgr? ConfMgr;
    public static SoundMgr? SoundMgr;
    public static WindowMgr? WindowMgr;
    public static ResMgr? ResMgr;

    /// <summary>Empties every reference, as at the start of a run.</summary>
    public static void Reset()
    {
        ConfMgr = null;
        SoundMgr = null;
        WindowMgr = null;
        ResMgr = null;
    }
}
