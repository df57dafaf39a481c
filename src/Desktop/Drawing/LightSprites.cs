using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Desktop.Drawing;

/// <summary>
/// The soft pictures the lights are drawn with: a light's falloff from its inner to its outer
/// radius, cut to its cone, as a white square reaching the outer radius at its edges, the cone
/// pointing up. Radii scale with the square, so one picture serves every light of the same
/// proportions; each is made once, the first time a light of that shape is drawn.
/// </summary>
public sealed class LightSprites : IDisposable
{
    private const int Size = 128;
    // Shapes closer than these steps share a picture: far finer than the eye tells apart.
    private const float RatioStep = 1f / 128f;
    private const float AngleStep = 0.5f;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<(int Ratio, int Inner, int Outer), XnaTexture> _made = new();
    private readonly byte[] _texels = new byte[Size * Size * 4];

    public LightSprites(GraphicsDevice device) => _device = device;

    public void Dispose()
    {
        foreach (var texture in _made.Values) texture.Dispose();
        _made.Clear();
    }

    /// <summary>The picture of a light whose inner radius is <paramref name="innerRatio"/> of its outer one.</summary>
    public XnaTexture Get(float innerRatio, float innerAngle, float outerAngle)
    {
        bool cone = outerAngle < 360f;
        var key = ((int)MathF.Round(Math.Clamp(innerRatio, 0f, 1f) / RatioStep),
            cone ? (int)MathF.Round(innerAngle / AngleStep) : 0,
            cone ? (int)MathF.Round(outerAngle / AngleStep) : -1);
        if (_made.TryGetValue(key, out var texture)) return texture;
        texture = Make(key.Item1 * RatioStep, key.Item2 * AngleStep, key.Item3 * AngleStep, cone);
        _made[key] = texture;
        return texture;
    }

    private XnaTexture Make(float innerRatio, float innerAngle, float outerAngle, bool cone)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // The texel's centre in outer radii from the middle, y up.
                float u = (x + 0.5f) / Size * 2f - 1f, v = 1f - (y + 0.5f) / Size * 2f;
                float distance = MathF.Sqrt(u * u + v * v);
                float weight = Light2D.Fade(distance, innerRatio, 1f);
                if (cone && weight > 0f && distance > 0f)
                {
                    float fromAxis = MathF.Acos(Math.Clamp(v / distance, -1f, 1f)) * Mathf.Rad2Deg;
                    weight *= Light2D.Fade(fromAxis, innerAngle * 0.5f, outerAngle * 0.5f);
                }
                byte value = (byte)(weight * 255f + 0.5f);
                int at = (y * Size + x) * 4;
                _texels[at] = _texels[at + 1] = _texels[at + 2] = _texels[at + 3] = value;
            }
        }
        var texture = new XnaTexture(_device, Size, Size);
        texture.SetData(_texels);
        return texture;
    }
}
