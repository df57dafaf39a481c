namespace Engine;

/// <summary>
/// The brightness setting's lift of the light map, as the straight line offset + scale x value.
/// A line is what a GPU draws without a shader and at no cost: the lights' own colours and the
/// dark they start from carry it. It is the line closest to value^(1/gamma) over the map's range
/// (for a bent curve, the line that misses it equally at both ends and where it runs parallel),
/// which at the strongest setting (gamma 1.4) stays within 4 % of the curve everywhere.
/// </summary>
public readonly record struct LightLine(float Offset, float Scale)
{
    /// <summary>Nothing of a night is darker than this, so the line matches the curve from here.</summary>
    private const float Darkest = 0.05f;

    public static readonly LightLine Identity = new(0f, 1f);

    /// <summary>The line for <see cref="RenderWorld.lightGamma"/>; 1 (or an unusable gamma) leaves the map as it is.</summary>
    public static LightLine For(float gamma)
    {
        if (!(gamma > 0f) || gamma == 1f) return Identity;
        float power = 1f / gamma;
        float darkest = MathF.Pow(Darkest, power);
        float scale = (1f - darkest) / (1f - Darkest);
        float parallel = MathF.Pow(scale / power, 1f / (power - 1f));
        float offset = (darkest + MathF.Pow(parallel, power) - scale * (Darkest + parallel)) * 0.5f;
        return new LightLine(offset, scale);
    }

    /// <summary>A value of the light map lifted, clamped to 0..1 as the map is.</summary>
    public float Apply(float value) => Math.Clamp(Offset + Scale * value, 0f, 1f);
}
