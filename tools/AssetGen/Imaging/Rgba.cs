namespace AssetGen.Imaging;

/// <summary>A colour with straight (not premultiplied) alpha, each channel in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);
    public static readonly Rgba White = new(1f, 1f, 1f);

    /// <summary>A colour from "#rrggbb", the way artists write them.</summary>
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        int value = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgba(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
    }

    /// <summary>This colour laid over <paramref name="below"/> (the usual "over" of straight alpha).</summary>
    public Rgba Over(Rgba below)
    {
        float a = A + below.A * (1f - A);
        if (a <= 0f) return Clear;
        float keep = below.A * (1f - A);
        return new Rgba((R * A + below.R * keep) / a, (G * A + below.G * keep) / a, (B * A + below.B * keep) / a, a);
    }
}
