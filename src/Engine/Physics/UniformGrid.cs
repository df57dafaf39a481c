using System.Numerics;

namespace Engine;

/// <summary>
/// Square cells of the plane, each listing the items whose boxes reach into it, so a box finds
/// what may touch it by looking at a few cells instead of at every item. Items too large for the
/// cells are kept apart and handed to every query. Allocates only while it grows.
/// </summary>
internal sealed class UniformGrid
{
    public const float CellSize = 2f;
    private const int MostCellsPerItem = 64;

    private readonly Dictionary<Cell, int> _firstInCell = new();
    private readonly List<int> _large = new();
    private int[] _items = new int[256];
    private int[] _nextInCell = new int[256];
    private int _entries;
    private int[] _seenAt = new int[256];
    private int _query;

    public void Clear(int itemCount)
    {
        _firstInCell.Clear();
        _large.Clear();
        _entries = 0;
        if (_seenAt.Length < itemCount)
        {
            _seenAt = new int[Math.Max(itemCount, _seenAt.Length * 2)];
            _query = 0;
        }
    }

    public void Add(int item, Vector2 min, Vector2 max)
    {
        if (!Cells(min, max, out int x0, out int y0, out int x1, out int y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MostCellsPerItem)
        {
            _large.Add(item);
            return;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (_entries == _items.Length)
                {
                    Array.Resize(ref _items, _entries * 2);
                    Array.Resize(ref _nextInCell, _entries * 2);
                }
                var key = new Cell(x, y);
                _items[_entries] = item;
                _nextInCell[_entries] = _firstInCell.TryGetValue(key, out int first) ? first : -1;
                _firstInCell[key] = _entries++;
            }
    }

    /// <summary>Adds to <paramref name="into"/>, once each and in no order, every item whose cells the box reaches.</summary>
    public void Query(Vector2 min, Vector2 max, List<int> into)
    {
        if (++_query == int.MaxValue)
        {
            Array.Clear(_seenAt);
            _query = 1;
        }
        for (int i = 0; i < _large.Count; i++) Take(_large[i], into);
        if (_firstInCell.Count == 0) return;
        if (!Cells(min, max, out int x0, out int y0, out int x1, out int y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > _firstInCell.Count)
        {
            // A box wider than the filled cells: walking every filled cell is the shorter way.
            foreach (var first in _firstInCell.Values) TakeCell(first, into);
            return;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (_firstInCell.TryGetValue(new Cell(x, y), out int first)) TakeCell(first, into);
    }

    private void TakeCell(int entry, List<int> into)
    {
        for (; entry >= 0; entry = _nextInCell[entry]) Take(_items[entry], into);
    }

    private void Take(int item, List<int> into)
    {
        if (_seenAt[item] == _query) return;
        _seenAt[item] = _query;
        into.Add(item);
    }

    private static bool Cells(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        const float limit = 1e8f;
        if (!(MathF.Abs(min.X) < limit && MathF.Abs(min.Y) < limit && MathF.Abs(max.X) < limit && MathF.Abs(max.Y) < limit)) return false;
        x0 = (int)MathF.Floor(min.X / CellSize);
        y0 = (int)MathF.Floor(min.Y / CellSize);
        x1 = (int)MathF.Floor(max.X / CellSize);
        y1 = (int)MathF.Floor(max.Y / CellSize);
        return true;
    }

    /// <summary>
    /// A cell by its column and row. Its hash mixes both into every bit: the plain hash of a
    /// packed pair is x XOR y, which puts a whole diagonal of cells in one bucket.
    /// </summary>
    private readonly record struct Cell(int X, int Y)
    {
        public override int GetHashCode()
        {
            ulong mixed = ((ulong)(uint)X << 32 | (uint)Y) * 0x9E3779B97F4A7C15UL;
            return (int)(mixed >> 32) ^ (int)mixed;
        }
    }
}
