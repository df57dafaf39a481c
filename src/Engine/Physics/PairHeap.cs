namespace Engine;

/// <summary>
/// Pair numbers, smallest first: a plain binary heap of longs, since the pair is its own order.
/// Allocates only while it grows.
/// </summary>
internal sealed class PairHeap
{
    private long[] _items = new long[64];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>The smallest pair, or <see cref="long.MaxValue"/> when there is none.</summary>
    public long Peek() => _count > 0 ? _items[0] : long.MaxValue;

    public void Push(long pair)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        int at = _count++;
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (_items[parent] <= pair) break;
            _items[at] = _items[parent];
            at = parent;
        }
        _items[at] = pair;
    }

    /// <summary>Takes the smallest pair out; there must be one.</summary>
    public void Pop()
    {
        long last = _items[--_count];
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _items[child + 1] < _items[child]) child++;
            if (last <= _items[child]) break;
            _items[at] = _items[child];
            at = child;
        }
        if (_count > 0) _items[at] = last;
    }
}
