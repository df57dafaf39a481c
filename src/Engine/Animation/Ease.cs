namespace Engine;

/// <summary>How a value animation moves from its start to its end.</summary>
public enum Ease { Linear, OutQuad }

internal static class Easing
{
    internal static float Apply(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => t * (2f - t),
        _ => t,
    };
}
