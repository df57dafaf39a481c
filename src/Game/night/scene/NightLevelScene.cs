using System.Numerics;
using Engine;
using Game.config;
using Game.ui;

namespace Game.night;

/// <summary>
/// The night: the player with its lights and pads, three enemies waiting in the dark, the
/// ground and the fog, the floating texts, the hint and the footprints. Sizes, looks and places
/// are set here; the speeds, reaches and times the parts play by are theirs by default, from
/// <see cref="NightTuning"/>.
/// </summary>
public static class NightLevelScene
{
    public const string Name = "NightLevel";

    // The view. At this size the leash (radius 10 around the start) reaches past the screen's
    // long side, so the edge of the walkable night stays just out of sight.
    public const float ViewHalfHeight = 8f;
    // Landscape keeps the same long side of world in view, so the walker reads at the same size.
    public const float ViewHalfHeightLandscape = ViewHalfHeight * Screen.ShortSide / Screen.LongSide;
    private static readonly Vector3 CameraOffset = new(0f, 0f, -10f);
    private static readonly Color NightSky = new(0.01f, 0.01f, 0.02f);

    // Turns are held within ± this, so the player and the lamp can face every way.
    private const float TurnLimit = 180f;

    // Drawing order, back to front.
    private const int GroundOrder = -100;
    private const int FootprintOrder = -50;
    public const int EnemyOrder = 5;
    private const int PlayerOrder = 10;
    private const int FogOrder = 20;

    // The player: a 0.64-unit walker with a round body a little smaller than its picture.
    private const string PlayerSprite = "Sprites/Night/player";
    private const float PlayerRadius = 0.28f;
    private static readonly string[] WalkingClips = { "Audio/Night/walk_1", "Audio/Night/walk_2", "Audio/Night/walk_3" };
    private const string HurtClip = "Audio/Night/hurt";

    // The player's light: three glows of growing reach around it and a lamp cone ahead. The
    // level table sets how strong each is.
    private static readonly Color GlowColour = new(1f, 0.82f, 0.58f);
    private static readonly Color LampColour = new(1f, 0.93f, 0.76f);
    private const float SmallGlowRadius = 1.1f;
    private const float MidGlowRadius = 2.0f;
    private const float BigGlowRadius = 3.4f;
    private const float LampReach = 6.5f;
    private const float LampInnerAngle = 26f;
    private const float LampOuterAngle = 54f;
    // The share of each light's reach that is at full strength before it fades.
    private const float GlowCore = 0.25f;
    private const float LampCore = 0.3f;
    // The lamp's lit area, where an enemy counts as lit: a box ahead of the player, as far as
    // the cone is bright.
    private static readonly Vector2 LightRangeSize = new(2.4f, 4.4f);
    private const float LightRangeAhead = 2.8f;

    // The ground: 4-unit tiles on cells −20..16 across and −24..20 up, which covers the leash
    // and a view around any point of it.
    private const int TilesWide = 10;
    private const int TilesHigh = 12;
    private const float TileSpan = 4f;

    // Two faint fog layers over the view, wide enough to cover it at any turn.
    private const float FogWidth = 22f;
    private const float Fog1Alpha = 0.3f;
    private const float Fog2Alpha = 0.22f;

    private const float FootprintWidth = 0.16f;
    private const int FootprintsReady = 4;

    // The UI, in virtual pixels.
    private const float PadSize = 380f;
    private const float KnobSize = 160f;
    private const float PadMargin = 90f;
    /// <summary>Screen y of the pads' tops.</summary>
    public const float PadTop = PadMargin + PadSize;
    private const int TextFontSize = 50;
    private const int TextsReady = 4;
    private static readonly Vector2 TextBox = new(960f, 130f);
    private static readonly Color TextColour = new(1f, 0.95f, 0.85f);
    private static readonly Vector2 TextOffset = new(0f, 120f);
    // Landscape is short: texts rising from above the walker would reach the clock, so they rise from below it.
    private static readonly Vector2 TextOffsetLandscape = new(0f, -200f);

    public static void Build()
    {
        var look = NightLooks.For(GameData.playerLevel);
        var player = BuildPlayer(out var move, out var lamp);
        var camera = BuildCamera(player);
        // The night and its coordinator share the coordinator's object, the night's door.
        var door = new GameObject("GameManage");
        var night = door.AddComponent<Night>();
        night.player = player;
        night.lamp = lamp;
        night.coordinator = door.AddComponent<GameManage>();
        night.coordinator.angleSetLimit = TurnLimit;
        NightLevelEnemies.Build(night, door);
        BuildGround(look.Ground);
        BuildFog(camera, look.Fog);
        NightDressing.Apply(look, player);

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        NightLevelBand.Build(night, canvas.transform);
        BuildPads(canvas.transform, move);
        night.texts = BuildTextCreator(canvas.transform);
        night.texts.feedback = night.feedback;
        var timer = NightLevelFlow.Build(night, canvas.transform, out var changer);
        NightLevelEvents.Build(night, canvas.transform, move);
        NightLevelGuides.Build(night, canvas.transform, move._light!, timer);
        NightLevelFeedback.Build(night, canvas.transform, timer, changer);
        NightLevelComfort.Build(night, canvas.transform);
        NightLevelGuides.KeepArrowClear(canvas.transform);
    }

    private static PlayerC BuildPlayer(out PlayerMoveController move, out LampReach lamp)
    {
        var go = new GameObject("Player");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = UiParts.LoadSprite(PlayerSprite);
        sprite.sortingOrder = PlayerOrder;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = PlayerRadius;
        go.AddComponent<AudioSource>();

        var music = go.AddComponent<MusicController>();
        foreach (var path in WalkingClips) AddClip(music.clips, path);
        move = go.AddComponent<PlayerMoveController>();
        move.isSingleController = !GameSettings.Landscape;

        var player = go.AddComponent<PlayerC>();
        player.clip = LoadClip(HurtClip);

        lamp = BuildLights(go.transform, move);
        var footsteps = go.AddComponent<FootstepGenerator>();
        footsteps.objectPool = BuildFootprintPool();
        return player;
    }

    /// <summary>The glows sit on the player; the lamp turns on its own, and its lit area turns with it.</summary>
    private static LampReach BuildLights(Transform player, PlayerMoveController move)
    {
        var small = Glow("Glow Small", player, SmallGlowRadius);
        var mid = Glow("Glow Mid", player, MidGlowRadius);
        var big = Glow("Glow Big", player, BigGlowRadius);

        var lamp = new GameObject("Lamp");
        lamp.transform.SetParent(player, false);
        var lampLight = lamp.AddComponent<Light2D>();
        lampLight.color = LampColour;
        lampLight.pointLightInnerRadius = LampReach * LampCore;
        lampLight.pointLightOuterRadius = LampReach;
        lampLight.pointLightInnerAngle = LampInnerAngle;
        lampLight.pointLightOuterAngle = LampOuterAngle;
        move._light = lampLight;

        var range = new GameObject("LightRange") { tag = PlayerC.LightRangeTag };
        range.transform.SetParent(lamp.transform, false);
        range.transform.localPosition = new Vector3(0f, LightRangeAhead, 0f);
        var area = range.AddComponent<BoxCollider2D>();
        area.size = LightRangeSize;
        area.isTrigger = true;
        new GameObject(PlayerC.LightChildName).transform.SetParent(range.transform, false);

        var manager = range.AddComponent<LightManager>();
        manager.player_self_small = small;
        manager.player_self_mid = mid;
        manager.player_self_big = big;
        manager.player_deng = lampLight;

        var reach = lamp.AddComponent<LampReach>();
        reach.lamp = lampLight;
        reach.area = area;
        return reach;
    }

    private static Light2D Glow(string name, Transform player, float radius)
    {
        var go = new GameObject(name);
        go.transform.SetParent(player, false);
        var light = go.AddComponent<Light2D>();
        light.color = GlowColour;
        light.pointLightInnerRadius = radius * GlowCore;
        light.pointLightOuterRadius = radius;
        return light;
    }

    private static Transform BuildCamera(PlayerC player)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = CameraOffset;
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = GameSettings.Landscape ? ViewHalfHeightLandscape : ViewHalfHeight;
        camera.backgroundColor = NightSky;
        var follow = go.AddComponent<FollowPlayerMove>();
        follow.player = player;
        follow.offset = CameraOffset;
        return go.transform;
    }

    private static void BuildGround(string tileSprite)
    {
        var map = new GameObject("MapManager").AddComponent<MapManager>();
        map.tileSprite = UiParts.LoadSprite(tileSprite);
        map.tilesWide = TilesWide;
        map.tilesHigh = TilesHigh;
        map.tileSize = new Vector2(TileSpan, TileSpan);
        map.size = HudTemplates.ScaleToWidth(map.tileSprite, TileSpan).X;
        map.tileSortingOrder = GroundOrder;
    }

    /// <summary>The fog hangs in front of the camera, so it covers the view wherever the player walks.</summary>
    private static void BuildFog(Transform camera, Color colour)
    {
        var fog = new GameObject("Fog").AddComponent<UpdateFog>();
        fog.fogColour = colour;
        fog.fogObject1 = HudTemplates.FogLayer("Fog1", HudTemplates.Fog1Sprite, FogWidth, Fog1Alpha, FogOrder, camera);
        fog.fogObject2 = HudTemplates.FogLayer("Fog2", HudTemplates.Fog2Sprite, FogWidth, Fog2Alpha, FogOrder + 1, camera);
        fog.fogObject1.transform.localPosition = new Vector3(0f, 0f, -CameraOffset.Z);
        fog.fogObject2.transform.localPosition = new Vector3(0f, 0f, -CameraOffset.Z);
    }

    private static ObjectPool BuildFootprintPool()
    {
        var go = new GameObject("FootprintPool");
        var pool = go.AddComponent<ObjectPool>();
        pool.poolItems.Add(new PoolItem
        {
            prefab = HudTemplates.Footprint("FootLeft", HudTemplates.FootLeftSprite, FootprintWidth, FootprintOrder),
            initialSize = FootprintsReady,
        });
        pool.poolItems.Add(new PoolItem
        {
            prefab = HudTemplates.Footprint("FootRight", HudTemplates.FootRightSprite, FootprintWidth, FootprintOrder),
            initialSize = FootprintsReady,
        });
        pool.poolParents.Add(go.transform);
        pool.poolParents.Add(go.transform);
        return pool;
    }

    /// <summary>One pad at the bottom centre in portrait; in landscape a walking pad left and an aiming pad right.</summary>
    private static void BuildPads(Transform canvas, PlayerMoveController move)
    {
        move.singleController = NightLevelPads.Pad("Pad", canvas, new Vector2(0.5f, 0f), new Vector2(0f, PadMargin + PadSize * 0.5f),
            PadSize, KnobSize, JoystickBinding.Move);
        move.leftController = NightLevelPads.Pad("LeftPad", canvas, Vector2.Zero, new Vector2(PadMargin + PadSize * 0.5f, PadMargin + PadSize * 0.5f),
            PadSize, KnobSize, JoystickBinding.Move);
        move.rightController = NightLevelPads.Pad("RightPad", canvas, new Vector2(1f, 0f), new Vector2(-PadMargin - PadSize * 0.5f, PadMargin + PadSize * 0.5f),
            PadSize, KnobSize, JoystickBinding.Aim);
    }

    private static TextCreator BuildTextCreator(Transform canvas)
    {
        var template = HudTemplates.FloatingText(TextFontSize, TextColour, TextBox);
        var creator = HudTemplates.TextCreatorLayer(canvas, template, TextsReady);
        creator.textOffset = GameSettings.Landscape ? TextOffsetLandscape : TextOffset;
        return creator;
    }

    private static void AddClip(List<AudioClip> clips, string path)
    {
        var clip = LoadClip(path);
        if (clip != null) clips.Add(clip);
    }

    private static AudioClip? LoadClip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip == null) Log.Warning("Missing sound: " + path);
        return clip;
    }
}
