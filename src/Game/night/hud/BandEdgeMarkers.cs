using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// An unfound event that would sit under the HUD band or the feedback's plates (which draw over
/// the world) is shown at their lower edge instead: a small copy of its picture, straight below
/// where it lies, so nothing the night hides is hidden by the HUD. Markers side by side are
/// spread apart rather than laid over each other.
/// </summary>
public class BandEdgeMarkers : MonoBehaviour
{
    public RectTransform? band;
    public FeedbackQueue? feedback;
    /// <summary>The markers, made by the scene, hidden at rest.</summary>
    public readonly List<Image> markers = new();
    /// <summary>World units from an event's centre to its picture's edge.</summary>
    public float eventRadius = 0.45f;
    public float gap = 8f;

    private int _used;

    public override void LateUpdate()
    {
        var camera = Camera.main;
        var events = EventManager.Instance;
        _used = 0;
        if (camera != null && events != null && band != null)
        {
            float edge = Edge();
            foreach (var placed in events.placed) Mark(camera, placed, edge);
        }
        for (int i = _used; i < markers.Count; i++)
            if (markers[i].gameObject.activeSelf) markers[i].gameObject.SetActive(false);
    }

    /// <summary>Screen y of the lowest of the band and the plates shown under it.</summary>
    public float Edge()
    {
        float edge = band!.GetScreenRect().yMin;
        if (feedback != null)
            foreach (var plate in feedback.Shown) edge = MathF.Min(edge, plate.Bottom);
        return edge;
    }

    private void Mark(Camera camera, Event placed, float edge)
    {
        if (placed == null || _used >= markers.Count || placed.spriteRenderer == null || !placed.spriteRenderer.enabled) return;
        var at = placed.transform.position;
        var centre = camera.WorldToScreenPoint(at);
        var side = camera.WorldToScreenPoint(at + new Vector3(eventRadius, 0f, 0f));
        float reach = MathF.Abs(side.X - centre.X);
        if (centre.Z < 0f || centre.Y + reach <= edge || centre.Y - reach > Screen.height) return;
        if (centre.X + reach < 0f || centre.X - reach > Screen.width) return;
        var marker = markers[_used++];
        var rect = marker.rectTransform;
        float half = rect.sizeDelta.X / 2f;
        float x = Math.Clamp(centre.X, half + gap, Screen.width - half - gap);
        // Spread from the marker before it, so two never lie over each other.
        if (_used > 1)
        {
            float before = markers[_used - 2].rectTransform.position.X;
            if (MathF.Abs(x - before) < 2f * half + gap) x = before + (x >= before ? 1f : -1f) * (2f * half + gap);
        }
        rect.position = new Vector3(x, edge - gap - half, 0f);
        marker.sprite = placed.spriteRenderer.sprite;
        if (!marker.gameObject.activeSelf) marker.gameObject.SetActive(true);
    }
}
