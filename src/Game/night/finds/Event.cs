using System.Numerics;
using Engine;
using Game.prefs;
using Game.config;

namespace Game.night;

/// <summary>
/// Something the night hides. From the third night floating-text events wander, from the fourth
/// encounters too. The player's touch records it for the run, puts it out of play with a sound,
/// and then lets its words rise or opens the encounter window. An encounter touched while the
/// window cannot open stays in play as it was, and opens as soon as the window is free. A touched
/// event stays in the scene, unseen and untouchable.
/// </summary>
public class Event : MonoBehaviour
{
    private const float DegToRad = 0.017453292f;
    private const int YaosuMovesFrom = 3;
    private const int EncounterMovesFrom = 4;
    private const float TextMidRiseSpeed = 50f;

    public SpriteRenderer? spriteRenderer;
    public int eventId;
    private AudioSource? audioSource;
    /// <summary>True for a floating-text event; set by the template.</summary>
    public bool isYaosu;
    public float speed = NightTuning.EventWanderSpeed;
    public float changeDirectionIntervalMin = 1f;
    public float changeDirectionIntervalMax = 3f;
    private Vector3 direction;
    private float changeDirectionTime;
    private bool isMove;
    // Touched while the window was busy or the night was ending: not yet found.
    private bool _waitingForWindow;
    /// <summary>Past this distance from the world's origin an event heads back toward it.</summary>
    public float maxDistanceFromOrigin = NightTuning.EventRoamRadius;

    public override void Start()
    {
        if (spriteRenderer == null) spriteRenderer = GetComponent<SpriteRenderer>();
        audioSource = GetComponent<AudioSource>();
        ChangeDirection();
        changeDirectionTime = Rng.Range(changeDirectionIntervalMin, changeDirectionIntervalMax);
        isMove = GameData.playerLevel >= (isYaosu ? YaosuMovesFrom : EncounterMovesFrom);
    }

    public override void Update()
    {
        if (_waitingForWindow) TouchEncounter();
        // With reduced motion the night's finds keep still where they were placed.
        if (!isMove || SettingsStore.Current.reducedMotion) return;
        Move();
        CheckChangeDirection();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.GetComponent<PlayerC>() == null) return;
        if (isYaosu) TouchFloatingText();
        else TouchEncounter();
    }

    private void TouchFloatingText()
    {
        GameData.getEvents.Add(eventId);
        PutOutOfPlay();
        var record = GameData.tables.TbEvent.Get(eventId);
        var creator = TextCreator.Instance;
        if (creator == null)
        {
            Log.Error("Event " + eventId + ": the scene has no TextCreator, so its words cannot rise.");
        }
        else
        {
            creator.CreateText(record.Name, transform.position, 0f);
            creator.CreateText(record.TextMid, Vector3.Zero, TextMidRiseSpeed);
        }
        AnnounceFound();
    }

    /// <summary>An encounter is found only when its window opens, so none is spent without its choice.</summary>
    private void TouchEncounter()
    {
        var window = UIManager.Instance;
        _waitingForWindow = window != null && !window.CanOpen;
        if (_waitingForWindow) return;
        GameData.getEvents.Add(eventId);
        if (spriteRenderer == null) spriteRenderer = GetComponent<SpriteRenderer>();
        if (window == null) Log.Error("Event " + eventId + ": the scene has no UIManager, so the encounter cannot open.");
        else window.CreateUI(eventId);
        PutOutOfPlay();
        AnnounceFound();
    }

    private void AnnounceFound()
    {
        var night = Night.Current;
        if (night != null) night.Announce(this);
    }

    /// <summary>Touching is once only: the trigger goes, the picture goes, the sound plays.</summary>
    private void PutOutOfPlay()
    {
        var area = GetComponent<Collider2D>();
        if (area != null)
        {
            area.enabled = false;
            area.isTrigger = false;
        }
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.enabled = false;
        if (audioSource != null) audioSource.Play();
    }

    private void ChangeDirection()
    {
        float theta = Rng.Range(0f, 360f) * DegToRad;
        // Along x and the depth axis: on screen an event only drifts sideways.
        direction = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }

    private void Move()
    {
        if (WillMoveAwayFromOrigin()) AdjustDirectionToStayWithinRange();
        var step = direction * (speed * Time.deltaTime);
        // Two pictures on one another would hide one of them: short of a neighbour it turns back instead.
        if (ClosesOnAnother(step))
        {
            direction = -direction;
            return;
        }
        transform.position += step;
    }

    private bool ClosesOnAnother(Vector3 step)
    {
        var events = EventManager.Instance;
        if (events == null) return false;
        var here = transform.position;
        foreach (var other in events.placed)
        {
            if (other == this || other == null || other.spriteRenderer is not { enabled: true }) continue;
            var there = other.transform.position;
            float nowX = there.X - here.X, nowY = there.Y - here.Y, nextX = nowX - step.X, nextY = nowY - step.Y;
            bool apart = MathF.Abs(nextX) >= NightTuning.EventKeepApart || MathF.Abs(nextY) >= NightTuning.EventKeepApart;
            if (!apart && nextX * nextX + nextY * nextY < nowX * nowX + nowY * nowY) return true;
        }
        return false;
    }

    private void CheckChangeDirection()
    {
        changeDirectionTime -= Time.deltaTime;
        if (changeDirectionTime > 0f) return;
        ChangeDirection();
        changeDirectionTime = Rng.Range(changeDirectionIntervalMin, changeDirectionIntervalMax);
    }

    private bool WillMoveAwayFromOrigin()
    {
        var position = transform.position;
        float now = position.Length();
        float next = (position + direction * (speed * Time.deltaTime)).Length();
        return next > now && now >= maxDistanceFromOrigin;
    }

    private void AdjustDirectionToStayWithinRange()
    {
        direction = UnitVector.Of(-transform.position);
    }
}
