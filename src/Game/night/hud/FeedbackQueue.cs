using Engine;

namespace Game.night;

/// <summary>
/// The one owner of the night's floating feedback: every message the night tells the player in
/// passing (a find's name and words, a choice's result, a catch's cost, the night's card, a cue)
/// is posted here and shown on a plate of its own, hung in a column under the HUD band. Plates
/// never overlap the band, each other, or the ground round the walker from which an enemy can
/// reach them (so nothing that hunts the walker comes at them from under a plate; a short, wide
/// screen has no room above that ground and hangs the column beside it, under the markers' row):
/// a message that finds no room waits its turn, and while one waits, the oldest shown stops
/// holding and fades once it has stood its kind's least time, so only the newest holds for its
/// reading. While the encounter window is up the column stands still and fades out as the window
/// fades in (through the window's dim it would read as a second layer of text under the window's
/// own), fading back once the window has gone, and what is posted then comes after. Runs on real time, like the window.
/// </summary>
public class FeedbackQueue : MonoBehaviour
{
    /// <summary>The band the plates hang under; its lower edge is the column's top.</summary>
    public RectTransform? band;
    /// <summary>The plates, made by the scene; each is a backing with one text child.</summary>
    public readonly List<FeedbackPlate> plates = new();
    /// <summary>Screen pixels round the screen's centre, where the walker stands, that no plate enters.</summary>
    public float clearAround = 340f;
    /// <summary>Hangs the column in a strip left of the walker's ground, from <see cref="belowBand"/> under the band down to <see cref="floorBeside"/>, rather than across the screen above it.</summary>
    public bool beside;
    public float belowBand;
    public float floorBeside;
    /// <summary>Seconds a plate takes to fade in and to fade out.</summary>
    public float fadeSeconds = 0.3f;
    /// <summary>Pixels a second a plate climbs into the room an older one left.</summary>
    public float climbSpeed = 900f;
    public float gap = 8f;
    /// <summary>How much of the screen a window covers now, 0 to 1: while above 0 the column stands still and fades out, twice as fast; it fades back once the window has gone.</summary>
    public Func<float>? coveredBy;

    private readonly Queue<FeedbackMessage> _waiting = new();
    // Shown plates, oldest first: the column's order from the band down.
    private readonly List<FeedbackPlate> _shown = new();
    // How much of their own alpha the plates show: less under a window, and back in a fade once it has gone.
    private float _unveiled = 1f;

    /// <summary>The loaded night's feedback, or none.</summary>
    public static FeedbackQueue? Instance => Night.Part(night => night.feedback);

    /// <summary>Nothing shown and nothing waiting.</summary>
    public bool IsIdle => _shown.Count == 0 && _waiting.Count == 0;

    /// <summary>The messages waiting their turn, oldest first.</summary>
    public IEnumerable<FeedbackMessage> Waiting => _waiting;

    /// <summary>Whether a window lies over the night, however faintly yet.</summary>
    public bool Covered => coveredBy != null && coveredBy() > 0f;

    /// <summary>The plates now shown, oldest first.</summary>
    public IReadOnlyList<FeedbackPlate> Shown => _shown;

    /// <summary>Tells <paramref name="message"/> in the look of <paramref name="kind"/>, now or when there is room.</summary>
    public void Post(string message, FeedbackKind kind)
    {
        if (string.IsNullOrWhiteSpace(message)) return;
        _waiting.Enqueue(new FeedbackMessage(message, kind));
    }

    /// <summary>The night is being left: nothing more waits, and what is shown fades out now.</summary>
    public void Hurry()
    {
        _waiting.Clear();
        foreach (var plate in _shown) plate.StopHolding(fadeSeconds);
    }

    public override void Awake()
    {
        if (GetComponent<FocusLayer>() is not FocusLayer layer) return;
        layer.isOpen = WaitsForPress;
        layer.onConfirm = Dismiss;
    }

    /// <summary>A plate has had its reading time and, with the hold setting, waits for a press.</summary>
    public bool WaitsForPress()
    {
        foreach (var plate in _shown)
            if (plate.WaitsForPress(fadeSeconds)) return true;
        return false;
    }

    /// <summary>The press that lets the held plates go.</summary>
    public void Dismiss()
    {
        foreach (var plate in _shown) plate.Dismiss();
    }

    public override void Update()
    {
        // Under the window nothing is read: what is shown waits with what is to come, out of sight.
        float covered = coveredBy == null ? 0f : coveredBy();
        float dt = Time.unscaledDeltaTime;
        if (covered > 0f)
        {
            // Gone by the time the window is half shown, and back only once it has gone: never two layers of words at once.
            _unveiled = MathF.Min(_unveiled, Math.Clamp(1f - 2f * covered, 0f, 1f));
            foreach (var plate in _shown) plate.Veil(_unveiled);
            return;
        }
        _unveiled = MathF.Min(1f, _unveiled + dt / fadeSeconds);
        for (int i = 0; i < _shown.Count; i++)
            if (!_shown[i].Step(dt, fadeSeconds, _unveiled))
                _shown.RemoveAt(i--);
        Admit();
        Climb(dt);
    }

    private void Admit()
    {
        while (_waiting.Count > 0)
        {
            var free = FreePlate();
            var next = _waiting.Peek();
            // A message taller than the whole column (long words at a large text size) gets the
            // column, and the window sets its words smaller to fit, rather than waiting for ever.
            float height = free == null ? 0f : MathF.Min(free.HeightFor(next), Room());
            if (free == null || !Fits(height))
            {
                // Room comes sooner when the oldest stops holding, though not before its kind's least
                // time (a short column would flash the night's name by); it still fades out whole.
                if (_shown.Count > 0) _shown[0].StopHolding(fadeSeconds, hurry: false);
                return;
            }
            _waiting.Dequeue();
            free.Show(next, height, fadeSeconds, Bottom(), gap);
            _shown.Add(free);
        }
    }

    private FeedbackPlate? FreePlate()
    {
        foreach (var plate in plates)
            if (!plate.IsShown) return plate;
        return null;
    }

    private bool Fits(float height) => Bottom() - gap - height >= Floor;

    // Screen y the plates stay above: the walker's ground, or the pads beside it.
    private float Floor => beside ? floorBeside : Screen.height / 2f + clearAround;

    /// <summary>Screen y of the column's top: the band's lower edge, or below it by the markers' row when beside.</summary>
    private float Top => (band == null ? Screen.height : band.GetScreenRect().yMin) - (beside ? belowBand : 0f);

    /// <summary>Whether a shown plate lies over any of <paramref name="box"/>.</summary>
    public bool Hides(Rect box)
    {
        foreach (var plate in _shown)
            if (plate.ScreenBox.Overlaps(box)) return true;
        return false;
    }

    /// <summary>The whole column's height, from its top to the floor, less the gap under the top: the tallest a plate stands.</summary>
    public float Room() => Top - gap - Floor;

    /// <summary>Screen y of the column's bottom: under the lowest plate, or the column's top.</summary>
    private float Bottom() => _shown.Count == 0 ? Top : _shown[^1].Bottom;

    /// <summary>Each plate climbs toward the one above it (or the band), never past it.</summary>
    private void Climb(float dt)
    {
        float above = Top;
        foreach (var plate in _shown)
        {
            plate.ClimbToward(above - gap, climbSpeed * dt);
            above = plate.Bottom;
        }
    }
}
