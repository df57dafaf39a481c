using System.Numerics;

namespace Engine;

/// <summary>
/// The boxes of a step's solid moving shapes, sorted by cell into one flat array, so a pile of
/// bodies finds its pairs by cell rather than along a strip of the whole pile. Cells are about as
/// large as the widest box of a dynamic shape, and never more than a few per box, however far the
/// shapes are spread. A box given anew in the step joins the cells it newly covers in
/// <see cref="CellJoins"/>, so every query sees the boxes as they are now. Allocates only while it grows.
/// </summary>
internal sealed class MoverGrid
{
    // Cells a box may cover before it is kept apart and met by every query.
    private const int MostCellsPerBox = 16;
    // Cells per box at most: a spread-out world gets larger cells, not more of them.
    private const int CellsPerBox = 4;
    // The four parts of a cell's entries, by where their boxes begin (see Part).
    private const int Parts = 4;

    // One slot's numbers side by side, so a look at a slot reads one piece of memory.
    private struct Slot
    {
        public float MinX, MinY, MaxX, MaxY;
        public int Index, Body, SeenAt;
        public bool Dynamic, IsApart;
    }

    // A slot in a cell, with its box as the build found it, so that finding the pairs reads each
    // cell's boxes in a row.
    private struct Entry
    {
        public float MinX, MinY, MaxX, MaxY;
        public int Slot, Body;
        public bool Dynamic;
    }

    private Slot[] _slots = new Slot[64];
    private int[] _cellStart = new int[64];
    private Entry[] _entries = new Entry[256];
    private readonly List<int> _apart = new();
    private readonly CellJoins _joined = new();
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
        return slot;
    }

    /// <summary>
    /// Picks the cells for the boxes as they are and sorts every box into them, within a cell by
    /// where the box begins (<see cref="Part"/>), so a pair is sought only where its overlap begins.
    /// </summary>
    public void Build()
    {
        Measure();
        _apart.Clear();
        int cells = _columns * _rows;
        int parts = cells * Parts;
        if (_cellStart.Length < parts + 1) _cellStart = new int[Math.Max(parts + 1, _cellStart.Length * 2)];
        Array.Clear(_cellStart, 0, parts + 1);
        _joined.Clear(cells);
        int entries = 0;
        for (int slot = 0; slot < _count; slot++)
        {
            if (!Span(slot, out int x0, out int y0, out int x1, out int y1)) continue;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) _cellStart[Part(x, y, x0, y0) + 1]++;
            entries += (x1 - x0 + 1) * (y1 - y0 + 1);
        }
        for (int c = 0; c < parts; c++) _cellStart[c + 1] += _cellStart[c];
        if (_entries.Length < entries) _entries = new Entry[Math.Max(entries, _entries.Length * 2)];
        for (int slot = 0; slot < _count; slot++)
        {
            _slots[slot].IsApart = !Span(slot, out int x0, out int y0, out int x1, out int y1);
            if (_slots[slot].IsApart)
            {
                _apart.Add(slot);
                continue;
            }
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    ref var box = ref _slots[slot];
                    _entries[_cellStart[Part(x, y, x0, y0)]++] = new Entry
                    {
                        MinX = box.MinX, MinY = box.MinY, MaxX = box.MaxX, MaxY = box.MaxY, Slot = slot, Body = box.Body, Dynamic = box.Dynamic,
                    };
                }
        }
        // Each start has moved on to where its part ends: move them back by one part.
        for (int c = parts; c > 0; c--) _cellStart[c] = _cellStart[c - 1];
        _cellStart[0] = 0;
    }

    // Where a box beginning in column x0 and row y0 stands in the cell at (x, y): first those
    // beginning there in both, then in its row only, in its column only, and in neither.
    private int Part(int x, int y, int x0, int y0) => (y * _columns + x) * Parts + (x != x0 ? 1 : 0) + (y != y0 ? 2 : 0);

    /// <summary>
    /// Adds to <paramref name="into"/>, in no order, every pair of boxes of two bodies that overlap with
    /// a dynamic side, each once: a pair is taken in the one cell where its overlap begins, the cell
    /// of the later-beginning column and row of the two, where one box begins in that column and one
    /// in that row. Call right after the build, before any box is given anew.
    /// </summary>
    public void FindPairs(List<long> into)
    {
        var starts = _cellStart;
        for (int part = 0, parts = _columns * _rows * Parts; part < parts; part += Parts)
        {
            int rowOnly = starts[part + 1], columnOnly = starts[part + 2], neither = starts[part + 3], end = starts[part + 4];
            // A box beginning here in both meets every other; one beginning in the row only meets
            // those beginning in the column only.
            for (int i = starts[part]; i < rowOnly; i++) PairWith(i, i + 1, end, into);
            for (int i = rowOnly; i < columnOnly; i++) PairWith(i, columnOnly, neither, into);
        }
        for (int i = 0; i < _apart.Count; i++)
        {
            int apart = _apart[i];
            ref var a = ref _slots[apart];
            for (int other = 0; other < _count; other++)
            {
                ref var b = ref _slots[other];
                if (other == apart || (b.IsApart && other < apart) || b.MinX > a.MaxX || a.MinX > b.MaxX || b.MinY > a.MaxY || a.MinY > b.MaxY) continue;
                if ((a.Dynamic || b.Dynamic) && a.Body != b.Body) into.Add(PairKeys.Key(a.Index, b.Index));
            }
        }
    }

    private void PairWith(int entry, int begin, int end, List<long> into)
    {
        ref var a = ref _entries[entry];
        for (int k = begin; k < end; k++)
        {
            ref var b = ref _entries[k];
            if (b.MinX > a.MaxX || a.MinX > b.MaxX || b.MinY > a.MaxY || a.MinY > b.MaxY) continue;
            if ((!a.Dynamic && !b.Dynamic) || a.Body == b.Body) continue;
            into.Add(PairKeys.Key(_slots[a.Slot].Index, _slots[b.Slot].Index));
        }
    }

    /// <summary>
    /// Gives a slot a new box, the one it had from <paramref name="oldMin"/> to <paramref name="oldMax"/>
    /// stretched, and adds to <paramref name="into"/>, once each and in no order, the slots of other
    /// bodies whose boxes overlap it now but did not overlap the box it had: the pairs it has not been
    /// found in yet.
    /// </summary>
    public void Regive(int slot, Vector2 min, Vector2 max, Vector2 oldMin, Vector2 oldMax, List<int> into)
    {
        bool hadCells = Span(slot, out int oldX0, out int oldY0, out int oldX1, out int oldY1);
        Set(slot, min, max);
        if (!_slots[slot].IsApart)
        {
            if (!Span(slot, out int x0, out int y0, out int x1, out int y1))
            {
                _slots[slot].IsApart = true;
                _apart.Add(slot);
            }
            else
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                        if (!hadCells || x < oldX0 || x > oldX1 || y < oldY0 || y > oldY1) _joined.Join(y * _columns + x, slot);
        }
        Walk(min, max, _slots[slot].Body, oldMin, oldMax, into);
    }

    /// <summary>Adds to <paramref name="into"/>, once each and in no order, the slots whose boxes overlap the box.</summary>
    public void Query(Vector2 min, Vector2 max, List<int> into) => Walk(min, max, -1, new Vector2(float.NaN), new Vector2(float.NaN), into);

    // Walks the cells the box covers; given an old box, only those holding a point outside it, where
    // alone a slot the stretched box newly reaches can be. A NaN old box leaves none out.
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
        int x0 = Column(min.X), x1 = Column(max.X), y0 = Row(min.Y), y1 = Row(max.Y);
        // A point beyond one side of the old box lies in a cell on that side of the old box's own,
        // as a column or row only grows with the coordinate. The comparisons are false for NaN.
        bool partly = float.IsFinite(oldMin.X) && float.IsFinite(oldMin.Y) && float.IsFinite(oldMax.X) && float.IsFinite(oldMax.Y);
        int left = partly && min.X < oldMin.X ? Column(oldMin.X) : -1, right = partly && max.X > oldMax.X ? Column(oldMax.X) : int.MaxValue;
        int below = partly && min.Y < oldMin.Y ? Row(oldMin.Y) : -1, above = partly && max.Y > oldMax.Y ? Row(oldMax.Y) : int.MaxValue;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (partly && x > left && x < right && y > below && y < above) continue;
                int cell = y * _columns + x;
                for (int e = _cellStart[cell * Parts], end = _cellStart[(cell + 1) * Parts]; e < end; e++) Take(_entries[e].Slot, into);
                for (int link = _joined.First(cell); link >= 0; link = _joined.Next(link)) Take(_joined.SlotAt(link), into);
            }
    }

    private void Take(int slot, List<int> into)
    {
        ref var box = ref _slots[slot];
        if (box.MinX > _askMax.X || _askMin.X > box.MaxX || box.MinY > _askMax.Y || _askMin.Y > box.MaxY) return;
        if (box.SeenAt == _query) return;
        box.SeenAt = _query;
        if (box.Body == _askBody) return;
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

    // Saturating conversion and clamping keep any point, however far or odd, in the grid.
    private int Column(float x) => Math.Clamp((int)((x - _originX) * _perCell), 0, _columns - 1);

    private int Row(float y) => Math.Clamp((int)((y - _originY) * _perCell), 0, _rows - 1);

    private bool Finite(int slot) =>
        float.IsFinite(_slots[slot].MinX) && float.IsFinite(_slots[slot].MinY) && float.IsFinite(_slots[slot].MaxX) && float.IsFinite(_slots[slot].MaxY);

    private void Set(int slot, Vector2 min, Vector2 max)
    {
        _slots[slot].MinX = min.X;
        _slots[slot].MinY = min.Y;
        _slots[slot].MaxX = max.X;
        _slots[slot].MaxY = max.Y;
    }
}
