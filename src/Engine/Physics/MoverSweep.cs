namespace Engine;

/// <summary>
/// The pairs among moving shapes whose boxes overlap, swept along x: the boxes are copied into
/// plain arrays in the order of their left edges, so the scan reads numbers in a row rather
/// than following every shape. Allocates only while it grows.
/// </summary>
internal sealed class MoverSweep
{
    private float[] _minX = new float[64], _maxX = new float[64], _minY = new float[64], _maxY = new float[64];
    private int[] _order = new int[64], _index = new int[64];

    /// <summary>
    /// Adds to <paramref name="into"/>, in no order, every pair of <paramref name="movers"/> whose boxes
    /// overlap.
    /// </summary>
    public void Find(List<Collider2D> movers, List<long> into)
    {
        int count = movers.Count;
        if (_minX.Length < count) Grow(Math.Max(count, _minX.Length * 2));
        for (int i = 0; i < count; i++)
        {
            _minX[i] = movers[i].BroadMin.X;
            _order[i] = i;
        }
        Array.Sort(_minX, _order, 0, count);
        for (int k = 0; k < count; k++)
        {
            var shape = movers[_order[k]];
            _maxX[k] = shape.BroadMax.X;
            _minY[k] = shape.BroadMin.Y;
            _maxY[k] = shape.BroadMax.Y;
            _index[k] = shape.StepIndex;
        }
        for (int i = 0; i < count; i++)
        {
            float right = _maxX[i], bottom = _minY[i], top = _maxY[i];
            for (int j = i + 1; j < count; j++)
            {
                if (_minX[j] > right) break;
                if (_minY[j] > top || bottom > _maxY[j]) continue;
                into.Add(PairKeys.Key(_index[i], _index[j]));
            }
        }
    }

    private void Grow(int size)
    {
        _minX = new float[size];
        _maxX = new float[size];
        _minY = new float[size];
        _maxY = new float[size];
        _order = new int[size];
        _index = new int[size];
    }
}
