namespace Engine;

/// <summary>
/// A pair of colliders as one number, earlier collider first: (first &lt;&lt; 32) | second, so
/// sorting the numbers puts the pairs in creation order.
/// </summary>
internal static class PairKeys
{
    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Sorts <paramref name="more"/> and merges it into the sorted <paramref name="into"/>, each pair once.</summary>
    public static void MergeInto(List<long> into, List<long> more, List<long> buffer)
    {
        if (more.Count == 0) return;
        more.Sort();
        buffer.Clear();
        int a = 0, b = 0;
        while (a < into.Count || b < more.Count)
        {
            long pair = b >= more.Count || (a < into.Count && into[a] <= more[b]) ? into[a++] : more[b++];
            if (buffer.Count == 0 || buffer[^1] != pair) buffer.Add(pair);
        }
        into.Clear();
        into.AddRange(buffer);
    }
}
