using System.Numerics;

namespace Engine;

/// <summary>
/// The night's light map: the ambient light (and its lift) plus every enabled light's colour times its intensity
/// times its falloff. The world's colours are multiplied by it, so what no light reaches is close
/// to black. The host draws a small picture of it each frame, lifted by the brightness setting's
/// <see cref="LightLine"/>, and stretches it over the view.
/// </summary>
public static class LightMap
{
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
}
