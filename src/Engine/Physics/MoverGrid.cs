using System.Numerics;

namespace Engine;

/// <summary>
/// The boxes of a step's solid moving shapes, sorted by cell into one flat array, so a pile of
/// bodies finds its pairs by cell rather than along a strip of the whole pile. Cells are about as
/// large as the widest box of a dynamic shape, and never more than a few per box, however far the
/// shapes are spread. A box given anew in the step is listed apart until the next build, so every
/// query sees the boxes as they are now. Allocates only while it grows.
/// </summary>
internal sealed class MoverGrid
{
    // Cells a box may cover before it is kept apart and met by every query.
    private const int MostCellsPerBox = 16;
    // Cells per box at most: a spread-out world gets larger cells, not more of them.
    private const int CellsPerBox = 4;

    // One slot's numbers side by side, so a look at a slot reads one piece of memory.
    private struct Slot
    {
        public float MinX, MinY, MaxX, MaxY;
        public int Index, Body, SeenAt;
        public bool Dynamic, IsRegiven, IsApart;
    }

    private Slot[] _slots = new Slot[64];
    private int[] _cellStart = new int[64];
    private int[] _entries = new int[256];
    private readonly List<int> _apart = new();
    private readonly List<int> _regiven = new();
    private int _count, _columns, _rows, _query;
    private float _originX, _originY, _perCell;
    private Vector2 _askMin, _askMax, _oldMin, _oldMax;
    private int _askBody;

    /// <summary>The collider index of a slot.</summary>
    public int IndexOf(int slot) => _slots[slot].Index;

    public bool IsDynamic(int slot) => _slots[slot].Dynamic;

    /// <summary>Starts a step with no boxes.</summary>
    public void Clear(int capacity)
    {
        _count = 0;
        if (_slots.Length < capacity) Array.Resize(ref _slots, Math.Max(capacity, _slots.Length * 2));
    }

    /// <summary>
    /// Adds a shape's box as the next slot, with its collider's index and its body's, since shapes of
    /// one body never meet; then <see cref="Build"/> once all are in.
    /// </summary>
    public int Add(int index, int body, bool dynamic, Vector2 min, Vector2 max)
    {
        int slot = _count++;
        _slots[slot].Index = index;
        _slots[slot].Body = body;
        _slots[slot].Dynamic = dynamic;
        Set(slot, min, max);
        _slots[slot].IsRegiven = false;
        return slot;
    }

    /// <summary>Picks the cells for the boxes as they are and sorts every box into them.</summary>
    public void Build()
    {
        Measure();
        Sort();
    }

    /// <summary>
    /// Sorts every box into the cells picked at the build, those given anew included: a box
    /// stretched in the step covers more cells rather than making every cell larger.
    /// </summary>
    private void Sort()
    {
        _apart.Clear();
        for (int i = 0; i < _regiven.Count; i++) _slots[_regiven[i]].IsRegiven = false;
        _regiven.Clear();
        int cells = _columns * _rows;
        if (_cellStart.Length < cells + 1) _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
        Array.Clear(_cellStart, 0, cells + 1);
        int entries = 0;
        for (int slot = 0; slot < _count; slot++)
        {
            if (!Span(slot, out int x0, out int y0, out int x1, out int y1)) continue;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) _cellStart[y * _columns + x + 1]++;
            entries += (x1 - x0 + 1) * (y1 - y0 + 1);
        }
        for (int c = 0; c < cells; c++) _cellStart[c + 1] += _cellStart[c];
        if (_entries.Length < entries) _entries = new int[Math.Max(entries, _entries.Length * 2)];
        for (int slot = 0; slot < _count; slot++)
        {
            _slots[slot].IsApart = !Span(slot, out int x0, out int y0, out int x1, out int y1);
            if (_slots[slot].IsApart)
            {
                _apart.Add(slot);
                continue;
            }
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) _entries[_cellStart[y * _columns + x]++] = slot;
        }
        // Each start has moved on to where its cell ends: move them back by one cell.
        for (int c = cells; c > 0; c--) _cellStart[c] = _cellStart[c - 1];
        _cellStart[0] = 0;
    }

    /// <summary>
    /// Adds to <paramref name="into"/>, in no order, every pair of boxes of two bodies that overlap with
    /// a dynamic side, each once: a pair is taken in the one cell where its overlap begins.
    /// </summary>
    public void FindPairs(List<long> into)
    {
        for (int cell = 0, cells = _columns * _rows; cell < cells; cell++)
        {
            int begin = _cellStart[cell], end = _cellStart[cell + 1];
            for (int i = begin; i < end; i++)
            {
                ref var a = ref _slots[_entries[i]];
                for (int k = i + 1; k < end; k++)
                {
                    ref var b = ref _slots[_entries[k]];
                    if (b.MinX > a.MaxX || a.MinX > b.MaxX || b.MinY > a.MaxY || a.MinY > b.MaxY) continue;
                    if ((!a.Dynamic && !b.Dynamic) || a.Body == b.Body) continue;
                    if (Cell(MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinY, b.MinY)) != cell) continue;
                    into.Add(PairKeys.Key(a.Index, b.Index));
                }
            }
        }
        for (int i = 0; i < _apart.Count; i++)
        {
            int a = _apart[i];
            for (int b = 0; b < _count; b++)
            {
                if (b == a || (_slots[b].IsApart && b < a)) continue;
                if (Overlap(a, b) && (_slots[a].Dynamic || _slots[b].Dynamic) && _slots[a].Body != _slots[b].Body) into.Add(PairKeys.Key(_slots[a].Index, _slots[b].Index));
            }
        }
    }

    /// <summary>
    /// Gives a slot a new box and adds to <paramref name="into"/>, once each and in no order, the
    /// slots of other bodies whose boxes overlap it now but did not overlap the box it had, from
    /// <paramref name="oldMin"/> to <paramref name="oldMax"/>: the pairs it has not been found in yet.
    /// </summary>
    public void Regive(int slot, Vector2 min, Vector2 max, Vector2 oldMin, Vector2 oldMax, List<int> into)
    {
        Set(slot, min, max);
        // Every query walks the boxes given anew: past a few, sorting them all again costs less.
        if (_regiven.Count >= Math.Max(16, (int)MathF.Sqrt(6f * _count))) Sort();
        else if (!_slots[slot].IsRegiven)
        {
            _slots[slot].IsRegiven = true;
            _regiven.Add(slot);
        }
        Walk(min, max, _slots[slot].Body, oldMin, oldMax, into);
    }

    /// <summary>Adds to <paramref name="into"/>, once each and in no order, the slots whose boxes overlap the box.</summary>
    public void Query(Vector2 min, Vector2 max, List<int> into) => Walk(min, max, -1, new Vector2(float.NaN), new Vector2(float.NaN), into);

    private void Walk(Vector2 min, Vector2 max, int body, Vector2 oldMin, Vector2 oldMax, List<int> into)
    {
        if (++_query == int.MaxValue)
        {
            for (int slot = 0; slot < _slots.Length; slot++) _slots[slot].SeenAt = 0;
            _query = 1;
        }
        _askMin = min;
        _askMax = max;
        _askBody = body;
        _oldMin = oldMin;
        _oldMax = oldMax;
        if (_columns == 0 || !(float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y)))
        {
            // A box that cannot be placed in cells meets each slot by its own box.
            for (int other = 0; other < _count; other++) Take(other, into);
            return;
        }
        for (int i = 0; i < _apart.Count; i++) Take(_apart[i], into);
        for (int i = 0; i < _regiven.Count; i++) Take(_regiven[i], into);
        int x0 = Column(min.X), x1 = Column(max.X), y0 = Row(min.Y), y1 = Row(max.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * _columns + x;
                for (int e = _cellStart[cell], end = _cellStart[cell + 1]; e < end; e++) Take(_entries[e], into);
            }
    }

    private void Take(int slot, List<int> into)
    {
        ref var box = ref _slots[slot];
        if (box.SeenAt == _query) return;
        box.SeenAt = _query;
        if (box.Body == _askBody) return;
        if (box.MinX > _askMax.X || _askMin.X > box.MaxX || box.MinY > _askMax.Y || _askMin.Y > box.MaxY) return;
        // Written so that a NaN box, the empty one, overlaps nothing.
        if (box.MinX <= _oldMax.X && _oldMin.X <= box.MaxX && box.MinY <= _oldMax.Y && _oldMin.Y <= box.MaxY) return;
        into.Add(slot);
    }

    /// <summary>Picks the cells: about the widest dynamic box each, over the boxes' bounds, a few per box at most.</summary>
    private void Measure()
    {
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity, side = 0f;
        for (int slot = 0; slot < _count; slot++)
        {
            if (!Finite(slot)) continue;
            minX = MathF.Min(minX, _slots[slot].MinX);
            minY = MathF.Min(minY, _slots[slot].MinY);
            maxX = MathF.Max(maxX, _slots[slot].MaxX);
            maxY = MathF.Max(maxY, _slots[slot].MaxY);
            if (_slots[slot].Dynamic) side = MathF.Max(side, MathF.Max(_slots[slot].MaxX - _slots[slot].MinX, _slots[slot].MaxY - _slots[slot].MinY));
        }
        _columns = _rows = 0;
        if (!(minX <= maxX && minY <= maxY)) return;
        double width = (double)maxX - minX, height = (double)maxY - minY;
        double cell = Math.Max(side, 1e-3);
        double most = (double)CellsPerBox * _count + 1;
        while ((Math.Floor(width / cell) + 1) * (Math.Floor(height / cell) + 1) > most) cell *= 1.5;
        _columns = (int)(Math.Floor(width / cell) + 1);
        _rows = (int)(Math.Floor(height / cell) + 1);
        _originX = minX;
        _originY = minY;
        _perCell = (float)(1.0 / cell);
    }

    /// <summary>The cells a slot's box covers; false when it is kept apart.</summary>
    private bool Span(int slot, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        if (_columns == 0 || !Finite(slot)) return false;
        x0 = Column(_slots[slot].MinX);
        x1 = Column(_slots[slot].MaxX);
        y0 = Row(_slots[slot].MinY);
        y1 = Row(_slots[slot].MaxY);
        return (x1 - x0 + 1) * (y1 - y0 + 1) <= MostCellsPerBox;
    }

    private int Cell(float x, float y) => Row(y) * _columns + Column(x);

    // Saturating conversion and clamping keep any point, however far or odd, in the grid.
    private int Column(float x) => Math.Clamp((int)((x - _originX) * _perCell), 0, _columns - 1);

    private int Row(float y) => Math.Clamp((int)((y - _originY) * _perCell), 0, _rows - 1);

    private bool Finite(int slot) =>
        float.IsFinite(_slots[slot].MinX) && float.IsFinite(_slots[slot].MinY) && float.IsFinite(_slots[slot].MaxX) && float.IsFinite(_slots[slot].MaxY);

    private bool Overlap(int a, int b) => !(_slots[b].MinX > _slots[a].MaxX || _slots[a].MinX > _slots[b].MaxX || _slots[b].MinY > _slots[a].MaxY || _slots[a].MinY > _slots[b].MaxY);

    private void Set(int slot, Vector2 min, Vector2 max)
    {
        _slots[slot].MinX = min.X;
        _slots[slot].MinY = min.Y;
        _slots[slot].MaxX = max.X;
        _slots[slot].MaxY = max.Y;
    }
}
