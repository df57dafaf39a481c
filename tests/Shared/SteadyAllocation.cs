namespace TestSupport;

/// <summary>
/// Bytes that steady work allocates on the test's thread. The runtime itself now and then
/// allocates there (a few hundred bytes, once, at a moment of its own choosing), so the work is
/// measured over several windows and the quietest window counts: work that really allocates does
/// so in every window.
/// </summary>
public static class SteadyAllocation
{
    public static long Least(int windows, int stepsPerWindow, Action step)
    {
        long least = long.MaxValue;
        for (int window = 0; window < windows; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < stepsPerWindow; i++) step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
