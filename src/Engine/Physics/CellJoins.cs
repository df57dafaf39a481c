namespace Engine;

/// <summary>
/// The slots that joined a grid's cells since it was sorted, as a chain from each cell, newest
/// first: a box stretched in the step is met in the cells it newly covers without sorting every
/// box again. Allocates only while it grows.
/// </summary>
internal sealed class CellJoins
{
    private int[] _head = new int[64];
    private int[] _slot = new int[256];
    private int[] _next = new int[256];
    private int _count;

    /// <summary>Empties every chain of a grid of <paramref name="cells"/> cells.</summary>
    public void Clear(int cells)
    {
        if (_head.Length < cells) _head = new int[Math.Max(cells, _head.Length * 2)];
        Array.Fill(_head, -1, 0, cells);
        _count = 0;
    }

    public void Join(int cell, int slot)
    {
        if (_count == _slot.Length)
        {
            Array.Resize(ref _slot, _count * 2);
            Array.Resize(ref _next, _count * 2);
        }
        _slot[_count] = slot;
        _next[_count] = _head[cell];
        _head[cell] = _count++;
    }

    /// <summary>The cell's newest link, or -1; walk on with <see cref="Next"/> until -1.</summary>
    public int First(int cell) => _head[cell];

    public int Next(int link) => _next[link];

    public int SlotAt(int link) => _slot[link];
}
