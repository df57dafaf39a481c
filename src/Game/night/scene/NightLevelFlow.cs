using System.Numerics;
using Engine;
using Game.flow;
using Game.ui;

namespace Game.night;

/// <summary>The night's clock and what ends it: the countdown, the choice effects with the end sound, the scene-change cover and the music.</summary>
public static class NightLevelFlow
{
    private const string NightEndClip = "Audio/Night/night_end";
    private const string TickClip = "Audio/Night/tick";

    private const int TimerFontSize = 96;
    private static readonly Color TimerColour = new(1f, 0.95f, 0.85f);

    // Under the encounter counter, where no pad or guide goes: the mouse's and a finger's way to the
    // pause. On a canvas of its own over the encounter window, whose dim covers the night, so the
    // pause stays in reach while an answer waits (the pause holds the clock as its own).
    private const int PauseSortingOrder = NightLevelEvents.WindowSortingOrder + 1;
    private static readonly Vector2 PauseSpot = new(-100f, -210f);
    private static readonly Vector2 PauseSize = new(96f, 96f);
    private static readonly Vector2 PauseBar = new(14f, 44f);
    private const float PauseBarGap = 13f;
    private static readonly Color PauseFace = new(0.32f, 0.2f, 0.1f, 0.55f);

    public static TimeManager Build(Night night, Transform canvas, out SceneManagerExtra changer)
    {
        night.effects = BuildEffects();
        var timer = BuildTimer(canvas);
        BuildPauseButton(ScreenParts.Canvas("PauseCanvas", PauseSortingOrder));
        changer = FlowTemplates.SceneChanger();
        FlowTemplates.Music();
        return timer;
    }

    private static EffectManager BuildEffects()
    {
        var go = new GameObject("EffectManager");
        var source = go.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>(NightEndClip);
        if (source.clip == null) Log.Warning("Missing sound: " + NightEndClip);
        return go.AddComponent<EffectManager>();
    }

    private static void BuildPauseButton(Transform canvas)
    {
        var rect = UiParts.Box("PauseButton", canvas, PauseSpot, PauseSize);
        UiParts.Corner(rect, new Vector2(1f, 1f));
        rect.pivot = new Vector2(0.5f, 0.5f);
        UiParts.Panel(rect, PauseFace, catchesPointer: true);
        foreach (float x in new[] { -PauseBarGap, PauseBarGap })
            UiParts.Panel(UiParts.Box("Bar", rect, new Vector2(x, 0f), PauseBar), Color.white, catchesPointer: false);
        rect.gameObject.AddComponent<Button>().onClick.AddPersistentListener(FocusStack.RequestPause);
    }

    private static TimeManager BuildTimer(Transform canvas)
    {
        var go = GameObject.CreateUI("Timer", canvas);
        var rect = go.rectTransform!;
        rect.anchorMin = new Vector2(0.5f, 1f);
        rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = NightLevelBand.TimerSpot;
        rect.sizeDelta = NightLevelBand.TimerBox;
        var text = go.AddComponent<Text>();
        text.fontSize = TimerFontSize;
        text.color = TimerColour;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        var timer = go.AddComponent<TimeManager>();
        timer.timerText = text;
        timer.tick = ScreenParts.Sound(go, TickClip);
        return timer;
    }
}
