using System.Globalization;
using System.Numerics;
using Engine;
using Game.config;
using Game.res;

namespace Game.night;

/// <summary>
/// Places the night's events on a ring around the player, within the player's reach, keeps the two
/// found-so-far counters on screen, stacks the encounters for the off-screen arrow, and loads an
/// event's picture for whoever asks.
/// </summary>
public class EventManager : MonoBehaviour
{
    private const string PicturePath = "EventImage/";
    private const int MaxAttempts = 100;
    private const float DegToRad = 0.017453292f;


    public Transform? player;
    /// <summary>Template of the encounters, which open the window when touched.</summary>
    public Prefab? prefabEvent;
    /// <summary>Template of the floating-text events.</summary>
    public Prefab? prefabYaosu;
    /// <summary>Inner spawn distance; also the size of the jitter that keeps events off a perfect ring.</summary>
    public float minSpawnRadius = NightTuning.SpawnInner;
    public float maxSpawnRadius = NightTuning.SpawnOuter;
    public float minDistanceBetweenEvents = NightTuning.EventSpacing;
    /// <summary>Where the player's leash is tied.</summary>
    public Vector3 reachCentre;
    /// <summary>
    /// How far from <see cref="reachCentre"/> an event's centre may lie for the leashed player to
    /// touch it. An event spawned later in the night, around a player far out, would otherwise land
    /// where no one can walk.
    /// </summary>
    public float reachRadius = float.PositiveInfinity;
    private readonly List<Vector3> previousEventPositions = new();
    /// <summary>Encounters in spawn order, the newest on top; the arrow takes its targets from here.</summary>
    public readonly Stack<Event> events = new();
    /// <summary>Every event placed this night, of both kinds, found or not.</summary>
    public readonly List<Event> placed = new();
    public Text? XinNian;
    public Text? Normal;
    public int xinnianNumMax;
    public int normalNumMax;
    public int xinnianNumCur;
    public int normalNumCur;

    /// <summary>The loaded night's events, or none.</summary>
    public static EventManager? Instance => Night.Part(night => night.events);

    public override void Awake() => ResMgr.Create();

    /// <summary>Spawns one event of the given kind; only the template is picked by <paramref name="isYaosu"/>. None when the template is unfit.</summary>
    public Event? CreateEvent(int eventId, bool isYaosu)
    {
        var position = SetPosition();
        var template = isYaosu ? prefabYaosu : prefabEvent;
        if (template == null)
        {
            Log.Error("EventManager on '" + name + "' has no template for " + (isYaosu ? "floating-text" : "encounter") + " events.");
            return null;
        }
        var copy = Instantiate(template, position, Quaternion.Identity);
        var spawned = copy.GetComponent<Event>();
        if (spawned == null)
        {
            Log.Error("The event template '" + template.name + "' carries no Event.");
            return null;
        }
        spawned.eventId = eventId;
        placed.Add(spawned);
        if (isYaosu)
        {
            var renderer = copy.GetComponent<SpriteRenderer>();
            if (renderer != null) GetPic(eventId, sprite => renderer.sprite = sprite);
        }
        else
        {
            GetPic(eventId, sprite =>
            {
                if (spawned.spriteRenderer != null) spawned.spriteRenderer.sprite = sprite;
            });
            events.Push(spawned);
        }
        previousEventPositions.Add(position);
        return spawned;
    }

    public void InsText(int NormalT, int XinnianT)
    {
        xinnianNumMax = XinnianT;
        normalNumMax = NormalT;
        if (XinNian != null) XinNian.text = string.Format(CultureInfo.InvariantCulture, "0/{0}", XinnianT);
        if (Normal != null) Normal.text = string.Format(CultureInfo.InvariantCulture, "0/{0}", NormalT);
    }

    /// <summary>One more encounter to find this night than the night began with.</summary>
    public void AddXinnianTotal()
    {
        xinnianNumMax++;
        ShowXinnian();
    }

    public void SetXinnian()
    {
        xinnianNumCur++;
        ShowXinnian();
    }

    private void ShowXinnian()
    {
        if (XinNian != null) XinNian.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", xinnianNumCur, xinnianNumMax);
    }

    /// <summary>Answers the night's notice of a find: one more of its kind found.</summary>
    public void Count(Event find)
    {
        if (find.isYaosu) SetNormal();
        else SetXinnian();
    }

    public void SetNormal()
    {
        normalNumCur++;
        if (Normal != null) Normal.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", normalNumCur, normalNumMax);
    }

    /// <summary>Loads the event's picture at once and hands it to <paramref name="action"/> before returning.</summary>
    public void GetPic(int eventId, Action<Sprite> action)
    {
        var record = GameData.tables.TbEvent.GetOrDefault(eventId);
        if (record == null)
        {
            Log.Warning("Event data not found for eventId: " + eventId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ResMgr.Create().LoadSprite(PicturePath + record.PicName, sprite =>
        {
            if (sprite == null)
            {
                Log.Warning("Event sprite is null.");
                return;
            }
            action(sprite);
        });
    }

    /// <summary>A spot on the ring around the player, in reach and clear of every earlier event; after too many tries, any spot in reach.</summary>
    private Vector3 SetPosition()
    {
        for (int attempt = 1; ; attempt++)
        {
            float r = Rng.Range(minSpawnRadius, maxSpawnRadius);
            float theta = Rng.Range(0f, 360f) * DegToRad;
            var centre = player == null ? Vector3.Zero : player.position;
            float sx = Rng.Range(-1f, 1f) >= 0f ? 1f : -1f;
            float sy = Rng.Range(-1f, 1f) >= 0f ? 1f : -1f;
            var candidate = new Vector3(
                centre.X + (r + minSpawnRadius) * MathF.Cos(theta) + minSpawnRadius / 2f * sx,
                centre.Y + (r + minSpawnRadius) * MathF.Sin(theta) + minSpawnRadius / 2f * sy,
                centre.Z);
            if (attempt == MaxAttempts)
            {
                Log.Warning("Max attempts reached. Generating position without distance check.");
                return IntoReach(candidate);
            }
            if (IsInReach(candidate) && !IsPositionTooClose(candidate)) return candidate;
        }
    }

    private bool IsInReach(Vector3 position) => PlaneOffset(position).Length() <= reachRadius;

    /// <summary>The spot itself when in reach, else the nearest spot in reach on the way back to the centre.</summary>
    private Vector3 IntoReach(Vector3 position)
    {
        var offset = PlaneOffset(position);
        float distance = offset.Length();
        if (distance <= reachRadius) return position;
        var inside = reachRadius > 0f ? offset * (reachRadius / distance) : Vector2.Zero;
        return new Vector3(reachCentre.X + inside.X, reachCentre.Y + inside.Y, position.Z);
    }

    private Vector2 PlaneOffset(Vector3 position) => new(position.X - reachCentre.X, position.Y - reachCentre.Y);

    private bool IsPositionTooClose(Vector3 position)
    {
        foreach (var earlier in previousEventPositions)
            if (Vector3.Distance(earlier, position) < minDistanceBetweenEvents) return true;
        return false;
    }
}
