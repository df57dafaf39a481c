using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Level;
using Game.ui;

namespace Game.Tests.Events;

/// <summary>The pieces of a night's events a test needs: the manager with its counters and templates, the arrow, the window.</summary>
internal static class EventFixture
{
    public const float EventTouchRadius = 0.3f;

    /// <summary>A manager spawning around <paramref name="player"/> from real event templates, with both counter texts.</summary>
    public static EventManager Manager(Transform? player = null)
    {
        var canvas = GameObject.CreateUI("CounterCanvas");
        canvas.AddComponent<Canvas>();
        var manager = new GameObject("EventManager").AddComponent<EventManager>();
        manager.player = player;
        var found = NightFixture.Clip("event_found", 0.5f);
        manager.prefabYaosu = EventTemplates.Event("Yaosu", isYaosu: true, 0.9f, EventTouchRadius, 0, found);
        manager.prefabEvent = EventTemplates.Event("Encounter", isYaosu: false, 0.9f, EventTouchRadius, 0, found);
        manager.Normal = GameObject.CreateUI("Normal", canvas.transform).AddComponent<Text>();
        manager.XinNian = GameObject.CreateUI("XinNian", canvas.transform).AddComponent<Text>();
        var night = NightFixture.Night();
        night.events = manager;
        night.Found += manager.Count;
        return manager;
    }

    /// <summary>An arrow on its own canvas; its visual is a child, as it must be.</summary>
    public static EdgeIndicator Indicator(string name = "EdgeIndicator")
    {
        var canvas = GameObject.CreateUI(name + "Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI(name, canvas.transform);
        var visual = GameObject.CreateUI("Arrow", go.transform);
        var indicator = go.AddComponent<EdgeIndicator>();
        indicator.gameObjectT = visual;
        var night = NightFixture.Night();
        night.arrow = indicator;
        night.Found += indicator.MoveOn;
        return indicator;
    }

    /// <summary>A window whose picture frame is <paramref name="frame"/> pixels, hiding <paramref name="pad"/>, both choices offered.</summary>
    public static UIManager Window(Vector2 frame, SimpleTouchController? pad = null, float fadeDuration = 1f)
    {
        var canvas = GameObject.CreateUI("WindowCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = 100;
        var window = GameObject.CreateUI("Window", canvas.transform);
        window.rectTransform!.anchorMin = Vector2.Zero;
        window.rectTransform.anchorMax = Vector2.One;
        window.rectTransform.sizeDelta = Vector2.Zero;
        window.AddComponent<CanvasGroup>();
        var holder = UiParts.Box("Frame", window.transform, new Vector2(0f, 400f), frame);
        var picture = UiParts.Box("Picture", holder, Vector2.Zero, new Vector2(10f, 10f));
        var manager = window.AddComponent<UIManager>();
        manager.fadeDuration = fadeDuration;
        manager.isTwo = true;
        manager.simpleTouchController = pad;
        manager.image = picture.gameObject.AddComponent<Image>();
        manager.textName = GameObject.CreateUI("Name", window.transform).AddComponent<Text>();
        manager.text = GameObject.CreateUI("Text", window.transform).AddComponent<Text>();
        manager.button1 = EventTemplates.Choice("Choice1", window.transform, new Vector2(0f, -300f), new Vector2(500f, 100f), Color.white, 40, Color.black);
        manager.button2 = EventTemplates.Choice("Choice2", window.transform, new Vector2(0f, -500f), new Vector2(500f, 100f), Color.white, 40, Color.black);
        NightFixture.Night().window = manager;
        return manager;
    }

    /// <summary>A press and release at the centre of <paramref name="choice"/>, with a frame for each.</summary>
    public static void Click(ButtonExtra choice, float deltaTime)
    {
        var rect = choice.GetComponent<Image>()!.GetScreenRect();
        var centre = rect.position + rect.size / 2f;
        Input.PointerDown(0, centre);
        Runtime.Run(1, deltaTime);
        Input.PointerUp(0, centre);
        Runtime.Run(1, deltaTime);
    }

    /// <summary>Moves the player onto <paramref name="spawned"/> and runs a frame so the trigger is entered.</summary>
    public static void Touch(PlayerC player, Event spawned)
    {
        player.transform.position = spawned.transform.position with { Z = 0f };
        Runtime.Run(2, 1f / 60f);
    }
}
