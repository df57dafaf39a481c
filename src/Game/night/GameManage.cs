using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// The night's coordinator: when the night starts it places the level's events, gives the arrow
/// its first target and sets the two counters. It also carries the facing helpers that turn the player and its lamp
/// toward a direction: the lamp and the player each turn with their own smoothing time.
/// </summary>
public partial class GameManage : MonoBehaviour
{

    /// <summary>Target angles are held within ± this many degrees; 180 or more frees every direction.</summary>
    public float angleSetLimit;
    public float smoothTimePlayer = 0.04f;
    public float smoothTimeLight = 0.04f;

    /// <summary>The loaded night's coordinator, or none.</summary>
    public static GameManage? Instance => Night.Part(night => night.coordinator);

    /// <summary>
    /// Spawns every event of the level's list with its record's kind (an id listed twice spawns
    /// twice and counts twice), then points the arrow and sets the counters' totals.
    /// </summary>
    public override void Start()
    {
        var record = GameData.tables.TbLevel.Get(GameData.playerLevel);
        var events = EventManager.Instance;
        if (events == null) Log.Error("The night has no EventManager: no event is placed.");
        int normalCount = 0;
        int encounterCount = 0;
        if (events != null)
        {
            foreach (int id in record.EventList)
            {
                bool isYaosu = GameData.tables.TbEvent.Get(id).IsYaosu;
                events.CreateEvent(id, isYaosu);
                if (isYaosu) normalCount++;
                else encounterCount++;
            }
        }
        var indicator = EdgeIndicator.Instance;
        if (indicator != null) indicator.SetTarget(null);
        if (events != null) events.InsText(normalCount, encounterCount);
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
