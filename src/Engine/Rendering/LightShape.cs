/*
 * Computes a light's falloff at a world point: a radial fade, times an angular fade for cones. The
 * constructor copies the light's state, so later changes to the light need a new instance.
 * Attenuation reads only those copies.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A light's placement and reach taken once, so the light map can weigh many points against it
/// without reading the transform again.
/// </summary>
internal readonly struct LightShape
{
    private readonly Vector2 _centre;
    private readonly Vector2 _axis;
    private readonly float _innerRadius;
    private readonly float _outerRadius;
    private readonly float _innerHalfAngle;
    private readonly float _outerHalfAngle;
    private readonly bool _isCone;

    public LightShape(Light2D light)
    {
        var position = light.transform.position;
        var up = light.transform.up;
        _centre = new Vector2(position.X, position.Y);
        var axis = new Vector2(up.X, up.Y);
        // An up axis along z leaves almost nothing in the plane to normalise, so that light shines
        // all round.
        _isCone = light.pointLightOuterAngle < 360f && axis.LengthSquared() > 1e-12f;
        _axis = _isCone ? Vector2.Normalize(axis) : Vector2.UnitY;
        _innerRadius = light.pointLightInnerRadius;
        _outerRadius = light.pointLightOuterRadius;
        // Halved because angles are measured from the axis: a 90 degree cone reaches 45 to each
        // side.
        _innerHalfAngle = light.pointLightInnerAngle * 0.5f;
        _outerHalfAngle = light.pointLightOuterAngle * 0.5f;
    }

    public Vector2 Centre => _centre;

    public float OuterRadius => _outerRadius;

    public float Attenuation(Vector2 point)
    {
        var offset = point - _centre;
        float distance = offset.Length();
        float radial = Light2D.Fade(distance, _innerRadius, _outerRadius);
        // The centre has no direction from the axis; dividing by its zero distance would give NaN.
        if (radial <= 0f || !_isCone || distance <= 0f) return radial;
        float cos = Vector2.Dot(_axis, offset) / distance;
        // Rounding can push the cosine just past 1, where Acos gives NaN.
        float angleFromAxis = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg;
        return radial * Light2D.Fade(angleFromAxis, _innerHalfAngle, _outerHalfAngle);
    }
}
