using Engine;

namespace Game.night;

/// <summary>One template a pool keeps copies of, set in the scene.</summary>
public class PoolItem
{
    /// <summary>The template copied; also the key of its idle queue.</summary>
    public Prefab? prefab;

    /// <summary>Copies made, hidden, when the pool starts.</summary>
    public int initialSize;

    /// <summary>At most this many copies of the template exist at once (0 or less: no limit).</summary>
    public int maxSize;
}
