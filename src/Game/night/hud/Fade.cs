namespace Game.night;

/// <summary>The alpha of a piece that fades in, holds and fades out over its life.</summary>
public static class Fade
{
    /// <summary>At <paramref name="age"/> seconds of a <paramref name="life"/>-second show with <paramref name="edge"/>-second fades.</summary>
    public static float InHoldOut(float age, float life, float edge)
    {
        if (age <= 0f || age >= life) return 0f;
        if (edge <= 0f) return 1f;
        return Math.Clamp(MathF.Min(age, life - age) / edge, 0f, 1f);
    }
}
