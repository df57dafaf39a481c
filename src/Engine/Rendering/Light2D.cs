using System.Numerics;

namespace Engine;

/// <summary>
/// A point light of the night: full strength within the inner radius, fading smoothly to nothing
/// at the outer radius. Narrower angles make it a cone around the transform's up axis (a lamp).
/// Radii are world units and ignore the transform's scale.
/// </summary>
public sealed class Light2D : Behaviour
{
    public float intensity { get; set; } = 1f;

    public Color color { get; set; } = Color.white;

    public float pointLightInnerRadius { get; set; }

    public float pointLightOuterRadius { get; set; } = 1f;

    /// <summary>Full cone width in degrees at full strength; 360 lights all round.</summary>
    public float pointLightInnerAngle { get; set; } = 360f;

    /// <summary>Full cone width in degrees beyond which nothing is lit.</summary>
    public float pointLightOuterAngle { get; set; } = 360f;

    public override void OnEnable() => RenderWorld.Register(this);

    public override void OnDisable() => RenderWorld.Unregister(this);

    /// <summary>How strongly this light reaches a world point, 0..1, before intensity and colour.</summary>
    public float Attenuation(Vector2 worldPoint) => new LightShape(this).Attenuation(worldPoint);

    /// <summary>
    /// The soft edge every light shares: 1 at or below <paramref name="inner"/>, 0 at or beyond
    /// <paramref name="outer"/>, smooth in between. The host shades with the same curve.
    /// </summary>
    public static float Fade(float value, float inner, float outer)
    {
        if (value >= outer) return 0f;
        if (value <= inner) return 1f;
        float t = (outer - value) / (outer - inner);
        return t * t * (3f - 2f * t);
    }
}
