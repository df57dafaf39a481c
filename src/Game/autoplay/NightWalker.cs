using System.Numerics;
using Engine;
using Game.night;

namespace Game.autoplay;

/// <summary>
/// The autoplay's legs in a night: it pushes the move pad's stick toward the nearest event still
/// in play that the leash lets it reach, bends away from enemies that are coming at it, and in
/// landscape points the aiming stick the way it walks. An event it cannot reach in a while is left
/// for the next one.
/// </summary>
internal sealed class NightWalker
{
    // Farther than this from where the night started, the leash would stop the walk.
    private const float Reach = NightTuning.LeashEnd - 1f;
    private const float SecondsBeforeLookingAgain = 0.5f;
    private const float SecondsBeforeGivingUp = 15f;
    private const float EnemyBerth = 1.5f;
    private const float EnemyPush = 2f;
    // A thumb holds a direction rather than trembling with every frame: the stick turns in steps this fine.
    private const int StickDirections = 72;

    private readonly List<Event> _givenUp = new();
    // Every event, switched on or not, found again only when behaviours came or went.
    private readonly List<Event> _events = new();
    private int _eventsFoundAt = -1;
    private Vector2? _start;
    private Event? _target;
    private float _sinceLook = float.MaxValue;
    private float _onTarget;
    private bool _pushing;

    /// <summary>One frame's push on the sticks.</summary>
    public void Walk(float deltaTime)
    {
        var player = PlayerC.Instance;
        if (player == null || Time.timeScale == 0f)
        {
            Release();
            return;
        }
        var at = Flat(player.transform.position);
        _start ??= at;
        ChooseTarget(at, deltaTime);

        var way = _target == null ? Vector2.Zero : UnitVector.Of(Flat(_target.transform.position) - at);
        way += AroundEnemies(at, way);
        if (way.LengthSquared() < 1e-6f)
        {
            Release();
            return;
        }
        way = Steady(way);
        Input.SetStick(GamepadStick.Left, way);
        if (GameSettings.Landscape) Input.SetStick(GamepadStick.Right, way);
        _pushing = true;
    }

    /// <summary>A new scene: the last night's start and events mean nothing any more.</summary>
    public void Forget()
    {
        Release();
        _start = null;
        _target = null;
        _givenUp.Clear();
        _events.Clear();
        _eventsFoundAt = -1;
        _sinceLook = float.MaxValue;
    }

    /// <summary>Paused or covered: let go of the sticks.</summary>
    public void Release()
    {
        if (!_pushing) return;
        Input.SetStick(GamepadStick.Left, Vector2.Zero);
        Input.SetStick(GamepadStick.Right, Vector2.Zero);
        _pushing = false;
    }

    private void ChooseTarget(Vector2 at, float deltaTime)
    {
        _onTarget += deltaTime;
        if (_target != null && _onTarget > SecondsBeforeGivingUp)
        {
            _givenUp.Add(_target);
            _target = null;
        }
        _sinceLook += deltaTime;
        if (_target != null && InPlay(_target) && _sinceLook < SecondsBeforeLookingAgain) return;
        _sinceLook = 0f;

        Event? nearest = null;
        float best = float.MaxValue;
        if (_eventsFoundAt != Runtime.behavioursVersion)
        {
            EngineObject.FindObjectsOfType(_events, includeInactive: true);
            _eventsFoundAt = Runtime.behavioursVersion;
        }
        foreach (var candidate in _events)
        {
            if (!InPlay(candidate) || _givenUp.Contains(candidate)) continue;
            var place = Flat(candidate.transform.position);
            if (Vector2.Distance(place, _start!.Value) > Reach) continue;
            float distance = Vector2.DistanceSquared(place, at);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        if (!ReferenceEquals(nearest, _target)) _onTarget = 0f;
        _target = nearest;
    }

    /// <summary>Not yet touched: its trigger still waits for the player.</summary>
    private static bool InPlay(Event candidate)
    {
        if (candidate == null) return false;
        var area = candidate.GetComponent<Collider2D>();
        return area != null && area.enabled && candidate.gameObject.activeInHierarchy;
    }

    /// <summary>A push away from each near enemy that comes, and to the side of it that leads on toward <paramref name="way"/>.</summary>
    private static Vector2 AroundEnemies(Vector2 at, Vector2 way)
    {
        var manager = EnemyManager.Instance;
        if (manager == null) return Vector2.Zero;
        var push = Vector2.Zero;
        foreach (var enemy in manager.enemies)
        {
            // A still enemy has not been woken by the lamp; only those that come are avoided.
            if (enemy == null || !enemy.gameObject.activeInHierarchy || enemy.curSpeed <= 0f) continue;
            var away = at - Flat(enemy.transform.position);
            float distance = away.Length();
            if (distance >= EnemyBerth) continue;
            var from = UnitVector.Of(away);
            var side = new Vector2(-from.Y, from.X);
            if (Vector2.Dot(side, way) < 0f) side = -side;
            push += (from + side) * (EnemyPush * (EnemyBerth - distance) / EnemyBerth);
        }
        return push;
    }

    /// <summary>The nearest of <see cref="StickDirections"/> directions, at full push.</summary>
    private static Vector2 Steady(Vector2 way)
    {
        float step = MathF.Tau / StickDirections;
        float angle = MathF.Round(MathF.Atan2(way.Y, way.X) / step) * step;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
