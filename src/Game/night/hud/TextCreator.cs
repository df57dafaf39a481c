using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.night;

/// <summary>
/// Short messages that rise and fade, then go back to the pool. All live texts rise at the
/// creator's one shared speed: a text asked for with a speed of its own changes it for every text,
/// and it stays changed. A new text never lands on a live one: it is lifted clear above it, and
/// since all rise together they stay apart.
/// </summary>
public class TextCreator : MonoBehaviour
{

    /// <summary>The pool whose first item is the text template.</summary>
    public ObjectPool? objectPool;

    /// <summary>Added to the creator's own position to place a new text.</summary>
    public Vector2 textOffset = new(0f, 2f);

    /// <summary>Seconds a text fades over; a short text lives just this long.</summary>
    public float fadeDuration = 2f;

    /// <summary>
    /// When set, a text too long to read within its fade first holds fully shown for as long as
    /// its reading takes beyond the fade (<see cref="ReadingTime"/>), until a newer text comes.
    /// </summary>
    public bool holdForReading;

    /// <summary>Screen height a held text's top should not rise past while it holds; 0 for none.</summary>
    public float riseCeiling;

    /// <summary>How fast every live text rises.</summary>
    public float moveSpeed = NightTuning.TextRise;

    /// <summary>Pixels kept between two live texts.</summary>
    public float textGap = 12f;

    private float waitTime;
    private bool sendText = true;
    private readonly List<Transform> _live = new();

    // The texts still rising, each with its own clock; stepped here rather than by a routine each,
    // so a text shown over and over while walking allocates nothing.
    private struct Rising
    {
        public Text Text;
        public Transform Place;
        public Color BaseColor;
        public float Hold;
        public float Elapsed;
        public int BornFrame;
    }

    private readonly List<Rising> _rising = new();

    /// <summary>The loaded night's floating-text creator, or none.</summary>
    public static TextCreator? Instance => Night.Part(night => night.texts);

    public override void Update()
    {
        if (waitTime <= 0f) return;
        waitTime -= Time.deltaTime;
        if (waitTime <= 0f) sendText = true;
    }

    /// <summary>
    /// Shows <paramref name="message"/> at the world point <paramref name="pos"/>, or at the
    /// creator's own spot for the zero vector, rising at <paramref name="Speed"/> (0: the current speed).
    /// </summary>
    public void CreateText(string message, Vector3 pos, float Speed)
    {
        var template = objectPool == null || objectPool.poolItems.Count == 0 ? null : objectPool.poolItems[0].prefab;
        var textObject = template == null ? null : objectPool!.GetObject(template, transform);
        if (textObject == null)
        {
            Log.Warning("Object pool is empty, cannot create text object.");
            return;
        }
        var text = textObject.GetComponent<Text>();
        if (text == null)
        {
            Log.Warning("The text template '" + template!.name + "' carries no text.");
            objectPool!.ReturnObject(textObject);
            return;
        }
        text.text = message;
        var own = transform.position;
        textObject.transform.position = new Vector3(own.X + textOffset.X, own.Y + textOffset.Y, 0f);
        if (pos.LengthSquared() >= 1e-10f) PlaceAtWorldPoint(textObject, pos);
        LiftClear(textObject.transform);
        _live.Add(textObject.transform);
        if (Speed != 0f) moveSpeed = Speed;
        // The first step of the rise happens at once, the next ones once a frame after Update.
        // Only the newest text holds for its reading: older ones begin their fade now, so a burst
        // of finds does not stack its texts up into the counters.
        for (int i = 0; i < _rising.Count; i++)
        {
            var older = _rising[i];
            older.Hold = MathF.Min(older.Hold, older.Elapsed);
            _rising[i] = older;
        }
        float hold = holdForReading ? MathF.Max(0f, ReadingTime.Seconds(message) - fadeDuration) : 0f;
        if (hold > 0f && riseCeiling > 0f && moveSpeed > 0f && textObject.transform is RectTransform placed)
            hold = MathF.Min(hold, MathF.Max(0f, (riseCeiling - placed.GetScreenRect().yMax) / moveSpeed));
        var rising = new Rising { Text = text, Place = textObject.transform, BaseColor = text.color, Hold = hold, BornFrame = Time.frameCount };
        if (Step(ref rising)) _rising.Add(rising);
    }

    public override void LateUpdate()
    {
        for (int i = 0; i < _rising.Count; i++)
        {
            var rising = _rising[i];
            if (rising.BornFrame == Time.frameCount) continue;
            if (Step(ref rising))
            {
                _rising[i] = rising;
                continue;
            }
            _rising.RemoveAt(i--);
        }
    }

    /// <summary>Shows <paramref name="message"/> unless a throttled text was shown less than its wait ago.</summary>
    public void CreateText(string message, float waitTime)
    {
        if (!sendText) return;
        this.waitTime = waitTime;
        CreateText(message, Vector3.Zero, 0f);
        sendText = false;
    }

    /// <summary>Raises <paramref name="placed"/> above every live text it would overlap.</summary>
    private void LiftClear(Transform placed)
    {
        if (placed is not RectTransform rect) return;
        for (int pass = 0; pass <= _live.Count; pass++)
        {
            bool lifted = false;
            var mine = rect.GetScreenRect();
            foreach (var other in _live)
            {
                if (other is not RectTransform live) continue;
                var theirs = live.GetScreenRect();
                bool overlaps = mine.xMin < theirs.xMax && theirs.xMin < mine.xMax && mine.yMin < theirs.yMax + textGap && theirs.yMin < mine.yMax + textGap;
                if (!overlaps) continue;
                placed.position += new Vector3(0f, theirs.yMax + textGap - mine.yMin, 0f);
                mine = rect.GetScreenRect();
                lifted = true;
            }
            if (!lifted) return;
        }
    }

    private void PlaceAtWorldPoint(GameObject textObject, Vector3 pos)
    {
        var camera = Camera.main;
        var parentRect = transform as RectTransform;
        var textRect = textObject.transform as RectTransform;
        if (camera == null || parentRect == null || textRect == null) return;
        var screenPoint = camera.WorldToScreenPoint(pos);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, new Vector2(screenPoint.X, screenPoint.Y), out var local))
            return;
        textRect.anchoredPosition = new Vector2(local.X + Screen.width / 2, local.Y + Screen.height / 2);
        Log.Debug("localPosition: " + string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", local.X, local.Y));
    }

    /// <summary>One frame of a text's rise and fade; false once its time is up and it has gone back to the pool.</summary>
    private bool Step(ref Rising rising)
    {
        if (rising.Text == null)
        {
            _live.Remove(rising.Place);
            return false;
        }
        if (rising.Elapsed >= rising.Hold + fadeDuration)
        {
            _live.Remove(rising.Place);
            objectPool!.ReturnObject(rising.Text.gameObject);
            return false;
        }
        rising.Elapsed += Time.deltaTime;
        float ratio = (rising.Elapsed - rising.Hold) / fadeDuration;
        float alpha = ratio < 0f ? 1f : 1f - MathF.Min(ratio, 1f);
        var baseColor = rising.BaseColor;
        rising.Text.color = new Color(baseColor.r, baseColor.g, baseColor.b, alpha);
        rising.Place.position += new Vector3(0f, moveSpeed * Time.deltaTime, 0f);
        return true;
    }
}
