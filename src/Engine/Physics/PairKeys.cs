namespace Engine;

/// <summary>
/// A pair of colliders as one number, earlier collider first: (first &lt;&lt; 32) | second, so
/// sorting the numbers puts the pairs in creation order.
/// </summary>
internal static class PairKeys
{
    private static int[] _starts = new int[256];
    private static long[] _sorted = new long[256];

    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>
    /// Sorts pairs of colliders numbered below <paramref name="colliderCount"/>: counted out by
    /// their first collider, then each collider's few partners in order, which costs the pairs and
    /// the colliders rather than a comparison sort of every pair.
    /// </summary>
    public static void Sort(List<long> pairs, int colliderCount)
    {
        int count = pairs.Count;
        if (count < 2) return;
        // A few pairs among many colliders: counting them out would cost the colliders for nothing.
        if (count * 4 < colliderCount)
        {
            pairs.Sort();
            return;
        }
        if (_starts.Length < colliderCount + 1) _starts = new int[Math.Max(colliderCount + 1, _starts.Length * 2)];
        if (_sorted.Length < count) _sorted = new long[Math.Max(count, _sorted.Length * 2)];
        Array.Clear(_starts, 0, colliderCount + 1);
        for (int i = 0; i < count; i++) _starts[(int)(pairs[i] >> 32) + 1]++;
        for (int c = 0; c < colliderCount; c++) _starts[c + 1] += _starts[c];
        for (int i = 0; i < count; i++) _sorted[_starts[(int)(pairs[i] >> 32)]++] = pairs[i];
        // Each start has moved on to where its collider's run ends.
        for (int c = 0, begin = 0; c < colliderCount; c++)
        {
            int end = _starts[c];
            // A collider has a few partners: sorting them in place costs less than a call to a sort.
            for (int i = begin + 1; i < end; i++)
            {
                long pair = _sorted[i];
                int at = i;
                for (; at > begin && _sorted[at - 1] > pair; at--) _sorted[at] = _sorted[at - 1];
                _sorted[at] = pair;
            }
            begin = end;
        }
        for (int i = 0; i < count; i++) pairs[i] = _sorted[i];
    }

    /// <summary>
    /// Sorts <paramref name="more"/> and merges it into the sorted <paramref name="into"/>, each pair
    /// once, by way of <paramref name="buffer"/>: the two lists trade places rather than copy back.
    /// </summary>
    public static void MergeInto(ref List<long> into, List<long> more, ref List<long> buffer)
    {
        if (more.Count == 0) return;
        Sort(more, PhysicsRegistry.Colliders.Count);
        buffer.Clear();
        int a = 0, b = 0;
        while (a < into.Count || b < more.Count)
        {
            long pair = b >= more.Count || (a < into.Count && into[a] <= more[b]) ? into[a++] : more[b++];
            if (buffer.Count == 0 || buffer[^1] != pair) buffer.Add(pair);
        }
        (into, buffer) = (buffer, into);
    }
}
