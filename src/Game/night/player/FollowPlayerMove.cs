using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>Trails the player after all other per-frame work, a fixed fraction of the way per second, and jolts when asked.</summary>
public class FollowPlayerMove : MonoBehaviour
{
    public PlayerC? player;
    /// <summary>Added to the player's x, y; its z is the camera's depth.</summary>
    public Vector3 offset;
    public float smoothSpeed = 5f;

    private Vector3 _jolt;
    private float _shakeLeft;
    private float _shakeSeconds;
    private float _shakeReach;

    /// <summary>Jolts the view about its place for <paramref name="seconds"/>, at most <paramref name="reach"/> away, dying out.</summary>
    public void Shake(float seconds, float reach)
    {
        _shakeSeconds = _shakeLeft = seconds;
        _shakeReach = reach;
    }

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
        // The trail follows from where the view would be without its jolt.
        var position = transform.position - _jolt;
        position += (target - position) * t;
        _jolt = Vector3.Zero;
        if (_shakeLeft > 0f)
        {
            _shakeLeft -= Time.unscaledDeltaTime;
            float left = Math.Max(_shakeLeft, 0f) / _shakeSeconds;
            float phase = _shakeLeft * 90f;
            _jolt = new Vector3(MathF.Sin(phase), MathF.Cos(phase * 1.3f), 0f) * (_shakeReach * left);
        }
        transform.position = position + _jolt;
    }
}
