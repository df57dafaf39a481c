using System.Numerics;

namespace Game.night;

/// <summary>
/// The night's one rule for a direction: the vector over its length, or none at all when it is
/// too short to point anywhere.
/// </summary>
public static class UnitVector
{
    public const float MinLength = 0.00001f;

    public static Vector2 Of(Vector2 v)
    {
        float length = v.Length();
        return length > MinLength ? v / length : Vector2.Zero;
    }

    public static Vector3 Of(Vector3 v)
    {
        float length = v.Length();
        return length > MinLength ? v / length : Vector3.Zero;
    }
}
