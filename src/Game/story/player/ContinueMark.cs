using Engine;

namespace Corvane.Story;

/// <summary>
/// The mark that tells a click turns the page: it blinks softly while the page button is what
/// moves the story on, and is gone while answers are offered, since then a click must pick one;
/// the glyph of the button that turns the page goes with it.
/// </summary>
public class ContinueMark : MonoBehaviour
{
    public Graphic? mark;
    /// <summary>The answers' panel; while it shows, the mark does not.</summary>
    public GameObject? answers;
    /// <summary>The glyph of what turns the page; it shows while the mark does.</summary>
    public GameObject? prompt;
    public float blinkSeconds = 1.1f;

    public bool Showing => answers == null || !answers.activeInHierarchy;

    public override void Update()
    {
        if (prompt != null && prompt.activeSelf != Showing) prompt.SetActive(Showing);
        if (mark == null) return;
        float wave = blinkSeconds > 0f ? 0.5f + 0.5f * MathF.Cos(Time.unscaledTime / blinkSeconds * 2f * MathF.PI) : 1f;
        mark.color = mark.color.WithAlpha(Showing ? 0.35f + 0.65f * wave : 0f);
    }
}
