namespace Engine;

/// <summary>Two colliders touching (or overlapping, for a trigger pair), the earlier-made one first.</summary>
internal readonly struct ContactPair
{
    public readonly Collider2D First;
    public readonly Collider2D Second;
    public readonly bool IsTrigger;

    public ContactPair(Collider2D first, Collider2D second, bool isTrigger)
    {
        First = first;
        Second = second;
        IsTrigger = isTrigger;
    }

    /// <summary>Orders pairs by their colliders' creation, solid before trigger, so two sorted lists can be merged.</summary>
    public int CompareTo(in ContactPair other)
    {
        int order = First.Serial.CompareTo(other.First.Serial);
        if (order == 0) order = Second.Serial.CompareTo(other.Second.Serial);
        if (order == 0) order = IsTrigger.CompareTo(other.IsTrigger);
        return order;
    }
}
