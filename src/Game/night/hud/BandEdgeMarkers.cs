using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// An unfound event that would sit under the HUD band or the feedback's plates (which draw over
/// the world), or under the row of markers along their lower edge, is shown in that row instead,
/// its own picture hidden meanwhile: a small copy of its picture, straight below (or, under plates
/// hung beside the walker, above) where it lies, so nothing the night hides is hidden by the HUD.
/// So is an enemy the band or the plates hide. Markers side by side are spread apart along the
/// row, never laid over each other.
/// </summary>
public class BandEdgeMarkers : MonoBehaviour
{
    // Screen pixels across under which a picture is too small to stand for anything.
    private const float SmallestShown = 12f;

    public RectTransform? band;
    public FeedbackQueue? feedback;
    /// <summary>The markers, made by the scene, hidden at rest.</summary>
    public readonly List<Image> markers = new();
    public float gap = 8f;

    // This frame's marked events: where each wants its marker along the row, and its picture, in order along the row.
    private float[] _xs = [];
    private Sprite?[] _pictures = [];
    private int _used;
    // The shown plates' bounds this frame, (left, right, bottom, top), taken when a picture first needs them: a picture clear of them lies under none, with no look at each plate.
    private Vector4 _platesReach;
    private bool _platesMeasured;

    public override void LateUpdate()
    {
        var camera = Camera.main;
        var events = EventManager.Instance;
        var enemies = EnemyManager.Instance;
        if (_xs.Length != markers.Count)
        {
            _xs = new float[markers.Count];
            _pictures = new Sprite?[markers.Count];
        }
        _used = 0;
        if (camera != null && events != null && band != null)
        {
            // An event's picture that reaches into the row gives way to its marker, which stands
            // for it there; an enemy is marked only once the band or the plates hide it, since its
            // picture, which its own look keeps, shows in the row.
            float edge = Edge(), floor = edge - Pitch;
            var view = camera.screenMapping;
            _platesMeasured = false;
            foreach (var placed in events.placed)
                if (placed != null && placed.spriteRenderer != null)
                    placed.spriteRenderer.color = placed.spriteRenderer.color.WithAlpha(Collect(view, placed.spriteRenderer, floor) ? 0f : 1f);
            if (enemies != null)
                foreach (var enemy in enemies.enemies)
                    if (enemy != null && enemy.gameObject.activeInHierarchy) Collect(view, enemy.GetComponent<SpriteRenderer>(), edge);
            Spread();
            // Like the arrow, the row leaves while a window comes or goes: through its dim it would lie on the window's answers.
            if (feedback?.Covered == true) _used = 0;
            Place(edge);
        }
        for (int i = _used; i < markers.Count; i++)
            if (markers[i].gameObject.activeSelf) markers[i].gameObject.SetActive(false);
    }

    /// <summary>Screen y of the lowest of the band and the plates shown under it (plates hung beside the walker leave the row under the band).</summary>
    public float Edge()
    {
        float edge = band!.GetScreenRect().yMin;
        if (feedback != null && !feedback.beside)
            foreach (var plate in feedback.Shown) edge = MathF.Min(edge, plate.Bottom);
        return edge;
    }

    /// <summary>Screen y of the markers' row's lower edge: an event whose picture reaches above it is shown in the row.</summary>
    public float RowFloor() => Edge() - Pitch;

    // Pixels a marker takes along the row and across it, with the gap beside it.
    private float Pitch => (markers.Count == 0 ? 0f : markers[0].rectTransform.sizeDelta.X) + 2f * gap;

    /// <summary>Takes a marker for <paramref name="renderer"/>'s picture when it reaches above <paramref name="floor"/>; whether it did.</summary>
    private bool Collect(in ScreenMapping view, SpriteRenderer? renderer, float floor)
    {
        if (_used >= markers.Count || renderer is not { enabled: true, sprite: not null }) return false;
        var box = EventIcons.ScreenBox(view, renderer);
        // One shrinking away to come back elsewhere is as good as gone; off the screen, most are, and need no look at the plates.
        if (box.width < SmallestShown || box.yMin > Screen.height || box.xMax < 0f || box.xMin > Screen.width || box.yMax <= floor && (feedback == null || !MayBeUnderPlates(box) || !feedback.Hides(box))) return false;
        // Kept in order along the row as they come.
        int at = _used++;
        float x = box.x + box.width / 2f;
        for (; at > 0 && _xs[at - 1] > x; at--)
        {
            _xs[at] = _xs[at - 1];
            _pictures[at] = _pictures[at - 1];
        }
        _xs[at] = x;
        _pictures[at] = renderer.sprite;
        return true;
    }

    private bool MayBeUnderPlates(Rect box)
    {
        if (!_platesMeasured) MeasurePlates();
        return box.xMin < _platesReach.Y && _platesReach.X < box.xMax && box.yMin < _platesReach.W && _platesReach.Z < box.yMax;
    }

    private void MeasurePlates()
    {
        _platesMeasured = true;
        float left = float.PositiveInfinity, right = float.NegativeInfinity, bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        if (feedback != null)
            foreach (var plate in feedback.Shown)
            {
                // Compared, not MathF.Min'd, so that a plate with no place, which hides nothing, widens nothing.
                var box = plate.ScreenBox;
                if (box.xMin < left) left = box.xMin;
                if (box.xMax > right) right = box.xMax;
                if (box.yMin < bottom) bottom = box.yMin;
                if (box.yMax > top) top = box.yMax;
            }
        _platesReach = new Vector4(left, right, bottom, top);
    }

    /// <summary>Each marker a whole pitch from the one before it, all within the screen.</summary>
    private void Spread()
    {
        float pitch = Pitch, least = pitch / 2f, most = Screen.width - pitch / 2f;
        for (int i = 0; i < _used; i++) _xs[i] = MathF.Max(_xs[i], i == 0 ? least : _xs[i - 1] + pitch);
        for (int i = _used - 1; i >= 0; i--) _xs[i] = MathF.Min(_xs[i], i == _used - 1 ? most : _xs[i + 1] - pitch);
    }

    private void Place(float edge)
    {
        for (int i = 0; i < _used; i++)
        {
            var marker = markers[i];
            // A marker that stays put is left be: placing it anew would only walk its parents again.
            var at = new Vector3(_xs[i], edge - Pitch / 2f, 0f);
            if (marker.rectTransform.position != at) marker.rectTransform.position = at;
            marker.sprite = _pictures[i];
            if (!marker.gameObject.activeSelf) marker.gameObject.SetActive(true);
        }
    }
}
