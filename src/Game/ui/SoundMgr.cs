using Engine;

namespace Game.ui;

/// <summary>The run-wide sound manager's place among the framework's managers; the game's music lives in the background music player.</summary>
public class SoundMgr : MonoBehaviour
{
}
