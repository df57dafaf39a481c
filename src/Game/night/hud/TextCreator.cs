using System.Globalization;
using System.Numerics;
using Engine;
using Game.config;
using Game.prefs;

namespace Game.night;

/// <summary>
/// Short messages that rise and fade, then go back to the pool. Texts asked for in one frame are
/// one showing (a sight's name and its words) and stay together for as long as reading all of
/// them takes (<see cref="ReadingTime"/>), or, with the hold setting, until a press; a showing
/// asked for while another is up waits behind it rather than covering it. All live texts rise
/// at the creator's one shared speed for their first seconds: a text asked for with a speed of
/// its own changes it for every text, and it stays changed. A new text never lands on a live
/// one: it is lifted clear above it, and since all rise together they stay apart. With reduced
/// motion they stand still.
/// </summary>
public class TextCreator : MonoBehaviour
{

    /// <summary>The pool whose first item is the text template.</summary>
    public ObjectPool? objectPool;

    /// <summary>Added to the creator's own position to place a new text.</summary>
    public Vector2 textOffset = new(0f, 2f);

    /// <summary>Seconds a showing takes to fade once it has been read.</summary>
    public float fadeSeconds = 0.5f;

    /// <summary>How fast every live text rises.</summary>
    public float moveSpeed = NightTuning.TextRise;

    /// <summary>Seconds a text rises before it stands, so a long read does not climb into the clock.</summary>
    public float riseSeconds = 2f;

    /// <summary>Pixels kept between two live texts.</summary>
    public float textGap = 12f;

    /// <summary>
    /// When set, every text is handed to the night's one owner of floating feedback, which lays it
    /// out with everything else the night says, instead of rising here: a world point's text (a
    /// find's name) as a find, the throttled hint as a cue, any other as words.
    /// </summary>
    public FeedbackQueue? feedback;

    private float waitTime;
    private bool sendText = true;
    private readonly List<Transform> _live = new();

    // The texts of the showing on screen, each with its own clock for its rise; stepped here rather
    // than by a routine each, so a text shown over and over while walking allocates nothing.
    private struct Rising
    {
        public Text Text;
        public Transform Place;
        public Color BaseColor;
        public float Elapsed;
        public int BornFrame;
    }

    private readonly List<Rising> _rising = new();

    // The showing on screen: when it began, how long it needs, how far it is, and whether a press let it go.
    private int _showingFrame = -1;
    private float _showingLife;
    private float _showingAge;
    private bool _dismissed;

    // Showings waiting their turn, each text with the frame of the showing it belongs to.
    private struct Waiting
    {
        public string Message;
        public Vector3 Pos;
        public float Speed;
        public int Showing;
    }

    private readonly List<Waiting> _waiting = new();

    /// <summary>The loaded night's floating-text creator, or none.</summary>
    public static TextCreator? Instance => Night.Part(night => night.texts);

    /// <summary>A showing has had its reading time and, with the hold setting, waits for a press.</summary>
    public bool WaitsForPress => _rising.Count > 0 && !_dismissed && _showingAge >= _showingLife && ReadingTime.Held;

    /// <summary>Texts of the showing on screen.</summary>
    public int LiveCount => _rising.Count;

    /// <summary>Text <paramref name="index"/> of the showing on screen.</summary>
    public Text LiveText(int index) => _rising[index].Text;

    /// <summary>Texts on screen or waiting their turn.</summary>
    public int Pending => _rising.Count + _waiting.Count;

    public override void Awake()
    {
        if (GetComponent<FocusLayer>() is not FocusLayer layer) return;
        layer.isOpen = () => WaitsForPress;
        layer.onConfirm = Dismiss;
    }

    public override void Update()
    {
        if (waitTime <= 0f) return;
        waitTime -= Time.deltaTime;
        if (waitTime <= 0f) sendText = true;
    }

    /// <summary>
    /// Shows <paramref name="message"/> at the world point <paramref name="pos"/>, or at the
    /// creator's own spot for the zero vector, rising at <paramref name="Speed"/> (0: the current
    /// speed); behind the showing on screen when one from an earlier frame is still up.
    /// </summary>
    public void CreateText(string message, Vector3 pos, float Speed)
    {
        if (feedback != null)
        {
            feedback.Post(message, pos.LengthSquared() >= 1e-10f ? FeedbackKind.Find : FeedbackKind.Words);
            return;
        }
        int frame = Time.frameCount;
        bool joins = _rising.Count > 0 && _showingFrame == frame;
        if (!joins && (_rising.Count > 0 || _waiting.Count > 0))
        {
            _waiting.Add(new Waiting { Message = message, Pos = pos, Speed = Speed, Showing = frame });
            return;
        }
        Show(message, pos, Speed);
    }

    /// <summary>The press that lets a held showing go.</summary>
    public void Dismiss()
    {
        if (_rising.Count == 0) return;
        _dismissed = true;
        _showingAge = MathF.Max(_showingAge, _showingLife);
    }

    public override void LateUpdate()
    {
        if (_rising.Count == 0) return;
        bool held = ReadingTime.Held && !_dismissed;
        _showingAge += Time.deltaTime;
        if (held) _showingAge = MathF.Min(_showingAge, _showingLife);
        float alpha = _showingAge <= _showingLife ? 1f : fadeSeconds <= 0f ? 0f : 1f - (_showingAge - _showingLife) / fadeSeconds;
        bool gone = alpha <= 0f && _showingAge > _showingLife;
        for (int i = 0; i < _rising.Count; i++)
        {
            var rising = _rising[i];
            if (rising.Text == null)
            {
                _live.Remove(rising.Place);
                _rising.RemoveAt(i--);
                continue;
            }
            if (gone)
            {
                _live.Remove(rising.Place);
                objectPool!.ReturnObject(rising.Text.gameObject);
                continue;
            }
            if (rising.BornFrame != Time.frameCount) Rise(ref rising);
            rising.Text.color = rising.BaseColor.WithAlpha(Math.Clamp(alpha, 0f, 1f));
            _rising[i] = rising;
        }
        if (!gone) return;
        _rising.Clear();
        ShowNextWaiting();
    }

    /// <summary>Shows <paramref name="message"/> unless a throttled text was shown less than its wait ago.</summary>
    public void CreateText(string message, float waitTime)
    {
        if (!sendText) return;
        this.waitTime = waitTime;
        if (feedback != null) feedback.Post(message, FeedbackKind.Cue);
        else CreateText(message, Vector3.Zero, 0f);
        sendText = false;
    }

    private void Show(string message, Vector3 pos, float Speed)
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
        if (_rising.Count == 0 || _showingFrame != Time.frameCount) BeginShowing();
        // All of a showing's texts are read before it goes: each adds its own reading to the one floor.
        _showingLife += ReadingTime.For(message) - ReadingTime.FloorSeconds;
        text.text = message;
        var own = transform.position;
        textObject.transform.position = new Vector3(own.X + textOffset.X, own.Y + textOffset.Y, 0f);
        if (pos.LengthSquared() >= 1e-10f) PlaceAtWorldPoint(textObject, pos);
        LiftClear(textObject.transform);
        _live.Add(textObject.transform);
        if (Speed != 0f) moveSpeed = Speed;
        // The first step of the rise happens at once, the next ones once a frame after Update.
        var rising = new Rising { Text = text, Place = textObject.transform, BaseColor = text.color, BornFrame = Time.frameCount };
        Rise(ref rising);
        text.color = rising.BaseColor.WithAlpha(1f);
        _rising.Add(rising);
    }

    private void BeginShowing()
    {
        _showingFrame = Time.frameCount;
        _showingLife = ReadingTime.FloorSeconds;
        _showingAge = 0f;
        _dismissed = false;
    }

    /// <summary>The first showing that waited comes up, all its texts together.</summary>
    private void ShowNextWaiting()
    {
        if (_waiting.Count == 0) return;
        int showing = _waiting[0].Showing;
        int taken = 0;
        while (taken < _waiting.Count && _waiting[taken].Showing == showing)
        {
            var waiting = _waiting[taken++];
            Show(waiting.Message, waiting.Pos, waiting.Speed);
        }
        _waiting.RemoveRange(0, taken);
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
        // A showing that waited its turn may find its point gone from the view: it comes at the spot instead.
        if (screenPoint.X < 0f || screenPoint.Y < 0f || screenPoint.X > Screen.width || screenPoint.Y > Screen.height) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, new Vector2(screenPoint.X, screenPoint.Y), out var local))
            return;
        textRect.anchoredPosition = new Vector2(local.X + Screen.width / 2, local.Y + Screen.height / 2);
        Log.Debug("localPosition: " + string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", local.X, local.Y));
    }

    /// <summary>One frame of a text's rise, for its first seconds; with reduced motion it stands where it came.</summary>
    private void Rise(ref Rising rising)
    {
        float before = rising.Elapsed;
        rising.Elapsed += Time.deltaTime;
        if (SettingsStore.Current.reducedMotion || before >= riseSeconds) return;
        float rise = MathF.Min(rising.Elapsed, riseSeconds) - before;
        rising.Place.position += new Vector3(0f, moveSpeed * rise, 0f);
    }
}
