using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// An arrow on the screen's border that points at the next encounter while it is out of sight.
/// Its targets come off the event manager's stack, newest first, skipping any already found;
/// a target is only replaced once it is touched. A scene may keep the arrow up until the target
/// is close or in the lamp (on screen but still in the dark it hovers beside it), and may name
/// HUD pieces the arrow must never sit on.
/// </summary>
public class EdgeIndicator : MonoBehaviour
{

    /// <summary>Margin kept between the arrow and each screen edge, in screen pixels.</summary>
    public float glowDistance = 100f;
    public RectTransform? rectTransform;
    public Transform? target;
    /// <summary>The arrow's picture; it must not be the object running the indicator, which keeps running while it is hidden.</summary>
    public GameObject? gameObjectT;

    /// <summary>The walker; with <see cref="nearDistance"/> above 0 an on-screen target keeps its arrow until this is near it.</summary>
    public Transform? player;
    /// <summary>World units within which a target counts as found by eye; 0 hides the arrow as soon as the target is on screen.</summary>
    public float nearDistance = NightTuning.ArrowNear;
    /// <summary>A lamp that lights a target at least <see cref="litLevel"/> of its strength also counts as showing it.</summary>
    public Light2D? lamp;
    public float litLevel = NightTuning.ArrowLit;
    /// <summary>How far from an on-screen target, toward the centre, the arrow hovers, in pixels.</summary>
    public float hoverDistance = 110f;
    /// <summary>HUD pieces the arrow keeps out of, by <see cref="clearance"/> pixels.</summary>
    public readonly List<RectTransform> keepClear = new();
    public float clearance = 50f;
    /// <summary>Pixels kept between the arrow's middle and an event's picture: the arrow's half size at any turn, and a little.</summary>
    public float iconClearance = 64f;

    // The search for a clear place: rings this many pixels apart, out to this far (past the plates hung beside the walker in landscape), each tried at this many turns.
    private const float SearchStep = 24f;
    private const float SearchReach = 720f;
    private const int SearchTurns = 16;
    /// <summary>Screen y the arrow stays below, by <see cref="clearance"/>: the lower edge of what the HUD shows at the top; none for the screen's margin.</summary>
    public Func<float>? ceiling;
    /// <summary>Whether a window lies over the night: the arrow leaves as it starts to come and is back once it has gone, so it never sits on the window's answers.</summary>
    public Func<bool>? covered;

    // One placing's bounds, and the boxes it keeps out of as (left, right, bottom, top), clearances included.
    private float _lowX, _lowY, _highX, _highY;
    private Vector4[] _blocked = new Vector4[16];
    private int _blockedCount;

    /// <summary>The loaded night's arrow, or none.</summary>
    public static EdgeIndicator? Instance => Night.Part(night => night.arrow);

    public override void Awake()
    {
        if (rectTransform == null) rectTransform = transform as RectTransform;
    }

    // After every part's frame, so the plates under the band, which the arrow keeps below, are where they will be drawn.
    public override void LateUpdate()
    {
        if (target == null) return;
        var camera = Camera.main;
        if (camera == null) return;
        var screenPoint = camera.WorldToScreenPoint(target.position);
        bool offScreen = IsTargetOffScreen(screenPoint);
        bool shown = (offScreen || !IsTargetShown()) && covered?.Invoke() != true;
        if (offScreen) UpdateIndicatorPosition(screenPoint);
        else if (shown) HoverBeside(screenPoint);
        if (gameObjectT != null && gameObjectT.activeSelf != shown) gameObjectT.SetActive(shown);
    }

    /// <summary>Whether the player can see the on-screen target: always without a <see cref="nearDistance"/>, else when it is close or lit.</summary>
    public bool IsTargetShown()
    {
        if (nearDistance <= 0f || target == null || player == null) return true;
        var at = target.position;
        if (Vector3.Distance(at, player.position) <= nearDistance) return true;
        return lamp != null && lamp.isActiveAndEnabled && lamp.intensity * lamp.Attenuation(new Vector2(at.X, at.Y)) >= litLevel;
    }

    /// <summary>Answers the night's notice of a find: a found target hands the arrow on.</summary>
    public void MoveOn(Event find) => SetTarget(find.transform);

    /// <summary>Moves on to the next target when none is held yet or the held one was touched; another touched event changes nothing.</summary>
    public void SetTarget(Transform? preTarget)
    {
        if (preTarget == null || preTarget == target) SetStartTarget();
    }

    /// <summary>
    /// The next unfound encounter of the stack becomes the target. Running out once the last one
    /// is found is how every night ends, so only a night that has none to point at from its start
    /// is warned about.
    /// </summary>
    public void SetStartTarget()
    {
        bool pointedBefore = target != null;
        var manager = EventManager.Instance;
        while (manager != null && manager.events.Count > 0)
        {
            var next = manager.events.Pop();
            if (next == null || GameData.getEvents.Contains(next.eventId)) continue;
            target = next.transform;
            return;
        }
        target = null;
        if (!pointedBefore) Log.Warning("No event to set target");
    }

    /// <summary>Behind the camera or past an edge; a point exactly on the border is on screen.</summary>
    public static bool IsTargetOffScreen(Vector3 screenPoint) =>
        screenPoint.Z < 0f || screenPoint.X < 0f || screenPoint.Y < 0f || screenPoint.X > Screen.width || screenPoint.Y > Screen.height;

    /// <summary>Puts the arrow on the edge the target lies most toward, turned to point from the centre at it.</summary>
    public void UpdateIndicatorPosition(Vector3 screenPoint)
    {
        float width = Screen.width;
        float height = Screen.height;
        float dx = width / 2f - screenPoint.X;
        float dy = height / 2f - screenPoint.Y;
        float x, y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            x = dx > 0f ? 0f : width;
            y = screenPoint.Y;
        }
        else
        {
            y = dy > 0f ? 0f : height;
            x = screenPoint.X;
        }
        x = ClampToMargin(x, glowDistance, width - glowDistance);
        y = ClampToMargin(y, glowDistance, height - glowDistance);
        Place(x, y, MathF.Atan2(dy, dx) * Mathf.Rad2Deg + 90f);
    }

    /// <summary>Hangs the arrow between the centre and an on-screen target, pointing at it.</summary>
    private void HoverBeside(Vector3 screenPoint)
    {
        float dx = Screen.width / 2f - screenPoint.X;
        float dy = Screen.height / 2f - screenPoint.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        float back = length > 1f ? MathF.Min(hoverDistance, length) / length : 0f;
        Place(screenPoint.X + dx * back, screenPoint.Y + dy * back, MathF.Atan2(dy, dx) * Mathf.Rad2Deg + 90f);
    }

    private void Place(float x, float y, float angle)
    {
        // The band and the plates under it make one region at the top; the arrow stays below it.
        if (ceiling != null) y = MathF.Min(y, ceiling() - clearance);
        var point = KeepClear(new Vector2(x, y));
        var placed = rectTransform == null ? transform : rectTransform;
        placed.eulerAngles = new Vector3(0f, 0f, angle);
        // An arrow that stays put is left be: placing it anew would only walk its parents again.
        var at = new Vector3(point.X, point.Y, 0f);
        if (placed.position != at) placed.position = at;
    }

    /// <summary>
    /// Moves <paramref name="point"/> to the nearest place, inside the screen's margins, that is
    /// clear of every HUD piece and off every event's picture (the arrow must not hide what the night
    /// hides, its own target included). Where the pieces leave no such place near, the pictures give
    /// way: out of every HUD piece by the shortest way, checked against the others again, since
    /// pieces can touch.
    /// </summary>
    public Vector2 KeepClear(Vector2 point)
    {
        GatherBlocked();
        if (IsClear(point)) return point;
        for (float radius = SearchStep; radius <= SearchReach; radius += SearchStep)
            for (int i = 0; i < SearchTurns; i++)
            {
                float turn = i * (2f * MathF.PI / SearchTurns);
                var candidate = point + radius * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
                if (IsClear(candidate)) return candidate;
            }
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            foreach (var piece in keepClear)
                if (piece != null && piece.gameObject.activeInHierarchy) moved |= MoveOut(ref point, piece.GetScreenRect());
            if (!moved) break;
        }
        return point;
    }

    /// <summary>
    /// Takes this placing's bounds and the boxes the arrow must keep out of, each widened by its
    /// clearance, once: the search tries hundreds of spots, and a HUD piece's screen box walks its
    /// parents. A box that lies wholly past the bounds can stop no spot inside them and is left out.
    /// </summary>
    private void GatherBlocked()
    {
        _lowX = _lowY = glowDistance;
        _highX = Screen.width - glowDistance;
        _highY = Screen.height - glowDistance;
        if (ceiling != null) _highY = MathF.Min(_highY, ceiling() - clearance);
        _blockedCount = 0;
        foreach (var piece in keepClear)
            if (piece != null && piece.gameObject.activeInHierarchy) Block(piece.GetScreenRect(), clearance);
        var camera = Camera.main;
        var events = EventManager.Instance;
        if (camera == null || events == null) return;
        var view = camera.screenMapping;
        foreach (var placed in events.placed)
            if (placed != null && placed.spriteRenderer is { enabled: true } renderer) Block(EventIcons.ScreenBox(view, renderer), iconClearance);
    }

    private void Block(Rect r, float margin)
    {
        var box = new Vector4(r.xMin - margin, r.xMax + margin, r.yMin - margin, r.yMax + margin);
        if (box.Y <= _lowX || box.X >= _highX || box.W <= _lowY || box.Z >= _highY) return;
        if (_blockedCount == _blocked.Length) Array.Resize(ref _blocked, _blocked.Length * 2);
        _blocked[_blockedCount++] = box;
    }

    // Inside the bounds and, strictly, outside every widened box: a spot on a box's border is clear.
    private bool IsClear(Vector2 point)
    {
        if (point.X < _lowX || point.X > _highX || point.Y < _lowY || point.Y > _highY) return false;
        for (int i = 0; i < _blockedCount; i++)
        {
            ref readonly var box = ref _blocked[i];
            if (point.X > box.X && point.X < box.Y && point.Y > box.Z && point.Y < box.W) return false;
        }
        return true;
    }

    private static bool Within(Vector2 point, Rect r, float margin) =>
        point.X > r.xMin - margin && point.X < r.xMax + margin && point.Y > r.yMin - margin && point.Y < r.yMax + margin;

    private bool MoveOut(ref Vector2 point, Rect r)
    {
        if (!Within(point, r, clearance)) return false;
        float low = glowDistance, highX = Screen.width - glowDistance, highY = Screen.height - glowDistance;
        if (ceiling != null) highY = MathF.Min(highY, ceiling() - clearance);
        point = ShortestWayOut(point, r.xMin - clearance, r.xMax + clearance, r.yMin - clearance, r.yMax + clearance, low, highX, highY);
        return true;
    }

    private static Vector2 ShortestWayOut(Vector2 p, float left, float right, float bottom, float top, float low, float highX, float highY)
    {
        var best = p;
        float bestCost = float.PositiveInfinity;
        Consider(new Vector2(left, p.Y), left >= low);
        Consider(new Vector2(right, p.Y), right <= highX);
        Consider(new Vector2(p.X, bottom), bottom >= low);
        Consider(new Vector2(p.X, top), top <= highY);
        return best;

        void Consider(Vector2 candidate, bool inside)
        {
            float cost = Vector2.DistanceSquared(candidate, p);
            if (!inside || cost >= bestCost) return;
            best = candidate;
            bestCost = cost;
        }
    }

    private static float ClampToMargin(float value, float low, float high)
    {
        if (value < low) return low;
        if (value > high) return high;
        return value;
    }
}
