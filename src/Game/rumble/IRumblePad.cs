namespace Game.rumble;

/// <summary>The gamepad's motors, as the host reaches them.</summary>
public interface IRumblePad
{
    /// <summary>A pad is connected and has a motor to turn.</summary>
    bool CanRumble { get; }

    /// <summary>Both motors at <paramref name="strength"/> (0..1); 0 stops them.</summary>
    void Set(float strength);
}
