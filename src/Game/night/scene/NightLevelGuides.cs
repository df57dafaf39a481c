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

    // The far lantern: inside the leash, off the first view. Reached, it flares into a pool of light.
    private const string LanternSprite = "Sprites/Night/lamp";
    private static readonly Vector3 LanternPlace = new(-6.5f, -6f, 0f);
    private const float LanternScale = 1.5f;
    private static readonly Color LanternGlow = new(1f, 0.7f, 0.4f);
    private const float LanternGlowRadius = 1.6f;
    private const float LanternGlowStrength = 0.8f;

    // The label warms as the lantern nears: it is a welcome, not an alarm.
    private static readonly Vector2 DistanceSpot = new(0f, -265f);
    private static readonly Vector2 DistanceBox = new(400f, 110f);
    private static readonly Color LabelNear = new(1f, 0.8f, 0.42f, 1f);

    // The arrow: a lantern-coloured chevron kept 110 pixels inside the edges and clear of the HUD.
    private static readonly Color ArrowColour = new(1f, 0.8f, 0.45f);
    private const float ArrowMargin = 110f;
    private const float ArrowClearance = 80f;
    private static readonly Vector2 ArrowBar = new(64f, 18f);
    private const float ArrowArmOffset = 21f;
    // What the arrow keeps off: the counters, the clock, the label and the pads.
    private static readonly string[] HudPieces = { "NormalLabel", "Normal", "XinNianLabel", "XinNian", "Timer", "Distance", "Pad", "LeftPad", "RightPad" };

    /// <summary>The hint, the lantern's label and the arrow, which a find hands on.</summary>
    public static void Build(Night night, Transform canvas, Light2D lamp)
    {
        var player = night.player!.transform;
        var hint = HudTemplates.Hint(canvas, GameSettings.Landscape ? HintSpotLandscape : HintSpot, HintSize, startAlpha: 0f);
        hint.gameObject.AddComponent<HintRetire>().player = player;
        // How to walk with the device in hand, beside the hand, and gone with it.
        var walk = Prompts.Glyph("WalkPrompt", hint.transform, new Vector2(HintSize.X / 2f + WalkPromptHeight, 0f), WalkPromptHeight, InputAction.WalkUp, walk: true);
        var words = UiParts.Box("WalkWords", hint.transform, new Vector2(HintSize.X / 2f + 2.2f * WalkPromptHeight + WalkWordsWidth / 2f, 0f), new Vector2(WalkWordsWidth, WalkPromptHeight));
        walk.caption = LocalizedText.Attach(UiParts.Words(words, WalkWordsFontSize, Color.white, TextAnchor.MiddleLeft), "prompt.walk");
        BuildDistance(canvas, BuildLantern());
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
    }

    private static Transform BuildLantern()
    {
        var go = new GameObject("FarLantern");
        go.transform.position = LanternPlace;
        go.transform.localScale = new Vector3(LanternScale, LanternScale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = UiParts.LoadSprite(LanternSprite);
        var glow = go.AddComponent<Light2D>();
        glow.color = LanternGlow;
        glow.intensity = LanternGlowStrength;
        glow.pointLightOuterRadius = LanternGlowRadius;
        var flare = go.AddComponent<LanternFlare>();
        flare.glow = glow;
        flare.message = UiText.Get("night.lantern_lit");
        return go.transform;
    }

    private static void BuildDistance(Transform canvas, Transform lantern)
    {
        var rect = NightLevelEvents.TopBox("Distance", canvas, new Vector2(0.5f, 1f), DistanceSpot, DistanceBox);
        var label = rect.gameObject.AddComponent<DistanceManager>();
        label.distanceText = UiParts.Words(rect, label.initialFontSize, label.initialColor, TextAnchor.MiddleCenter);
        label.target = lantern;
        label.finalColor = LabelNear;
    }

    /// <summary>The indicator spans nothing itself; its chevron child is what shows and hides.</summary>
    private static EdgeIndicator BuildArrow(Transform canvas, Transform player, Light2D lamp)
    {
        var indicator = GameObject.CreateUI("EdgeIndicator", canvas);
        var arrow = GameObject.CreateUI("Arrow", indicator.transform);
        Bar(arrow.transform, new Vector2(-ArrowArmOffset, 0f), 45f);
        Bar(arrow.transform, new Vector2(ArrowArmOffset, 0f), -45f);
        arrow.SetActive(false);
        var edge = indicator.AddComponent<EdgeIndicator>();
        edge.gameObjectT = arrow;
        edge.glowDistance = ArrowMargin;
        edge.clearance = ArrowClearance;
        edge.player = player;
        edge.lamp = lamp;
        return edge;
    }

    private static void Bar(Transform arrow, Vector2 offset, float angle)
    {
        var bar = UiParts.Box("Bar", arrow, offset, ArrowBar);
        bar.localEulerAngles = new Vector3(0f, 0f, angle);
        UiParts.Panel(bar, ArrowColour, catchesPointer: false);
    }
}
