using System.Numerics;
using Engine;
using Game.config;
using Game.ui;

namespace Game.night;

/// <summary>
/// The HUD band across the top: a dark strip of its own under the clock, the distance label and
/// the two counters (each a caption over its count, so a long caption never runs into its number),
/// and under it the column where the night's floating feedback hangs. The world draws beneath the
/// band and its plates, never over them; an event that would sit under them is shown at their edge.
/// </summary>
public static class NightLevelBand
{
    private static readonly Color BandColour = new(0.02f, 0.02f, 0.04f, 0.9f);
    private static readonly Color PlateColour = new(0.02f, 0.02f, 0.04f, 1f);
    private static readonly Color HudColour = new(1f, 0.95f, 0.85f);
    private static readonly Color HudDim = new(1f, 0.95f, 0.85f, 0.7f);

    // Portrait has room below the band; landscape is short, so its band is too and its plates may come nearer the walker.
    private const float BandHeight = 250f;
    private const float BandHeightLandscape = 215f;
    // Plates keep off the ground round the walker from which an enemy reaches them, and the camera's
    // lag behind a walking walker; both layouts show the same world units across the long side.
    private const float ClearAround = NightTuning.ClearAround * Screen.LongSide / (2f * NightLevelScene.ViewHalfHeight) + 40f;
    // Landscape's column beside that ground: in from the left edge, and above the walking pad.
    private const float SideMargin = 40f;
    private const float AbovePads = NightLevelScene.PadTop + 20f;

    // The counters: caption above, count below, from each top corner.
    private const float CounterMargin = 40f;
    private static readonly Vector2 CaptionBox = new(300f, 56f);
    // Narrow, so the count's pulse at a find swells about a point near its digits and stays on screen.
    private static readonly Vector2 CountBox = new(170f, 96f);
    private const float CaptionY = -50f;
    private const float CountY = -150f;
    private const int CaptionFontSize = 40;
    private const int CountFontSize = 54;

    // The clock and the label under it, at the top centre.
    public static Vector2 TimerSpot => new(0f, GameSettings.Landscape ? -70f : -80f);
    public static readonly Vector2 TimerBox = new(360f, 110f);
    public static Vector2 DistanceSpot => new(0f, GameSettings.Landscape ? -168f : -190f);
    // As wide as "99 m" at its grown size and the largest text size, and no wider: the lantern's pointer stands beside it.
    public static readonly Vector2 DistanceBox = new(280f, 80f);

    // Plates: enough for a card and two finds at once; as wide as a result line needs.
    private const int Plates = 6;
    private const float PlateWidth = 1000f;

    // Markers for events under the band: smaller than the icon, a little dimmed, as something beyond.
    private const int Markers = 8;
    private const float MarkerSize = 76f;
    private static readonly Color MarkerTint = new(1f, 1f, 1f, 0.85f);

    public static float Height => GameSettings.Landscape ? BandHeightLandscape : BandHeight;

    /// <summary>The band, drawn first so everything of the HUD lies on it, and the feedback column under it.</summary>
    public static RectTransform Build(Night night, Transform canvas)
    {
        var band = GameObject.CreateUI("HudBand", canvas).rectTransform!;
        band.anchorMin = new Vector2(0f, 1f);
        band.anchorMax = new Vector2(1f, 1f);
        band.pivot = new Vector2(0.5f, 1f);
        band.anchoredPosition = Vector2.Zero;
        band.sizeDelta = new Vector2(0f, Height);
        UiParts.Panel(band, BandColour, catchesPointer: false);
        night.feedback = BuildFeedback(canvas, band);
        BuildMarkers(canvas, band, night.feedback);
        return band;
    }

    private static void BuildMarkers(Transform canvas, RectTransform band, FeedbackQueue feedback)
    {
        var row = GameObject.CreateUI("EdgeMarkers", canvas);
        var edge = row.AddComponent<BandEdgeMarkers>();
        edge.band = band;
        edge.feedback = feedback;
        for (int i = 0; i < Markers; i++)
        {
            var rect = UiParts.Box("Marker" + (i + 1), row.transform, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
            var image = UiParts.Picture(rect, null, MarkerTint, catchesPointer: false);
            rect.gameObject.SetActive(false);
            edge.markers.Add(image);
        }
    }

    /// <summary>A counter in its corner: <paramref name="anchor"/> x 0 for the left one, 1 for the right.</summary>
    public static Text Counter(Transform canvas, string name, string captionKey, Vector2 anchor)
    {
        bool left = anchor.X < 0.5f;
        float x = left ? CounterMargin + CaptionBox.X / 2f : -CounterMargin - CaptionBox.X / 2f;
        var align = left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        var caption = NightLevelEvents.TopBox(name + "Label", canvas, anchor, new Vector2(x, CaptionY), CaptionBox);
        LocalizedText.Attach(UiParts.Words(caption, CaptionFontSize, HudDim, align), captionKey);
        float countX = left ? CounterMargin + CountBox.X / 2f : -CounterMargin - CountBox.X / 2f;
        var count = NightLevelEvents.TopBox(name, canvas, anchor, new Vector2(countX, CountY), CountBox);
        return UiParts.Words(count, CountFontSize, HudColour, align);
    }

    private static FeedbackQueue BuildFeedback(Transform canvas, RectTransform band)
    {
        var column = GameObject.CreateUI("Feedback", canvas);
        // Takes the press that lets held plates go, and only while one waits for it.
        column.AddComponent<FocusLayer>().pressConfirms = true;
        var queue = column.AddComponent<FeedbackQueue>();
        queue.band = band;
        queue.clearAround = ClearAround;
        queue.beside = GameSettings.Landscape;
        queue.belowBand = MarkerSize + 2f * 8f;
        queue.floorBeside = AbovePads;
        float width = queue.beside ? Screen.width / 2f - ClearAround - 2f * SideMargin : PlateWidth;
        float x = queue.beside ? SideMargin + width / 2f - Screen.width / 2f : 0f;
        for (int i = 0; i < Plates; i++)
        {
            var rect = UiParts.Box("Plate" + (i + 1), column.transform, new Vector2(x, 0f), new Vector2(width, 100f));
            var plate = rect.gameObject.AddComponent<FeedbackPlate>();
            plate.backing = UiParts.Panel(rect, PlateColour, catchesPointer: false);
            var words = UiParts.Fill("Words", rect, plate.padding);
            plate.words = UiParts.Words(words, 42, HudColour, TextAnchor.MiddleCenter);
            queue.plates.Add(plate);
        }
        return queue;
    }
}
