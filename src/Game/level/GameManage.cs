using System.Numerics;
using Engine;

namespace Game.level;

/// <summary>
/// The night's coordinator. It also carries the facing helpers that turn the player and its lamp
/// toward a direction: the lamp and the player each turn with their own smoothing time.
/// </summary>
public class GameManage : MonoBehaviour
{
    private static GameManage? _instance;

    /// <summary>Target angles are held within ± this many degrees; 180 or more frees every direction.</summary>
    public float angleSetLimit;
    public float smoothTimePlayer = 0.04f;
    public float smoothTimeLight = 0.04f;

    /// <summary>The first coordinator made; a later one neither replaces it nor is reported.</summary>
    public static GameManage? Instance => _instance;

    public override void Awake()
    {
        if (_instance == null) _instance = this;
    }

    /// <summary>
    /// The z angle that points an object's up axis from <paramref name="_position"/> toward
    /// <paramref name="_positionOri"/>: up 0, left 90, down 180, right −90.
    /// </summary>
    public static float GetFireangleBewteen(Vector3 _positionOri, Vector3 _position)
    {
        var d = new Vector2(_positionOri.X - _position.X, _positionOri.Y - _position.Y);
        float length = d.Length();
        if (length < 1e-15f) return 0f;
        float angle = MathF.Acos(Mathf.Clamp(d.Y / length, -1f, 1f)) * Mathf.Rad2Deg;
        return _positionOri.X > _position.X ? -angle : angle;
    }

    public void ChangeEulerAngles(GameObject gameObject, Vector3 _positionOri, Vector3 _position) =>
        gameObject.transform.eulerAngles = new Vector3(0f, 0f, GetFireangleBewteen(_positionOri, _position));

    /// <summary>
    /// One damped step of the object's z angle toward the direction, the short way round. Each call
    /// starts from rest, so a steady target is approached by the same fraction every frame.
    /// </summary>
    public void ChangeEulerAnglesSmooth(GameObject _gameObject, Vector3 _positionOri, Vector3 _position, bool isPlayer)
    {
        float target = Mathf.Clamp(GetFireangleBewteen(_positionOri, _position), -angleSetLimit, angleSetLimit);
        float smoothTime = isPlayer ? smoothTimePlayer : smoothTimeLight;
        var transform = _gameObject.transform;
        float current = transform.eulerAngles.Z;
        float velocity = 0f;
        float turned = Mathf.SmoothDamp(current, current + Mathf.DeltaAngle(current, target), ref velocity, smoothTime, Time.deltaTime);
        transform.eulerAngles = new Vector3(0f, 0f, turned);
    }
}
