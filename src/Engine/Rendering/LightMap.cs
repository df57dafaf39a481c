using System.Numerics;

namespace Engine;

/// <summary>
/// The night's light map: the ambient light (and its lift) plus every enabled light's colour times its intensity
/// times its falloff. The world's colours are multiplied by it, so what no light reaches is close
/// to black. The host may fill a small picture of it each frame and stretch it over the view.
/// </summary>
public static class LightMap
{
    private static float[] _sums = Array.Empty<float>();
    // The gamma curve as bytes over finely spaced values, made again only when the gamma changes.
    private const int CurveSteps = 1024;
    private static readonly byte[] _curve = new byte[CurveSteps + 1];
    private static float _curveGamma = float.NaN;

    /// <summary>The light map at one world point (alpha is the ambient's).</summary>
    public static Color Sample(Vector2 worldPoint)
    {
        var ambient = RenderWorld.ambientLight + RenderWorld.ambientLift;
        float r = ambient.r, g = ambient.g, b = ambient.b;
        var lights = RenderWorld.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!RenderWorld.AddsLight(light)) continue;
            float weight = light.intensity * new LightShape(light).Attenuation(worldPoint);
            if (weight <= 0f) continue;
            var c = light.color;
            r += c.r * weight;
            g += c.g * weight;
            b += c.b * weight;
        }
        return new Color(r, g, b, ambient.a);
    }

    /// <summary>
    /// Fills <paramref name="rgba"/> (width x height texels, 4 bytes each, top row first, opaque)
    /// with the light map over <paramref name="camera"/>'s view, each texel sampled at its centre
    /// and clamped to 0..1. A quarter or an eighth of the virtual screen's size is plenty: the map
    /// is soft, and the host stretches it with smoothing. Allocates only when the size grows.
    /// </summary>
    public static void Fill(Camera camera, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The light map needs at least one texel.");
        if (rgba.Length < width * height * 4) throw new ArgumentException("The light map buffer is smaller than width x height x 4 bytes.", nameof(rgba));

        int texels = width * height;
        if (_sums.Length < texels * 3) _sums = new float[texels * 3];
        var ambient = RenderWorld.ambientLight + RenderWorld.ambientLift;
        for (int t = 0; t < texels; t++)
        {
            _sums[t * 3] = ambient.r;
            _sums[t * 3 + 1] = ambient.g;
            _sums[t * 3 + 2] = ambient.b;
        }

        // Texel (i, j) sits at screen x = (i + 0.5) W / width and y = H - (j + 0.5) H / height; the
        // mapping to the world is affine, so three points give every texel's world position.
        float texelWidth = Screen.width / (float)width, texelHeight = Screen.height / (float)height;
        var origin = TexelToWorld(camera, 0, 0, texelWidth, texelHeight);
        var stepI = TexelToWorld(camera, 1, 0, texelWidth, texelHeight) - origin;
        var stepJ = TexelToWorld(camera, 0, 1, texelWidth, texelHeight) - origin;
        float texelsPerUnitX = camera.pixelsPerUnit / texelWidth, texelsPerUnitY = camera.pixelsPerUnit / texelHeight;

        var lights = RenderWorld.Lights;
        for (int l = 0; l < lights.Count; l++)
        {
            var light = lights[l];
            if (!RenderWorld.AddsLight(light)) continue;
            var shape = new LightShape(light);
            var c = light.color;
            float r = c.r * light.intensity, g = c.g * light.intensity, b = c.b * light.intensity;

            // Only the texels within the light's reach; a circle's box does not turn with the camera.
            var centre = camera.WorldToScreenPoint(new Vector3(shape.Centre, 0f));
            float ci = centre.X / texelWidth - 0.5f, cj = (Screen.height - centre.Y) / texelHeight - 0.5f;
            float ri = shape.OuterRadius * texelsPerUnitX, rj = shape.OuterRadius * texelsPerUnitY;
            int i0 = Math.Max(0, (int)MathF.Floor(ci - ri)), i1 = Math.Min(width - 1, (int)MathF.Ceiling(ci + ri));
            int j0 = Math.Max(0, (int)MathF.Floor(cj - rj)), j1 = Math.Min(height - 1, (int)MathF.Ceiling(cj + rj));

            for (int j = j0; j <= j1; j++)
            {
                var rowStart = origin + stepJ * j;
                for (int i = i0; i <= i1; i++)
                {
                    float weight = shape.Attenuation(rowStart + stepI * i);
                    if (weight <= 0f) continue;
                    int s = (j * width + i) * 3;
                    _sums[s] += r * weight;
                    _sums[s + 1] += g * weight;
                    _sums[s + 2] += b * weight;
                }
            }
        }

        float gamma = RenderWorld.lightGamma;
        bool curved = gamma > 0f && gamma != 1f;
        if (curved) MakeCurve(gamma);
        for (int t = 0; t < texels; t++)
        {
            rgba[t * 4] = curved ? Curved(_sums[t * 3]) : ToByte(_sums[t * 3]);
            rgba[t * 4 + 1] = curved ? Curved(_sums[t * 3 + 1]) : ToByte(_sums[t * 3 + 1]);
            rgba[t * 4 + 2] = curved ? Curved(_sums[t * 3 + 2]) : ToByte(_sums[t * 3 + 2]);
            rgba[t * 4 + 3] = 255;
        }
    }

    private static void MakeCurve(float gamma)
    {
        if (gamma == _curveGamma) return;
        _curveGamma = gamma;
        for (int i = 0; i <= CurveSteps; i++) _curve[i] = ToByte(MathF.Pow(i / (float)CurveSteps, 1f / gamma));
    }

    private static byte Curved(float value) => _curve[(int)(Math.Clamp(value, 0f, 1f) * CurveSteps + 0.5f)];

    private static Vector2 TexelToWorld(Camera camera, int i, int j, float texelWidth, float texelHeight)
    {
        var world = camera.ScreenToWorldPoint(new Vector3((i + 0.5f) * texelWidth, Screen.height - (j + 0.5f) * texelHeight, 0f));
        return new Vector2(world.X, world.Y);
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
