namespace Engine;

/// <summary>What the device offers.</summary>
public static class SystemInfo
{
    public static bool supportsGyroscope => Input.gyro.supported;
}
