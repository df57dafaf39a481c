using System.Numerics;
using Engine;
using Game.config;
using Game.ui;

namespace Game.night;

/// <summary>
/// What the night hides: the events and their counters, and the encounter window.
/// </summary>
public static class NightLevelEvents
{
    // Events: a picture 0.9 units across, touched as the player's body reaches its edge. They lie
    // between the footprints and the enemies.
    private const float EventTouchRadius = 0.45f;
    private const int EventOrder = 0;

    private static readonly Color HudColour = new(1f, 0.95f, 0.85f);

    // Each kind of find has its own sound.
    private const string FoundNormalClip = "Audio/Night/find_normal";
    private const string FoundEncounterClip = "Audio/Night/find_encounter";

    // The encounter window: above the HUD, below the scene-change cover.
    public const int WindowSortingOrder = 100;
    private static readonly Color WindowDim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color PanelColour = new(0.09f, 0.08f, 0.12f, 0.96f);
    private static readonly Color NameColour = new(1f, 0.82f, 0.5f);
    private const int NameFontSize = 56;
    private const int BodyFontSize = 40;
    // Beside the marked answer, inside the panel's margin.
    private const float ChoicePromptHeight = 60f;
    private const float ChoicePromptGap = 12f;
    private const int ChoiceFontSize = 42;

    /// <summary>The events and the encounter window; a find counts on the counters.</summary>
    public static void Build(Night night, Transform canvas, PlayerMoveController move)
    {
        night.events = BuildEventManager(canvas, move.transform, move.distanceMax);
        night.Found += night.events.Count;
        night.window = BuildWindow(move.isSingleController ? move.singleController : move.leftController);
        if (!move.isSingleController) night.window.aimController = move.rightController;
    }

    /// <summary>Events are placed whole inside the leash, where the player can walk into them.</summary>
    private static EventManager BuildEventManager(Transform canvas, Transform player, float leash)
    {
        var manager = new GameObject("EventManager").AddComponent<EventManager>();
        manager.player = player;
        manager.reachCentre = player.position;
        manager.reachRadius = leash - EventTouchRadius;
        manager.prefabYaosu = RoamingEvent("EventYaosu", isYaosu: true, Clip(FoundNormalClip));
        manager.prefabEvent = RoamingEvent("EventEncounter", isYaosu: false, Clip(FoundEncounterClip));
        manager.Normal = NightLevelBand.Counter(canvas, "Normal", "night.sights", new Vector2(0f, 1f));
        manager.XinNian = NightLevelBand.Counter(canvas, "XinNian", "night.omens", new Vector2(1f, 1f));
        return manager;
    }

    private static Prefab RoamingEvent(string name, bool isYaosu, AudioClip? found) =>
        EventTemplates.Event(name, isYaosu, NightTuning.EventSize, EventTouchRadius, EventOrder, found,
            NightLevelGuides.Beacon);

    private static AudioClip? Clip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip == null) Log.Warning("Missing sound: " + path);
        return clip;
    }

    private static UIManager BuildWindow(SimpleTouchController? pad)
    {
        var root = GameObject.CreateUI("EncounterCanvas");
        root.AddComponent<Canvas>().sortingOrder = WindowSortingOrder;
        var rect = UiParts.Fill("EncounterWindow", root.transform);
        var window = rect.gameObject;
        UiParts.Panel(rect, WindowDim, catchesPointer: true);
        var group = window.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;

        var layout = EncounterLayout.ForScreen;
        var panel = UiParts.Box("Panel", window.transform, Vector2.Zero, layout.PanelSize);
        UiParts.Panel(panel, PanelColour, catchesPointer: true);
        // The pictures are round and carry their own rim; a square behind them would show at the corners.
        var frame = UiParts.Box("PictureFrame", panel, layout.PictureSpot, layout.PictureFrame);
        var picture = UiParts.Box("Picture", frame, Vector2.Zero, layout.PictureFrame);
        var image = picture.gameObject.AddComponent<Image>();
        image.raycastTarget = false;

        var manager = window.AddComponent<UIManager>();
        manager.isTwo = true;
        manager.simpleTouchController = pad;
        manager.image = image;
        manager.textName = UiParts.Words(UiParts.Box("Name", panel, layout.NameSpot, layout.NameBox), NameFontSize, NameColour, TextAnchor.MiddleCenter);
        manager.text = UiParts.Words(UiParts.Box("Text", panel, layout.BodySpot, layout.BodyBox), BodyFontSize, HudColour, TextAnchor.UpperCenter);
        // Drawn before the answers, so it frames the marked one from behind.
        var marker = UiParts.Box("ChoiceMarker", panel, layout.Choice1Spot, layout.ChoiceBox);
        UiParts.Panel(marker, ButtonStyle.FocusGlow, catchesPointer: false);
        Prompts.OnFrame(marker, ChoicePromptHeight, ChoicePromptGap);
        manager.button1 = Choice("Choice1", panel, layout.Choice1Spot, layout.ChoiceBox);
        manager.button2 = Choice("Choice2", panel, layout.Choice2Spot, layout.ChoiceBox);
        var focus = window.AddComponent<ChoiceFocus>();
        focus.group = group;
        focus.marker = marker;
        focus.first = manager.button1.button;
        focus.second = manager.button2.button;
        return manager;
    }

    private static ButtonExtra Choice(string name, Transform panel, Vector2 spot, Vector2 size)
    {
        var choice = EventTemplates.Choice(name, panel, spot, size, ButtonStyle.Face, ChoiceFontSize, ButtonStyle.Ink);
        choice.gameObject.SetActive(false);
        return choice;
    }

    public static RectTransform TopBox(string name, Transform canvas, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = UiParts.Box(name, canvas, offset, size);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        return rect;
    }
}
