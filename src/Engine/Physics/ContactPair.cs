namespace Engine;

/// <summary>Two colliders touching (or overlapping, for a trigger pair), the earlier-made one first.</summary>
internal readonly struct ContactPair
{
    public readonly Collider2D First;
    public readonly Collider2D Second;
    public readonly bool IsTrigger;
    // Kept here so that comparing two steps' pairs reads no collider.
    private readonly long _firstSerial, _secondSerial;

    public ContactPair(Collider2D first, Collider2D second, bool isTrigger)
    {
        First = first;
        Second = second;
        IsTrigger = isTrigger;
        _firstSerial = first.Serial;
        _secondSerial = second.Serial;
    }

    /// <summary>Orders pairs by their colliders' creation, solid before trigger, so two sorted lists can be merged.</summary>
    public int CompareTo(in ContactPair other)
    {
        int order = _firstSerial.CompareTo(other._firstSerial);
        if (order == 0) order = _secondSerial.CompareTo(other._secondSerial);
        if (order == 0) order = IsTrigger.CompareTo(other.IsTrigger);
        return order;
    }
}
