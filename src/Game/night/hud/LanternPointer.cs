using Engine;

namespace Game.night;

/// <summary>
/// A small chevron beside the distance label that turns to point from the walker toward the far
/// lantern, so the label says which way as well as how far. The view never turns, so a direction
/// in the world is the same direction on the screen.
/// </summary>
public class LanternPointer : MonoBehaviour
{
    public Transform? player;
    public Transform? lantern;

    public override void Update()
    {
        if (player == null || lantern == null) return;
        var way = lantern.position - player.position;
        if (way.X * way.X + way.Y * way.Y < 1e-6f) return;
        // The chevron points up unturned; a z turn of a points it along (−sin a, cos a).
        float angle = MathF.Atan2(-way.X, way.Y) * Mathf.Rad2Deg;
        transform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, angle);
    }
}
