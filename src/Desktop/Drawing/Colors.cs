using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Drawing;

/// <summary>Engine colours as the sprite batch blends them.</summary>
public static class Colors
{
    /// <summary>Premultiplied by alpha, channels clamped to 0..1.</summary>
    public static XnaColor Premultiplied(Engine.Color color, float alpha = 1f)
    {
        float a = Math.Clamp(color.a * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(color.r, 0f, 1f) * a, Math.Clamp(color.g, 0f, 1f) * a, Math.Clamp(color.b, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Engine.Color color) =>
        new(Math.Clamp(color.r, 0f, 1f), Math.Clamp(color.g, 0f, 1f), Math.Clamp(color.b, 0f, 1f), 1f);
}
