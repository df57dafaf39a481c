using System.Numerics;
using Engine;
using Game.night;
using Game.Tests.Config;

namespace Game.Tests.Level;

/// <summary>Builds the pieces of a night that a test needs: a player with its pads, a coordinator, enemies.</summary>
internal static class NightFixture
{
    public static readonly Color PlayerColour = new(0.2f, 0.4f, 0.6f, 1f);

    public static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, new float[(int)(seconds * 100)], 1, 100);

    /// <summary>The test's night, made on first use; the pieces below join it as the night's builder joins them.</summary>
    public static Night Night()
    {
        var night = Game.night.Night.Current;
        return night != null ? night : new GameObject("Night").AddComponent<Night>();
    }

    public static GameManage Coordinator(float angleSetLimit = 180f)
    {
        var manage = new GameObject("GameManage").AddComponent<GameManage>();
        manage.angleSetLimit = angleSetLimit;
        Night().coordinator = manage;
        return manage;
    }

    /// <summary>A floating-text creator on its own canvas, with a pool of two texts.</summary>
    public static TextCreator TextCreator()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var creator = HudTemplates.TextCreatorLayer(canvas.transform, HudTemplates.FloatingText(40, Color.white, new Vector2(600, 60)), 2);
        Night().texts = creator;
        return creator;
    }

    public static SimpleTouchController Pad(string name)
    {
        var pad = GameObject.CreateUI(name);
        var content = GameObject.CreateUI(name + " knob", pad.transform);
        var controller = pad.AddComponent<SimpleTouchController>();
        controller.joystickArea = content.rectTransform;
        return controller;
    }

    /// <summary>A player at <paramref name="at"/> with a lamp child, one pad (or two), music clips and a hurt sound.</summary>
    public static PlayerC Player(Vector3 at = default, bool singlePad = true, int clipCount = 3)
    {
        var go = new GameObject("Player");
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>().color = PlayerColour;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        go.AddComponent<AudioSource>();
        // The movement controller finds the body and the music when it wakes, so they come first.
        var music = go.AddComponent<MusicController>();
        var move = go.AddComponent<PlayerMoveController>();
        for (int i = 0; i < clipCount; i++) music.clips.Add(Clip("walk_" + (i + 1)));
        var player = go.AddComponent<PlayerC>();
        player.clip = Clip("hurt", 0.5f);
        Night().player = player;

        var lamp = new GameObject("Lamp");
        lamp.transform.SetParent(go.transform, false);
        move._light = lamp.AddComponent<Light2D>();

        move.isSingleController = singlePad;
        move.singleController = Pad("Pad");
        move.leftController = Pad("LeftPad");
        move.rightController = Pad("RightPad");
        return player;
    }

    public static void Hold(SimpleTouchController pad, Vector2 stick)
    {
        if (!pad.touchPresent) pad.BeginDrag();
        // The pad's value runs the other way from the stick.
        pad.OnValueChanged(new Vector2(0.5f - stick.X / 2f, 0.5f - stick.Y / 2f));
    }

    public static PlayerMoveController Move(this PlayerC player) => player.GetComponent<PlayerMoveController>()!;
    public static MusicController Music(this PlayerC player) => player.GetComponent<MusicController>()!;
    public static AudioSource Source(this PlayerC player) => player.GetComponent<AudioSource>()!;
    public static Transform Lamp(this PlayerC player) => player.transform.Find("Lamp")!;

    /// <summary>A level table of the given rows, in this order.</summary>
    public static void Levels(params string[] rows) => TableFixture.Use(levels: rows);

    public static string Level(int id, float enemyScale = 1f, int enemyHp = 3, float light = 1f) =>
        TableFixture.Level(id, lightSelf: light, lightMid: light + 0.1f, lightBig: light + 0.2f, lightDeng: light + 0.3f,
            enemyScale: enemyScale, enemyHp: enemyHp);

    /// <summary>An enemy at <paramref name="at"/>, switched on at once.</summary>
    public static Enemy Enemy(Vector3 at, string name = "Enemy")
    {
        var go = new GameObject(name) { tag = PlayerC.EnemyTag };
        go.transform.position = at;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        return go.AddComponent<Enemy>();
    }
}
