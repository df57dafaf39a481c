using System.Numerics;
using Engine;
using Game.config;
using Game.events;

namespace Game.hud;

/// <summary>
/// An arrow on the screen's border that points at the next encounter while it is out of sight.
/// Its targets come off the event manager's stack, newest first, skipping any already found;
/// a target is only replaced once it is touched.
/// </summary>
public class EdgeIndicator : MonoBehaviour
{
    private static EdgeIndicator? _instance;

    /// <summary>Margin kept between the arrow and each screen edge, in screen pixels.</summary>
    public float glowDistance = 100f;
    public RectTransform? rectTransform;
    public Transform? target;
    /// <summary>The arrow's picture; it must not be the object running the indicator, which keeps running while it is hidden.</summary>
    public GameObject? gameObjectT;

    /// <summary>The one indicator, or none (reported) when the scene has none.</summary>
    public static EdgeIndicator? Instance
    {
        get
        {
            if (_instance == null)
            {
                Log.Error("EdgeIndicator is not initialized. Please place an EdgeIndicator on an object in the scene.");
                return null;
            }
            return _instance;
        }
    }

    public override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        if (rectTransform == null) rectTransform = transform as RectTransform;
    }

    public override void Update()
    {
        if (target == null) return;
        var camera = Camera.main;
        if (camera == null) return;
        var screenPoint = camera.WorldToScreenPoint(target.position);
        bool offScreen = IsTargetOffScreen(screenPoint);
        if (offScreen) UpdateIndicatorPosition(screenPoint);
        if (gameObjectT != null && gameObjectT.activeSelf != offScreen) gameObjectT.SetActive(offScreen);
    }

    /// <summary>Moves on to the next target when none is held yet or the held one was touched; another touched event changes nothing.</summary>
    public void SetTarget(Transform? preTarget)
    {
        if (preTarget == null || preTarget == target) SetStartTarget();
    }

    public void SetStartTarget()
    {
        var manager = EventManager.Instance;
        while (manager != null && manager.events.Count > 0)
        {
            var next = manager.events.Pop();
            if (next == null || GameData.getEvents.Contains(next.eventId)) continue;
            target = next.transform;
            return;
        }
        target = null;
        Log.Warning("No event to set target");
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
        var placed = rectTransform == null ? transform : rectTransform;
        placed.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(dy, dx) * Mathf.Rad2Deg + 90f);
        placed.position = new Vector3(x, y, 0f);
    }

    private static float ClampToMargin(float value, float low, float high)
    {
        if (value < low) return low;
        if (value > high) return high;
        return value;
    }
}
