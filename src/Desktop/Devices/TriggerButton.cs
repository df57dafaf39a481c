namespace Desktop.Devices;

/// <summary>
/// A trigger read as a button: down once pulled past <see cref="PressAt"/> of its travel, up
/// again only once let back below <see cref="ReleaseAt"/>. The gap between the two keeps a
/// trigger held near one point, or a worn one shaking there, from pressing over and over.
/// </summary>
public sealed class TriggerButton
{
    public const float PressAt = 0.5f;
    public const float ReleaseAt = 0.35f;

    public bool Down { get; private set; }

    /// <summary>Takes the trigger's travel now, 0 at rest to 1 pulled fully, and says whether it is down.</summary>
    public bool Read(float travel)
    {
        Down = Down ? travel >= ReleaseAt : travel >= PressAt;
        return Down;
    }
}
