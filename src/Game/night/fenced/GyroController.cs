using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Turns its object about z by the phone's current rotation rate (or, by setting, its unbiased
/// rate or its acceleration), sampled every frame. Idle while the gyroscope is off.
/// </summary>
public class GyroController : MonoBehaviour
{
    public enum EGyroInputType
    {
        RotateRate = 0,
        RotateRateUniased = 1,
        UserAcceleration = 2,
    }

    public Vector3 m_gyro_input;
    public Vector3 m_cur_euler;
    public int m_upate_rate = 30;
    public EGyroInputType m_gyro_input_type = EGyroInputType.RotateRate;
    public float m_gyro_factor = 1f;
    /// <summary>Fraction of the way to the target rotation taken each frame, 0..1.</summary>
    public float m_gyro_speed = 1f;
    public Vector3 m_camera_init_euler;
    public Transform? mTransform;
    public float m_gyro_max_x;
    public float m_gyro_max_y_ = -3f;
    public float m_gyro_max_y = 3f;
    public float m_gyro_max_z;
    public Vector3 m_editor_debug_input;

    public Vector3 GyroInput { get => m_gyro_input; set => m_gyro_input = value; }
    public EGyroInputType GyroInputType { get => m_gyro_input_type; set => m_gyro_input_type = value; }
    public float GyroFactor { get => m_gyro_factor; set => m_gyro_factor = value; }
    public Vector3 CurEuler { get => m_cur_euler; set => m_cur_euler = value; }

    public override void Start()
    {
        Input.gyro.enabled = true;
        mTransform = transform;
        m_cur_euler = transform.localEulerAngles;
        m_camera_init_euler = m_cur_euler;
    }

    public override void Update()
    {
        var gyro = Input.gyro;
        if (!gyro.enabled) return;
        gyro.updateInterval = 1f / m_upate_rate;
        UpdateGyro();
        m_gyro_input *= m_gyro_factor;
        UpdateRotation();
    }

    /// <summary>Reads the chosen sensor; an unknown choice is reported and the last reading kept.</summary>
    public void UpdateGyro()
    {
        var gyro = Input.gyro;
        switch (m_gyro_input_type)
        {
            case EGyroInputType.RotateRate: m_gyro_input = gyro.rotationRate; break;
            case EGyroInputType.RotateRateUniased: m_gyro_input = gyro.rotationRateUnbiased; break;
            case EGyroInputType.UserAcceleration: m_gyro_input = gyro.userAcceleration; break;
            default: Log.Error("GyroInputTypeNot defined: " + (int)m_gyro_input_type); break;
        }
    }

    public void UpdateRotation()
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", 0f, m_gyro_input.Y, m_gyro_input.X));
        m_cur_euler = new Vector3(0f, 0f, -m_gyro_input.Y);
        var target = Transform.FromEuler(m_cur_euler);
        transform.localRotation = Quaternion.Slerp(transform.localRotation, target, Mathf.Clamp01(m_gyro_speed));
    }

    /// <summary><paramref name="p_float"/> held within |<paramref name="p_offset"/>| of <paramref name="p_init"/>.</summary>
    public float ClampFloat(float p_float, float p_init, float p_offset)
    {
        float o = MathF.Abs(p_offset);
        p_float = MathF.Min(p_float, p_init + o);
        return MathF.Max(p_float, p_init - o);
    }

    /// <summary>A rectangle in screen pixels from fractions of the screen: x, y, width, height.</summary>
    public Rect GetRect(float p_x_percent, float p_y_percent, float p_w, float p_h) =>
        new(Screen.width * p_x_percent, Screen.height * p_y_percent, Screen.width * p_w, Screen.height * p_h);
}
