using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// What the framework asks of the walk beside <see cref="PlayerMoveController.GetSpeed"/>, which
/// is the one speed the game reads: two more names for it, a setting no behaviour reads, and a
/// range test nothing calls.
/// </summary>
public partial class PlayerMoveController
{
    public bool continuousRightController = true;

    public bool ContinuousRightController { set => continuousRightController = value; }

    public float SpeedMovements => GetSpeed();

    public float GetSpeedMove() => GetSpeed();

    /// <summary>Whether both parts lie within ±<paramref name="_floatNum"/>; when they do, a line says so.</summary>
    public bool Vector2RangeIN(Vector2 _vector2, float _floatNum)
    {
        bool inside = _vector2.X >= -_floatNum && _vector2.X <= _floatNum && _vector2.Y >= -_floatNum && _vector2.Y <= _floatNum;
        if (inside) Log.Debug(string.Create(CultureInfo.InvariantCulture, $"({_vector2.X:F2}, {_vector2.Y:F2}) {_floatNum}"));
        return inside;
    }
}
