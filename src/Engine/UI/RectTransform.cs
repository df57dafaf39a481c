namespace Engine;

/// <summary>A UI rectangle placed by anchors, pivot, anchored position and size within its parent.</summary>
public sealed class RectTransform : Transform
{
}
