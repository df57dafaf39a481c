using Engine;

namespace Game.night;

/// <summary>
/// What makes an unfound event catch the eye in the dark: a faint glow of its own that breathes
/// slowly, the way a far lantern does. When the player touches it, the glow goes out and the
/// night's find feedback takes over.
/// </summary>
public class EventBeacon : MonoBehaviour
{
    public Light2D? glow;
    /// <summary>The glow's strength at the top of a breath.</summary>
    public float brightest = NightTuning.BeaconBrightest;
    /// <summary>The share of <see cref="brightest"/> the glow keeps at the bottom of a breath.</summary>
    public float dimmest = NightTuning.BeaconDimmest;
    public float breathSeconds = NightTuning.BeaconBreath;

    private float _phase;
    private bool _found;

    public override void Start()
    {
        // Events side by side would breathe in step and read as one thing; their places set them apart.
        var at = transform.position;
        _phase = MathF.Abs(at.X * 1.7f + at.Y * 2.3f);
    }

    public override void Update()
    {
        if (_found || glow == null || breathSeconds <= 0f) return;
        float wave = 0.5f + 0.5f * MathF.Sin((Time.time / breathSeconds + _phase) * 2f * MathF.PI);
        glow.intensity = brightest * (dimmest + (1f - dimmest) * wave);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (_found || other.gameObject.GetComponent<PlayerC>() == null) return;
        _found = true;
        if (glow != null) glow.enabled = false;
    }
}
