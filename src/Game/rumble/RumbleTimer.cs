using Engine;

namespace Game.rumble;

/// <summary>Ends each shake on time; it lives on the kept menus, so it outlasts any scene.</summary>
public class RumbleTimer : MonoBehaviour
{
    public override void Update() => Rumble.Tick();
}
