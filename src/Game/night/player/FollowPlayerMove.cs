using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>Trails the player after all other per-frame work, a fixed fraction of the way per second.</summary>
public class FollowPlayerMove : MonoBehaviour
{
    public PlayerC? player;
    /// <summary>Added to the player's x, y; its z is the camera's depth.</summary>
    public Vector3 offset;
    public float smoothSpeed = 5f;

    public override void LateUpdate()
    {
        if (player == null)
        {
            Log.Error("Player reference is not set in FollowPlayerMove!");
            return;
        }
        var target = player.transform.position;
        target = new Vector3(target.X + offset.X, target.Y + offset.Y, offset.Z);
        float t = Mathf.Clamp01(smoothSpeed * Time.deltaTime);
        var position = transform.position;
        transform.position = position + (target - position) * t;
    }
}
