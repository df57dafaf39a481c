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

    public static TimeManager Build(Night night, Transform canvas, out SceneManagerExtra changer)
    {
        night.effects = BuildEffects();
        var timer = BuildTimer(canvas);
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
