using Engine;

namespace Game.ui;

/// <summary>What every window the window manager opens carries on its root, so the opener can hold it.</summary>
public class UIBase : MonoBehaviour
{
}
