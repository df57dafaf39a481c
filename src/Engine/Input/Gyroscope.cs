using System.Numerics;

namespace Engine;

/// <summary>
/// The device's motion sensor. A desktop has none: it cannot be switched on and reads at rest.
/// A host with a sensor, or a test, puts a supported one in <see cref="Input.gyro"/> and sets its readings.
/// </summary>
public sealed class Gyroscope
{
    private bool _enabled;

    public Gyroscope(bool supported = false) => this.supported = supported;

    /// <summary>Whether the device has this sensor at all.</summary>
    public bool supported { get; }

    /// <summary>Switching on takes only when the sensor exists.</summary>
    public bool enabled
    {
        get => _enabled;
        set => _enabled = value && supported;
    }

    /// <summary>Seconds between samples the game asks for.</summary>
    public float updateInterval { get; set; } = 1f / 60f;

    /// <summary>The device's orientation.</summary>
    public Quaternion attitude { get; set; } = Quaternion.Identity;

    /// <summary>Radians per second about each axis.</summary>
    public Vector3 rotationRate { get; set; }

    /// <summary>The rotation rate with the sensor's drift taken out.</summary>
    public Vector3 rotationRateUnbiased { get; set; }

    /// <summary>Gravity's pull in the device's frame, in g.</summary>
    public Vector3 gravity { get; set; }

    /// <summary>The device's own acceleration, gravity taken out, in g.</summary>
    public Vector3 userAcceleration { get; set; }
}
