using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>What the framework asks of the coordinator that nothing in the game calls.</summary>
public partial class GameManage
{
    /// <summary>Nothing to prepare: the night sets itself up when it starts.</summary>
    public void Init() { }

    /// <summary>Turns the object's up axis at once from <paramref name="_position"/> toward <paramref name="_positionOri"/>.</summary>
    public void ChangeEulerAngles(GameObject gameObject, Vector3 _positionOri, Vector3 _position) =>
        gameObject.transform.eulerAngles = new Vector3(0f, 0f, GetFireangleBewteen(_positionOri, _position));
}
