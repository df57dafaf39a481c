using System.Numerics;
using Engine;
using Game.config;

namespace Game.night;

/// <summary>
/// One message of the night's feedback on a dark plate of its own, as tall as its lines. The
/// plate stays as long as its kind asks and its words take to read (<see cref="ReadingTime"/>),
/// fading in and out, and hidden at rest.
/// </summary>
public class FeedbackPlate : MonoBehaviour
{
    public Image? backing;
    public Text? words;
    public float backingAlpha = 0.82f;
    /// <summary>Pixels between the plate's edges and its words.</summary>
    public float padding = 14f;

    private float _age;
    private float _life;
    private float _fade;
    private float _top;
    private bool _dismissed;

    public bool IsShown => gameObject.activeSelf;

    /// <summary>Screen y of the plate's lower edge.</summary>
    public float Bottom => _top - Rect.sizeDelta.Y;

    public FeedbackKind Kind { get; private set; }

    /// <summary>Where the plate stands on the screen.</summary>
    public Rect ScreenBox => Rect.GetScreenRect();

    private RectTransform Rect => (RectTransform)transform;

    public override void Awake() => gameObject.SetActive(false);

    /// <summary>The plate's height for <paramref name="message"/>: its lines at its kind's size, with the padding.</summary>
    public float HeightFor(FeedbackMessage message)
    {
        // At the player's text size, which the window lays the words out at.
        int size = Math.Max(1, (int)MathF.Round(FeedbackLooks.FontSize(message.Kind) * Text.sizeFactor));
        float room = Rect.sizeDelta.X - 2f * padding;
        return TextEstimate.Height(TextEstimate.Lines(message.Text, size, room), size) + 2f * padding;
    }

    /// <summary>Sizes the plate for <paramref name="message"/>, at most <paramref name="tallest"/> high, and puts its words on it, in its kind's look.</summary>
    public void Fit(FeedbackMessage message, float tallest = float.PositiveInfinity)
    {
        Kind = message.Kind;
        Rect.sizeDelta = new Vector2(Rect.sizeDelta.X, MathF.Min(HeightFor(message), tallest));
        if (words == null) return;
        words.text = message.Text;
        words.fontSize = FeedbackLooks.FontSize(message.Kind);
        words.color = FeedbackLooks.Colour(message.Kind).WithAlpha(0f);
    }

    public void Show(FeedbackMessage message, float height, float fade, float top, float gap)
    {
        Fit(message, height);
        _top = top - gap;
        Place();
        _age = 0f;
        _fade = fade;
        _life = MathF.Max(FeedbackLooks.LeastSeconds(message.Kind), 2f * fade + ReadingTime.For(message.Text));
        _dismissed = false;
        gameObject.SetActive(true);
        Apply(0f);
    }

    /// <summary>One frame of the plate's life, shown at <paramref name="share"/> of its alpha; false once it has gone.</summary>
    public bool Step(float dt, float fade, float share = 1f)
    {
        _age += dt;
        // With the hold setting a plate that has had its reading time stays, fully shown, until a press.
        if (ReadingTime.Held && !_dismissed) _age = MathF.Min(_age, _life - fade);
        if (_age >= _life)
        {
            gameObject.SetActive(false);
            return false;
        }
        Apply(Fade.InHoldOut(_age, _life, fade) * share);
        return true;
    }

    /// <summary>Shows the plate at <paramref name="share"/> of its own alpha, its life standing still: a window is fading over it.</summary>
    public void Veil(float share) => Apply(Fade.InHoldOut(_age, _life, _fade) * share);

    /// <summary>Had its reading time and, with the hold setting, waits for a press.</summary>
    public bool WaitsForPress(float fade) => IsShown && !_dismissed && ReadingTime.Held && _age >= _life - fade;

    /// <summary>The press that lets a held plate go.</summary>
    public void Dismiss() => _dismissed = true;

    /// <summary>Ends the hold now: the plate fades out from here, never shorter than a whole fade, nor, unless <paramref name="hurry"/>, before its kind's least time.</summary>
    public void StopHolding(float fade, bool hurry = true)
    {
        _dismissed = true;
        float least = hurry ? 0f : FeedbackLooks.LeastSeconds(Kind);
        _life = MathF.Min(_life, MathF.Max(MathF.Max(_age, fade) + fade, least));
    }

    /// <summary>Moves the plate's top up toward <paramref name="ceiling"/> by at most <paramref name="step"/> pixels, never past it.</summary>
    public void ClimbToward(float ceiling, float step)
    {
        _top = _top < ceiling ? MathF.Min(ceiling, _top + step) : ceiling;
        Place();
    }

    private void Place()
    {
        var at = transform.position;
        float y = _top - Rect.sizeDelta.Y / 2f;
        // A plate at rest stays put: placing it anew each frame would only walk its parents again.
        if (at.Y != y) transform.position = new Vector3(at.X, y, at.Z);
    }

    private void Apply(float alpha)
    {
        if (words != null) words.color = words.color.WithAlpha(alpha);
        if (backing != null) backing.color = backing.color.WithAlpha(alpha * backingAlpha);
    }
}
