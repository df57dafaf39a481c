using System.Numerics;
using Engine;
using Game.config;
using Game.ui;

namespace Game.night;

/// <summary>
/// What leads the player through the dark: the hand that shows the first walk, each event's faint
/// breathing glow, the arrow to the next encounter, and the far lantern with the label that counts
/// the metres to it.
/// </summary>
public static class NightLevelGuides
{
    // The hand: below the walker, on the first night only, until the first walk. Landscape's card
    // stands below the walker, so there the hand shows on the walking pad, which is what it teaches.
    private static readonly Vector2 HintSpot = new(0f, -300f);
    private static readonly Vector2 HintSpotLandscape = new(-680f, -260f);
    private static readonly Vector2 HintSize = new(150f, 150f);
    private const float WalkPromptHeight = 72f;
    private const float WalkWordsWidth = 200f;
    private const int WalkWordsFontSize = 44;

    // An event's own glow: small and faint, so it reads as something out there rather than light to walk by.
    private static readonly Color BeaconColour = new(1f, 0.78f, 0.45f);
    private const float BeaconRadius = 1.1f;

    // The far lantern: inside the leash, off the first view, in another quarter each night (a turn
    // of the golden angle a night, so no two nights in a row put it near the same way). Reached, it
    // flares into a pool of light and gives the clock seconds.
    private const string LanternSprite = "Sprites/Night/lamp";
    private const float LanternDistance = 8.8f;
    private const float LanternFirstAngle = 222.7f;
    private const float LanternTurn = 137.5f;
    private const float LanternScale = 1.5f;
    private static readonly Color LanternGlow = new(1f, 0.7f, 0.4f);
    private const float LanternGlowRadius = 1.6f;
    private const float LanternGlowStrength = 0.8f;

    // The label warms as the lantern nears: it is a welcome, not an alarm.
    private const int LabelGrownSize = 66;
    // The lantern's own small chevron, just left of the metres' box, which the metres never leave at any text size.
    private static readonly float PointerOffset = NightLevelBand.DistanceBox.X / 2f + 40f;
    private const float PointerScale = 0.6f;
    private static readonly Color LabelNear = new(1f, 0.8f, 0.42f, 1f);

    // The arrow: a lantern-coloured chevron kept 110 pixels inside the edges and clear of the HUD.
    private static readonly Color ArrowColour = new(1f, 0.8f, 0.45f);
    private const float ArrowMargin = 110f;
    private const float ArrowClearance = 80f;
    private static readonly Vector2 ArrowBar = new(64f, 18f);
    private const float ArrowArmOffset = 21f;
    // What the arrow keeps off: the counters, the clock, the label and the pads.
    private static readonly string[] HudPieces = { "HudBand", "Pad", "LeftPad", "RightPad" };

    /// <summary>The hint, the lantern's label and the arrow, which a find hands on.</summary>
    public static void Build(Night night, Transform canvas, Light2D lamp, TimeManager timer)
    {
        var player = night.player!.transform;
        var hint = HudTemplates.Hint(canvas, GameSettings.Landscape ? HintSpotLandscape : HintSpot, HintSize, startAlpha: 0f);
        hint.gameObject.AddComponent<HintRetire>().player = player;
        hint.gameObject.AddComponent<FaintOverEvents>();
        // How to walk with the device in hand, beside the hand, and gone with it.
        var walk = Prompts.Glyph("WalkPrompt", hint.transform, new Vector2(HintSize.X / 2f + WalkPromptHeight, 0f), WalkPromptHeight, InputAction.WalkUp, PromptKind.Walk);
        var words = UiParts.Box("WalkWords", hint.transform, new Vector2(HintSize.X / 2f + 2.2f * WalkPromptHeight + WalkWordsWidth / 2f, 0f), new Vector2(WalkWordsWidth, WalkPromptHeight));
        walk.caption = LocalizedText.Attach(UiParts.Words(words, WalkWordsFontSize, Color.white, TextAnchor.MiddleLeft), "prompt.walk");
        BuildDistance(canvas, BuildLantern(timer), player);
        night.arrow = BuildArrow(canvas, player, lamp);
        night.Found += night.arrow.MoveOn;
    }

    /// <summary>Dresses an event template with its breathing glow.</summary>
    public static void Beacon(GameObject go)
    {
        var glow = go.AddComponent<Light2D>();
        glow.color = BeaconColour;
        glow.pointLightOuterRadius = BeaconRadius;
        glow.pointLightInnerRadius = 0f;
        glow.intensity = NightTuning.BeaconBrightest;
        var beacon = go.AddComponent<EventBeacon>();
        beacon.glow = glow;
    }

    /// <summary>Once every HUD piece exists: the arrow learns what to keep clear of.</summary>
    public static void KeepArrowClear(Transform canvas)
    {
        var indicator = canvas.Find("EdgeIndicator")?.GetComponent<EdgeIndicator>();
        if (indicator == null) return;
        foreach (var name in HudPieces)
            if (canvas.Find(name) is RectTransform piece) indicator.keepClear.Add(piece);
        // Plates hung beside the walker lie where the arrow may point.
        if (canvas.Find("Feedback")?.GetComponent<FeedbackQueue>() is { } feedback)
        {
            foreach (var plate in feedback.plates) indicator.keepClear.Add((RectTransform)plate.transform);
            indicator.covered = () => feedback.Covered;
        }
        // Under the band and its plates, and under the row of markers hung from them.
        if (canvas.Find("EdgeMarkers")?.GetComponent<BandEdgeMarkers>() is { } markers) indicator.ceiling = markers.RowFloor;
    }

    private static Transform BuildLantern(TimeManager timer)
    {
        var go = new GameObject("FarLantern");
        go.transform.position = LanternPlace(GameData.playerLevel);
        go.transform.localScale = new Vector3(LanternScale, LanternScale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = UiParts.LoadSprite(LanternSprite);
        var glow = go.AddComponent<Light2D>();
        glow.color = LanternGlow;
        glow.intensity = LanternGlowStrength;
        glow.pointLightOuterRadius = LanternGlowRadius;
        var flare = go.AddComponent<LanternFlare>();
        flare.glow = glow;
        flare.message = string.Format(System.Globalization.CultureInfo.InvariantCulture, UiText.Get("night.lantern_lit"), NightTuning.LanternSeconds);
        flare.timer = timer;
        return go.transform;
    }

    /// <summary>Where the far lantern stands on the night <paramref name="level"/>.</summary>
    public static Vector3 LanternPlace(int level)
    {
        float angle = (LanternFirstAngle + LanternTurn * (level - 1)) * Mathf.Deg2Rad;
        return new Vector3(LanternDistance * MathF.Cos(angle), LanternDistance * MathF.Sin(angle), 0f);
    }

    private static void BuildDistance(Transform canvas, Transform lantern, Transform player)
    {
        var rect = NightLevelEvents.TopBox("Distance", canvas, new Vector2(0.5f, 1f), NightLevelBand.DistanceSpot, NightLevelBand.DistanceBox);
        var label = rect.gameObject.AddComponent<DistanceManager>();
        label.finalFontSize = LabelGrownSize;
        label.distanceText = UiParts.Words(rect, label.initialFontSize, label.initialColor, TextAnchor.MiddleCenter);
        label.target = lantern;
        label.finalColor = LabelNear;
        var pointer = Chevron("LanternPointer", rect, new Vector2(-PointerOffset, 0f), PointerScale);
        var turn = pointer.gameObject.AddComponent<LanternPointer>();
        turn.player = player;
        turn.lantern = lantern;
    }

    /// <summary>The indicator spans nothing itself; its chevron child is what shows and hides.</summary>
    private static EdgeIndicator BuildArrow(Transform canvas, Transform player, Light2D lamp)
    {
        var indicator = GameObject.CreateUI("EdgeIndicator", canvas);
        var arrow = Chevron("Arrow", indicator.transform, Vector2.Zero, 1f).gameObject;
        arrow.SetActive(false);
        var edge = indicator.AddComponent<EdgeIndicator>();
        edge.gameObjectT = arrow;
        edge.glowDistance = ArrowMargin;
        edge.clearance = ArrowClearance;
        edge.player = player;
        edge.lamp = lamp;
        return edge;
    }

    /// <summary>Two bars meeting in a point that aims up, <paramref name="scale"/> times the arrow's size.</summary>
    private static RectTransform Chevron(string name, Transform parent, Vector2 offset, float scale)
    {
        var chevron = GameObject.CreateUI(name, parent).rectTransform!;
        chevron.anchoredPosition = offset;
        chevron.sizeDelta = new Vector2(2f * ArrowArmOffset + ArrowBar.X, ArrowBar.X);
        chevron.localScale = new Vector3(scale, scale, 1f);
        Bar(chevron, new Vector2(-ArrowArmOffset, 0f), 45f);
        Bar(chevron, new Vector2(ArrowArmOffset, 0f), -45f);
        return chevron;
    }

    private static void Bar(Transform arrow, Vector2 offset, float angle)
    {
        var bar = UiParts.Box("Bar", arrow, offset, ArrowBar);
        bar.localEulerAngles = new Vector3(0f, 0f, angle);
        UiParts.Panel(bar, ArrowColour, catchesPointer: false);
    }
}
