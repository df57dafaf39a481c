using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// The moving shapes' grid against checking every pair: the pairs found at the build, and the
/// partners a stretched box newly reaches, as boxes keep stretching, some far past a cell, some
/// until they are too large for the cells, with a NaN box among them.
/// </summary>
public class MoverGridTests
{
    private readonly List<(Vector2 Min, Vector2 Max, int Body, bool Dynamic)> _boxes = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Pairs_and_newly_reached_partners_are_those_of_every_pair(int seed)
    {
        var random = new Random(seed);
        var grid = new MoverGrid();
        grid.Clear(300);
        for (int i = 0; i < 300; i++)
        {
            var min = new Vector2(Next(random, -20f, 20f), Next(random, -20f, 20f));
            var max = min + new Vector2(Next(random, 0.2f, 1.5f), Next(random, 0.2f, 1.5f));
            if (i == 17) min = max = new Vector2(float.NaN);
            if (i == 40) max = min + new Vector2(30f, 2f);
            // Now and then two shapes of one body, which never meet.
            int body = i % 11 == 1 ? i - 1 : i;
            _boxes.Add((min, max, body, i % 5 != 0));
            grid.Add(1000 + i, body, i % 5 != 0, min, max);
        }
        grid.Build();

        var pairs = new List<long>();
        grid.FindPairs(pairs);
        var expected = new List<long>();
        for (int a = 0; a < _boxes.Count; a++)
            for (int b = a + 1; b < _boxes.Count; b++)
                if (Overlap(a, b) && (_boxes[a].Dynamic || _boxes[b].Dynamic) && _boxes[a].Body != _boxes[b].Body)
                    expected.Add(PairKeys.Key(1000 + a, 1000 + b));
        pairs.Sort();
        expected.Sort();
        Assert.Equal(expected, pairs);

        var found = new List<int>();
        for (int round = 0; round < 600; round++)
        {
            int slot = random.Next(_boxes.Count);
            var (oldMin, oldMax, body, dynamic) = _boxes[slot];
            // Stretched on one side or several, by a little or by many cells.
            float reach = round % 50 == 0 ? 12f : Next(random, 0f, 1.2f);
            var min = new Vector2(random.Next(4) == 0 ? oldMin.X - reach : oldMin.X, random.Next(4) == 0 ? oldMin.Y - reach : oldMin.Y);
            var max = new Vector2(random.Next(3) == 0 ? oldMax.X + reach : oldMax.X, random.Next(3) == 0 ? oldMax.Y + reach : oldMax.Y);
            _boxes[slot] = (min, max, body, dynamic);
            found.Clear();
            grid.Regive(slot, min, max, oldMin, oldMax, found);
            var newly = new List<int>();
            for (int other = 0; other < _boxes.Count; other++)
                if (_boxes[other].Body != body && Overlap(_boxes[other].Min, _boxes[other].Max, min, max) &&
                    !ReachedBefore(_boxes[other].Min, _boxes[other].Max, oldMin, oldMax))
                    newly.Add(other);
            found.Sort();
            Assert.Equal(newly, found);
        }
    }

    private bool Overlap(int a, int b) => Overlap(_boxes[a].Min, _boxes[a].Max, _boxes[b].Min, _boxes[b].Max);

    // As the grid has it: a NaN box meets every box, yet never counts as one reached before.
    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        !(minA.X > maxB.X || minB.X > maxA.X || minA.Y > maxB.Y || minB.Y > maxA.Y);

    private static bool ReachedBefore(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;

    private static float Next(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);
}
