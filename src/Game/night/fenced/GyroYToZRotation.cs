using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Turns its object about the screen axis by how far the phone has been tilted since the level
/// started, held within <see cref="angleSetLimit"/> either way. Idle without a gyroscope.
/// </summary>
public class GyroYToZRotation : MonoBehaviour
{
    public Quaternion gyroInitialRotation;
    public Vector2 initialAngle;
    public Quaternion initialRotation;
    public float angleSetLimit;
    public int upate_rate = 30;
    public float gyro_factor = 1f;

    public override void Start()
    {
        if (!SystemInfo.supportsGyroscope) return;
        var gyro = Input.gyro;
        gyro.enabled = true;
        gyroInitialRotation = gyro.attitude;
        initialAngle = GetAngle(gyroInitialRotation);
        initialRotation = transform.rotation;
    }

    public override void Update()
    {
        if (!SystemInfo.supportsGyroscope) return;
        var gyro = Input.gyro;
        gyro.updateInterval = 1f / upate_rate;
        var angle = GetAngle(gyro.attitude);
        float tilt = NormalizeAngle(gyro_factor * ((angle.X - initialAngle.X) + (angle.Y - initialAngle.Y)));
        transform.rotation = initialRotation * Transform.FromEuler(new Vector3(0f, 0f, -tilt));
    }

    /// <summary>The x and y Euler angles of <paramref name="rotation"/>, each in 0..360.</summary>
    public Vector2 GetAngle(Quaternion rotation)
    {
        var euler = Transform.ToEuler(rotation);
        return new Vector2(euler.X, euler.Y);
    }

    /// <summary>
    /// Wraps into −360..360 (keeping the sign) and holds both directions within the limit:
    /// 0..180 is one way, above 180 the other. Negative values are left as they are.
    /// </summary>
    public float NormalizeAngle(float angle)
    {
        float a = angle % 360f;
        if (a >= 0f && a <= 180f && a > angleSetLimit) return angleSetLimit;
        if (a > 180f && a < 360f - angleSetLimit) return 360f - angleSetLimit;
        return a;
    }
}
