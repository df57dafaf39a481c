using System.Numerics;

namespace Engine;

/// <summary>
/// Every taking part shape's box in the step, by the collider's index, in one flat array kept
/// moving with the shapes: a first look at a pair reads two boxes in a row instead of two
/// colliders scattered in memory. The same additions as the shapes' own, so the same numbers.
/// </summary>
internal static class StepBoxes
{
    private struct Box
    {
        public Vector2 Min, Max;
    }

    private static Box[] _boxes = new Box[256];

    /// <summary>Makes room for a step of <paramref name="count"/> colliders.</summary>
    public static void Prepare(int count)
    {
        // Kept, not made anew: still shapes' boxes carry over from step to step.
        if (_boxes.Length < count) Array.Resize(ref _boxes, Math.Max(count, _boxes.Length * 2));
    }

    public static void Set(int index, in WorldShape shape)
    {
        ref var box = ref _boxes[index];
        box.Min = shape.Min;
        box.Max = shape.Max;
    }

    public static void Move(int index, Vector2 delta)
    {
        ref var box = ref _boxes[index];
        box.Min += delta;
        box.Max += delta;
    }

    /// <summary>Exactly <see cref="WorldShape.BoundsNear"/> of the two shapes.</summary>
    public static bool Near(int a, int b, float margin)
    {
        ref var first = ref _boxes[a];
        ref var second = ref _boxes[b];
        return first.Min.X - margin <= second.Max.X && second.Min.X - margin <= first.Max.X &&
            first.Min.Y - margin <= second.Max.Y && second.Min.Y - margin <= first.Max.Y;
    }
}
